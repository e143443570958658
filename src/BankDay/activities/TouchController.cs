using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// A scene controller the child plays by touch. Its per-frame step is written here once: exactly
/// one handler for the primary pointer, by priority went down (<see cref="OnTouchBegin"/>), else went
/// up (<see cref="OnTouchEnded"/>), else held (<see cref="OnTouchMoved"/>); then
/// <see cref="AfterTouch"/>, in the same frame. A press and a release in one frame count as a press
/// only: the release is never seen and a held object stays held until a later release. A press that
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

    private void Dispatch()
    {
        if (Engine.PressOnBlockingUi) return;
        var input = Engine.Input;
        if (input.WentDown) OnTouchBegin();
        else if (input.WentUp) OnTouchEnded();
        else if (input.Held) OnTouchMoved();
    }
}
