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

    /// <summary>The process id a stand-in wrote before it hung.</summary>
    public static int PidIn(string file) => int.Parse(File.ReadAllText(file).Trim());
}
