/*
 * Works the vault through CounterPlay, first unlocking and then locking it, and checks after each
 * gesture which control is offered, which hint shows and whether the door answers. Both tests
 * start from AtTheVault, and each step relies on the state left by the one before. The direction
 * that counts comes from the static GameManager.anticlockwise: false while unlocking, true once
 * the door is closed on the money.
 */
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using static BankDay.Tests.Bank.CounterPlay;

namespace BankDay.Tests.Bank;

/// <summary>The vault's dial and handle: one at a time, one way at a time, each in its turn.</summary>
public class VaultLockTests
{
    /// <summary>
    /// Autoplays the deposit up to the slip on the counter, then taps it and waits until the view
    /// has reached VaultX.
    /// </summary>
    private static CounterPlay AtTheVault()
    {
        var play = new CounterPlay(Service.Deposit).AutoplayUntil(b => b.depositeMoney, "the deposit slip on the counter");
        play.H.Tap(play.Bank.depositObject!);
        return play.UntilTheViewIsAt(BankScript.VaultX);
    }

    [Fact]
    public void The_handle_turns_only_after_the_dial_and_the_door_opens_only_after_the_handle()
    {
        var play = AtTheVault();
        var bank = play.Bank;
        var dial = bank.vaultDial!;
        var handle = bank.vaultHandle!;
        Assert.False(GameManager.anticlockwise);
        Assert.True(Offered(dial) && bank.dialIndicator!.ActiveInHierarchy);
        Assert.False(Offered(handle));

        // Out of its turn the handle must not move at all, so its angle is compared with exactly
        // 0.
        play.TurnRound(handle, clockwise: true);
        Assert.Equal(0, handle.LocalEulerAngles.Z);
        play.H.Tap(bank.vaultDoorClose!);
        Assert.True(bank.vaultDoorClose!.ActiveInHierarchy);

        play.TurnRound(dial, clockwise: true);
        Assert.NotEqual(0, dial.LocalEulerAngles.Z);
        Assert.False(Offered(dial) || bank.dialIndicator.ActiveInHierarchy);
        Assert.True(Offered(handle) && bank.handleIndicator!.ActiveInHierarchy);
        // With the dial done and the handle still to turn, the door must stay closed and
        // openVaultDoor unset.
        play.H.Tap(bank.vaultDoorClose);
        Assert.True(bank.vaultDoorClose.ActiveInHierarchy);
        Assert.False(bank.openVaultDoor);

        play.TurnRound(handle, clockwise: true);
        Assert.NotEqual(0, handle.LocalEulerAngles.Z);
        Assert.False(Offered(handle) || Offered(dial));
        Assert.True(bank.openVaultDoor && bank.doorIndicator!.ActiveInHierarchy && !bank.Hand.stop);
        play.H.Tap(bank.vaultDoorClose);
        Assert.True(bank.vaultDoorOpen!.ActiveInHierarchy);
        Assert.False(bank.doorIndicator.ActiveInHierarchy);
    }

    [Fact]
    public void Locking_counts_only_anticlockwise_turns_with_the_hints_mirrored_and_sparkles_at_the_door_before_the_view_goes()
    {
        var play = AtTheVault().Unlock();
        var bank = play.Bank;
        play.H.Tap(bank.vaultDoorClose!);
        play.H.StepUntil(() => bank.putMoney, 2, "the deposited bundle slid in");
        play.Carry(bank.moneyBunch1!, bank.moneyArea!);
        play.H.StepUntil(() => bank.closeVaultDoor, 2, "the bundle on its shelf");
        play.H.Tap(bank.vaultDoorOpen!);
        Assert.True(GameManager.anticlockwise);
        Assert.True(BankHints.IsMirrored(bank.handleIndicator!) && bank.handleIndicator!.ActiveInHierarchy);

        var handle = bank.vaultHandle!;
        var unlockedAt = handle.LocalEulerAngles.Z;
        // Less than half a turn: further round, the finger would be nearer the handle's grip the other way.
        play.TurnRound(handle, clockwise: true, frames: 30);
        Assert.Equal(0, TurnCount);
        Assert.Equal(unlockedAt, handle.LocalEulerAngles.Z);
        Assert.True(Offered(handle));

        play.TurnRound(handle, clockwise: false);
        Assert.False(Offered(handle));
        Assert.True(Offered(bank.vaultDial!) && BankHints.IsMirrored(bank.dialIndicator!) && bank.dialIndicator!.ActiveInHierarchy);
        // The controls log "here" for counted anticlockwise steps, so this shows that the turn was
        // taken as a locking one.
        Assert.Contains("here", play.H.LogLines);

        play.TurnRound(bank.vaultDial!, clockwise: true, frames: 30);
        Assert.Equal(0, TurnCount);
        Assert.False(bank.returnToCounter);
        // Counting the sounds so far lets the check below skip them, so an earlier StepComplete
        // cannot satisfy it. The 95 frames are five more than the 90 counted steps that finish a
        // control.
        var played = play.H.Played.Count;
        play.TurnRound(bank.vaultDial!, clockwise: false, frames: 95);
        Assert.True(bank.returnToCounter);
        Assert.Contains(SoundLibrary.StepComplete.Name, play.H.Played.Skip(played));
        Assert.Equal(bank.vaultDoorClose!.Position.X, bank.completePS.Owner.Position.X, 3);
        // The view must still be at the vault here, or the sparkles would play out of sight; the
        // move to CounterX is awaited only afterwards.
        Assert.Equal(BankScript.VaultX, play.Camera.Owner.Position.X, 3);
        play.UntilTheViewIsAt(BankScript.CounterX);
    }
}
