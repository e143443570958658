using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>The pieces the activity scenes build the same way: things to drag, and particle bursts.</summary>
public static class ActivityParts
{
    /// <summary>The least side of a touch box, world units: a small finger's width.</summary>
    public const float FingerSize = 0.9f;

    /// <summary>How far a waiting thing's wobble swings either way, degrees anticlockwise.</summary>
    public const float WobbleDegrees = 4f;

    /// <summary>
    /// Something the child drags: its picture at <paramref name="order"/>, its <see cref="TouchBox"/>
    /// (big enough for a small finger, even round a thin pen), a gentle wobble (off
    /// until the scene wants attention; a wide thing sways less), and its carry shadow set
    /// down-right, so it seems lifted off the ground.
    /// </summary>
    public static SceneObject Draggable(Engine engine, string name, string tag, Picture art, Vector3 at, int order, float wobbleDegrees = WobbleDegrees)
    {
        var item = engine.Create(name, at.X, at.Y);
        item.Tag = tag;
        item.Add(new Sprite(art) { SortingOrder = order });
        TouchBox(item);
        var period = 0.95f + 0.07f * (name.Length % 5);
        item.Add(new Animator(Animator.Wobble).Register(Animator.Wobble, new WobbleState(wobbleDegrees, period)));
        CarryShadow.Add(item, art, order, new Vector2(0.12f, -0.18f));
        return item;
    }

    /// <summary>
    /// Gives the object its touch box: the box around what its sprite draws, so a press on a
    /// neighbour drawn beside it never takes it; only a side thinner than <see cref="FingerSize"/>
    /// is grown to it, about its middle.
    /// </summary>
    public static BoxCollider TouchBox(SceneObject o)
    {
        var sprite = o.Require<Sprite>();
        return o.Add(new BoxCollider(Vector2.Max(sprite.Size, new Vector2(FingerSize)), sprite.Offset));
    }

    public static ParticleEffect Particles(Engine engine, string name, Vector3 at, int count, ParticleShape shape) =>
        engine.Create(name, at.X, at.Y).Add(new ParticleEffect(count) { Shape = shape });

    /// <summary>A hidden hint that pulses once shown: a ring or glow drawn round a place.</summary>
    public static SceneObject PulsingHint(SceneObject parent, string name, Vector2 at, Picture picture, int order)
    {
        var hint = parent.Child(name, at.X, at.Y);
        hint.Add(new Sprite(picture) { SortingOrder = order });
        hint.Add(new Animator(Animator.Pulse, enabled: true));
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// A hidden "tap here" hint: a pulsing ring with an arrow bouncing over it, its tip
    /// <paramref name="arrowHeight"/> over the ring's middle; a shorter arrow keeps clear of what is
    /// written just above (world units).
    /// </summary>
    public static SceneObject TapHint(SceneObject parent, string name, Vector2 at, float radius, float arrowHeight, int order, float arrowLength = 1.1f)
    {
        var hint = parent.Child(name, at.X, at.Y);
        var ring = hint.Child("Ring");
        ring.Add(new Sprite(HintArt.Spot(name + " ring", radius)) { SortingOrder = order });
        ring.Add(new Animator(Animator.Pulse, enabled: true));
        var arrow = hint.Child("Arrow", 0, arrowHeight);
        arrow.Add(new Sprite(HintArt.DownArrow(name + " arrow", arrowLength)) { SortingOrder = order });
        arrow.Add(new Animator(Animator.Bounce, enabled: true));
        hint.SetActive(false);
        return hint;
    }
}
