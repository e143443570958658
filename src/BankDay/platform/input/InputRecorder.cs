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
    private Vector2 last;
    private bool failed;

    public InputState Sample(long frame)
    {
        var s = inner.Sample(frame);
        if (!failed) Record(frame, s);
        last = s.Position;
        return s;
    }

    private void Record(long frame, in InputState s)
    {
        try
        {
            var wrote = false;
            if (s.WentDown && s.WentUp && s.Held)
            {
                Write(new InputEvent(frame, InputEventKind.Up, s.Position));
                Write(new InputEvent(frame, InputEventKind.Down, s.Position));
                wrote = true;
            }
            else
            {
                if (s.WentDown) Write(new InputEvent(frame, InputEventKind.Down, s.Position));
                if (s.WentUp) Write(new InputEvent(frame, InputEventKind.Up, s.Position));
                wrote = s.WentDown || s.WentUp;
            }
            if (!wrote && s.Position != last) Write(new InputEvent(frame, InputEventKind.Move, s.Position));
            if (s.BackPressed) Write(new InputEvent(frame, InputEventKind.Back));
            if (s.Typed.Length > 0) Write(new InputEvent(frame, InputEventKind.Text, Text: s.Typed));
            output.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failed = true;
            log.Line($"Recording to {name} stopped at frame {frame} ({e.Message}); the game goes on");
            Close();
        }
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
