using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// An on-screen control of the input layer (the steering wheel, an accelerator button), a widget of a
/// screen canvas. It reads the frame's fingers and keys first thing in the frame, before any behaviour
/// runs, so a controller reading it sees this frame's input. It takes the primary pointer when that
/// goes down inside it, and the second finger too while multi-touch is on, so two controls can be held
/// at once; it keeps the finger it took until that finger lifts, wherever it goes. A press that began
/// on a popup or an advert is never taken, and while game time stands still (a popup waits for an
/// answer) the keys count as let go. Switched off (<see cref="Interactable"/>) it lets go and takes
/// nothing, keys included.
/// </summary>
public abstract class VirtualControl : Widget
{
    private const int None = -1;
    private int finger = None;
    private bool interactable = true;

    protected VirtualControl(string inputName, Vector2 size) : base(size) => InputName = inputName;

    /// <summary>The name a controller asks the input layer for ("Horizontal", "Race").</summary>
    public string InputName { get; }

    /// <summary>Takes touches and keys; off, it reads as let go.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value && finger != None) LetGo();
        }
    }

    /// <summary>A finger holds the control now.</summary>
    public bool IsTouched => finger != None;

    /// <summary>Frame step 1, after sampling. <paramref name="blocked"/> says, per finger, that its press began on a popup.</summary>
    internal void Sample(in InputState input, float deltaSeconds, Camera? camera, bool primaryBlocked, bool secondBlocked, bool paused)
    {
        BeginFrame();
        var on = IsLive && interactable;
        if (!on && finger != None) LetGo();
        if (finger != None)
        {
            var f = FingerOf(input, finger);
            if (f.Held && !f.WentUp) Drag(f.Position);
            else
            {
                finger = None;
                Release(f.Position);
            }
        }
        else if (on)
        {
            TryTake(input.Primary, 0, primaryBlocked, camera);
            if (finger == None && input.MultiTouch) TryTake(input.Second, 1, secondBlocked, camera);
        }
        Advance(on && !paused ? input.Keys : HeldKeys.None, deltaSeconds);
    }

    private void TryTake(in Finger f, int index, bool blocked, Camera? camera)
    {
        if (!f.WentDown || blocked || !Covers(f.Position, camera)) return;
        finger = index;
        Press(f.Position);
        // Down and up in one frame: a press and a release both reported, nothing left held.
        if (!f.Held)
        {
            finger = None;
            Release(f.Position);
        }
    }

    private static Finger FingerOf(in InputState input, int index) => index == 0 ? input.Primary : input.Second;

    private void LetGo()
    {
        finger = None;
        Release(ScreenRect(null).Center);
    }

    /// <summary>The point (virtual pixels) lies on the control; by default its box.</summary>
    protected virtual bool Covers(Vector2 screen, Camera? camera)
    {
        var rect = ScreenRect(camera);
        return rect.Size.X > 0.5f && rect.Size.Y > 0.5f && rect.Contains(new Vector3(screen, 0));
    }

    /// <summary>The centre of the control on the virtual screen.</summary>
    protected Vector2 ScreenCentre(Camera? camera) => ScreenRect(camera).Center;

    /// <summary>Clears what the control reports for one frame only.</summary>
    protected virtual void BeginFrame() { }

    protected abstract void Press(Vector2 screen);
    protected abstract void Drag(Vector2 screen);
    protected abstract void Release(Vector2 screen);

    /// <summary>Last in the control's frame: keys held now (none while switched off), and game seconds.</summary>
    protected abstract void Advance(HeldKeys keys, float deltaSeconds);

    protected internal override Component CloneDetached()
    {
        var c = (VirtualControl)base.CloneDetached();
        c.finger = None;
        return c;
    }
}
