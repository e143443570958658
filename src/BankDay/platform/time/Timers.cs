using System.Collections.Concurrent;
using System.Reflection;

namespace BankDay.Platform;

/// <summary>A running routine; it ends when its steps end or its object is destroyed.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal Wait Current;
    internal double Remaining;
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Delayed calls by operation name and timed routines (frame step 5). Times accumulate the step and
/// compare with >=, so overshoot is carried; a call due this frame runs this frame.
/// </summary>
public sealed class Timers
{
    private const double Epsilon = 1e-6;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Operations = new();

    private readonly List<DelayedCall> calls = new();
    private readonly List<DelayedCall> due = new();
    // One bound delegate per behaviour and operation, so a call scheduled again and again (a blink) allocates nothing.
    private readonly Dictionary<(Behaviour, string), Action> bound = new();
    private readonly List<Routine> routines = new();
    private readonly List<Routine> stepping = new();

    private struct DelayedCall
    {
        public Behaviour Owner;
        public string Operation;
        public Action Call;
        public double Remaining;
    }

    /// <summary>Operation names of the delayed calls still to run, in scheduling order.</summary>
    public IEnumerable<string> Pending => calls.Select(c => c.Operation);

    public int RoutineCount => routines.Count;

    internal void Invoke(Behaviour owner, string operation, float delaySeconds)
    {
        if (!bound.TryGetValue((owner, operation), out var call))
        {
            var method = Operations.GetOrAdd((owner.GetType(), operation), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new ArgumentException($"{key.Item1.Name} has no operation {key.Item2}()"));
            call = method.CreateDelegate<Action>(owner);
            bound[(owner, operation)] = call;
        }
        calls.Add(new DelayedCall { Owner = owner, Operation = operation, Call = call, Remaining = delaySeconds });
    }

    internal Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var r = new Routine(owner, steps);
        if (Advance(r)) routines.Add(r);
        return r;
    }

    internal void Update(float gameDt, float realDt)
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            c.Remaining -= gameDt;
            if (c.Remaining <= Epsilon) due.Add(c);
            else calls[kept++] = c;
        }
        calls.RemoveRange(kept, calls.Count - kept);
        if (due.Count > 0)
        {
            foreach (var c in due)
                if (!c.Owner.Owner.IsDestroyed) c.Call();
            due.Clear();
        }

        stepping.AddRange(routines);
        foreach (var r in stepping)
        {
            if (r.IsDone) continue;
            if (r.Owner.Owner.IsDestroyed) { r.IsDone = true; continue; }
            if (Ready(r, gameDt, realDt) && !Advance(r)) r.IsDone = true;
        }
        stepping.Clear();
        routines.RemoveAll(static r => r.IsDone);
    }

    private static bool Ready(Routine r, float gameDt, float realDt)
    {
        switch (r.Current.Kind)
        {
            case WaitKind.Seconds: r.Remaining -= gameDt; return r.Remaining <= Epsilon;
            case WaitKind.RealSeconds: r.Remaining -= realDt; return r.Remaining <= Epsilon;
            case WaitKind.Frames: r.Remaining -= 1; return r.Remaining <= 0;
            case WaitKind.Tween: return r.Current.Tween!.IsDone || r.Current.Tween.Killed;
            case WaitKind.Until: return r.Current.Condition!();
            default: return true;
        }
    }

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    private static bool Advance(Routine r)
    {
        if (!r.Steps.MoveNext()) { r.IsDone = true; return false; }
        r.Current = r.Steps.Current;
        r.Remaining = r.Current.Amount;
        return true;
    }

    /// <summary>Ends every call and routine whose object does not survive the scene change.</summary>
    internal void EndScene()
    {
        calls.RemoveAll(static c => !c.Owner.Owner.PersistsAcrossLoadsInChain());
        foreach (var key in bound.Keys)
            if (!key.Item1.Owner.PersistsAcrossLoadsInChain()) bound.Remove(key);
        foreach (var r in routines)
            if (!r.Owner.Owner.PersistsAcrossLoadsInChain()) r.IsDone = true;
        routines.RemoveAll(static r => r.IsDone);
    }
}
