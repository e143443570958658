using System.Numerics;
using BankDay.Activities;
using BankDay.Driving;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the money arrangement, in steady state, with its draw list: the bundles
/// wobbling on the mat; a bundle carried to and fro over the mat (a shelf search every frame); and
/// the dial on the shut box turned round and round (its count set back each frame, so it never locks).
/// The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class MoneyFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine carrying = null!;
    private Engine turning = null!;
    private EventInput carryInput = null!;
    private EventInput turnInput = null!;
    private Vector2 mat;
    private Vector2 dial;
    private float angle;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (idle, _) = HeadlessGame.Boot(MoneyArrangementScene.Name);
        (carrying, carryInput) = HeadlessGame.Boot(MoneyArrangementScene.Name);
        (turning, turnInput) = HeadlessGame.Boot(MoneyArrangementScene.Name);

        // The scene's popups are put away by its first frame.
        carrying.Step(Step);
        var carried = Script(carrying).itemsToPut[0];
        mat = carrying.MainCamera!.WorldToScreen(carried.Position);
        carryInput.Down(mat);

        ShutTheBox(turning, turnInput);
        dial = turning.MainCamera!.WorldToScreen(Script(turning).dail.Position);
        turnInput.Down(DialPoint());
        for (var i = 0; i < 120; i++)
        {
            frame++;
            Frame(idle);
            Carry();
            Turn();
        }
        if (Script(carrying).Hand.selectedItem != carried) throw new InvalidOperationException("a bundle should be in the finger");
        if (Script(turning).dail.Get<handleRotation>() is not { stop: true }) throw new InvalidOperationException("the dial should be turning");
    }

    private static MoneyArrangmentScript Script(Engine engine) => engine.MainCamera!.Owner.Require<MoneyArrangmentScript>();

    // Every bundle onto its shelf and the door onto the box, as a child would.
    private static void ShutTheBox(Engine engine, EventInput input)
    {
        var script = Script(engine);
        var camera = engine.MainCamera!;
        for (var i = 0; i < 30; i++) engine.Step(Step);
        while (script.itemsToPut.Count > 0)
        {
            var bundle = script.itemsToPut[0];
            Slide(engine, input, camera.WorldToScreen(bundle.Position), camera.WorldToScreen(script.areaInBox.Find(s => s.Tag == bundle.Tag)!.Position));
            for (var i = 0; i < 80; i++) engine.Step(Step);
        }
        for (var i = 0; i < 120; i++) engine.Step(Step);
        Slide(engine, input, camera.WorldToScreen(script.boxLid!.Position), camera.WorldToScreen(script.box.Position));
        for (var i = 0; i < 60; i++) engine.Step(Step);
        if (script.boxLid is not null) throw new InvalidOperationException("the door should be on the box");
    }

    private static void Slide(Engine engine, EventInput input, Vector2 from, Vector2 to)
    {
        input.Down(from);
        engine.Step(Step);
        for (var i = 1; i <= 20; i++)
        {
            input.Move(Vector2.Lerp(from, to, i / 20f));
            engine.Step(Step);
        }
        input.Up(to);
        engine.Step(Step);
    }

    private Vector2 DialPoint() => dial + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * 60;

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    // Up and down over the mat, where no shelf lies.
    private void Carry()
    {
        carryInput.Move(mat + new Vector2(frame % 2 == 0 ? -30 : 30, frame % 3 * 30));
        Frame(carrying);
    }

    // Clockwise round the dial, a step every frame.
    private void Turn()
    {
        angle -= 0.07f;
        handleRotation.resetcount();
        turnInput.Move(DialPoint());
        Frame(turning);
    }

    [Benchmark(Description = "money frame, bundles waiting")]
    public void IdleFrame()
    {
        frame++;
        Frame(idle);
    }

    [Benchmark(Description = "money frame, a bundle carried")]
    public void CarryFrame()
    {
        frame++;
        Carry();
    }

    [Benchmark(Description = "money frame, the dial turned")]
    public void TurnFrame()
    {
        frame++;
        Turn();
    }
}
