namespace BankDay.Platform;

public enum WaitKind { Seconds, RealSeconds, Frames, Tween, Until, Routine }

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount, Tween? tween = null, Func<bool>? until = null, IEnumerator<Wait>? routine = null)
    {
        Kind = kind;
        Amount = amount;
        Tween = tween;
        Condition = until;
        Routine = routine;
    }

    public WaitKind Kind { get; }
    public double Amount { get; }
    public Tween? Tween { get; }
    public Func<bool>? Condition { get; }
    public IEnumerator<Wait>? Routine { get; }

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float s) => new(WaitKind.Seconds, s);
    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float s) => new(WaitKind.RealSeconds, s);
    public static Wait Frames(int n) => new(WaitKind.Frames, n);
    public static Wait For(Tween tween) => new(WaitKind.Tween, 0, tween);
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, until: condition);
    /// <summary>Runs the steps of <paramref name="routine"/> in place, at once, and carries on when
    /// they end: its waits are this routine's own, so overshoot carries across as usual.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Routine, 0, routine: routine);
}
