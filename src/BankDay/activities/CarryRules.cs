using System.Numerics;

namespace BankDay.Activities;

/// <summary>Whose scale a lift resets: nobody's, the lifted object's, or that of every object waiting with it.</summary>
public enum LiftScale { Keep, Lifted, Waiting }

/// <summary>
/// How one kind of carried object is lifted and dropped; the controllers differ only in these
/// choices. A controller holds one per kind of object it lets the child carry.
/// </summary>
/// <param name="ClickOnLift">the lift plays the sound player's click</param>
/// <param name="ScaleOnLift">whose scale the lift resets to <see cref="LiftedScale"/></param>
/// <param name="CarryLayer">the sorting layer while carried</param>
/// <param name="RestLayer">the sorting layer after a drop</param>
/// <param name="StopLoopOnDrop">a drop stops the sound player's loop channel</param>
public sealed record CarryRules(bool ClickOnLift, LiftScale ScaleOnLift, string CarryLayer, string RestLayer, bool StopLoopOnDrop)
{
    public Vector3 LiftedScale { get; init; } = Vector3.One;
}
