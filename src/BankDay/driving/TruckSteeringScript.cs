namespace BankDay.Driving;

/// <summary>
/// A wheel that simply follows the finger round, either way, without end, sound or completion.
/// Give its object a sprite and a <see cref="BoxCollider"/> and add one; nothing else refers to it.
/// </summary>
public sealed class TruckSteeringScript : TurningControl
{
    /// <summary>One count for every wheel; only ever reset.</summary>
    public static int count;

    public static void resetcount() => count = 0;

    protected internal override void Awake()
    {
        base.Awake();
        count = 0;
    }

    protected override void Drag()
    {
        var target = Target;
        if (DeltaAngle(Angle, target) != 0) TurnTo(target);
        RaiseMove();
    }
}
