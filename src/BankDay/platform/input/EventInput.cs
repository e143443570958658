using System.Globalization;
using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// Input built from events: replays, tests and the autoplayer. Events of a file come with their
/// frames; events queued by a caller land on the next sampled frame. A frame folds its events into
/// its state in order (the file's first, then the queued ones); held and position carry over
/// between frames, for both fingers and the keys, and so does the window's focus. Each frame costs only its own events, however
/// many wait behind them.
/// </summary>
public sealed class EventInput : IInputSource
{
    // From a file: by frame, and within a frame in the order of the lines.
    private readonly InputEvent[] scheduled;
    private int next;
    private readonly Queue<InputEvent> queued = new();
    private readonly System.Text.StringBuilder typing = new();
    private bool held;
    private Vector2 position;
    private bool secondHeld;
    private Vector2 secondPosition;
    private HeldKeys keys;
    private bool away;

    public EventInput() : this([]) { }

    private EventInput(InputEvent[] scheduled) => this.scheduled = scheduled;

    /// <summary>An event for the next sampled frame (its own frame number is not read).</summary>
    public void Enqueue(InputEvent e) => queued.Enqueue(e);

    public void Down(Vector2 screen) => queued.Enqueue(new InputEvent(-1, InputEventKind.Down, screen));
    public void Move(Vector2 screen) => queued.Enqueue(new InputEvent(-1, InputEventKind.Move, screen));
    public void Up(Vector2 screen) => queued.Enqueue(new InputEvent(-1, InputEventKind.Up, screen));
    public void Up() => Up(position);
    public void Back() => queued.Enqueue(new InputEvent(-1, InputEventKind.Back));
    public void Type(string text) => queued.Enqueue(new InputEvent(-1, InputEventKind.Text, Text: text));

    /// <summary>Events of the second finger (a touch screen with multi-touch on).</summary>
    public void SecondDown(Vector2 screen) => queued.Enqueue(new InputEvent(-1, InputEventKind.Down, screen, Finger: 1));
    public void SecondMove(Vector2 screen) => queued.Enqueue(new InputEvent(-1, InputEventKind.Move, screen, Finger: 1));
    public void SecondUp(Vector2 screen) => queued.Enqueue(new InputEvent(-1, InputEventKind.Up, screen, Finger: 1));

    public void KeyDown(HeldKeys key) => queued.Enqueue(new InputEvent(-1, InputEventKind.KeyDown, Key: key));
    public void KeyUp(HeldKeys key) => queued.Enqueue(new InputEvent(-1, InputEventKind.KeyUp, Key: key));

    /// <summary>The window loses focus (or is minimised) from the next frame, until <see cref="FocusBack"/>.</summary>
    public void FocusLost() => queued.Enqueue(new InputEvent(-1, InputEventKind.FocusLost));
    public void FocusBack() => queued.Enqueue(new InputEvent(-1, InputEventKind.FocusBack));

    public Vector2 Position => position;
    public bool Held => held;

    public InputState Sample(long frame)
    {
        var fold = new Fold();
        // Events of frames already gone (a replay started late) are dropped.
        while (next < scheduled.Length && scheduled[next].Frame < frame) next++;
        while (next < scheduled.Length && scheduled[next].Frame == frame) Apply(scheduled[next++], ref fold);
        while (queued.Count > 0) Apply(queued.Dequeue(), ref fold);
        var typed = fold.Texts switch { 0 => "", 1 => fold.FirstText!, _ => typing.ToString() };
        return new InputState(fold.Down, fold.Up, held, position, fold.Back, typed,
            Second: new Finger(fold.SecondDown, fold.SecondUp, secondHeld, secondPosition), Keys: keys, Away: away);
    }

    private struct Fold
    {
        public bool Down, Up, Back, SecondDown, SecondUp;
        public int Texts;
        public string? FirstText;
    }

    private void Apply(in InputEvent e, ref Fold fold)
    {
        if (e.Finger == 1)
        {
            switch (e.Kind)
            {
                case InputEventKind.Down: fold.SecondDown = true; secondHeld = true; secondPosition = e.Position; break;
                case InputEventKind.Move: secondPosition = e.Position; break;
                case InputEventKind.Up: fold.SecondUp = true; secondHeld = false; secondPosition = e.Position; break;
            }
            return;
        }
        switch (e.Kind)
        {
            case InputEventKind.Down: fold.Down = true; held = true; position = e.Position; break;
            case InputEventKind.Move: position = e.Position; break;
            case InputEventKind.Up: fold.Up = true; held = false; position = e.Position; break;
            case InputEventKind.Back: fold.Back = true; break;
            case InputEventKind.KeyDown: keys |= e.Key; break;
            case InputEventKind.KeyUp: keys &= ~e.Key; break;
            case InputEventKind.FocusLost: away = true; break;
            case InputEventKind.FocusBack: away = false; break;
            case InputEventKind.Text:
                // One piece of typing is passed on as it is; more are joined without a string per piece.
                if (fold.Texts == 0) fold.FirstText = e.Text;
                else
                {
                    if (fold.Texts == 1) typing.Clear().Append(fold.FirstText);
                    typing.Append(e.Text);
                }
                fold.Texts++;
                break;
        }
    }

    /// <summary>Reads the event file format: "&lt;frame&gt; down|move|up x y" (down2, move2, up2 for a second
    /// finger), "&lt;frame&gt; key back", "&lt;frame&gt; key left|right|race down|up", "&lt;frame&gt; focus lost|back",
    /// "&lt;frame&gt; text ...".
    /// '#' starts a comment. In typed text, "\b" is backspace, "\n" Enter, "\t" Tab and "\\" a backslash, so
    /// every key the window passes on fits on one line. A line that does not parse is reported
    /// through <paramref name="log"/> and skipped.</summary>
    public static EventInput FromLines(IEnumerable<string> lines, Action<string> log)
    {
        var events = new List<InputEvent>();
        var n = 0;
        foreach (var raw in lines)
        {
            n++;
            var line = raw;
            var hash = line.IndexOf('#');
            if (hash >= 0 && !IsTextLine(line)) line = line[..hash];
            line = line.TrimEnd('\r');
            if (line.Trim().Length == 0) continue;
            if (TryParse(line, out var e)) events.Add(e);
            else log($"Input line {n} skipped: {LogText.Plain(raw)}");
        }
        // By frame, and within a frame in the order of the lines (a click's down before its up):
        // OrderBy is stable where List.Sort is not.
        return new EventInput(events.OrderBy(e => e.Frame).ToArray());
    }

    private static bool IsTextLine(string line)
    {
        var parts = line.TrimStart().Split(' ', 3);
        return parts.Length >= 2 && parts[1] == "text";
    }

    private static bool TryParse(string line, out InputEvent e)
    {
        e = default;
        var parts = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
            return false;
        switch (parts[1])
        {
            case "down" or "move" or "up" or "down2" or "move2" or "up2" when parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                && float.IsFinite(x) && float.IsFinite(y):
                var kind = parts[1].TrimEnd('2') switch { "down" => InputEventKind.Down, "move" => InputEventKind.Move, _ => InputEventKind.Up };
                e = new InputEvent(frame, kind, new Vector2(x, y), Finger: parts[1].EndsWith('2') ? 1 : 0);
                return true;
            case "key" when parts.Length == 3 && parts[2] == "back":
                e = new InputEvent(frame, InputEventKind.Back);
                return true;
            case "key" when parts.Length == 4 && KeyNamed(parts[2]) is { } key && parts[3] is "down" or "up":
                e = new InputEvent(frame, parts[3] == "down" ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: key);
                return true;
            case "focus" when parts.Length == 3 && parts[2] is "lost" or "back":
                e = new InputEvent(frame, parts[2] == "lost" ? InputEventKind.FocusLost : InputEventKind.FocusBack);
                return true;
            case "text":
                var start = line.IndexOf("text", StringComparison.Ordinal) + 5;
                e = new InputEvent(frame, InputEventKind.Text, Text: start <= line.Length ? Unescape(line[start..]) : "");
                return true;
            default:
                return false;
        }
    }

    /// <summary>One line of the event file format for an event. Positions are written in full
    /// (the shortest text that reads back as the same float), so a replay lands exactly where the
    /// recorded pointer was.</summary>
    public static string Format(InputEvent e)
    {
        var finger = e.Finger == 1 ? "2" : "";
        return e.Kind switch
        {
            InputEventKind.Down => string.Create(CultureInfo.InvariantCulture, $"{e.Frame} down{finger} {e.Position.X} {e.Position.Y}"),
            InputEventKind.Move => string.Create(CultureInfo.InvariantCulture, $"{e.Frame} move{finger} {e.Position.X} {e.Position.Y}"),
            InputEventKind.Up => string.Create(CultureInfo.InvariantCulture, $"{e.Frame} up{finger} {e.Position.X} {e.Position.Y}"),
            InputEventKind.Back => $"{e.Frame} key back",
            InputEventKind.KeyDown => $"{e.Frame} key {KeyName(e.Key)} down",
            InputEventKind.KeyUp => $"{e.Frame} key {KeyName(e.Key)} up",
            InputEventKind.FocusLost => $"{e.Frame} focus lost",
            InputEventKind.FocusBack => $"{e.Frame} focus back",
            _ => $"{e.Frame} text {Escape(e.Text)}",
        };
    }

    private static HeldKeys? KeyNamed(string name) => name switch
    {
        "left" => HeldKeys.Left,
        "right" => HeldKeys.Right,
        "race" => HeldKeys.Race,
        _ => null,
    };

    private static string KeyName(HeldKeys key) => key switch
    {
        HeldKeys.Left => "left",
        HeldKeys.Right => "right",
        _ => "race",
    };

    private static string Escape(string text) =>
        text.Replace("\\", "\\\\").Replace("\b", "\\b").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t");

    private static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var escaped = text[i] == '\\' && i + 1 < text.Length
                ? text[i + 1] switch { 'b' => '\b', 'n' => '\n', 'r' => '\r', 't' => '\t', '\\' => '\\', _ => (char?)null }
                : null;
            if (escaped is { } ch) { sb.Append(ch); i++; }
            else sb.Append(text[i]);
        }
        return sb.ToString();
    }
}
