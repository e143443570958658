namespace BankDay.Platform;

/// <summary>Data or behaviour attached to one <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;
    public bool Enabled { get; set; } = true;

    /// <summary>True when enabled, not removed, and its object is active in the hierarchy.</summary>
    public bool IsLive => Enabled && !IsRemoved && Owner is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Taken off its object by <see cref="Engine.Destroy(Component)"/>; it never runs again.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Removed, or its object destroyed.</summary>
    internal bool IsGone => IsRemoved || Owner.IsDestroyed;

    protected Engine Engine => Owner.Engine ?? throw new InvalidOperationException($"{Owner.Path} is not in a loaded scene");

    /// <summary>Runs when the component is added to an object (also for copies).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>A member-wise copy; override to deep-copy mutable state the copy must not share.</summary>
    protected internal virtual Component CloneDetached()
    {
        var c = (Component)MemberwiseClone();
        c.Owner = null!;
        return c;
    }

    /// <summary>Runs on each component of a finished deep copy, with every original object of the copied tree and its copy.</summary>
    protected internal virtual void OnCopied(IReadOnlyDictionary<SceneObject, SceneObject> copies) { }

    /// <summary>The copy of <paramref name="o"/> when it lies inside the copied tree, else <paramref name="o"/> itself.</summary>
    protected static SceneObject? CopyOf(SceneObject? o, IReadOnlyDictionary<SceneObject, SceneObject> copies) =>
        o is not null && copies.TryGetValue(o, out var copy) ? copy : o;
}

/// <summary>
/// A component with a life: <see cref="Awake"/> once when its scene is loaded (or when it joins a
/// loaded scene), <see cref="Start"/> before its first <see cref="Update"/>, <see cref="Update"/> once
/// per frame while live (frame step 2), <see cref="OnDestroy"/> when its object is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool awoken;
    internal bool started;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDestroy() { }

    protected GameTime Time => Engine.Time;
    protected InputState Input => Engine.Input;

    /// <summary>Runs the parameterless operation <paramref name="operation"/> of this behaviour after
    /// <paramref name="delaySeconds"/> of game time. Never cancelled; ends only with the object.</summary>
    public void Invoke(string operation, float delaySeconds) => Engine.Timers.Invoke(this, operation, delaySeconds);

    /// <summary>Starts a routine; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Engine.Timers.Start(this, steps);

    protected internal override Component CloneDetached()
    {
        var c = (Behaviour)base.CloneDetached();
        c.awoken = false;
        c.started = false;
        return c;
    }
}
