using System.Numerics;
using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// The touch box of a thing the child picks up: the box around what its sprite draws, so a press on
/// a neighbour drawn beside it never takes it; only a side thinner than a small finger is grown,
/// about its middle, to <see cref="FingerSize"/>.
/// </summary>
public static class TouchBox
{
    /// <summary>The least side of a touch box, world units.</summary>
    public const float FingerSize = 0.9f;

    /// <summary>Adds the box to <paramref name="o"/>, fitted to its sprite (which it must have).</summary>
    public static BoxCollider Fit(SceneObject o)
    {
        var sprite = o.Require<Sprite>();
        return o.Add(new BoxCollider(Vector2.Max(sprite.Size, new Vector2(FingerSize)), sprite.Offset));
    }
}
