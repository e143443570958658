using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// A wall clock whose hands turn clockwise, the hour hand at a twelfth of the minute hand's speed,
/// starting from the time the scene shows. Angles are degrees, anticlockwise positive; each frame
/// applies the angles computed in the frame before.
/// </summary>
public sealed class ClockScript : Behaviour
{
    public SceneObject hourHand = null!;
    public SceneObject minuteHand = null!;
    /// <summary>Degrees per second of game time.</summary>
    public float minuteHandSpeed;
    public bool stop;
    public float z1;
    public float z2;

    protected internal override void Start()
    {
        stop = false;
        z1 = minuteHand.LocalEulerAngles.Z;
        z2 = hourHand.LocalEulerAngles.Z;
    }

    protected internal override void Update()
    {
        if (stop) return;
        minuteHand.LocalEulerAngles = new System.Numerics.Vector3(0, 0, z1);
        hourHand.LocalEulerAngles = new System.Numerics.Vector3(0, 0, z2);
        z1 -= minuteHandSpeed * Time.DeltaTime;
        z2 += minuteHandSpeed / -12f * Time.DeltaTime;
    }
}
