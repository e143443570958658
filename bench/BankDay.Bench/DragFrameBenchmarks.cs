using System.Numerics;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of a drag activity in steady state: everything waiting to be taken (and
/// wobbling), and while the first thing is carried to and fro where nothing takes it, so the target
/// search runs every frame. Each activity says how it is brought to that point. The target is no
/// allocation per frame.
/// </summary>
[MemoryDiagnoser]
public abstract class DragFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private const int SettleFrames = 150;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine carrying = null!;
    private EventInput carryInput = null!;
    private Vector2 from;
    private int frame;

    protected abstract string Scene { get; }

    /// <summary>The objects tapped in turn until things can be dragged; each tap is given time to settle.</summary>
    protected abstract string[] Taps { get; }

    /// <summary>What the finger takes once the scene is ready.</summary>
    protected abstract SceneObject Carried(Engine engine);

    /// <summary>Where the finger is, in screen pixels from where it took the thing, at <paramref name="frame"/>: somewhere no target lies.</summary>
    protected virtual Vector2 Swing(int frame) => new(frame % 2 == 0 ? -40 : 40, -(frame % 3) * 20);

    [GlobalSetup]
    public void Setup()
    {
        (idle, var idleInput) = HeadlessGame.Boot(Scene);
        (carrying, carryInput) = HeadlessGame.Boot(Scene);
        Ready(idle, idleInput);
        Ready(carrying, carryInput);
        var carried = Carried(carrying);
        from = carrying.MainCamera!.WorldToScreen(carried.Position);
        carryInput.Down(from);
        for (var i = 0; i < 120; i++)
        {
            frame++;
            Frame(idle);
            Carry();
        }
        var held = carrying.Roots.SelectMany(r => r.GetAllInChildren<Sprite>()).Count(s => s.SortingLayer == SortingLayers.Drag && s.Owner == carried);
        if (held == 0) throw new InvalidOperationException($"{carried.Name} should be in the finger");
    }

    private void Ready(Engine engine, EventInput input)
    {
        engine.Step(Step);
        foreach (var name in Taps)
        {
            var at = engine.MainCamera!.WorldToScreen(new Vector3(engine.Find(name)!.Require<BoxCollider>().WorldBounds.Center, 0));
            input.Down(at);
            engine.Step(Step);
            input.Up(at);
            for (var i = 0; i < SettleFrames; i++) engine.Step(Step);
        }
    }

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    private void Carry()
    {
        carryInput.Move(from + Swing(frame));
        Frame(carrying);
    }

    [Benchmark(Description = "frame, things waiting")]
    public void IdleFrame()
    {
        frame++;
        Frame(idle);
    }

    [Benchmark(Description = "frame, a thing carried")]
    public void CarryFrame()
    {
        frame++;
        Carry();
    }
}
