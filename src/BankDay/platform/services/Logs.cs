namespace BankDay.Platform;

/// <summary>Plain lines to standard output.</summary>
public sealed class ConsoleLog : ILog
{
    public void Line(string text) => Console.Out.WriteLine(text);
}

/// <summary>Keeps every line, for tests and the state snapshot; optionally forwards them. A helper's
/// verdict may arrive from a worker thread, so adding a line is locked.</summary>
public sealed class MemoryLog(ILog? forward = null) : ILog
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Line(string text)
    {
        lock (lines) lines.Add(text);
        forward?.Line(text);
    }
}

/// <summary>Text from outside the game (a file's line, a helper's answer) as a log line may show it.</summary>
public static class LogText
{
    /// <summary>One plain line of at most <paramref name="max"/> characters, even from binary junk.</summary>
    public static string Plain(string raw, int max = 80)
    {
        var text = raw.Trim();
        if (text.Length > max) text = text[..(max - 3)] + "...";
        return string.Create(text.Length, text, (chars, t) =>
        {
            for (var i = 0; i < t.Length; i++) chars[i] = char.IsControl(t[i]) ? '?' : t[i];
        });
    }
}
