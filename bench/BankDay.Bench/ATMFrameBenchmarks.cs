using System.Numerics;
using BankDay.Atm;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame at the ATM, in steady state: the PIN page up on the keypad close-up with its
/// keys waiting, and the machine open with the card carried to and fro beside it (a slot test every
/// frame). The customer is sent to the ATM from the bank's hall first. The target is no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class ATMFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine keypad = null!;
    private Engine carrying = null!;
    private EventInput carryInput = null!;
    private Vector2 wallet;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (keypad, var keypadInput) = HeadlessGame.Boot(BankScene.Name);
        (carrying, carryInput) = HeadlessGame.Boot(BankScene.Name);
        GameManager.accountOpened = true;
        GameManager.accountNumber = "123456781234568";
        GameManager.balanceInAccount = 10000;
        var atKeys = ToTheMachine(keypad, keypadInput);
        var card = atKeys.card;
        keypadInput.Down(Point(keypad, card));
        for (var i = 1; i <= 30; i++)
        {
            keypadInput.Move(Vector2.Lerp(Point(keypad, card), Point(keypad, atKeys.cardSlot), i / 30f));
            keypad.Step(Step);
        }
        keypadInput.Up(Point(keypad, atKeys.cardSlot));
        Until(keypad, () => atKeys.keypad.ActiveInHierarchy && !atKeys.Hand.stop, "the PIN prompt");
        for (var i = 0; i < 60; i++) Frame(keypad);

        var open = ToTheMachine(carrying, carryInput);
        wallet = Point(carrying, open.card);
        carryInput.Down(wallet);
        for (var i = 0; i < 120; i++) Carry();
        if (open.Hand.selectedItem != open.card) throw new InvalidOperationException("the card should be in the finger");
    }

    // From the hall: the customer sent to the ATM, the hand-over, and a tap that opens the machine.
    private static ATMScript ToTheMachine(Engine engine, EventInput input)
    {
        var atm = engine.MainCamera!.Owner.Require<ATMScript>();
        Until(engine, () => AutoplayKit.Pressable(engine, OptionPopUpLayout.AtmName), "the choice of counter or ATM");
        Tap(engine, input, engine.Find(OptionPopUpLayout.AtmName)!);
        Until(engine, () => atm.Enabled && atm.tapATM, "the hand-over to the ATM");
        for (var i = 0; i < 60; i++) engine.Step(Step);
        Tap(engine, input, atm.ATM);
        Until(engine, () => atm.cardInserted, "the machine open");
        return atm;
    }

    private static Vector2 Point(Engine engine, SceneObject o) => AutoplayKit.TouchPoint(engine, o);

    private static void Tap(Engine engine, EventInput input, SceneObject o)
    {
        var at = Point(engine, o);
        input.Down(at);
        engine.Step(Step);
        input.Up(at);
        engine.Step(Step);
    }

    private static void Until(Engine engine, Func<bool> done, string what)
    {
        for (var i = 0; i < 60 * 60 && !done(); i++) engine.Step(Step);
        if (!done()) throw new InvalidOperationException("never reached " + what);
    }

    private void Frame(Engine engine)
    {
        engine.Step(Step);
        renderList.Build(engine);
    }

    // To and fro around the wallet, well away from the slot.
    private void Carry()
    {
        frame++;
        carryInput.Move(wallet + new Vector2(frame % 2 == 0 ? -40 : 40, -(frame % 3) * 30));
        Frame(carrying);
    }

    [Benchmark(Description = "ATM frame, the PIN page and keys waiting")]
    public void KeypadFrame() => Frame(keypad);

    [Benchmark(Description = "ATM frame, the card carried")]
    public void CarryFrame() => Carry();
}
