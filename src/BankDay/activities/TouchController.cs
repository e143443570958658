using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// A scene controller the child plays by touch. Its per-frame step is written here once: exactly
/// one handler for the primary pointer, by priority went down (<see cref="OnTouchBegin"/>), else went
/// up (<see cref="OnTouchEnded"/>), else held (<see cref="OnTouchMoved"/>); then
/// <see cref="AfterTouch"/>, in the same frame. A press and a release in one frame count as a press
/// only: the release is never seen and a held object stays held until a later release; but a touch
/// already going on that ends in such a frame (up, down, up) is ended. A press that
/// began on a popup or an advert belongs to it: none of the handlers runs while it lasts.
/// </summary>
public abstract class TouchController : Behaviour
{
    /// <summary>Called only by the per-frame step.</summary>
    public abstract void OnTouchBegin();

    /// <summary>Called only by the per-frame step, every frame the pointer is held after its press.</summary>
    public abstract void OnTouchMoved();

    /// <summary>Called only by the per-frame step.</summary>
    public abstract void OnTouchEnded();

    /// <summary>What the controller does each frame after the touch handler (or none) has run; also
    /// while a popup holds the press. Nothing by default.</summary>
    protected virtual void AfterTouch() { }

    protected internal sealed override void Update()
    {
        Dispatch();
        AfterTouch();
    }

    // Whether the pointer was down at the end of the last frame this controller saw.
    private bool touching;

    private void Dispatch()
    {
        var input = Engine.Input;
        var wasTouching = touching;
        touching = input.Held;
        if (Engine.PressOnBlockingUi) return;
        // A finger lifted, put down and lifted again within one frame: the touch that was going on has
        // ended, and that is what counts, or a thing carried would hang in the air with no finger on it.
        if (input.WentDown && !(wasTouching && !input.Held)) OnTouchBegin();
        else if (input.WentUp) OnTouchEnded();
        else if (input.Held) OnTouchMoved();
    }
}
