/*
 * Boots the demo scene twice, so the dragged pointer has an engine and input of its own. Setup
 * presses on the star and never releases it, and DragFrame relies on that press, since it only
 * moves the pointer. RenderListBuild reads the idle engine without stepping it, which leaves the
 * list building timed alone.
 */
using System.Numerics;
using BankDay.Demo;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the demo scene: standing still, and while the star is dragged to and fro.
/// The target is no allocation in a steady frame and well under 50 microseconds.
/// </summary>
[MemoryDiagnoser]
public class DemoFrameBenchmarks
{
    private const float Step = 1f / 60;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine dragging = null!;
    private EventInput dragInput = null!;
    private Vector2 star;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (idle, _) = Boot();
        (dragging, dragInput) = Boot();
        star = dragging.MainCamera!.WorldToScreen(dragging.Find("Star")!.Position);
        dragInput.Down(star);
        // 120 steps of 1/60 give two seconds of game time, keeping start-up work out of the
        // measured frames.
        for (var i = 0; i < 120; i++)
        {
            idle.Step(Step);
            dragging.Step(Step);
        }
    }

    private static (Engine, EventInput) Boot()
    {
        var input = new EventInput();
        var log = new MemoryLog();
        var engine = BankDayGame.CreateEngine(new Services
        {
            Audio = new SilentAudio(),
            Preferences = new MemoryPreferences(),
            Reachability = new FixedReachability(false),
            Links = new RecordingLinkOpener(log),
            Random = new SeededRandom(1),
            Log = log,
            Input = input,
        });
        engine.Boot(DemoScene.Name);
        return (engine, input);
    }

    [Benchmark(Description = "idle frame")]
    public void IdleFrame() => idle.Step(Step);

    [Benchmark(Description = "frame while the star is dragged")]
    public void DragFrame()
    {
        frame++;
        // Offsets are taken from the fixed press point, so the pointer cannot drift: frames 1, 2
        // and 3 give (40, 10), (-40, 20) and (40, 0).
        dragInput.Move(star + new Vector2(frame % 2 == 0 ? -40 : 40, frame % 3 * 10));
        dragging.Step(Step);
    }

    [Benchmark(Description = "render list of a frame")]
    public int RenderListBuild()
    {
        renderList.Build(idle);
        // Returning the count gives BenchmarkDotNet a result to consume.
        return renderList.Items.Count;
    }
}
