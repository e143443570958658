namespace BankDay.Platform;

/// <summary>Wraps an input source and writes what it produced as event lines, for --record.</summary>
public sealed class InputRecorder(IInputSource inner, TextWriter output) : IInputSource
{
    private System.Numerics.Vector2 last;
    private System.Numerics.Vector2 lastSecond;
    private HeldKeys lastKeys;

    public InputState Sample(long frame)
    {
        var s = inner.Sample(frame);
        if (s.WentDown) Write(new InputEvent(frame, InputEventKind.Down, s.Position));
        else if (s.Held && s.Position != last) Write(new InputEvent(frame, InputEventKind.Move, s.Position));
        if (s.WentUp) Write(new InputEvent(frame, InputEventKind.Up, s.Position));
        if (s.BackPressed) Write(new InputEvent(frame, InputEventKind.Back));
        if (s.Typed.Length > 0) Write(new InputEvent(frame, InputEventKind.Text, Text: s.Typed));
        var second = s.Second;
        if (second.WentDown) Write(new InputEvent(frame, InputEventKind.Down, second.Position, Finger: 1));
        else if (second.Held && second.Position != lastSecond) Write(new InputEvent(frame, InputEventKind.Move, second.Position, Finger: 1));
        if (second.WentUp) Write(new InputEvent(frame, InputEventKind.Up, second.Position, Finger: 1));
        foreach (var key in DrivingKeys)
        {
            if ((s.Keys & key) != 0 && (lastKeys & key) == 0) Write(new InputEvent(frame, InputEventKind.KeyDown, Key: key));
            if ((s.Keys & key) == 0 && (lastKeys & key) != 0) Write(new InputEvent(frame, InputEventKind.KeyUp, Key: key));
        }
        last = s.Position;
        lastSecond = second.Position;
        lastKeys = s.Keys;
        return s;
    }

    private static readonly HeldKeys[] DrivingKeys = [HeldKeys.Left, HeldKeys.Right, HeldKeys.Race];

    private void Write(InputEvent e)
    {
        output.WriteLine(EventInput.Format(e));
        output.Flush();
    }
}
