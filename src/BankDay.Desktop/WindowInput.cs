using System.Numerics;
using System.Text;
using BankDay.Host;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop;

/// <summary>
/// The window's input as the game sees it: the left mouse button or the first touch as the primary
/// pointer in virtual pixels, Escape as the back key, and the characters typed this frame
/// (Backspace as '\b', Enter as '\n') for the focused text field; a second touch; and the driving
/// keys: Left or A and Right or D turn the steering wheel, Up or Space holds the accelerator; and
/// whether the window is away (lost focus, or minimised).
/// </summary>
public sealed class WindowInput : IInputSource
{
    private readonly StringBuilder typed = new();
    private bool touching;
    private bool secondTouching;
    private Vector2 secondAt;

    public InputState Sample(long frame)
    {
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var wasTouching = touching;
        touching = Raylib.GetTouchPointCount() > 0;
        var window = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonPressed(MouseButton.Left) || (touching && !wasTouching);
        var up = Raylib.IsMouseButtonReleased(MouseButton.Left) || (!touching && wasTouching);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left) || touching;
        var back = Raylib.IsKeyPressed(KeyboardKey.Escape);
        var away = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        return new InputState(down, up, held, box.ToVirtual(window), back, Typed(), Second: SecondTouch(box), Keys: DrivingKeys(), Away: away);
    }

    // The window's backend reports a single touch on X11 (the mouse); where a platform reports more,
    // the second finger on the glass reaches the driving controls.
    private Finger SecondTouch(Letterbox box)
    {
        var was = secondTouching;
        secondTouching = Raylib.GetTouchPointCount() > 1;
        if (secondTouching) secondAt = box.ToVirtual(Raylib.GetTouchPosition(1));
        return new Finger(secondTouching && !was, !secondTouching && was, secondTouching, secondAt);
    }

    private static HeldKeys DrivingKeys()
    {
        var keys = HeldKeys.None;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) keys |= HeldKeys.Left;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) keys |= HeldKeys.Right;
        if (Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.Space)) keys |= HeldKeys.Race;
        return keys;
    }

    private string Typed()
    {
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(char.ConvertFromUtf32(c));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) typed.Append('\n');
        if (Raylib.IsKeyPressed(KeyboardKey.Tab)) typed.Append('\t');
        return typed.Length == 0 ? "" : typed.ToString();
    }
}
