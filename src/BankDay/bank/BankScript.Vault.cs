using System.Numerics;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The vault's lock and the bank's notes. The dial and the handle are turned through
/// <see cref="handleRotation"/>, one at a time: clockwise to unlock (dial, then handle), and after the
/// door has been shut, anticlockwise to lock (handle, then dial), when the view goes back to the counter.
/// </summary>
public sealed partial class BankScript : ITurnCompletion
{
    /// <summary>The dial has been turned to the end: unlocking, the handle may be turned next; locking, the
    /// vault is safe again, with a sparkle at its door, and the view goes back to the counter.</summary>
    public void DialComplete()
    {
        Turnable(vaultDial, false);
        dialIndicator?.SetActive(false);
        if (GameManager.anticlockwise)
        {
            if (vaultDoorClose is not null) CompletionEffect(vaultDoorClose.Position);
            returnToCounter = true;
            StartRoutine(MoveCamera());
            return;
        }
        Turnable(vaultHandle, true);
        handleIndicator?.SetActive(true);
    }

    /// <summary>The handle has been turned to the end: unlocking, the door may be opened; locking, the dial
    /// may be turned back, its hint now pointing anticlockwise.</summary>
    public void HandleComplete()
    {
        Turnable(vaultHandle, false);
        handleIndicator?.SetActive(false);
        if (GameManager.anticlockwise)
        {
            if (dialIndicator is not null) BankHints.Mirror(dialIndicator);
            Turnable(vaultDial, true);
            dialIndicator?.SetActive(true);
            return;
        }
        doorIndicator?.SetActive(true);
        openVaultDoor = true;
        Hand.stop = false;
    }

    bool ITurnCompletion.TurnedToTheEnd(handleRotation control)
    {
        switch (control.Owner.Name)
        {
            case VaultScene.DialName:
                DialComplete();
                return true;
            case VaultScene.HandleName:
                HandleComplete();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Lays <see cref="money"/> in notes on <paramref name="parentObject"/>, the first drawn at one more
    /// than <see cref="highestSortingOrder"/> (see <see cref="Banknotes.GenerateNotes"/>).</summary>
    public void GenerateNotes(SceneObject parentObject) =>
        Banknotes.GenerateNotes(Engine, cash, arrayOfGeneratedNotes, parentObject, ref index, ref money, ref highestSortingOrder);

    /// <summary>A step is done: the sparkle of <see cref="completePS"/> at <paramref name="at"/> and <see cref="completeSound"/>.</summary>
    public void CompletionEffect(Vector3 at)
    {
        CompletionSequence.PlayAt(completePS, at with { Z = 0 });
        SoundManager.instance?.PlayEffect(completeSound);
    }

    /// <summary>Offers a dial or handle to the finger, or takes it away: its pointer shape on or off.</summary>
    public static void Turnable(SceneObject? control, bool on)
    {
        if (control?.Get<PointerShape>() is { } shape) shape.Enabled = on;
    }
}
