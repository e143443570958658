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
    /// <summary>The steps running now: the routine's own, or those of the innermost routine it waits for.</summary>
    internal IEnumerator<Wait> Steps { get; set; }
    /// <summary>The routines waiting for the one in <see cref="Steps"/>, innermost on top; made when first needed.</summary>
    internal Stack<IEnumerator<Wait>>? Callers;
    internal Wait Current;
    /// <summary>When the current wait ends: game or real seconds since start, or a frame number.</summary>
    internal double Due;
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Delayed calls by operation name and timed routines (frame step 5). A delay counts from the game
/// time at which it was asked for, so one asked for during a frame (after the clock advanced) never
/// runs in that same frame unless its delay is 0; due times are compared with >=, and a routine's
/// next wait of the same clock starts where the last one was due, so overshoot is carried.
/// </summary>
public sealed class Timers
{
    private const double Epsilon = 1e-6;
    private readonly GameTime time;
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
        /// <summary>Game seconds since start.</summary>
        public double Due;
    }

    public Timers(GameTime time) => this.time = time;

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
        calls.Add(new DelayedCall { Owner = owner, Operation = operation, Call = call, Due = time.Time + delaySeconds });
    }

    internal Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var r = new Routine(owner, steps);
        if (Advance(r, carry: false)) routines.Add(r);
        return r;
    }

    internal void Update()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (time.Time >= c.Due - Epsilon) due.Add(c);
            else calls[kept++] = c;
        }
        calls.RemoveRange(kept, calls.Count - kept);
        if (due.Count > 0)
        {
            foreach (var c in due)
                if (!c.Owner.IsGone) c.Call();
            due.Clear();
        }

        stepping.AddRange(routines);
        foreach (var r in stepping)
        {
            if (r.IsDone) continue;
            if (r.Owner.IsGone) { r.IsDone = true; continue; }
            if (Ready(r) && !Advance(r, carry: true)) r.IsDone = true;
        }
        stepping.Clear();
        routines.RemoveAll(static r => r.IsDone);
    }

    private bool Ready(Routine r)
    {
        switch (r.Current.Kind)
        {
            case WaitKind.Seconds: return time.Time >= r.Due - Epsilon;
            case WaitKind.RealSeconds: return time.RealTime >= r.Due - Epsilon;
            case WaitKind.Frames: return time.FrameCount >= r.Due;
            case WaitKind.Tween: return r.Current.Tween!.IsDone || r.Current.Tween.Killed;
            case WaitKind.Until: return r.Current.Condition!();
            default: return true;
        }
    }

    /// <summary>Runs the routine to its next wait; false when it has ended. With <paramref name="carry"/>
    /// (the routine resumed because its wait was due), a wait on the same clock as the last one
    /// starts from when that one was due.</summary>
    private bool Advance(Routine r, bool carry)
    {
        var last = r.Current.Kind;
        var lastDue = r.Due;
        while (true)
        {
            if (!r.Steps.MoveNext())
            {
                if (r.Callers is not { Count: > 0 }) { r.IsDone = true; return false; }
                r.Steps = r.Callers.Pop();
                continue;
            }
            if (r.Steps.Current is { Kind: WaitKind.Routine, Routine: { } inner })
            {
                (r.Callers ??= new Stack<IEnumerator<Wait>>()).Push(r.Steps);
                r.Steps = inner;
                continue;
            }
            break;
        }
        r.Current = r.Steps.Current;
        var kind = r.Current.Kind;
        var sameClock = carry && kind == last && kind is (WaitKind.Seconds or WaitKind.RealSeconds);
        var from = kind switch
        {
            WaitKind.Seconds => sameClock ? lastDue : time.Time,
            WaitKind.RealSeconds => sameClock ? lastDue : time.RealTime,
            WaitKind.Frames => time.FrameCount,
            _ => 0,
        };
        r.Due = from + r.Current.Amount;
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
