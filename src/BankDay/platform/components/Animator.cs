using System.Numerics;

namespace BankDay.Platform;

/// <summary>A procedural animation: sets an object's transform from the time since it started playing.</summary>
public abstract class AnimationState
{
    /// <summary>Applies the pose at <paramref name="seconds"/> of game time after the state began, relative to the rest pose.</summary>
    public abstract void Apply(SceneObject target, float seconds, in Pose rest);

    /// <summary>False for states that pose only what lies beneath the object (a figure's parts): switching
    /// away from them leaves the object's own transform, turned or moved meanwhile, as it is.</summary>
    public virtual bool MovesOwner => true;
}

/// <summary>Where the object stood when its animation was switched on.</summary>
public readonly record struct Pose(Vector3 Position, Vector3 Euler, Vector3 Scale);

/// <summary>A gentle breathing of the scale, for buttons and hints.</summary>
public sealed class PulseState(float amount = 0.06f, float period = 1.2f) : AnimationState
{
    public override void Apply(SceneObject target, float seconds, in Pose rest)
    {
        var k = 1 + amount * MathF.Sin(seconds * MathF.Tau / period);
        target.LocalScale = rest.Scale * k;
    }
}

/// <summary>A small rocking with a squash: "pick me" for waiting items.</summary>
public sealed class WobbleState(float degrees = 5f, float period = 0.9f) : AnimationState
{
    public override void Apply(SceneObject target, float seconds, in Pose rest)
    {
        var s = MathF.Sin(seconds * MathF.Tau / period);
        target.LocalEulerAngles = rest.Euler with { Z = rest.Euler.Z + degrees * s };
        var squash = 1 + 0.04f * MathF.Sin(seconds * MathF.Tau * 2 / period);
        target.LocalScale = new Vector3(rest.Scale.X * squash, rest.Scale.Y / squash, rest.Scale.Z);
    }
}

/// <summary>An up-and-down hop of the local position, for hint arrows.</summary>
public sealed class BounceState(float height = 0.25f, float period = 0.8f) : AnimationState
{
    public override void Apply(SceneObject target, float seconds, in Pose rest)
    {
        var k = MathF.Abs(MathF.Sin(seconds * MathF.PI / period));
        target.LocalPosition = rest.Position + new Vector3(0, height * k, 0);
    }
}

/// <summary>A jelly's wobble of the scale, wide then tall, for things that wait to be picked up.</summary>
public sealed class JellyState(float amount = 0.07f, float period = 0.7f) : AnimationState
{
    public override void Apply(SceneObject target, float seconds, in Pose rest)
    {
        var s = amount * MathF.Sin(seconds * MathF.Tau / period);
        target.LocalScale = new Vector3(rest.Scale.X * (1 + s), rest.Scale.Y * (1 - s), rest.Scale.Z);
    }
}

/// <summary>
/// The animation player. While enabled it applies its current state every frame; switching it off
/// leaves the object as the animation last set it. The rest pose's angle and scale are those the
/// object had when the player first ran, so switching on and off never drifts; its position is
/// re-read at each switch-on, because items move between plays.
/// </summary>
public sealed class Animator : Behaviour
{
    public const string Pulse = "Pulse";
    public const string Wobble = "Wobble";
    public const string Bounce = "Bounce";

    private Dictionary<string, AnimationState> states = new()
    {
        [Pulse] = new PulseState(),
        [Wobble] = new WobbleState(),
        [Bounce] = new BounceState(),
    };
    private AnimationState? current;
    private long lastFrame = -2;
    private bool hasRest;
    private float elapsed;
    private Pose rest;

    /// <param name="defaultState">The state played whenever the player is switched on.</param>
    public Animator(string defaultState = Pulse, bool enabled = false)
    {
        DefaultState = defaultState;
        Enabled = enabled;
    }

    public string DefaultState { get; set; }
    public string? CurrentState { get; private set; }

    public Animator Register(string name, AnimationState state)
    {
        states[name] = state;
        return this;
    }

    /// <summary>Plays a named state from its start, switching the player on. Switching while another
    /// state that moves the object runs puts the object back in its rest pose first, so nothing of the
    /// old state stays.</summary>
    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var s))
            throw new ArgumentException($"{Owner.Path} has no animation state {stateName}");
        if (IsRunning && current!.MovesOwner)
        {
            Owner.LocalPosition = rest.Position;
            Owner.LocalEulerAngles = rest.Euler;
            Owner.LocalScale = rest.Scale;
        }
        Enabled = true;
        current = s;
        CurrentState = stateName;
        elapsed = 0;
    }

    protected internal override void Update()
    {
        var frame = Time.FrameCount;
        if (lastFrame != frame - 1) Resume();
        lastFrame = frame;
        elapsed += Time.DeltaTime;
        current!.Apply(Owner, elapsed, rest);
    }

    private bool IsRunning => Enabled && hasRest && Owner.Engine is { } e && lastFrame >= e.Time.FrameCount - 1;

    // Not updated last frame: the player (or its object) was off, so this is a fresh switch-on.
    private void Resume()
    {
        rest = hasRest
            ? rest with { Position = Owner.LocalPosition }
            : new Pose(Owner.LocalPosition, Owner.LocalEulerAngles, Owner.LocalScale);
        hasRest = true;
        elapsed = 0;
        if (current is null) { current = states[DefaultState]; CurrentState = DefaultState; }
    }

    protected internal override Component CloneDetached()
    {
        var c = (Animator)base.CloneDetached();
        c.states = new Dictionary<string, AnimationState>(states);
        c.lastFrame = -2;
        c.hasRest = false;
        return c;
    }
}
