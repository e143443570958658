using System.Numerics;
using BankDay.Activities;
using BankDay.Art;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Sound;

namespace BankDay.Bank;

/// <summary>The objects of the vault that the bank's controller reaches, as <see cref="VaultScene"/> makes them.</summary>
public sealed record VaultObjects(
    SceneObject vaultDoorClose,
    SceneObject vaultDoorOpen,
    SceneObject vaultDial,
    SceneObject vaultHandle,
    SceneObject moneyBunch,
    SceneObject moneyBunch1,
    SceneObject moneyArea,
    SceneObject dialIndicator,
    SceneObject handleIndicator,
    SceneObject doorIndicator,
    SceneObject door1Indicator,
    SceneObject moneyIndicator);

/// <summary>
/// The vault's part of "7. Bank Scene", seen when the camera stands at x = 28.8: the round door in its
/// frame with the dial and the handle on it (both turned through <see cref="handleRotation"/>, their
/// pointer shapes off until the controller offers them), the open vault behind it with its shelves,
/// the bundle kept inside, the place where a deposited bundle goes, and the bundle that slides in
/// from the right for a deposit. Everything on "Default_Layer": the open vault at the back, the
/// bundles over it, the closed door over them, so the closed door hides what lies inside.
/// </summary>
public static class VaultScene
{
    /// <summary>Centre of the door; the camera's view of the vault spans x 22 to 35.6, y -3.84 to 3.84.</summary>
    public static readonly Vector3 DoorCentre = new(28.2f, 0.35f, 0);
    /// <summary>The dial and the handle on the door, from its centre.</summary>
    public static readonly Vector2 DialOnDoor = new(-1.05f, 0.85f);
    public static readonly Vector2 HandleOnDoor = new(0.65f, -0.5f);
    /// <summary>The middle of the lower shelf, where a bundle is taken from or put.</summary>
    public static readonly Vector3 ShelfPlace = new(28.2f, -0.39f, 0);
    /// <summary>Where the deposited bundle waits out of sight before it slides in to (31.5, -2.95).</summary>
    public static readonly Vector3 DepositWaits = new(37.5f, -2.95f, 0);

    public const string DialName = "dialLock";
    public const string HandleName = "lockHandle";
    public const string DepositedBundleName = "moneyBunch (1)";

    private const int InsideOrder = 10;
    private const int PrintOrder = 12;
    private const int BundleOrder = 20;
    private const int DepositOrder = 24;
    private const int DoorOrder = 30;
    private const int LockOrder = 32;

    public static VaultObjects Build(Engine engine)
    {
        var vault = engine.Create("Vault", DoorCentre.X, DoorCentre.Y);

        var open = vault.Child("Vault Door Open");
        open.Add(new Sprite(VaultArt.DoorOpen(out var leaf)) { SortingOrder = InsideOrder });
        // Only the swung-out door closes the vault: a tap inside it is for the bundles.
        open.Add(new BoxCollider(new Vector2(1.6f, 5.2f), leaf));
        open.SetActive(false);

        var area = engine.Create("Money Area", ShelfPlace.X, ShelfPlace.Y);
        area.Add(new Sprite(CurrencyArt.BundlePrint("bundle print", 1.5f, 0.8f)) { SortingOrder = PrintOrder });
        area.Add(new BoxCollider(new Vector2(1.3f, 0.7f)));

        var kept = Bundle(engine, "moneyBunch", ShelfPlace, CurrencyArt.ColourOf(1000), BundleOrder);
        var deposited = ActivityParts.Draggable(engine, DepositedBundleName, "Untagged", CurrencyArt.Bundle(DepositedBundleName, CurrencyArt.ColourOf(2000)), DepositWaits, DepositOrder);
        kept.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.08f, 0.9f)));

        var closed = vault.Child("Vault Door Close");
        closed.Add(new Sprite(VaultArt.DoorClosed(DialOnDoor)) { SortingOrder = DoorOrder });
        closed.Add(new BoxCollider(new Vector2(VaultArt.DoorRadius * 2, VaultArt.DoorRadius * 2)));
        var dial = Turning(closed, DialName, DialOnDoor, VaultArt.Dial(), VaultArt.DialRadius + 0.25f);
        var handle = Turning(closed, HandleName, HandleOnDoor, VaultArt.Handle(), VaultArt.HandleRadius);

        return new VaultObjects(
            vaultDoorClose: closed,
            vaultDoorOpen: open,
            vaultDial: dial,
            vaultHandle: handle,
            moneyBunch: kept,
            moneyBunch1: deposited,
            moneyArea: area,
            dialIndicator: BankHints.Turn(closed, "Dial Hint", DialOnDoor, VaultArt.DialRadius + 0.3f),
            handleIndicator: BankHints.Turn(closed, "Handle Hint", HandleOnDoor, VaultArt.HandleRadius + 0.25f),
            doorIndicator: BankHints.Tap(closed, "Door Hint", new Vector2(-1.45f, -1.75f)),
            door1Indicator: BankHints.Tap(open, "Door Close Hint", leaf + new Vector2(0, -0.6f)),
            moneyIndicator: BankHints.Place(area, "Money Hint", Vector2.Zero, new Vector2(1.6f, 0.95f)));
    }

    private static SceneObject Bundle(Engine engine, string name, Vector3 at, Color ink, int order)
    {
        var bundle = engine.Create(name, at.X, at.Y);
        bundle.Add(new Sprite(CurrencyArt.Bundle(name, ink)) { SortingOrder = order });
        bundle.Add(new BoxCollider(new Vector2(1.5f, 0.9f)));
        return bundle;
    }

    // A dial or handle on the door: the picture, the box a press lands in, its pointer shape switched off, the turning.
    private static SceneObject Turning(SceneObject door, string name, Vector2 at, Picture art, float reach)
    {
        var control = door.Child(name, at.X, at.Y);
        control.Add(new Sprite(art) { SortingOrder = LockOrder });
        control.Add(new BoxCollider(new Vector2(reach * 2, reach * 2)));
        control.Add(new PointerShape { Enabled = false });
        control.Add(new handleRotation { nutSound = SoundLibrary.DialTicks });
        return control;
    }
}
