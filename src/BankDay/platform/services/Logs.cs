namespace BankDay.Platform;

/// <summary>Plain lines to standard output.</summary>
public sealed class ConsoleLog : ILog
{
    public void Line(string text) => Console.Out.WriteLine(text);
}

/// <summary>Keeps every line, for tests and the state snapshot; optionally forwards them.</summary>
public sealed class MemoryLog(ILog? forward = null) : ILog
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Line(string text)
    {
        lines.Add(text);
        forward?.Line(text);
    }
}
