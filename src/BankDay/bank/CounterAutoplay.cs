using System.Numerics;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// How --autoplay serves at the counter and in the vault, with the gestures a child makes: a tap on
/// each paper handed over, the pen dragged by its body until its nib reaches the signing place, the
/// stamp dragged onto the stamping place, the dial and the handle turned round with the finger, the
/// vault's door tapped open and shut, the bundle taken or carried to its shelf. Each move is read
/// from where the service stands, so it can take over at any point.
/// </summary>
public static class CounterAutoplay
{
    /// <summary>Degrees the finger goes round a dial or handle each frame.</summary>
    private const float TurnPerFrame = 6f;
    private const int MostTurnFrames = 4 * handleRotation.StepsToComplete;

    /// <summary>The next move at the counter or in the vault, or null when none is due now.</summary>
    public static IEnumerable<AutoStep>? NextMove(Engine engine, BankScript bank)
    {
        if (Offered(bank.vaultDial) is { } dial) return Turn(engine, dial);
        if (Offered(bank.vaultHandle) is { } handle) return Turn(engine, handle);
        if (bank.Hand.stop || bank.Hand.selectedItem is not null) return null;
        if (bank.takeform) return AutoplayKit.Tap(engine, bank.accountOpeningForm);
        if (bank.takeObject) return AutoplayKit.Tap(engine, bank.accountOpeningObject);
        if (bank.depositeMoney) return AutoplayKit.Tap(engine, bank.depositObject);
        if (bank.giveCheque) return AutoplayKit.Tap(engine, bank.cheque);
        if (bank.openVaultDoor) return AutoplayKit.Tap(engine, bank.vaultDoorClose);
        if (bank.takeMoney) return AutoplayKit.Tap(engine, bank.moneyBunch);
        if (bank.putMoney && bank.moneyBunch1 is { } deposited && bank.moneyArea is { } area)
            return AutoplayKit.Drag(engine, deposited, area.Position);
        if (bank.closeVaultDoor) return AutoplayKit.Tap(engine, bank.vaultDoorOpen);
        if (bank.withdrawMoney) return AutoplayKit.Tap(engine, bank.withdrawObject);
        if (bank.takeBill) return AutoplayKit.Tap(engine, bank.bill);
        if (bank.useStamp && bank.stamp is { } stamp && bank.stampArea is { } place)
            return AutoplayKit.Drag(engine, stamp, place.Position);
        if (bank.pen is { ActiveInHierarchy: true } pen && bank.signArea is { } sign && InView(engine, pen))
            return AutoplayKit.Drag(engine, pen, NibOn(pen, sign));
        return null;
    }

    // The finger holds the pen by its middle, so it goes where the nib lands on the signing place.
    private static Vector3 NibOn(SceneObject pen, SceneObject sign)
    {
        var nib = pen.ChildCount > 0 ? pen.GetChild(0).Position - pen.Position : Vector3.Zero;
        return (sign.Position - nib) with { Z = 0 };
    }

    private static bool InView(Engine engine, SceneObject o) =>
        engine.MainCamera is { } camera && MathF.Abs(o.Position.X - camera.Owner.Position.X) < camera.ViewSize.X / 2;

    private static SceneObject? Offered(SceneObject? control) =>
        control is { ActiveInHierarchy: true } && control.Get<PointerShape>() is { Enabled: true } ? control : null;

    /// <summary>A press on the rim of the dial or handle and the finger going round it, the way the
    /// game asks (clockwise unless <see cref="GameManager.anticlockwise"/>), until it is done.</summary>
    public static IEnumerable<AutoStep> Turn(Engine engine, SceneObject control)
    {
        var camera = engine.MainCamera;
        if (camera is null || control.Get<handleRotation>() is not { } turning) yield break;
        var centre = camera.WorldToScreen(control.Position);
        var grip = (control.Get<BoxCollider>()?.WorldBounds.Size.X ?? 1f) * 0.35f * Camera.ScreenHeight / camera.ViewSize.Y;
        var sense = GameManager.anticlockwise ? 1f : -1f;
        var angle = 30f;
        Vector2 At(float degrees) => centre + grip * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), -MathF.Sin(degrees * MathF.PI / 180f));
        yield return AutoStep.Down(At(angle));
        yield return AutoStep.Frames(3);
        for (var i = 0; i < MostTurnFrames && turning.stop; i++)
        {
            angle += sense * TurnPerFrame;
            yield return AutoStep.Move(At(angle));
        }
        yield return AutoStep.Frames(3);
        yield return AutoStep.Up(At(angle));
        yield return AutoStep.Frames(10);
    }
}
