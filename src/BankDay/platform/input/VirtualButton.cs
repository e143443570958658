using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// An on-screen button of the input layer, such as the accelerator "Race": per frame it reports that it
/// went down, went up (a press and a release in one frame report both), and whether it is held. A key
/// (<see cref="Key"/>) holds it as a finger does; it is held while either holds it.
/// </summary>
public sealed class VirtualButton(string inputName, Vector2 size, HeldKeys key = HeldKeys.None) : VirtualControl(inputName, size)
{
    private bool touched;
    private bool keyHeld;

    public HeldKeys Key { get; } = key;
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool Held => touched || keyHeld;

    protected override void BeginFrame()
    {
        WentDown = false;
        WentUp = false;
    }

    protected override void Press(Vector2 screen)
    {
        if (!Held) WentDown = true;
        touched = true;
    }

    protected override void Drag(Vector2 screen) { }

    protected override void Release(Vector2 screen)
    {
        touched = false;
        if (!keyHeld) WentUp = true;
    }

    protected override void Advance(HeldKeys keys, float deltaSeconds)
    {
        var down = Key != HeldKeys.None && (keys & Key) == Key;
        if (down == keyHeld) return;
        keyHeld = down;
        if (touched) return;
        if (down) WentDown = true;
        else WentUp = true;
    }

    protected internal override Component CloneDetached()
    {
        var c = (VirtualButton)base.CloneDetached();
        c.touched = false;
        c.keyHeld = false;
        c.WentDown = false;
        c.WentUp = false;
        return c;
    }
}
