using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// Inside the vault, once its lock is open: the door opened by a tap, the bundle for a withdrawal
/// taken by a tap, or the deposited bundle, which slides in, carried onto its place on the shelf; the
/// door shut by a tap on it, and the handle offered to be turned back. The lock itself is
/// <see cref="BankScript.DialComplete"/> and <see cref="BankScript.HandleComplete"/>.
/// </summary>
public sealed class VaultRoom(BankScript bank)
{
    /// <summary>Where the deposited bundle stops once it has slid in.</summary>
    public static readonly Vector3 DepositArrives = new(31.5f, -2.95f, 0);

    private static float Speed => GameManager.gameSpeed;
    private Tweens Tweens => bank.Owner.Engine!.Tweens;
    private bool IsDeposit => bank.ServiceName == BankScript.DepositPopUp;

    public TouchCandidate OpenDoor => CounterTouches.Tap("vault door closed", () => bank.vaultDoorClose, () => bank.openVaultDoor, Open);

    public TouchCandidate TakeBundle => CounterTouches.Tap("bundle in the vault", () => bank.moneyBunch, () => bank.takeMoney, Take);

    public TouchCandidate LiftDeposit => CounterTouches.Tap("deposited bundle", () => bank.moneyBunch1, () => bank.putMoney,
        () => bank.Hand.Lift(bank.moneyBunch1!, CounterTouches.BundleRules, CounterTouches.KeyOf(bank.moneyIndicator)));

    public TouchCandidate CloseDoor => CounterTouches.Tap("vault door open", () => bank.vaultDoorOpen, () => bank.closeVaultDoor, Close);

    /// <summary>The view has come to the vault: the dial is offered first, clockwise.</summary>
    public void Arrived()
    {
        BankScript.Turnable(bank.vaultDial, true);
        bank.dialIndicator?.SetActive(true);
        GameManager.anticlockwise = false;
    }

    /// <summary>While carried: the deposited bundle over its place on the shelf settles there. True when it has started to.</summary>
    public bool TryPlace(SceneObject held)
    {
        if (held != bank.moneyBunch1 || bank.moneyArea is not { } area || !HitTest.Overlaps(held, area)) return false;
        Shelve(held, area);
        return true;
    }

    // Apart from the test above, which runs at every move of the finger: its closure is made only for a placement.
    private void Shelve(SceneObject bundle, SceneObject area)
    {
        bank.Hand.LetGo();
        bank.moneyIndicator?.SetActive(false);
        Tweens.Move(bundle, area.Position with { Z = 0 }, Speed).OnComplete(() =>
        {
            Layering.MoveTo(bundle, SortingLayers.Default);
            bank.CompletionEffect(area.Position);
            bank.putMoney = false;
            bank.door1Indicator?.SetActive(true);
            bank.closeVaultDoor = true;
            bank.Hand.stop = false;
        });
    }

    // For a deposit the vault's own bundle makes room and the deposited one slides in; for a withdrawal
    // the vault's bundle waves to be taken.
    private void Open()
    {
        bank.Hand.stop = true;
        bank.vaultDoorClose!.SetActive(false);
        bank.vaultDoorOpen?.SetActive(true);
        CounterTouches.Play(bank.vaultDoorOpenSound);
        bank.openVaultDoor = false;
        bank.doorIndicator?.SetActive(false);
        if (IsDeposit)
        {
            bank.moneyBunch?.SetActive(false);
            if (bank.moneyBunch1 is not { } deposited) return;
            Tweens.Move(deposited, DepositArrives, Speed).OnComplete(() =>
            {
                Attention.Switch(deposited, true);
                bank.putMoney = true;
                bank.Hand.stop = false;
            });
            return;
        }
        if (bank.moneyBunch is { } kept) Attention.Switch(kept, true);
        bank.takeMoney = true;
        bank.Hand.stop = false;
    }

    private void Take()
    {
        var bundle = bank.moneyBunch!;
        bank.Hand.stop = true;
        bank.takeMoney = false;
        bundle.SetActive(false);
        bank.CompletionEffect(bundle.Position);
        bank.door1Indicator?.SetActive(true);
        bank.closeVaultDoor = true;
        bank.Hand.stop = false;
    }

    // Shut again, the vault is locked by turning the other way: the handle first, its hint turned round.
    private void Close()
    {
        bank.Hand.stop = true;
        bank.vaultDoorOpen!.SetActive(false);
        bank.vaultDoorClose?.SetActive(true);
        CounterTouches.Play(bank.vaultDoorCloseSound);
        bank.closeVaultDoor = false;
        bank.door1Indicator?.SetActive(false);
        if (bank.handleIndicator is { } hint)
        {
            BankHints.Mirror(hint);
            hint.SetActive(true);
        }
        BankScript.Turnable(bank.vaultHandle, true);
        GameManager.anticlockwise = true;
        bank.Hand.stop = false;
    }
}
