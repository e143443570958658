using System.Numerics;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, from (X0, Y0) up to but not including (X1, Y1).</summary>
public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelBox Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public bool Overlaps(in PixelBox other) =>
        !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    public PixelBox Intersect(in PixelBox other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));

    public PixelBox Union(in PixelBox other) =>
        IsEmpty ? other : other.IsEmpty ? this
        : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    /// <summary>Adds <paramref name="box"/> to boxes that do not overlap, merging it with those it overlaps, so no pixel is in two.</summary>
    public static void Merge(List<PixelBox> boxes, PixelBox box)
    {
        if (box.IsEmpty) return;
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            if (!boxes[i].Overlaps(box)) continue;
            box = box.Union(boxes[i]);
            boxes.RemoveAt(i);
            i = boxes.Count;
        }
        boxes.Add(box);
    }

    /// <summary>The whole pixels that a shape with corners <paramref name="a"/> to <paramref name="d"/> (window pixels) may touch, with a margin.</summary>
    public static PixelBox Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float margin)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(margin);
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(margin);
        return new((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y));
    }
}

public enum StrokeKind : byte { Quad, Text }

/// <summary>
/// One call the renderer makes to draw: a textured quad (DrawTexturePro) or a line of text
/// (DrawTextPro), in virtual pixels, with the scissor it is drawn within (window pixels). Two
/// strokes that are equal draw the same pixels.
/// </summary>
public readonly struct Stroke
{
    public StrokeKind Kind { get; init; }
    public Texture2D Texture { get; init; }
    public Rectangle Source { get; init; }
    public Rectangle Dest { get; init; }
    public Vector2 Origin { get; init; }
    public float Degrees { get; init; }
    public Color Tint { get; init; }
    public string Text { get; init; }
    public float Size { get; init; }
    public float Spacing { get; init; }
    public PixelBox Clip { get; init; }
    /// <summary>Which drawing of a texture drawn into again (a bake) this quad shows: a new one draws new pixels.</summary>
    public int Version { get; init; }

    public bool Same(in Stroke o) =>
        Kind == o.Kind && Texture.Id == o.Texture.Id && Same(Source, o.Source) && Same(Dest, o.Dest)
        && Origin == o.Origin && Degrees == o.Degrees && Tint.R == o.Tint.R && Tint.G == o.Tint.G && Tint.B == o.Tint.B
        && Tint.A == o.Tint.A && Size == o.Size && Spacing == o.Spacing && Clip == o.Clip
        && Version == o.Version && string.Equals(Text, o.Text, StringComparison.Ordinal);

    // Rectangle has no typed Equals: its own would box both.
    private static bool Same(in Rectangle a, in Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    public void Draw(Font font)
    {
        if (Kind == StrokeKind.Quad) Raylib.DrawTexturePro(Texture, Source, Dest, Origin, Degrees, Tint);
        else Raylib.DrawTextPro(font, Text, new Vector2(Dest.X, Dest.Y), Origin, Degrees, Size, Spacing, Tint);
    }
}
