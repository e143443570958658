using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the briefcase packing, in steady state: the case open with every item
/// wobbling, and while an item is carried to and fro over the desk (a target search every frame).
/// The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class BriefcaseFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine idle = null!;
    private Engine carrying = null!;
    private EventInput carryInput = null!;
    private Vector2 desk;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (idle, var idleInput) = Boot();
        (carrying, carryInput) = Boot();
        Open(idle, idleInput);
        Open(carrying, carryInput);
        // The slot inside the case bears the same name, so the item is taken from the waiting list.
        var script = carrying.MainCamera!.Owner.Require<BriefcaseItemArrangmentScript>();
        var documents = script.itemsToPut.Find(i => i.Name == "Documents")!;
        desk = carrying.MainCamera!.WorldToScreen(documents.Position);
        carryInput.Down(desk);
        for (var i = 0; i < 120; i++)
        {
            frame++;
            Frame(idle);
            Carry();
        }
        if (script.Hand.selectedItem != documents)
            throw new InvalidOperationException("the documents should be in the finger");
    }

    private static (Engine, EventInput) Boot() => HeadlessGame.Boot(BriefcasePackingScene.Name);

    // A tap on the closed case, then long enough for the fade-in and the taps to settle.
    private static void Open(Engine engine, EventInput input)
    {
        engine.Step(Step);
        var at = engine.MainCamera!.WorldToScreen(engine.Find("Case Closed")!.Position);
        input.Down(at);
        engine.Step(Step);
        input.Up(at);
        for (var i = 0; i < 120; i++) engine.Step(Step);
    }

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    // Up and down over the desk pad, where no area of the documents' tag lies.
    private void Carry()
    {
        carryInput.Move(desk + new Vector2(frame % 2 == 0 ? -30 : 30, frame % 3 * 40));
        Frame(carrying);
    }

    [Benchmark(Description = "briefcase frame, items waiting")]
    public void IdleFrame()
    {
        frame++;
        Frame(idle);
    }

    [Benchmark(Description = "briefcase frame, an item carried")]
    public void CarryFrame()
    {
        frame++;
        Carry();
    }
}
