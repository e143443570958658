using System.Globalization;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Atm;

/// <summary>
/// How --autoplay serves a customer at the ATM, with the taps and drags a child makes: the machine,
/// the card into the slot, the PIN on the keys, then fast cash, another amount or the balance with a
/// receipt, chosen from the account (so by the run's seed), and cash and receipts taken. It never
/// draws from the game's random numbers, so a recording of it replays the same.
/// </summary>
public static class ATMAutoplay
{
    public enum Errand { FastCash, OtherAmount, Balance }

    /// <summary>The visit, from the moment the bank hands over to the moment the ATM hands back.</summary>
    public static IEnumerable<AutoStep> Visit(Engine engine)
    {
        var atm = engine.MainCamera!.Owner.Require<ATMScript>();
        yield return AutoStep.WaitUntil(() => atm.Enabled && atm.tapATM && atm.ATM.Get<BoxCollider>() is { IsLive: true });
        yield return AutoStep.Frames(30);
        yield return AutoStep.Run(AutoplayKit.Tap(engine, atm.ATM));
        yield return AutoStep.WaitUntil(() => atm.cardInserted && !atm.Hand.stop);
        yield return AutoStep.Frames(20);
        yield return AutoStep.Run(AutoplayKit.Drag(engine, atm.card, atm.cardSlot.Position));
        yield return AutoStep.WaitUntil(() => atm.keypad.ActiveInHierarchy && !atm.Hand.stop && !Moving(engine));
        yield return AutoStep.Run(Keys(engine, atm, atm.pinNumber + "E"));
        yield return AutoStep.WaitUntil(() => atm.tmp == atm.menuScreen && !Moving(engine));

        var errand = Choose(GameManager.accountNumber, GameManager.balanceInAccount);
        var sum = errand == Errand.FastCash ? FastCashWithin(GameManager.balanceInAccount) : OtherAmountWithin(GameManager.balanceInAccount);
        if (sum == 0) errand = Errand.Balance;
        switch (errand)
        {
            case Errand.FastCash:
                yield return AutoStep.Run(Press(engine, "Withdraw Money", sum.ToString(CultureInfo.InvariantCulture)));
                break;
            case Errand.OtherAmount:
                yield return AutoStep.Run(Press(engine, "Withdraw Money", "OtherAmount"));
                yield return AutoStep.WaitUntil(() => atm.keypad.ActiveInHierarchy && !Moving(engine));
                yield return AutoStep.Run(Keys(engine, atm, sum.ToString(CultureInfo.InvariantCulture)));
                yield return AutoStep.Run(Press(engine, "ContinueButton"));
                break;
            default:
                yield return AutoStep.Run(Press(engine, "Balance Inquiry", "ContinueButton", "yes"));
                yield return AutoStep.Run(TakeReceipt(engine, atm));
                yield return AutoStep.WaitUntil(() => atm.tmp == atm.performTransactionScreen && !Moving(engine));
                yield return AutoStep.Run(Press(engine, "no"));
                yield return AutoStep.WaitUntil(() => !atm.Enabled);
                yield break;
        }
        yield return AutoStep.WaitUntil(() => atm.takeMoney);
        yield return AutoStep.Frames(30);
        yield return AutoStep.Run(AutoplayKit.Tap(engine, atm.cashCollider));
        yield return AutoStep.Run(TakeReceipt(engine, atm));
        yield return AutoStep.WaitUntil(() => !atm.Enabled);
    }

    /// <summary>What the customer has come for, from their account: the same account, the same errand.</summary>
    public static Errand Choose(string accountNumber, int balance)
    {
        var sum = balance / 500;
        foreach (var ch in accountNumber) sum += ch;
        return (Errand)(sum % 3);
    }

    private static readonly int[] FastCash = { 10000, 8000, 5000, 2000, 1000 };

    /// <summary>The largest fast cash amount the balance covers, or 0.</summary>
    public static int FastCashWithin(int balance)
    {
        foreach (var sum in FastCash)
            if (sum <= balance) return sum;
        return 0;
    }

    /// <summary>A modest sum in steps of 500 that the balance covers (up to 1500), or 0.</summary>
    public static int OtherAmountWithin(int balance) => Math.Min(1500, balance / ATMScript.AmountStep * ATMScript.AmountStep);

    // The camera between two views: the buttons it shows are still sliding under the finger.
    private static bool Moving(Engine engine)
    {
        var camera = engine.MainCamera!.Owner;
        foreach (var t in engine.Tweens.Running)
            if (t.Target == camera) return true;
        return false;
    }

    private static IEnumerable<AutoStep> Press(Engine engine, params string[] words)
    {
        foreach (var word in words)
        {
            yield return AutoStep.WaitUntil(() => engine.Find(word) is { } b && b.Get<Button>() is { IsLive: true, Interactable: true } && !Moving(engine));
            yield return AutoStep.Frames(25);
            yield return AutoStep.Run(AutoplayKit.Tap(engine, engine.Find(word)));
        }
    }

    // Digits, and 'E' for the Enter key.
    private static IEnumerable<AutoStep> Keys(Engine engine, ATMScript atm, string keys)
    {
        foreach (var k in keys)
        {
            var name = k == 'E' ? ATMScript.EnterKeyName : ATMScript.KeyName(k);
            yield return AutoStep.Frames(12);
            yield return AutoStep.Run(AutoplayKit.Tap(engine, atm.numberOnKeypad.Find(o => o.Name == name)));
        }
    }

    private static IEnumerable<AutoStep> TakeReceipt(Engine engine, ATMScript atm)
    {
        yield return AutoStep.WaitUntil(() => atm.takeReceipt && atm.instantiatedReceipt is not null);
        yield return AutoStep.Frames(40);
        yield return AutoStep.Run(AutoplayKit.Tap(engine, atm.instantiatedReceipt));
    }
}
