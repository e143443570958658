using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Atm;
using BankDay.Tests.Shell;
using BankDay.Tests.Soak;
using static BankDay.Tests.Bank.CounterPlay;

namespace BankDay.Tests.Bank;

/// <summary>
/// Nothing lost at the counter and in the vault: the balance never goes below zero; every note laid
/// out lies on a paper of the counter; only the pen, the stamp or the deposited bundle is ever in the
/// finger, and when no step is running each of them is where it waits, where it was put away or
/// where it was placed; and whenever the counter or the vault has come to rest there is a way on.
/// </summary>
internal sealed class CounterNothingLost(GameHarness h) : SceneInvariant<BankScript>(h, BankScene.Name)
{
    protected override void Started(BankScript bank) { }

    protected override void Check(BankScript b)
    {
        Assert.True(GameManager.balanceInAccount >= 0, $"The balance is {GameManager.balanceInAccount}");
        var papers = new[] { b.accountOpeningForm, b.depositObject, b.bill, b.withdrawObject };
        foreach (var root in H.Engine.Roots)
            if (root.Name != Banknotes.TemplatesName)
                foreach (var note in Notes(root))
                    Assert.True(papers.Contains(note.Parent), $"{note.Name} lies on {note.Parent?.Name ?? "nothing"}");

        var held = b.Hand.selectedItem;
        Assert.True(held is null || held == b.pen || held == b.stamp || held == b.moneyBunch1, $"{held?.Name} is in the finger");
        if (!b.Enabled || b.Hand.stop) return;
        if (b.pen is { ActiveInHierarchy: true } pen && pen != held && !Moving(pen))
            Assert.True(pen.Position.X is SigningTools.PenWaitsX or SigningTools.PenAwayX, $"The pen is lost at {pen.Position} ({b.ServiceName}, animation {pen.Require<Animator>().CurrentState} {pen.Require<Animator>().Enabled}, layer {pen.Require<Sprite>().SortingLayer}, scale {pen.LocalScale}, prev {b.Hand.previousPosition}, camera {H.Camera.Owner.Position}, frame {H.Engine.Time.FrameCount})");
        if (b.stamp is { ActiveInHierarchy: true } stamp && stamp != held && !Moving(stamp))
            Assert.True(stamp.Position.X is SigningTools.StampWaitsX or SigningTools.StampAwayX, $"The stamp is lost at {stamp.Position}");
        if (b.moneyBunch1 is { } bundle && bundle != held && !Moving(bundle))
            Assert.True(bundle.Position == VaultScene.DepositWaits || bundle.Position == VaultRoom.DepositArrives || bundle.Position == b.moneyArea!.Position,
                $"The deposited bundle is lost at {bundle.Position}");
    }

    protected override void AtRest(BankScript b)
    {
        if (!b.Enabled || !AtCounterOrVault(b) || H.Engine.Tweens.Running.Count > 0) return;
        Assert.True(WayOn(b), $"Nothing to do at x {H.Camera.Owner.Position.X} ({b.ServiceName}, stop {b.Hand.stop})");
    }

    private bool AtCounterOrVault(BankScript b)
    {
        var x = H.Camera.Owner.Position.X;
        return MathF.Abs(x - BankScript.CounterX) < 0.01f && b.characterChoosen is { LocalScale.X: > 1.99f } || MathF.Abs(x - BankScript.VaultX) < 0.01f;
    }

    private bool WayOn(BankScript b) =>
        !b.Hand.stop
        || b.Hand.selectedItem is not null
        || Offered(b.vaultDial!) || Offered(b.vaultHandle!)
        || b.closeButton.ActiveInHierarchy || b.errorPopUp.ActiveInHierarchy || b.chequeBookObject.ActiveInHierarchy
        || b.transactionPopUp.Any(p => p.ActiveInHierarchy)
        || H.Engine.Timers.Pending.Contains(nameof(BankScript.TaskComplete))
        || H.Engine.Find(BankScene.HomeButtonName) is { LocalScale.X: > 0 };

    private static IEnumerable<SceneObject> Notes(SceneObject o)
    {
        if (o.Name.StartsWith("Banknote ", StringComparison.Ordinal)) yield return o;
        foreach (var c in o.Children)
            foreach (var n in Notes(c)) yield return n;
    }

    /// <summary>
    /// How a grown-up brings the child to the counter: a customer with an account is served by the
    /// autoplayer up to a step of the counter or the vault (which one turns with the frame the scene
    /// starts at), and then the child has the tablet.
    /// </summary>
    public static void BringToTheCounter(GameHarness h)
    {
        var visits = new (Service Service, Func<BankScript, bool> Reached)[]
        {
            (Service.Cheque, b => b.pen is { ActiveInHierarchy: true } && b.signArea is not null && !b.Hand.stop),
            (Service.Deposit, b => Offered(b.vaultDial!)),
            (Service.Bill, b => b.takeBill),
            (Service.Cheque, b => b.openVaultDoor),
            (Service.Deposit, b => b.depositeMoney),
        };
        var (service, reached) = visits[(int)(h.Engine.Time.FrameCount / 7 % visits.Length)];
        GameManager.accountOpened = true;
        GameManager.balanceInAccount = Math.Max(GameManager.balanceInAccount, 2500);
        GameManager.accountNumber = "00000000000000" + (int)service;
        GameManager.username = ATMNothingLost.AccountHolder;
        var bank = h.Engine.MainCamera!.Owner.Require<BankScript>();
        h.HandOverTo(BankDayGame.CreateAutoplayer());
        for (var frames = 0; frames < 90 * 60 && !reached(bank) && !ShellPlay.Pressable(h, BankScene.HomeButtonName); frames++) h.Step();
        h.TakeBack();
    }
}
