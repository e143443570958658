using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// Wraps an input source and writes what the game saw of it as event lines, for --record. The game
/// sees one folded state a frame, so each frame is written as the events that fold back into exactly
/// that state: a release that came before a new press (the finger lifted and put down again within
/// the frame) is written before it, and every position change is written, held or not. A write
/// that fails (a full disk) is one log line; recording stops there and the game goes on.
/// </summary>
public sealed class InputRecorder(IInputSource inner, TextWriter output, string name, ILog log) : IInputSource, IDisposable
{
    private static readonly HeldKeys[] DrivingKeys = [HeldKeys.Left, HeldKeys.Right, HeldKeys.Race];
    private Vector2 last;
    private Vector2 lastSecond;
    private HeldKeys lastKeys;
    private bool lastAway;
    private bool failed;

    public InputState Sample(long frame)
    {
        var s = inner.Sample(frame);
        if (!failed) Record(frame, s);
        last = s.Position;
        lastSecond = s.Second.Position;
        lastKeys = s.Keys;
        lastAway = s.Away;
        return s;
    }

    private void Record(long frame, in InputState s)
    {
        try
        {
            WriteFinger(frame, s.Primary, last, 0);
            if (s.BackPressed) Write(new InputEvent(frame, InputEventKind.Back));
            if (s.Typed.Length > 0) Write(new InputEvent(frame, InputEventKind.Text, Text: s.Typed));
            WriteFinger(frame, s.Second, lastSecond, 1);
            foreach (var key in DrivingKeys)
            {
                if ((s.Keys & key) != 0 && (lastKeys & key) == 0) Write(new InputEvent(frame, InputEventKind.KeyDown, Key: key));
                if ((s.Keys & key) == 0 && (lastKeys & key) != 0) Write(new InputEvent(frame, InputEventKind.KeyUp, Key: key));
            }
            if (s.Away != lastAway) Write(new InputEvent(frame, s.Away ? InputEventKind.FocusLost : InputEventKind.FocusBack));
            output.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failed = true;
            log.Line($"Recording to {name} stopped at frame {frame} ({e.Message}); the game goes on");
            Close();
        }
    }

    // A press and a release in one frame: still held after it means the release came first.
    private void WriteFinger(long frame, Finger f, Vector2 before, int finger)
    {
        if (f.WentDown && f.WentUp && f.Held)
        {
            Write(new InputEvent(frame, InputEventKind.Up, f.Position, Finger: finger));
            Write(new InputEvent(frame, InputEventKind.Down, f.Position, Finger: finger));
        }
        else if (f.WentDown || f.WentUp)
        {
            if (f.WentDown) Write(new InputEvent(frame, InputEventKind.Down, f.Position, Finger: finger));
            if (f.WentUp) Write(new InputEvent(frame, InputEventKind.Up, f.Position, Finger: finger));
        }
        else if (f.Position != before) Write(new InputEvent(frame, InputEventKind.Move, f.Position, Finger: finger));
    }

    private void Write(InputEvent e) => output.WriteLine(EventInput.Format(e));

    public void Dispose()
    {
        if (!failed) Close();
    }

    // What is still buffered goes with the writer; a disk that refuses it was already reported or is now.
    private void Close()
    {
        try
        {
            output.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failed) return;
            failed = true;
            log.Line($"Recording to {name} could not be finished ({e.Message})");
        }
    }
}
