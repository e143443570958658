using System.Numerics;

namespace BankDay.Platform;

/// <summary>Starts and advances tweens. Moves and scales ease out-quadratic by default, fills and colours linearly.</summary>
public sealed class Tweens
{
    private const float Epsilon = 1e-5f;
    private readonly GameTime time;
    private readonly List<Tween> running = new();
    private readonly List<Tween> finished = new();
    private readonly List<Tween> completing = new();

    public Tweens(GameTime time) => this.time = time;

    public IReadOnlyList<Tween> Running => running;

    /// <summary>Moves the object's world position to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public Tween Move(SceneObject obj, Vector3 to, float seconds, Ease ease = Ease.OutQuad) =>
        Add(new Tween(obj, TweenProperty.Position, seconds, ease) { from = new Vector4(obj.Position, 0), to = new Vector4(to, 0) });

    public Tween Scale(SceneObject obj, Vector3 to, float seconds, Ease ease = Ease.OutQuad) =>
        Add(new Tween(obj, TweenProperty.Scale, seconds, ease) { from = new Vector4(obj.LocalScale, 0), to = new Vector4(to, 0) });

    public Tween Scale(SceneObject obj, float to, float seconds, Ease ease = Ease.OutQuad) => Scale(obj, new Vector3(to), seconds, ease);

    /// <summary>Tweens the colour of an image or a sprite.</summary>
    public Tween Colour(IColoured target, Color to, float seconds, Ease ease = Ease.Linear)
    {
        var c = target.Color;
        return Add(new Tween(((Component)target).Owner, TweenProperty.Color, seconds, ease)
        {
            component = (Component)target,
            from = new Vector4(c.R, c.G, c.B, c.A),
            to = new Vector4(to.R, to.G, to.B, to.A),
        });
    }

    public Tween Fill(Image image, float to, float seconds, Ease ease = Ease.Linear) =>
        Add(new Tween(image.Owner, TweenProperty.Fill, seconds, ease) { component = image, from = new Vector4(image.FillAmount), to = new Vector4(to) });

    public Tween CameraSize(Camera camera, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Add(new Tween(camera.Owner, TweenProperty.CameraSize, seconds, ease) { component = camera, from = new Vector4(camera.OrthographicSize), to = new Vector4(to) });

    /// <summary>The size the camera is being zoomed to by its newest running size tween, or null when
    /// none runs: a renderer can prepare pictures for where the zoom ends.</summary>
    public float? CameraSizeHeadingTo(Camera camera)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var t = running[i];
            if (t.Property == TweenProperty.CameraSize && t.component == camera && !t.Killed) return t.to.X;
        }
        return null;
    }

    /// <summary>The largest scale (of its x and y) the object's running scale tweens start or end at, or
    /// null when none runs: a renderer can make the pictures of a thing popping in or shrinking away
    /// for its full size once, not again at every step.</summary>
    public float? LargestScaleOf(SceneObject obj)
    {
        float? largest = null;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Property != TweenProperty.Scale || t.Target != obj || t.Killed) continue;
            var ends = MathF.Max(MathF.Max(MathF.Abs(t.from.X), MathF.Abs(t.from.Y)), MathF.Max(MathF.Abs(t.to.X), MathF.Abs(t.to.Y)));
            largest = MathF.Max(largest ?? 0, ends);
        }
        return largest;
    }

    /// <summary>Feeds a value from <paramref name="from"/> to <paramref name="to"/> into <paramref name="sink"/>.</summary>
    public Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> sink, Ease ease = Ease.Linear) =>
        Add(new Tween(owner, TweenProperty.Value, seconds, ease) { from = new Vector4(from), to = new Vector4(to), valueSink = sink });

    private Tween Add(Tween t)
    {
        t.startedAt = time.Time;
        running.Add(t);
        return t;
    }

    /// <summary>Frame step 4: advance to the game clock, then run completions one by one.</summary>
    internal void Update()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Target.IsDestroyed) t.Killed = true;
            if (t.Killed) continue;
            t.Elapsed = (float)(time.Time - t.startedAt);
            var done = t.Elapsed >= t.Duration - Epsilon;
            Apply(t, done ? 1f : Easing.Apply(t.Ease, t.Elapsed / t.Duration));
            if (done)
            {
                t.IsDone = true;
                finished.Add(t);
            }
        }
        running.RemoveAll(static t => t.IsDone || t.Killed);
        if (finished.Count == 0) return;
        // Most overshoot finished earliest within the frame; ties keep start order.
        completing.AddRange(finished);
        finished.Clear();
        if (completing.Count > 1) StableSortByFinish(completing);
        for (var i = 0; i < completing.Count; i++)
            if (!completing[i].Target.IsDestroyed) completing[i].completed?.Invoke();
        completing.Clear();
    }

    private static void StableSortByFinish(List<Tween> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var t = list[i];
            var j = i - 1;
            while (j >= 0 && Overshoot(list[j]) < Overshoot(t)) { list[j + 1] = list[j]; j--; }
            list[j + 1] = t;
        }
    }

    private static float Overshoot(Tween t) => t.Elapsed - t.Duration;

    private static void Apply(Tween t, float k)
    {
        var v = Vector4.Lerp(t.from, t.to, k);
        switch (t.Property)
        {
            case TweenProperty.Position: t.Target.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.Scale: t.Target.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.Color: ((IColoured)t.component!).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.Fill: ((Image)t.component!).FillAmount = v.X; break;
            case TweenProperty.CameraSize: ((Camera)t.component!).OrthographicSize = v.X; break;
            case TweenProperty.Value: t.valueSink!(v.X); break;
        }
    }

    /// <summary>Drops every tween whose object does not survive the scene change.</summary>
    internal void EndScene()
    {
        foreach (var t in running)
            if (!t.Target.PersistsAcrossLoadsInChain()) t.Killed = true;
        running.RemoveAll(static t => t.Killed);
    }
}
