using System.Numerics;

namespace BankDay.Platform;

public enum TweenProperty { Position, Scale, Color, Fill, CameraSize, Value }

/// <summary>
/// One running interpolation of a property, on game time counted from when it was created (a tween
/// started during a frame first moves on the next). The start value is read when the tween
/// is created. A tween whose object is destroyed, or whose scene is left, ends as if killed. Completion runs in frame step 4, after every tween of the frame has advanced, in the
/// order the tweens finished (the one that overshot most first). A second tween on the same
/// property of the same object does not stop the first: both run, the newer one is applied last
/// each frame and so wins, and both completions run.
/// </summary>
public sealed class Tween
{
    internal Vector4 from;
    internal Vector4 to;
    internal Action<float>? valueSink;
    internal Action? completed;
    internal Component? component;
    /// <summary>Game seconds since start when the tween was created.</summary>
    internal double startedAt;

    internal Tween(SceneObject target, TweenProperty property, float duration, Ease ease)
    {
        Target = target;
        Property = property;
        Duration = Math.Max(0f, duration);
        Ease = ease;
    }

    public SceneObject Target { get; }
    public TweenProperty Property { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; }
    public float Elapsed { get; internal set; }
    public bool IsDone { get; internal set; }
    internal bool Killed { get; set; }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion does not run.</summary>
    public void Kill() => Killed = true;
}
