using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Driving;

/// <summary>
/// An object the child turns by dragging a finger round it: a dial, a handle, a wheel. It takes the
/// presses of its object's <see cref="PointerShape"/> (added if the object has none; the object's
/// <see cref="BoxCollider"/> is where a press lands, so switching that off takes the control out of
/// play). The finger may grip it anywhere: the offset between the finger's angle and the control's
/// own angle at the press (<see cref="baseAngle"/>) is kept while it turns.
/// Angles are degrees anticlockwise about the axis out of the screen, as objects are rotated.
/// What a drag does is the subclass's: see <see cref="handleRotation"/> and <see cref="TruckSteeringScript"/>.
/// </summary>
public abstract class TurningControl : Behaviour
{
    private const float RadiansToDegrees = 57.29578f;
    private PointerShape? shape;
    private Action<Vector3>? onPress;
    private Action<Vector3>? onDrag;
    private Action<Vector3>? onRelease;

    /// <summary>Raised when a press on the control begins.</summary>
    public event Action? ActionDownEvent;
    /// <summary>Raised at every drag step while pressed.</summary>
    public event Action? ActionMoveEvent;
    /// <summary>Raised when the press ends.</summary>
    public event Action? ActionUpEvent;

    /// <summary>Degrees: the finger's angle round the control minus the control's own angle, taken at the press.</summary>
    public float baseAngle;
    /// <summary>Set with the scene; the turning follows the finger exactly, so nothing reads it.</summary>
    public float rotationSpeed = 1;
    /// <summary>The turning sound's loop has been started and not stopped since.</summary>
    public bool once;
    /// <summary>An object turned together with the control (a hint drawn over it): it is given the same angle.</summary>
    public SceneObject? indicator;
    /// <summary>Looped while a <see cref="handleRotation"/> turns the allowed way.</summary>
    public AudioClip? nutSound;
    /// <summary>A press on the control is under way.</summary>
    public bool stop;

    protected internal override void Awake()
    {
        once = false;
        shape = Owner.Get<PointerShape>() ?? Owner.Add(new PointerShape());
        onPress ??= _ => Press();
        onDrag ??= _ => { if (stop) Drag(); };
        onRelease ??= _ => Release();
        shape.Pressed += onPress;
        shape.Dragged += onDrag;
        shape.Released += onRelease;
    }

    protected internal override void OnDestroy()
    {
        if (shape is null) return;
        shape.Pressed -= onPress;
        shape.Dragged -= onDrag;
        shape.Released -= onRelease;
        shape = null;
    }

    /// <summary>A drag step while pressed (the pointer held after a press on the control, moved or not), once per frame.</summary>
    protected abstract void Drag();

    /// <summary>Degrees: the pointer's angle round the control's centre, both taken on screen through the main camera.</summary>
    public float PointerAngle()
    {
        var camera = Engine.MainCamera;
        if (camera is null) return 0;
        var c = camera.WorldToScreen(Owner.Position);
        var p = Engine.Input.Position;
        // Screen y runs down; the angle is measured with y up, like the control's own.
        return MathF.Atan2(c.Y - p.Y, p.X - c.X) * RadiansToDegrees;
    }

    /// <summary>Degrees: the control's own angle, that of its right-hand (local x) axis in the world.</summary>
    public float Angle
    {
        get
        {
            ref readonly var m = ref Owner.WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * RadiansToDegrees;
        }
    }

    /// <summary>Where the finger would have the control now: the pointer's angle less the grip offset.</summary>
    protected float Target => PointerAngle() - baseAngle;

    /// <summary>The signed difference from <paramref name="current"/> to <paramref name="target"/>, in -180 to 180
    /// degrees; positive when the target lies anticlockwise of the current angle.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var d = (target - current) % 360f;
        if (d < 0) d += 360f;
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Turns the control, and <see cref="indicator"/> with it, to <paramref name="degrees"/> in the world (the other two angles 0).</summary>
    protected void TurnTo(float degrees)
    {
        SetWorldAngle(Owner, degrees);
        if (indicator is not null) SetWorldAngle(indicator, degrees);
    }

    protected void RaiseMove() => ActionMoveEvent?.Invoke();

    private static void SetWorldAngle(SceneObject o, float degrees) =>
        o.LocalEulerAngles = new Vector3(0, 0, degrees - (o.Parent?.WorldAngleZ ?? 0f));

    private void Press()
    {
        if (stop) return;
        stop = true;
        baseAngle = PointerAngle() - Angle;
        ActionDownEvent?.Invoke();
    }

    // The platform's pointer is never hidden here, so there is no cursor to show again.
    private void Release()
    {
        once = false;
        SoundManager.instance?.StopLoop();
        stop = false;
        ActionUpEvent?.Invoke();
    }

    protected internal override Component CloneDetached()
    {
        var c = (TurningControl)base.CloneDetached();
        c.ActionDownEvent = null;
        c.ActionMoveEvent = null;
        c.ActionUpEvent = null;
        c.shape = null;
        c.onPress = null;
        c.onDrag = null;
        c.onRelease = null;
        c.stop = false;
        c.once = false;
        return c;
    }
}
