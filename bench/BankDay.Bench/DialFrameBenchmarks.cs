using System.Numerics;
using BankDay.Activities;
using BankDay.Driving;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the money arrangement with its draw list, the box shut and its dial turned
/// round and round (its count set back each frame, so it never locks). The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class DialFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine turning = null!;
    private EventInput turnInput = null!;
    private Vector2 dial;
    private float angle;

    [GlobalSetup]
    public void Setup()
    {
        (turning, turnInput) = HeadlessGame.Boot(MoneyArrangementScene.Name);
        ShutTheBox(turning, turnInput);
        dial = turning.MainCamera!.WorldToScreen(Script(turning).dail.Position);
        turnInput.Down(DialPoint());
        for (var i = 0; i < 120; i++) Turn();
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

    // Clockwise round the dial, a step every frame.
    private void Turn()
    {
        angle -= 0.07f;
        handleRotation.resetcount();
        turnInput.Move(DialPoint());
        turning.Step(Step);
        renderList.Build(turning);
    }

    [Benchmark(Description = "money frame, the dial turned")]
    public void TurnFrame() => Turn();
}
