using BankDay.Atm;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Atm;

/// <summary>
/// Nothing lost at the ATM: the balance never goes below zero, the screen shows at most one page,
/// and whenever the machine has come to rest there is a way on: something to tap, carry or press.
/// </summary>
internal sealed class ATMNothingLost(GameHarness h) : SceneInvariant<ATMScript>(h, BankScene.Name)
{
    // The bank switches the ATM on during a frame; its visit starts at the next.
    private bool handedOver;

    protected override void Started(ATMScript atm) => handedOver = false;

    protected override void Check(ATMScript atm)
    {
        Assert.True(GameManager.balanceInAccount >= 0, $"The balance is {GameManager.balanceInAccount}");
        var started = handedOver;
        handedOver = atm.Enabled;
        if (!atm.Enabled || !started) return;
        var pages = new[]
        {
            atm.showPinScreen, atm.menuScreen, atm.fastCashScreen, atm.chooseAmountScreen, atm.balanceScreen,
            atm.receiptScreen, atm.cancelTransactionScreen, atm.performTransactionScreen, atm.errorScreen,
        }.Where(p => p.ActiveSelf).Select(p => p.Name).ToList();
        Assert.True(pages.Count <= 1, $"The screen shows {string.Join(" and ", pages)}");
        if (!AtRest()) return;
        Assert.True(WayOn(atm), $"Nothing to do at the ATM (page: {atm.tmp?.Name ?? "none"}, card {(atm.card.ActiveSelf ? "out" : "in")})");
    }

    // No tween runs and nothing waits for its time: the machine shows what it will show until the child acts.
    private bool AtRest() => H.Engine.Tweens.Running.Count == 0 && H.Engine.Timers.RoutineCount == 0 && !H.Engine.Timers.Pending.Any();

    private bool WayOn(ATMScript atm) =>
        atm.Hand.selectedItem is not null
        || atm.tapATM && atm.ATM.Get<BoxCollider>() is { IsLive: true }
        || atm.cardInserted || atm.takeMoney || atm.takeReceipt
        || ShellPlay.Pressable(H, ATMRoomScene.NextButtonName)
        || atm.ATMPopUp.GetAllInChildren<Button>().Any(b => b.IsLive && b.Interactable);

    /// <summary>The lines the ATM writes while it pays out: before each note, and each note issued.</summary>
    public static bool IsDiagnostic(GameHarness h, string line) =>
        h.Scene == BankScene.Name && (line == "in" || line.EndsWith(" Note Generated", StringComparison.Ordinal) && line[..^15].All(char.IsAsciiDigit));

    /// <summary>The name an account opened at the counter always has; without it a balance inquiry the
    /// child asks for could never be answered, by the child or the autoplayer.</summary>
    public const string AccountHolder = "Sam Sun";

    /// <summary>An account the bank's autoplay sends to the ATM (its digits add up to 5 past a multiple of 6).</summary>
    public const string AtmAccount = "123456781234568";

    /// <summary>
    /// How the soak's grown-up brings the child to the machine: an account with money in it, and its
    /// customer sent to the ATM from the choice of counter or ATM. When the hall has moved on (the
    /// customer is already at the counter), the child plays the hall instead.
    /// </summary>
    public static void BringToTheMachine(GameHarness h)
    {
        GameManager.accountOpened = true;
        GameManager.accountNumber = AtmAccount;
        GameManager.username = AccountHolder;
        GameManager.balanceInAccount = Math.Max(GameManager.balanceInAccount, 10000);
        var atm = h.Engine.MainCamera!.Owner.Require<ATMScript>();
        for (var frames = 0; frames < 1800 && !atm.Enabled; frames++)
        {
            if (GrownUp.Covering(h) is not null) GrownUp.TidyUp(h);
            if (ShellPlay.Pressable(h, OptionPopUpLayout.AtmName)) h.Tap(OptionPopUpLayout.AtmName);
            else if (!h.Shown(OptionPopUpLayout.AtmName) && frames > 600) return;
            h.Step();
        }
    }
}
