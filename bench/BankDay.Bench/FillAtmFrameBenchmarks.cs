using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the ATM filling, in steady state: the service door open with the stacks
/// wobbling on the floor, and while a stack is carried to and fro over the floor (a search of the
/// compartments every frame). The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class FillAtmFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine carrying = null!;
    private EventInput carryInput = null!;
    private Vector2 floor;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (idle, var idleInput) = HeadlessGame.Boot(FillAtmScene.Name);
        (carrying, carryInput) = HeadlessGame.Boot(FillAtmScene.Name);
        Open(idle, idleInput);
        Open(carrying, carryInput);
        var script = carrying.MainCamera!.Owner.Require<ATMFillScript>();
        var stack = script.cash[0];
        floor = carrying.MainCamera!.WorldToScreen(stack.Position);
        carryInput.Down(floor);
        for (var i = 0; i < 120; i++)
        {
            frame++;
            Frame(idle);
            Carry();
        }
        if (script.Hand.selectedItem != stack)
            throw new InvalidOperationException("the first stack should be in the finger");
    }

    // A tap on the front, one on the service door, then long enough for the stacks to come up.
    private static void Open(Engine engine, EventInput input)
    {
        engine.Step(Step);
        foreach (var name in new[] { "ATM Front", "Door Closed" })
        {
            var at = engine.MainCamera!.WorldToScreen(new Vector3(engine.Find(name)!.Require<BoxCollider>().WorldBounds.Center, 0));
            input.Down(at);
            engine.Step(Step);
            input.Up(at);
            for (var i = 0; i < 60; i++) engine.Step(Step);
        }
    }

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    // To and fro over the floor, away from the cassette.
    private void Carry()
    {
        carryInput.Move(floor + new Vector2(frame % 2 == 0 ? -40 : 40, -(frame % 3) * 20));
        Frame(carrying);
    }

    [Benchmark(Description = "ATM frame, stacks waiting")]
    public void IdleFrame()
    {
        frame++;
        Frame(idle);
    }

    [Benchmark(Description = "ATM frame, a stack carried")]
    public void CarryFrame()
    {
        frame++;
        Carry();
    }
}
