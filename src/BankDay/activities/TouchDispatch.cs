using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>The three touch handlers of a scene controller. Only <see cref="TouchDispatch"/> calls them.</summary>
public interface ITouchHandlers
{
    void OnTouchBegin();
    void OnTouchMoved();
    void OnTouchEnded();
}

/// <summary>
/// The controller's per-frame step: exactly one handler for the primary pointer, by priority
/// went down, else went up, else held. A press and a release in the same frame therefore count as a
/// press only; the release is never seen and the held object stays held until a later release.
/// A press that began on a popup or an advert belongs to it, not to the scene beneath.
/// </summary>
public static class TouchDispatch
{
    public static void Run(Engine engine, ITouchHandlers handlers)
    {
        if (engine.PressOnBlockingUi) return;
        var input = engine.Input;
        if (input.WentDown) handlers.OnTouchBegin();
        else if (input.WentUp) handlers.OnTouchEnded();
        else if (input.Held) handlers.OnTouchMoved();
    }
}
