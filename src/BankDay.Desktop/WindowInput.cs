using System.Numerics;
using System.Text;
using BankDay.Host;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop;

/// <summary>
/// The window's input as the game sees it: the left mouse button or the first touch as the primary
/// pointer in virtual pixels, Escape as the back key, and the characters typed this frame
/// (Backspace as '\b', Enter as '\n') for the focused text field.
/// </summary>
public sealed class WindowInput : IInputSource
{
    private readonly StringBuilder typed = new();
    private bool touching;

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
        return new InputState(down, up, held, box.ToVirtual(window), back, Typed());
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
