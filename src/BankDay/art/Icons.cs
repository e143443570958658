/*
 * Adds a chosen pictogram to a picture the caller supplies, building it from layered shapes placed
 * at fractions of half the icon's size, with y growing upward. Draw settles colour and scale, runs
 * one case and hands the same picture back, while Stroke and Speaker supply parts that several
 * icons share. Later shapes cover earlier ones, so the order of calls within a case matters.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// None has no case in Draw, so asking for it leaves the picture as it was.
/// </summary>
public enum Icon { None, Play, Star, Home, Replay, Next, Close, Shield, Globe, Exit, Tick, Later, SoundOn, SoundOff, Lock }

/// <summary>
/// Simple white pictograms with a dark edge, drawn into a picture centred on (cx, cy) and fitting a
/// square of side <paramref name="size"/>. A child reads them without words.
/// </summary>
public static class Icons
{
    private static readonly Color Ink = Palette.Outline;

    public static Picture Draw(Picture p, Icon icon, float cx, float cy, float size, Color? colour = null)
    {
        // Tints the main shape only: accents such as the door, the shield's tick and the padlock's
        // body keep their own palette colours.
        var c = colour ?? Color.White;
        // Half the side, so offsets run from -s to s about the centre: at size 100, s is 50 and
        // 0.9 of it lies 45 from the middle.
        var s = size / 2;
        var edge = size * 0.05f;
        switch (icon)
        {
            case Icon.Play:
                // Shifted right because a triangle's tip lies twice as far from its centre as its
                // back edge: it spans -0.27s to 0.9s.
                p.Polygon(c, Ink, edge, Shapes.Triangle(cx + s * 0.12f, cy, s * 0.78f, 0));
                break;
            case Icon.Star:
                p.Polygon(c, Ink, edge, Shapes.Star(cx, cy - s * 0.05f, s * 0.9f, s * 0.42f));
                break;
            case Icon.Home:
                p.Polygon(c, Ink, edge, new Vector2(cx - s * 0.9f, cy + s * 0.05f), new Vector2(cx, cy + s * 0.85f), new Vector2(cx + s * 0.9f, cy + s * 0.05f));
                // The walls go over the roof's base: their top is at 0.1s and the roof's lower
                // edge at 0.05s, so no gap shows.
                p.RoundedRect(cx, cy - s * 0.35f, s * 1.2f, s * 0.9f, s * 0.08f, c, Ink, edge);
                p.RoundedRect(cx, cy - s * 0.5f, s * 0.36f, s * 0.6f, s * 0.12f, Palette.Coral, Ink, edge * 0.8f);
                break;
            case Icon.Replay:
                Stroke(p, size * 0.16f, c, Shapes.Arc(cx, cy, s * 0.62f, 120, 410));
                // 2.09 radians is about 120 degrees, the angle where the arc begins, so the
                // arrowhead sits on that end; change both together.
                p.Polygon(c, Ink, edge, Shapes.Triangle(cx + MathF.Cos(2.09f) * s * 0.62f, cy + MathF.Sin(2.09f) * s * 0.62f + s * 0.05f, s * 0.38f, 200));
                break;
            case Icon.Next:
                p.Polygon(c, Ink, edge,
                    new Vector2(cx - s * 0.8f, cy + s * 0.25f), new Vector2(cx + s * 0.05f, cy + s * 0.25f), new Vector2(cx + s * 0.05f, cy + s * 0.7f),
                    new Vector2(cx + s * 0.85f, cy), new Vector2(cx + s * 0.05f, cy - s * 0.7f), new Vector2(cx + s * 0.05f, cy - s * 0.25f),
                    new Vector2(cx - s * 0.8f, cy - s * 0.25f));
                break;
            case Icon.Close:
                Stroke(p, size * 0.2f, c, new Vector2(cx - s * 0.55f, cy - s * 0.55f), new Vector2(cx + s * 0.55f, cy + s * 0.55f));
                Stroke(p, size * 0.2f, c, new Vector2(cx - s * 0.55f, cy + s * 0.55f), new Vector2(cx + s * 0.55f, cy - s * 0.55f));
                break;
            case Icon.Shield:
                p.Polygon(c, Ink, edge,
                    new Vector2(cx, cy + s * 0.9f), new Vector2(cx + s * 0.75f, cy + s * 0.6f), new Vector2(cx + s * 0.7f, cy - s * 0.1f),
                    new Vector2(cx, cy - s * 0.9f), new Vector2(cx - s * 0.7f, cy - s * 0.1f), new Vector2(cx - s * 0.75f, cy + s * 0.6f));
                p.Path(size * 0.11f, Palette.LeafDark, new Vector2(cx - s * 0.35f, cy), new Vector2(cx - s * 0.08f, cy - s * 0.3f), new Vector2(cx + s * 0.4f, cy + s * 0.35f));
                break;
            case Icon.Globe:
                p.Circle(cx, cy, s * 0.85f, c, Ink, edge);
                // This ellipse is filled, so the grid lines must come after it or its middle would
                // hide them.
                p.Ellipse(cx, cy, s * 0.38f, s * 0.85f, c, Palette.Sky.Darker(0.3f), edge);
                p.Line(new Vector2(cx - s * 0.85f, cy), new Vector2(cx + s * 0.85f, cy), edge, Palette.Sky.Darker(0.3f));
                // At a height of 0.42s the circle is about 0.74s wide to each side, so 0.72s ends
                // the line just inside the rim.
                p.Line(new Vector2(cx - s * 0.72f, cy + s * 0.42f), new Vector2(cx + s * 0.72f, cy + s * 0.42f), edge, Palette.Sky.Darker(0.3f));
                p.Line(new Vector2(cx - s * 0.72f, cy - s * 0.42f), new Vector2(cx + s * 0.72f, cy - s * 0.42f), edge, Palette.Sky.Darker(0.3f));
                p.Line(new Vector2(cx, cy - s * 0.85f), new Vector2(cx, cy + s * 0.85f), edge, Palette.Sky.Darker(0.3f));
                break;
            case Icon.Exit:
                p.RoundedRect(cx - s * 0.2f, cy, s * 0.9f, s * 1.5f, s * 0.1f, c, Ink, edge);
                p.Circle(cx + s * 0.05f, cy - s * 0.05f, s * 0.09f, Ink);
                // Starts at 0.3s, just clear of the door, whose right side is at 0.25s.
                p.Polygon(Palette.Sunflower, Ink, edge,
                    new Vector2(cx + s * 0.3f, cy + s * 0.12f), new Vector2(cx + s * 0.55f, cy + s * 0.12f), new Vector2(cx + s * 0.55f, cy + s * 0.35f),
                    new Vector2(cx + s * 0.92f, cy), new Vector2(cx + s * 0.55f, cy - s * 0.35f), new Vector2(cx + s * 0.55f, cy - s * 0.12f),
                    new Vector2(cx + s * 0.3f, cy - s * 0.12f));
                break;
            case Icon.Tick:
                Stroke(p, size * 0.2f, c, new Vector2(cx - s * 0.6f, cy), new Vector2(cx - s * 0.15f, cy - s * 0.45f), new Vector2(cx + s * 0.65f, cy + s * 0.5f));
                break;
            case Icon.Later:
                p.Circle(cx, cy, s * 0.8f, c, Ink, edge);
                // One bent path makes both hands: up to twelve, and right and down to about four.
                p.Path(size * 0.1f, Ink, new Vector2(cx, cy + s * 0.5f), new Vector2(cx, cy), new Vector2(cx + s * 0.35f, cy - s * 0.2f));
                break;
            case Icon.SoundOn:
                // The speaker reaches 0.55s left of the point given but 0.28s right, and moving it
                // left leaves room for the waves.
                Speaker(p, cx - s * 0.25f, cy, s, c, edge);
                Stroke(p, size * 0.08f, c, Shapes.Arc(cx + s * 0.05f, cy, s * 0.38f, -48, 48, 10));
                Stroke(p, size * 0.08f, c, Shapes.Arc(cx + s * 0.05f, cy, s * 0.7f, -50, 50, 14));
                break;
            case Icon.SoundOff:
                Speaker(p, cx - s * 0.3f, cy, s, c, edge);
                Stroke(p, size * 0.1f, Palette.Coral, new Vector2(cx + s * 0.3f, cy - s * 0.32f), new Vector2(cx + s * 0.9f, cy + s * 0.32f));
                Stroke(p, size * 0.1f, Palette.Coral, new Vector2(cx + s * 0.3f, cy + s * 0.32f), new Vector2(cx + s * 0.9f, cy - s * 0.32f));
                break;
            case Icon.Lock:
                // The shackle comes first so that the body, whose top is at 0.2s, covers its ends
                // at 0.12s.
                Stroke(p, size * 0.12f, c, Shapes.Arc(cx, cy + s * 0.12f, s * 0.42f, 0, 180, 14));
                p.RoundedRect(cx, cy - s * 0.3f, s * 1.3f, s * 1.0f, s * 0.16f, Palette.Sunflower, Ink, edge);
                p.Circle(cx, cy - s * 0.22f, s * 0.13f, Ink);
                p.Rect(cx, cy - s * 0.42f, s * 0.1f, s * 0.26f, Ink);
                break;
        }
        return p;
    }

    // A loudspeaker facing right: the box at the back and the cone, one outlined shape, centred on (cx, cy).
    private static void Speaker(Picture p, float cx, float cy, float s, Color c, float edge) =>
        p.Polygon(c, Ink, edge,
            new Vector2(cx - s * 0.55f, cy + s * 0.26f), new Vector2(cx - s * 0.18f, cy + s * 0.26f), new Vector2(cx + s * 0.28f, cy + s * 0.68f),
            new Vector2(cx + s * 0.28f, cy - s * 0.68f), new Vector2(cx - s * 0.18f, cy - s * 0.26f), new Vector2(cx - s * 0.55f, cy - s * 0.26f));

    /// <summary>A white stroke with a dark edge: the dark path first, a thinner white one on top.</summary>
    public static void Stroke(Picture p, float width, Color colour, params Vector2[] points)
    {
        // Half as wide again leaves a rim of a quarter of the width on each side: a stroke of 20
        // gets a dark path of 30 and a rim of 5.
        p.Path(width + width * 0.5f, Ink, points);
        p.Path(width, colour, points);
    }
}
