using System.Numerics;

namespace BankDay.Platform;

/// <summary>A 2D box in local units; its world bounds are the axis-aligned box around the transformed box.</summary>
public sealed class BoxCollider : Component
{
    public BoxCollider(Vector2 size, Vector2 offset = default)
    {
        Size = size;
        Offset = offset;
    }

    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }

    public Bounds WorldBounds => Bounds.FromCenter(Offset, Size).Transform(Owner.WorldMatrix);

    /// <summary>Hit test: live and the point (z ignored) inside or on the edge.</summary>
    public bool Contains(Vector3 worldPoint) => IsLive && WorldBounds.Contains(worldPoint);

    /// <summary>Overlap test: both live, and boxes that only touch intersect.</summary>
    public bool Overlaps(BoxCollider other) => IsLive && other.IsLive && WorldBounds.Intersects(other.WorldBounds);
}
