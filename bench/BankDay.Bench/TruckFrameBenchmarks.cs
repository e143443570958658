using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the truck loading, in steady state: the doors open with the load in play
/// wobbling by its hatch, and while it is carried to and fro over the garage floor (a target search
/// every frame). The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class TruckFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine carrying = null!;
    private EventInput carryInput = null!;
    private Vector2 hatch;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (idle, var idleInput) = HeadlessGame.Boot(TruckLoadingScene.Name);
        (carrying, carryInput) = HeadlessGame.Boot(TruckLoadingScene.Name);
        Open(idle, idleInput);
        Open(carrying, carryInput);
        var script = carrying.MainCamera!.Owner.Require<TruckLoadingScript>();
        var load = script.itemsToPut[0];
        hatch = carrying.MainCamera!.WorldToScreen(load.Position);
        carryInput.Down(hatch);
        for (var i = 0; i < 120; i++)
        {
            frame++;
            Frame(idle);
            Carry();
        }
        if (script.Hand.selectedItem != load)
            throw new InvalidOperationException("the first load should be in the finger");
    }

    // A tap on the shut doors, then long enough for the fade-in and for the first load to come up.
    private static void Open(Engine engine, EventInput input)
    {
        engine.Step(Step);
        var at = engine.MainCamera!.WorldToScreen(new Vector3(engine.Find("Doors Closed")!.Require<BoxCollider>().WorldBounds.Center, 0));
        input.Down(at);
        engine.Step(Step);
        input.Up(at);
        for (var i = 0; i < 150; i++) engine.Step(Step);
    }

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    // To and fro over the floor by the hatch, where no area of the hold lies.
    private void Carry()
    {
        carryInput.Move(hatch + new Vector2(frame % 2 == 0 ? -40 : 40, -(frame % 3) * 30));
        Frame(carrying);
    }

    [Benchmark(Description = "truck frame, a load waiting")]
    public void IdleFrame()
    {
        frame++;
        Frame(idle);
    }

    [Benchmark(Description = "truck frame, a load carried")]
    public void CarryFrame()
    {
        frame++;
        Carry();
    }
}
