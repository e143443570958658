namespace BankDay.Driving;

/// <summary>
/// A scene controller that a <see cref="handleRotation"/> tells when it has been turned to the end.
/// Put the controller on the main camera; the control calls the first enabled one it finds there.
/// <code>
/// public bool TurnedToTheEnd(handleRotation control)
/// {
///     if (control.Owner.Name != "dialLock") return false;
///     DialComplete();
///     return true;
/// }
/// </code>
/// </summary>
public interface ITurnCompletion
{
    /// <summary>
    /// Runs in the control's drag step, once its count is back at 0 and its sound has stopped.
    /// Return true to end the press there: the control lets go at once (dragging on turns nothing
    /// until a new press) and the next control to be turned counts from 0. Return false to leave the
    /// press going on, as when the controller takes the control out of play itself.
    /// </summary>
    bool TurnedToTheEnd(handleRotation control);
}
