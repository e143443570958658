namespace BankDay.Tests.Platform;

/// <summary>What the stand-in helpers' tests need to see of processes.</summary>
internal static class Helpers
{
    /// <summary>True once the process is gone or dead (a zombie waiting to be reaped counts), within a few seconds.</summary>
    public static bool Ended(int pid)
    {
        for (var i = 0; i < 250; i++)
        {
            var stat = $"/proc/{pid}/stat";
            if (!File.Exists(stat)) return true;
            try
            {
                var state = File.ReadAllText(stat);
                if (state[(state.LastIndexOf(')') + 2)..].StartsWith('Z')) return true;
            }
            catch (IOException)
            {
                return true;
            }
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>The process id a stand-in wrote (a whole line) before it hung; null when it wrote none
    /// within a few seconds, as when it was killed before it came to it on a busy machine.</summary>
    public static int? PidIn(string file)
    {
        for (var i = 0; i < 250; i++)
        {
            if (File.Exists(file) && File.ReadAllText(file) is var text && text.EndsWith('\n')) return int.Parse(text.Trim());
            Thread.Sleep(20);
        }
        return null;
    }

    /// <summary>True once the stand-in that wrote its id to <paramref name="file"/> is gone, or when it never ran far enough to write it.</summary>
    public static bool EndedIfStarted(string file) => PidIn(file) is not { } pid || Ended(pid);
}
