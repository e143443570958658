using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// The input of one frame, sampled once at its start. Position is in virtual screen pixels
/// (1360 x 768, y down). A press and a release within one frame set both flags. MultiTouch is
/// the engine's switch, filled in by the engine after sampling. <see cref="Second"/> is a second
/// finger on a touch screen (read only while multi-touch is on); <see cref="Keys"/> the driving keys
/// held down at the start of the frame. <see cref="Away"/>: the window has lost focus or is
/// minimised (the player is somewhere else), which holds the game still.
/// </summary>
public readonly record struct InputState(
    bool WentDown,
    bool WentUp,
    bool Held,
    Vector2 Position,
    bool BackPressed = false,
    string Typed = "",
    bool MultiTouch = false,
    Finger Second = default,
    HeldKeys Keys = HeldKeys.None,
    bool Away = false)
{
    /// <summary>The primary pointer as a finger.</summary>
    public Finger Primary => new(WentDown, WentUp, Held, Position);
}

/// <summary>One finger of a frame: went down, went up (both in one frame is a quick tap), is held, where (virtual pixels).</summary>
public readonly record struct Finger(bool WentDown, bool WentUp, bool Held, Vector2 Position);

/// <summary>The keys that stand in for the on-screen driving controls on a desktop: Left/A, Right/D, Up/Space.</summary>
[Flags]
public enum HeldKeys
{
    None = 0,
    Left = 1,
    Right = 2,
    Race = 4,
}

/// <summary>Supplies each frame's input: the desktop window, a replay file, a test script or the autoplayer.</summary>
public interface IInputSource
{
    InputState Sample(long frame);
}

/// <summary>One recorded or scripted input event. <see cref="Finger"/> 1 is the second finger; for
/// <see cref="InputEventKind.KeyDown"/> and <see cref="InputEventKind.KeyUp"/>, <see cref="Key"/> names the key.</summary>
public readonly record struct InputEvent(long Frame, InputEventKind Kind, Vector2 Position = default, string Text = "", int Finger = 0, HeldKeys Key = HeldKeys.None);

public enum InputEventKind { Down, Move, Up, Back, Text, KeyDown, KeyUp, FocusLost, FocusBack }
