using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// The on-screen steering wheel of the input layer. It turns its own object under the finger the way a
/// real wheel turns: the point taken stays under the finger (the grip is kept) until the wheel meets its
/// stop at <see cref="FullTurn"/> degrees either way. Let go, it springs back to the centre at
/// <see cref="ReturnSpeed"/> degrees per second of game time and stops there exactly. The Left and Right
/// keys turn it at <see cref="KeyTurnSpeed"/>. Its axis (<see cref="Axis"/>, read by its input name,
/// such as "Horizontal") is the clockwise turn divided by the full turn: exactly 0 centred, exactly -1
/// and 1 at the stops, right positive.
/// </summary>
public sealed class SteeringWheel(string inputName, Vector2 size) : VirtualControl(inputName, size)
{
    // Near the hub the finger's angle jumps about; there the wheel waits for the finger to move out.
    private const float HubFraction = 0.15f;
    private float angle;
    private float? gripAngle;
    private Vector2 centre;

    /// <summary>Degrees either way from the centre to the stop.</summary>
    public float FullTurn { get; init; } = 200f;

    /// <summary>Degrees per second of game time back to the centre once let go.</summary>
    public float ReturnSpeed { get; init; } = 350f;

    /// <summary>Degrees per second of game time while a steering key is held.</summary>
    public float KeyTurnSpeed { get; init; } = 300f;

    /// <summary>The wheel's angle in degrees, anticlockwise positive (it is the object's z angle).</summary>
    public float Angle => angle;

    /// <summary>The clockwise turn over the full turn, from -1 to 1.</summary>
    public float Axis => angle == 0 ? 0 : -angle / FullTurn;

    // Round, like the wheel the child sees.
    protected override bool Covers(Vector2 screen, Camera? camera)
    {
        var radius = MathF.Min(Size.X, Size.Y) / 2 * MathF.Abs(Owner.LossyScale.X);
        return radius > 0.5f && Vector2.Distance(screen, ScreenCentre(camera)) <= radius;
    }

    protected override void Press(Vector2 screen)
    {
        centre = ScreenCentre(null);
        gripAngle = FingerAngle(screen);
    }

    protected override void Drag(Vector2 screen)
    {
        if (FingerAngle(screen) is not { } now) return;
        if (gripAngle is { } before) TurnTo(angle + Wrap(now - before));
        gripAngle = now;
    }

    protected override void Release(Vector2 screen) => gripAngle = null;

    protected override void Advance(HeldKeys keys, float deltaSeconds)
    {
        var left = (keys & HeldKeys.Left) != 0;
        var right = (keys & HeldKeys.Right) != 0;
        if (left != right) TurnTo(angle + (left ? 1 : -1) * KeyTurnSpeed * deltaSeconds);
        else if (!IsTouched) SpringBack(deltaSeconds);
    }

    private void SpringBack(float deltaSeconds)
    {
        if (angle == 0) return;
        var step = ReturnSpeed * deltaSeconds;
        TurnTo(MathF.Abs(angle) <= step ? 0 : angle - MathF.Sign(angle) * step);
    }

    private void TurnTo(float degrees)
    {
        angle = Math.Clamp(degrees, -FullTurn, FullTurn);
        Owner.LocalEulerAngles = Owner.LocalEulerAngles with { Z = angle };
    }

    // The finger's direction from the hub in degrees anticlockwise from +x (screen y points down); none at the hub.
    private float? FingerAngle(Vector2 screen)
    {
        var d = screen - centre;
        var hub = MathF.Min(Size.X, Size.Y) / 2 * HubFraction;
        if (d.LengthSquared() < hub * hub) return null;
        return MathF.Atan2(-d.Y, d.X) * (180f / MathF.PI);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    protected internal override Component CloneDetached()
    {
        var c = (SteeringWheel)base.CloneDetached();
        c.gripAngle = null;
        return c;
    }
}
