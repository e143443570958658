using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// The input of one frame, sampled once at its start. Position is in virtual screen pixels
/// (1360 x 768, y down). A press and a release within one frame set both flags. MultiTouch is
/// the engine's switch, filled in by the engine after sampling.
/// </summary>
public readonly record struct InputState(
    bool WentDown,
    bool WentUp,
    bool Held,
    Vector2 Position,
    bool BackPressed = false,
    string Typed = "",
    bool MultiTouch = false);

/// <summary>Supplies each frame's input: the desktop window, a replay file, a test script or the autoplayer.</summary>
public interface IInputSource
{
    InputState Sample(long frame);
}

/// <summary>One recorded or scripted input event.</summary>
public readonly record struct InputEvent(long Frame, InputEventKind Kind, Vector2 Position = default, string Text = "");

public enum InputEventKind { Down, Move, Up, Back, Text }
