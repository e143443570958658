using System.Globalization;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Atm;

/// <summary>
/// How --autoplay serves a customer at the ATM, with the taps and drags a child makes: the machine,
/// the card into the slot, the PIN on the keys, then fast cash, another amount or the balance with a
/// receipt, chosen from the account (so by the run's seed), and cash and receipts taken. Each move is
/// read from what the machine shows, so it can take over half-way (a wrong PIN half typed, a cancel
/// question up). It never draws from the game's random numbers, so a recording of it replays the same.
/// </summary>
public static class ATMAutoplay
{
    public enum Errand { FastCash, OtherAmount, Balance }

    /// <summary>The visit, from wherever it stands until the ATM hands back to the bank.</summary>
    public static IEnumerable<AutoStep> Visit(Engine engine)
    {
        var atm = engine.MainCamera!.Owner.Require<ATMScript>();
        var errand = Choose(GameManager.accountNumber, GameManager.balanceInAccount);
        // A moment to look round the room before the machine is tapped.
        yield return AutoStep.Frames(70);
        while (atm.Enabled)
        {
            yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
            yield return AutoStep.Run(NextMove(engine, atm, errand));
            yield return AutoStep.Frames(8);
        }
    }

    private static IEnumerable<AutoStep> NextMove(Engine engine, ATMScript atm, Errand errand)
    {
        if (Moving(engine)) return Rest();
        if (atm.tapATM) return atm.ATM.Get<BoxCollider>() is { IsLive: true } ? AutoplayKit.Tap(engine, atm.ATM) : Rest();
        if (atm.takeReceipt && atm.instantiatedReceipt is { } slip) return Pause(AutoplayKit.Tap(engine, slip));
        if (atm.takeMoney) return Pause(AutoplayKit.Tap(engine, atm.cashCollider));
        if (AutoplayKit.Pressable(engine, ATMRoomScene.NextButtonName)) return Pause(AutoplayKit.Tap(engine, engine.Find(ATMRoomScene.NextButtonName)));
        // A cancelled visit offers Next while the card lies out again: wait for Next to grow in rather than put the card back.
        if (atm.buttonActive && Scaling(engine, atm.nextButton)) return Rest();
        if (atm.cardInserted && !atm.Hand.stop) return Pause(AutoplayKit.Drag(engine, atm.card, atm.cardSlot.Position));
        if (atm.errorScreen.ActiveInHierarchy) return Rest();
        if (atm.showPinScreen.ActiveInHierarchy && atm.keypad.ActiveInHierarchy) return PinKey(engine, atm);
        var balance = GameManager.balanceInAccount;
        var screen = atm.tmp is { ActiveInHierarchy: true } shown ? shown : null;
        if (screen == atm.menuScreen) return Press(engine, errand == Errand.Balance ? "Balance Inquiry" : "Withdraw Money");
        if (screen == atm.fastCashScreen) return Press(engine, FastCashChoice(errand, balance));
        if (screen == atm.chooseAmountScreen && atm.keypad.ActiveInHierarchy) return AmountKey(engine, atm, OtherAmountWithin(balance));
        if (screen == atm.balanceScreen) return Press(engine, "ContinueButton");
        if (screen == atm.receiptScreen) return Press(engine, "yes");
        if (screen == atm.performTransactionScreen) return Press(engine, "no");
        // A cancel asked for because nothing can be paid out is meant: the card comes back.
        if (screen == atm.cancelTransactionScreen) return Press(engine, FastCashWithin(balance) == 0 && OtherAmountWithin(balance) == 0 ? "yes" : "no");
        return Rest();
    }

    // Fast cash the balance covers; else another amount, as asked for or when no fast cash fits (cancelling
    // would only bring the same page back); cancel when nothing can be paid out at all.
    private static string FastCashChoice(Errand errand, int balance)
    {
        if (errand != Errand.OtherAmount && FastCashWithin(balance) is > 0 and var sum) return Word(sum);
        return OtherAmountWithin(balance) > 0 ? "OtherAmount" : "CancelButton";
    }

    // The next key of the PIN; a wrong start is finished off and entered, and the machine says so and starts afresh.
    private static IEnumerable<AutoStep> PinKey(Engine engine, ATMScript atm)
    {
        var typed = atm.number ?? "";
        if (atm.numberCount >= atm.characterLimit) return Key(engine, atm, ATMScript.EnterKeyName);
        var right = atm.pinNumber.StartsWith(typed, StringComparison.Ordinal) && typed.Length < atm.pinNumber.Length;
        return Key(engine, atm, ATMScript.KeyName(right ? atm.pinNumber[typed.Length] : '0'));
    }

    // The next figure of the amount, or Continue once it is all there; a wrong start is cancelled and typed again.
    private static IEnumerable<AutoStep> AmountKey(Engine engine, ATMScript atm, int sum)
    {
        if (sum == 0) return Press(engine, "CancelButton");
        var wanted = Word(sum);
        var typed = atm.amountText.Require<Label>().Text;
        if (typed == wanted) return Press(engine, "ContinueButton");
        if (!wanted.StartsWith(typed, StringComparison.Ordinal) || atm.numberCount >= atm.characterLimit) return Press(engine, "CancelButton");
        return Key(engine, atm, ATMScript.KeyName(wanted[typed.Length]));
    }

    private static string Word(int sum) => sum.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the customer has come for, from their account: the same account, the same errand.</summary>
    public static Errand Choose(string accountNumber, int balance)
    {
        var sum = balance / 500;
        foreach (var ch in accountNumber) sum += ch;
        return (Errand)(sum % 3);
    }

    /// <summary>The fast cash a customer takes: 2000 when the balance covers it, else 1000, else none (0).</summary>
    public static int FastCashWithin(int balance) => balance >= 2000 ? 2000 : balance >= 1000 ? 1000 : 0;

    /// <summary>A modest sum in steps of 500 that the balance covers (up to 1500), or 0.</summary>
    public static int OtherAmountWithin(int balance) => Math.Min(1500, balance / ATMScript.AmountStep * ATMScript.AmountStep);

    // The object is growing or shrinking.
    private static bool Scaling(Engine engine, SceneObject o)
    {
        foreach (var t in engine.Tweens.Running)
            if (t.Target == o && t.Property == TweenProperty.Scale) return true;
        return false;
    }

    // The camera between two views: the buttons it shows are still sliding under the finger.
    private static bool Moving(Engine engine)
    {
        var camera = engine.MainCamera!.Owner;
        foreach (var t in engine.Tweens.Running)
            if (t.Target == camera) return true;
        return false;
    }

    private static IEnumerable<AutoStep> Press(Engine engine, string word)
    {
        if (engine.Find(word) is not { } button || button.Get<Button>() is not { IsLive: true, Interactable: true }) return Rest();
        return Pause(AutoplayKit.Tap(engine, button), 25);
    }

    private static IEnumerable<AutoStep> Key(Engine engine, ATMScript atm, string name)
    {
        var key = atm.numberOnKeypad.Find(o => o.Name == name);
        if (key?.Get<Button>() is not { IsLive: true, Interactable: true }) return Rest();
        return Pause(AutoplayKit.Tap(engine, key), 10);
    }

    // A moment to look before the move, as a child would.
    private static IEnumerable<AutoStep> Pause(IEnumerable<AutoStep> move, int frames = 30)
    {
        yield return AutoStep.Frames(frames);
        yield return AutoStep.Run(move);
    }

    private static IEnumerable<AutoStep> Rest()
    {
        yield return AutoStep.Frames(10);
    }
}
