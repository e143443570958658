namespace BankDay.Platform;

/// <summary>Wraps an input source and writes what it produced as event lines, for --record.</summary>
public sealed class InputRecorder(IInputSource inner, TextWriter output) : IInputSource
{
    private System.Numerics.Vector2 last;

    public InputState Sample(long frame)
    {
        var s = inner.Sample(frame);
        if (s.WentDown) Write(new InputEvent(frame, InputEventKind.Down, s.Position));
        else if (s.Held && s.Position != last) Write(new InputEvent(frame, InputEventKind.Move, s.Position));
        if (s.WentUp) Write(new InputEvent(frame, InputEventKind.Up, s.Position));
        if (s.BackPressed) Write(new InputEvent(frame, InputEventKind.Back));
        if (s.Typed.Length > 0) Write(new InputEvent(frame, InputEventKind.Text, Text: s.Typed));
        last = s.Position;
        return s;
    }

    private void Write(InputEvent e)
    {
        output.WriteLine(EventInput.Format(e));
        output.Flush();
    }
}
