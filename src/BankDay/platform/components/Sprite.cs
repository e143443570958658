using System.Numerics;

namespace BankDay.Platform;

public interface IColoured
{
    Color Color { get; set; }
}

/// <summary>The sorting layers, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default_Layer";
    public const string Character = "Character_Layer";
    public const string Drag = "Drag_Layer";
    public const string UI = "UI_Layer";

    /// <summary>Draw rank of a layer; world-space canvases draw between Drag (2) and UI (4).</summary>
    public static int Rank(string layer) => layer switch
    {
        Default => 0,
        Character => 1,
        Drag => 2,
        UI => 4,
        _ => 0,
    };

    public const int WorldCanvasRank = 3;
}

/// <summary>
/// A picture drawn at its object's transform. <see cref="Size"/> is the drawn size in the object's
/// local units; the picture's bounds are stretched over it, centred on the object's origin plus
/// <see cref="Offset"/>.
/// </summary>
public sealed class Sprite : Component, IColoured
{
    public Sprite(Picture picture, Vector2 size)
    {
        Picture = picture;
        Size = size;
    }

    /// <summary>A sprite drawn at its picture's own size (picture units are local units).</summary>
    public Sprite(Picture picture) : this(picture, picture.Bounds.Size) => Offset = picture.Bounds.Center;

    public Picture Picture { get; set; }
    public Color Color { get; set; } = Color.White;
    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }
    /// <summary>The largest world scale the sprite will be drawn at in its scene (0: no hint); a
    /// renderer may prepare its picture for that size from the start.</summary>
    public float LargestScale { get; set; }

    /// <summary>Local rectangle the picture is stretched over.</summary>
    public Bounds LocalRect => Bounds.FromCenter(Offset, Size);

    public Bounds WorldBounds => LocalRect.Transform(Owner.WorldMatrix);
}
