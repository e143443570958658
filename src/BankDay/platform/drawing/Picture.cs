using System.Numerics;

namespace BankDay.Platform;

/// <summary>How a shape is filled: one colour, or a linear gradient between two local points.</summary>
public readonly record struct Paint(Color From, Color To, Vector2 Start, Vector2 End, bool IsGradient)
{
    public static implicit operator Paint(Color c) => new(c, c, default, default, false);

    /// <summary>A top-to-bottom gradient over the given height band (local units, y up).</summary>
    public static Paint Vertical(Color top, Color bottom, float topY, float bottomY) =>
        new(top, bottom, new Vector2(0, topY), new Vector2(0, bottomY), true);

    public static Paint Horizontal(Color left, Color right, float leftX, float rightX) =>
        new(left, right, new Vector2(leftX, 0), new Vector2(rightX, 0), true);

    public Color At(Vector2 p)
    {
        if (!IsGradient) return From;
        var d = End - Start;
        var len2 = d.LengthSquared();
        var t = len2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - Start, d) / len2, 0f, 1f);
        return From.Lerp(To, t);
    }
}

public enum ShapeKind { RoundedRect, Ellipse, Polygon, Line, Text }

public enum TextAlign { Left, Center, Right }

/// <summary>Which points a self-crossing polygon covers: any winding (non-zero) or an odd number of crossings (even-odd).</summary>
public enum FillRule { NonZero, EvenOdd }

/// <summary>
/// One primitive of a picture, in the picture's local units (y up). Ellipses with equal radii are
/// circles; a rounded rectangle with radius 0 is a plain one. An outline of width &gt; 0 is the band
/// of that width just inside the shape's edge; the fill covers what lies within the band, so a
/// clear fill with an outline is a frame or a ring.
/// </summary>
public sealed record Shape(ShapeKind Kind, Paint Fill)
{
    public Vector2 Center { get; init; }
    public Vector2 Size { get; init; }
    public float Radius { get; init; }
    /// <summary>Rotation of the shape about its centre, degrees anticlockwise.</summary>
    public float Angle { get; init; }
    public Vector2[] Points { get; init; } = Array.Empty<Vector2>();
    public FillRule FillRule { get; init; } = FillRule.NonZero;
    public float Width { get; init; }
    public Color Outline { get; init; } = Color.Clear;
    public float OutlineWidth { get; init; }
    public string Text { get; init; } = "";
    public float FontSize { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>The tight box around what is drawn, in picture units: touch boxes and drawn sizes are made from it.</summary>
    public Bounds Bounds
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.Polygon:
                case ShapeKind.Line:
                    var min = new Vector2(float.MaxValue);
                    var max = new Vector2(float.MinValue);
                    foreach (var p in Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                    var pad = new Vector2(Kind == ShapeKind.Line ? Width / 2 : OutlineWidth / 2);
                    return Points.Length == 0 ? default : new Bounds(min - pad, max + pad);
                case ShapeKind.Text:
                    var w = Text.Length * FontSize * 0.55f;
                    var x = Align switch { TextAlign.Left => Center.X, TextAlign.Right => Center.X - w, _ => Center.X - w / 2 };
                    return new Bounds(new Vector2(x, Center.Y - FontSize / 2), new Vector2(x + w, Center.Y + FontSize / 2));
                default:
                    var half = Angle == 0 ? Size / 2 : TurnedHalfSize();
                    return new Bounds(Center - half, Center + half);
            }
        }
    }

    // Half the size of the upright box around the turned shape: for a rounded rectangle, its corner
    // circles' centres turned, plus the radius; for an ellipse, its widest reach along each axis.
    private Vector2 TurnedHalfSize()
    {
        var (sin, cos) = MathF.SinCos(Angle * (MathF.PI / 180f));
        sin = MathF.Abs(sin);
        cos = MathF.Abs(cos);
        var half = Size / 2;
        if (Kind == ShapeKind.Ellipse)
            return new Vector2(
                MathF.Sqrt(half.X * half.X * cos * cos + half.Y * half.Y * sin * sin),
                MathF.Sqrt(half.X * half.X * sin * sin + half.Y * half.Y * cos * cos));
        var r = Math.Clamp(Radius, 0, MathF.Min(half.X, half.Y));
        var core = half - new Vector2(r);
        return new Vector2(core.X * cos + core.Y * sin + r, core.X * sin + core.Y * cos + r);
    }
}

/// <summary>
/// A picture as data: primitives drawn in order, back to front. The renderer rasterizes it once and
/// draws it as a textured quad; the headless game only uses its bounds.
/// </summary>
public sealed class Picture
{
    private readonly List<Shape> shapes = new();
    private Bounds? frame;

    public Picture(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<Shape> Shapes => shapes;
    /// <summary>Bumped on every change so renderers know to rasterize again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// When set, the picture is only what lies inside this box (picture units): shapes that reach
    /// beyond it are cut off at its edges, and it is the picture's bounds. Pieces of one large scene
    /// framed side by side then meet edge to edge.
    /// </summary>
    public Bounds? Frame
    {
        get => frame;
        set
        {
            frame = value;
            Version++;
        }
    }

    public Bounds Bounds
    {
        get
        {
            if (frame is { } f) return f;
            if (shapes.Count == 0) return default;
            var b = shapes[0].Bounds;
            for (var i = 1; i < shapes.Count; i++) b = b.Encapsulate(shapes[i].Bounds);
            return b;
        }
    }

    public Picture Add(Shape shape)
    {
        shapes.Add(shape);
        Version++;
        return this;
    }

    public Picture RoundedRect(float cx, float cy, float w, float h, float radius, Paint fill, Color? outline = null, float outlineWidth = 0, float angle = 0) =>
        Add(new Shape(ShapeKind.RoundedRect, fill) { Center = new(cx, cy), Size = new(w, h), Radius = radius, Outline = outline ?? Color.Clear, OutlineWidth = outline is null ? 0 : outlineWidth, Angle = angle });

    public Picture Rect(float cx, float cy, float w, float h, Paint fill, Color? outline = null, float outlineWidth = 0) =>
        RoundedRect(cx, cy, w, h, 0, fill, outline, outlineWidth);

    public Picture Circle(float cx, float cy, float r, Paint fill, Color? outline = null, float outlineWidth = 0) =>
        Ellipse(cx, cy, r, r, fill, outline, outlineWidth);

    public Picture Ellipse(float cx, float cy, float rx, float ry, Paint fill, Color? outline = null, float outlineWidth = 0, float angle = 0) =>
        Add(new Shape(ShapeKind.Ellipse, fill) { Center = new(cx, cy), Size = new(rx * 2, ry * 2), Outline = outline ?? Color.Clear, OutlineWidth = outline is null ? 0 : outlineWidth, Angle = angle });

    public Picture Polygon(Paint fill, Color? outline, float outlineWidth, params Vector2[] points) =>
        Add(new Shape(ShapeKind.Polygon, fill) { Points = points, Outline = outline ?? Color.Clear, OutlineWidth = outline is null ? 0 : outlineWidth });

    public Picture Line(Vector2 a, Vector2 b, float width, Color color) =>
        Add(new Shape(ShapeKind.Line, color) { Points = new[] { a, b }, Width = width });

    /// <summary>A polyline of round-capped segments.</summary>
    public Picture Path(float width, Color color, params Vector2[] points) =>
        Add(new Shape(ShapeKind.Line, color) { Points = points, Width = width });

    public Picture Text(string text, float cx, float cy, float fontSize, Color color, TextAlign align = TextAlign.Center, Color? outline = null, float outlineWidth = 0) =>
        Add(new Shape(ShapeKind.Text, color) { Text = text, Center = new(cx, cy), FontSize = fontSize, Align = align, Outline = outline ?? Color.Clear, OutlineWidth = outline is null ? 0 : outlineWidth });
}
