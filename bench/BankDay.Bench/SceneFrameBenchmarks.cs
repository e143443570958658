using System.Numerics;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of each scene once it has settled: standing still, and while the pointer is
/// held and dragged to and fro across it; plus building the frame's draw list. The target is no
/// allocation in a steady frame and well under 50 microseconds.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private const int SettleFrames = 300;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine dragging = null!;
    private EventInput dragInput = null!;
    private int frame;

    /// <summary>The scene number, as --scene takes it.</summary>
    [Params(0, 1, 4, 6)]
    public int Scene { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (idle, _) = Boot(Scene);
        (dragging, dragInput) = Boot(Scene);
        // Press on empty ground at the bottom left, away from every button.
        dragInput.Down(new Vector2(300, 700));
        for (var i = 0; i < SettleFrames; i++)
        {
            idle.Step(Step);
            dragging.Step(Step);
        }
    }

    private static (Engine, EventInput) Boot(int scene) =>
        HeadlessGame.Boot(BankDayGame.SceneName(scene) ?? BankDayGame.StartScene);

    [Benchmark(Description = "idle frame")]
    public void IdleFrame() => idle.Step(Step);

    [Benchmark(Description = "frame with the pointer dragged")]
    public void DragFrame()
    {
        frame++;
        dragInput.Move(new Vector2(frame % 2 == 0 ? 260 : 340, 690 + frame % 3 * 10));
        dragging.Step(Step);
    }

    [Benchmark(Description = "draw list of a frame")]
    public int DrawList()
    {
        renderList.Build(idle);
        return renderList.Items.Count;
    }
}
