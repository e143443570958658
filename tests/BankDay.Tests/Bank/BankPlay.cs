using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Bank;

/// <summary>Plays the bank hall as a child would in tests: the customer, the popups, the forms.</summary>
internal sealed class BankPlay
{
    public BankPlay(GameHarness h) => H = h;

    /// <summary>A bank hall with, if <paramref name="account"/>, an account already open (so every service can be chosen).</summary>
    public static BankPlay Start(int seed = 1, bool account = false)
    {
        var h = new GameHarness(BankScene.Name, seed);
        if (account)
        {
            GameManager.accountOpened = true;
            GameManager.balanceInAccount = 1000;
            GameManager.username = "Mia Maple";
            GameManager.accountNumber = "012345678012345";
        }
        return new BankPlay(h);
    }

    public GameHarness H { get; }
    public BankScript Bank => H.Engine.MainCamera!.Owner.Require<BankScript>();
    public SceneObject PopUp => Bank.transactionPopUp[Bank.transactionIndex];

    /// <summary>Waits for the customer to stand in the hall with a popup up; with an account, goes to the counter.</summary>
    public BankPlay UntilChoosing()
    {
        H.StepUntil(() => Bank.selectionPopUp.ActiveInHierarchy || Bank.optionPopUp.ActiveInHierarchy, 10, "a popup in the hall");
        if (Bank.optionPopUp.ActiveInHierarchy)
        {
            H.Tap(OptionPopUpLayout.CounterName);
            H.StepUntil(() => Bank.selectionPopUp.ActiveInHierarchy, 5, "the selection popup");
        }
        return this;
    }

    /// <summary>Chooses the service whose popup has that name, turning to page 2 if need be, and waits at the counter until its popup opens.</summary>
    public BankPlay Choose(string popUpName)
    {
        var index = Bank.transactionPopUp.FindIndex(p => p.Name == popUpName);
        var tile = Bank.optionSet1.Concat(Bank.optionSet2).ElementAt(index);
        if (!tile.ActiveInHierarchy) H.Tap(Bank.nextArrow);
        H.Tap(tile);
        if (popUpName == BankScript.BillPaymentPopUp)
        {
            // The customer lays the bill on the counter first; the child takes it.
            H.StepUntil(() => Bank.takeBill && !Bank.Hand.stop, 15, "the bill on the counter");
            H.Tap(Bank.bill!);
        }
        H.StepUntil(() => PopUp.ActiveInHierarchy, 15, popUpName);
        return this;
    }

    /// <summary>Taps into the field, empties it and types <paramref name="text"/>.</summary>
    public BankPlay Write(SceneObject input, string text)
    {
        H.Tap(input);
        H.Type(new string('\b', input.Require<TextField>().Text.Length) + text);
        return this;
    }

    public bool MarkerShown(SceneObject marker) => marker.ActiveSelf;
    public bool Ticked(SceneObject marker) => marker.ActiveSelf && marker.Require<Image>().Picture == Bank.tickSprite;
    public bool Crossed(SceneObject marker) => marker.ActiveSelf && marker.Require<Image>().Picture == Bank.crossSprite;

    /// <summary>The autoplayer serves the customer until the home and replay buttons can be pressed; the harness then has the pointer back.</summary>
    public static void ServeToTheEnd(GameHarness h, float maxSeconds = 120)
    {
        h.HandOverTo(BankDayGame.CreateAutoplayer());
        h.StepUntil(() => ShellPlay.Pressable(h, BankScene.HomeButtonName) && ShellPlay.Pressable(h, BankScene.ReplayButtonName), maxSeconds, "the home and replay buttons");
        h.TakeBack();
    }
}
