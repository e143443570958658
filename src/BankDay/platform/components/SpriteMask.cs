using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// A clip rectangle in its object's local units. While the mask's object is active, everything
/// <see cref="MaskedBy"/> it is drawn only inside the rectangle, so a card or a note seems to slip
/// behind the machine's face at the rectangle's edge. A hidden mask clips nothing.
/// </summary>
public sealed class SpriteMask : Component
{
    public SpriteMask(Vector2 size, Vector2 offset = default)
    {
        Size = size;
        Offset = offset;
    }

    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>The rectangle in world units: the axis-aligned box around the transformed one.</summary>
    public Bounds WorldRect => Bounds.FromCenter(Offset, Size).Transform(Owner.WorldMatrix);
}

/// <summary>
/// Puts its object and everything beneath it behind a <see cref="SpriteMask"/>. Copies keep the same
/// mask, so every note copied from a masked template slips out of the same slot.
/// </summary>
public sealed class MaskedBy : Component
{
    public MaskedBy(SpriteMask mask) => Mask = mask;

    public SpriteMask Mask { get; set; }
}
