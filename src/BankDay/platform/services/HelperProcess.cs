using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace BankDay.Platform;

/// <summary>What became of a helper program: its exit code and what it printed, or why there is neither.</summary>
public readonly record struct HelperOutcome(HelperStatus Status, int ExitCode, string Output)
{
    public bool Succeeded => Status == HelperStatus.Exited && ExitCode == 0;
}

public enum HelperStatus
{
    Exited,
    /// <summary>The program could not be started (not installed, not executable).</summary>
    NotStarted,
    /// <summary>Still running at the deadline: killed, with whatever it had started.</summary>
    TimedOut,
    /// <summary>Still running at the deadline and left to run, as asked (a link handler that became the browser).</summary>
    StillRunning,
}

/// <summary>
/// Runs a system helper (fc-match, xdg-mime, xdg-open) with a deadline that holds whatever the helper
/// does: its output is read as it comes, never waited on to the end, and at most a little of it is
/// kept. Blocks the calling thread up to the deadline, so callers run it away from the frame.
/// </summary>
public static class HelperProcess
{
    /// <summary>More than any answer these helpers give: a file path, a desktop file name.</summary>
    public const int MaxOutputChars = 4096;

    private static readonly TimeSpan LastBytesGrace = TimeSpan.FromMilliseconds(100);

    /// <param name="captureOutput">False leaves the helper our own standard streams (a browser it
    /// starts must not write into a pipe that closes when we stop listening).</param>
    /// <param name="killAtDeadline">False leaves a helper still running at the deadline alone.</param>
    public static HelperOutcome Run(string program, IReadOnlyList<string> arguments, TimeSpan deadline,
        bool captureOutput = true, bool killAtDeadline = true)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = captureOutput,
            RedirectStandardError = captureOutput,
            RedirectStandardInput = captureOutput,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        Process? p;
        try
        {
            p = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            return new HelperOutcome(HelperStatus.NotStarted, -1, "");
        }
        if (p is null) return new HelperOutcome(HelperStatus.NotStarted, -1, "");
        using (p)
        {
            if (captureOutput) p.StandardInput.Close();
            using var stop = new CancellationTokenSource();
            var output = captureOutput ? ReadSome(p.StandardOutput, stop.Token) : Task.FromResult("");
            // Its complaints are drained and dropped: the caller's log line says what matters.
            if (captureOutput) _ = ReadSome(p.StandardError, stop.Token);
            var exited = p.WaitForExit(deadline);
            if (!exited)
            {
                stop.Cancel();
                if (!killAtDeadline) return new HelperOutcome(HelperStatus.StillRunning, -1, "");
                Kill(p);
                return new HelperOutcome(HelperStatus.TimedOut, -1, "");
            }
            // Exited, but a child it left behind may hold the pipe open: what has come by the deadline
            // (and a moment's grace for the last bytes) is the answer.
            output.Wait(TimeSpan.FromTicks(Math.Max((deadline - clock.Elapsed).Ticks, LastBytesGrace.Ticks)));
            stop.Cancel();
            return new HelperOutcome(HelperStatus.Exited, p.ExitCode, output.IsCompletedSuccessfully ? output.Result : "");
        }
    }

    // Reads until the end, a cancel or the cap; past the cap the rest is read and dropped, so the
    // helper is never blocked on a full pipe.
    private static async Task<string> ReadSome(StreamReader reader, CancellationToken stop)
    {
        var kept = new StringBuilder();
        var buffer = new char[1024];
        try
        {
            while (true)
            {
                var n = await reader.ReadAsync(buffer, stop).ConfigureAwait(false);
                if (n == 0) break;
                kept.Append(buffer, 0, Math.Min(n, MaxOutputChars - kept.Length));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
        return kept.ToString();
    }

    private static void Kill(Process p)
    {
        try
        {
            p.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or NotSupportedException)
        {
            // Gone already, or not ours to end: either way it no longer holds us.
        }
    }
}
