namespace BankDay.Platform;

/// <summary>
/// Callbacks due after some seconds of real time, for the simulated services. Stepped by their owner
/// once per frame; a callback that schedules another is run no earlier than the next step.
/// </summary>
internal sealed class PendingCalls
{
    private readonly List<(double Remaining, Action Call)> calls = new();
    private readonly List<Action> due = new();

    public void After(float seconds, Action call) => calls.Add((seconds, call));

    public void Step(float realSeconds)
    {
        if (calls.Count == 0) return;
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            var (remaining, call) = calls[i];
            remaining -= realSeconds;
            if (remaining <= 1e-6) { due.Insert(0, call); calls.RemoveAt(i); }
            else calls[i] = (remaining, call);
        }
        foreach (var call in due) call();
        due.Clear();
    }
}
