using BankDay.Bank;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the bank hall, in steady state: the customer breathing beside the service
/// popup in the hall, and at the counter with the account opening form open and a field in focus.
/// The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class BankFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine hall = null!;
    private Engine form = null!;

    [GlobalSetup]
    public void Setup()
    {
        (hall, _) = HeadlessGame.Boot(BankScene.Name);
        (form, var input) = HeadlessGame.Boot(BankScene.Name);
        foreach (var engine in new[] { hall, form })
            for (var i = 0; i < 600 && !Bank(engine).selectionPopUp.ActiveInHierarchy; i++) engine.Step(Step);
        Bank(form).optionSet1[0].Require<Button>().Click();
        for (var i = 0; i < 900 && !Bank(form).transactionPopUp[0].ActiveInHierarchy; i++) form.Step(Step);
        var field = Bank(form).transactionPopUp[0].GetChild(1);
        var at = field.Require<TextField>().ScreenRect(form.MainCamera).Center;
        input.Down(at);
        form.Step(Step);
        input.Up(at);
        for (var i = 0; i < 60; i++) form.Step(Step);
        if (!Bank(hall).selectionPopUp.ActiveInHierarchy || form.FocusedField is null)
            throw new InvalidOperationException("the hall should show its popup, and the form a field in focus");
    }

    private static BankScript Bank(Engine engine) => engine.MainCamera!.Owner.Require<BankScript>();

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    [Benchmark(Description = "bank frame, the hall with the service popup")]
    public void HallFrame() => Frame(hall);

    [Benchmark(Description = "bank frame, a form open at the counter")]
    public void FormFrame() => Frame(form);
}
