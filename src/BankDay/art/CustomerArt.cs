/*
 * Builds the pictures of a bank customer in separate pieces, with the colours and features of
 * every person taken from a CustomerLook record. Head, Body, Arm and Leg each return a new Picture
 * whose origin is the joint it turns about, so they can be called in any order and share only the
 * size constants and ink colour. Head goes through BackHair, the skull, HairOnTop and Face, in
 * that order. Order matters inside each method, because later shapes cover earlier ones.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

public enum HairStyle { Bun, Short, Ponytail, Curly }
/// <summary>
/// A customer has one extra at a time. HairOnTop draws Cap and Bow, which also show from behind,
/// while Face draws Glasses and Moustache.
/// </summary>
public enum Extra { None, Glasses, Moustache, Cap, Bow }
public enum FigureView { Front, Side, Back }

/// <summary>What makes one customer look like themselves; names are what they write on the forms.</summary>
public sealed record CustomerLook(
    string FirstName, string LastName, Color Skin, Color Hair, HairStyle HairStyle, Color Top, Color Bottom, Color Shoes,
    Extra Extra, bool Skirt = false);

/// <summary>
/// The parts of a round-headed customer, each drawn about its pivot so it can swing: the torso
/// stands on its hip (0, 0), a head sits on its neck, an arm hangs from its shoulder and a leg from
/// its hip. View units: at scale 1 a customer is about 5.1 tall, feet at y = -1.
/// Side views look to the right.
/// </summary>
public static class CustomerArt
{
    public const float HeadRadius = 0.95f;
    public const float ArmLength = 1.3f;
    /// <summary>
    /// Tied to HipY: 0.9 - 1.9 gives the feet height of -1, so changing one alone lifts the
    /// customer off the floor or sinks them.
    /// </summary>
    public const float LegLength = 1.9f;
    /// <summary>Where the parts hang, in view units.</summary>
    public const float HipY = 0.9f;
    /// <summary>
    /// Counted from the same zero as HipY, not from the hip. The torso's top lies at 0.9 + 0.78 +
    /// 0.8 = 2.48, so shoulder and neck fall just inside it and the joints stay covered.
    /// </summary>
    public const float ShoulderY = 2.25f;
    public const float NeckY = 2.3f;
    private const float Edge = 0.06f;
    private static readonly Color Ink = Palette.Outline;

    public static Picture Head(CustomerLook look, FigureView view)
    {
        var p = new Picture($"{look.FirstName} head {view}");
        // Equal to HeadRadius, which puts the lowest point of the skull at y = 0, on the neck
        // pivot. Change both together.
        var cy = 0.95f;
        var r = HeadRadius;
        // Goes first so that the skull hides the inner part of the bun, tail or curls.
        BackHair(p, look, view, cy);
        // From behind the skull itself takes the hair colour, and the early return leaves out the
        // face. HairOnTop then adds only a cap or bow, as its hair shapes are for the front and
        // side.
        if (view == FigureView.Back)
        {
            p.Circle(0, cy, r, look.Hair, Ink, Edge);
            p.Ellipse(-0.25f, cy + 0.45f, 0.3f, 0.14f, Color.White.WithAlpha(0.25f), angle: 25);
            HairOnTop(p, look, view, cy);
            return p;
        }
        // The nose goes under the skull: it reaches x = 0.98 against the skull's 0.95, so just its
        // tip shows.
        if (view == FigureView.Side) p.Ellipse(0.78f, cy - 0.05f, 0.2f, 0.24f, look.Skin, Ink, Edge * 0.8f);
        p.Circle(0, cy, r, look.Skin, Ink, Edge);
        // The ear lies on the skull but under the hair that follows, which overlaps its back edge.
        if (view == FigureView.Side) p.Ellipse(-0.3f, cy, 0.16f, 0.22f, look.Skin.Darker(0.06f), Ink, Edge * 0.7f);
        HairOnTop(p, look, view, cy);
        Face(p, look, view, cy);
        return p;
    }

    private static void BackHair(Picture p, CustomerLook look, FigureView view, float cy)
    {
        var hair = look.Hair;
        // Short has no case, since it needs nothing behind the head.
        switch (look.HairStyle)
        {
            case HairStyle.Bun:
                p.Circle(view == FigureView.Side ? -0.55f : 0, cy + 0.95f, 0.42f, hair, Ink, Edge);
                break;
            case HairStyle.Ponytail:
                var x = view == FigureView.Side ? -0.85f : view == FigureView.Back ? 0 : 0.85f;
                p.Ellipse(x, cy - 0.25f, 0.3f, 0.7f, hair, Ink, Edge, angle: view == FigureView.Side ? -25 : 10);
                break;
            case HairStyle.Curly:
                for (var i = 0; i < 7; i++)
                {
                    // Seven curls spaced 27 degrees apart, from 9 degrees at the right over the
                    // crown (i = 3 gives 90) to 171 at the left.
                    var a = MathF.PI * (0.05f + i * 0.15f);
                    p.Circle(MathF.Cos(a) * 0.95f, cy + MathF.Sin(a) * 0.95f, 0.32f, hair, Ink, Edge);
                }
                break;
        }
    }

    private static void HairOnTop(Picture p, CustomerLook look, FigureView view, float cy)
    {
        var hair = look.Hair;
        var r = HeadRadius;
        var shine = hair.Lighter(0.25f);
        if (view == FigureView.Front)
        {
            // The arc runs from right to left over the top, and the three extra points lead back
            // left to right as the fringe. Their order keeps the outline from crossing itself. The
            // extra 0.03 of radius covers the skull's edge.
            p.Polygon(hair, Ink, Edge, Shapes.Arc(0, cy, r + 0.03f, 8, 172, 20).Concat(new[] { new Vector2(-0.5f, cy + 0.42f), new Vector2(0.1f, cy + 0.55f), new Vector2(0.65f, cy + 0.4f) }).ToArray());
            p.Ellipse(-0.35f, cy + 0.72f, 0.22f, 0.08f, shine, angle: 20);
        }
        else if (view == FigureView.Side)
        {
            // Runs from above the forehead at 40 degrees, over the crown and down the nape to 235,
            // because the face looks right.
            p.Polygon(hair, Ink, Edge, Shapes.Arc(0, cy, r + 0.03f, 40, 235, 20).Concat(new[] { new Vector2(-0.35f, cy + 0.15f), new Vector2(0.25f, cy + 0.55f) }).ToArray());
            p.Ellipse(-0.2f, cy + 0.72f, 0.22f, 0.08f, shine, angle: 10);
        }
        switch (look.Extra)
        {
            case Extra.Cap:
                var capX = view == FigureView.Side ? 0.35f : 0;
                // The arc has no closing points, so the polygon's straight last side forms the
                // cap's lower rim.
                p.Polygon(look.Top.Darker(0.1f), Ink, Edge, Shapes.Arc(0, cy + 0.25f, r * 0.98f, 10, 170, 18));
                if (view != FigureView.Back)
                    p.RoundedRect(capX + (view == FigureView.Side ? 0.55f : 0), cy + 0.3f, view == FigureView.Side ? 0.9f : 1.5f, 0.2f, 0.1f, look.Top.Darker(0.25f), Ink, Edge);
                p.Circle(0, cy + 0.25f + r * 0.98f, 0.12f, Palette.Cream, Ink, Edge * 0.7f);
                break;
            case Extra.Bow:
                var bx = view == FigureView.Side ? -0.4f : view == FigureView.Back ? 0 : 0.55f;
                p.Polygon(Palette.Coral, Ink, Edge, new Vector2(bx, cy + 0.85f), new Vector2(bx - 0.38f, cy + 1.08f), new Vector2(bx - 0.38f, cy + 0.62f));
                p.Polygon(Palette.Coral, Ink, Edge, new Vector2(bx, cy + 0.85f), new Vector2(bx + 0.38f, cy + 1.08f), new Vector2(bx + 0.38f, cy + 0.62f));
                p.Circle(bx, cy + 0.85f, 0.1f, Palette.Coral.Darker(0.15f), Ink, Edge * 0.7f);
                break;
        }
    }

    // Eyes are drawn open and bright; a smile and rosy cheeks make every customer friendly.
    private static void Face(Picture p, CustomerLook look, FigureView view, float cy)
    {
        var blush = Palette.Coral.WithAlpha(0.45f);
        // Head never asks for a face from behind, so whatever is not Front is drawn as the
        // right-facing profile.
        if (view == FigureView.Front)
        {
            foreach (var x in new[] { -0.34f, 0.34f })
            {
                p.Ellipse(x, cy, 0.13f, 0.17f, Palette.Navy);
                p.Circle(x + 0.04f, cy + 0.06f, 0.05f, Color.White);
                p.Circle(x * 1.45f, cy - 0.28f, 0.14f, blush);
            }
            // The ends of the mouth sit 0.12 above its middle, which makes the smile.
            p.Path(0.07f, Ink, new Vector2(-0.24f, cy - 0.32f), new Vector2(-0.1f, cy - 0.44f), new Vector2(0.1f, cy - 0.44f), new Vector2(0.24f, cy - 0.32f));
            if (look.Extra == Extra.Glasses)
            {
                // A full circle drawn as a path leaves the lens open, so the eye beneath stays
                // visible.
                p.Path(0.05f, Ink, Shapes.Arc(-0.34f, cy, 0.26f, 0, 360, 28));
                p.Path(0.05f, Ink, Shapes.Arc(0.34f, cy, 0.26f, 0, 360, 28));
                p.Line(new Vector2(-0.1f, cy + 0.04f), new Vector2(0.1f, cy + 0.04f), 0.06f, Ink);
            }
            if (look.Extra == Extra.Moustache)
            {
                p.Ellipse(-0.17f, cy - 0.22f, 0.2f, 0.1f, look.Hair, Ink, 0.04f, angle: 12);
                p.Ellipse(0.17f, cy - 0.22f, 0.2f, 0.1f, look.Hair, Ink, 0.04f, angle: -12);
            }
            return;
        }
        p.Ellipse(0.45f, cy + 0.02f, 0.09f, 0.13f, Palette.Navy);
        p.Circle(0.47f, cy + 0.07f, 0.04f, Color.White);
        p.Circle(0.4f, cy - 0.3f, 0.14f, blush);
        p.Path(0.07f, Ink, new Vector2(0.55f, cy - 0.36f), new Vector2(0.7f, cy - 0.42f), new Vector2(0.82f, cy - 0.32f));
        if (look.Extra == Extra.Glasses)
        {
            p.Path(0.045f, Ink, Shapes.Arc(0.47f, cy, 0.26f, 0, 360, 28));
            // The temple runs from the lens's rear edge back to x = -0.3, the centre of the ear.
            p.Line(new Vector2(0.2f, cy + 0.05f), new Vector2(-0.3f, cy + 0.1f), 0.045f, Ink);
        }
        if (look.Extra == Extra.Moustache) p.Ellipse(0.72f, cy - 0.22f, 0.18f, 0.09f, look.Hair, Ink, 0.04f, angle: -10);
    }

    /// <summary>The torso on its hip: shirt or dress, with buttons or a collar so front and back differ.</summary>
    public static Picture Body(CustomerLook look, FigureView view)
    {
        var p = new Picture($"{look.FirstName} body {view}");
        var w = view == FigureView.Side ? 1.05f : 1.5f;
        var top = look.Top;
        var paint = Paint.Vertical(top.Lighter(0.18f), top, 1.5f, 0);
        // Skirt or hips come before the torso, whose lower end reaches y = -0.02 and hides their
        // top edge.
        if (look.Skirt)
            p.Polygon(look.Bottom, Ink, Edge, new Vector2(-w * 0.45f, 0.55f), new Vector2(w * 0.45f, 0.55f), new Vector2(w * 0.62f, -0.35f), new Vector2(-w * 0.62f, -0.35f));
        else
            p.RoundedRect(0, 0.05f, w * 0.86f, 0.5f, 0.2f, look.Bottom, Ink, Edge);
        p.RoundedRect(0, 0.78f, w, 1.6f, w * 0.42f, paint, Ink, Edge);
        if (view == FigureView.Front)
        {
            p.Polygon(Color.White, Ink, Edge * 0.7f, new Vector2(-0.3f, 1.55f), new Vector2(0, 1.25f), new Vector2(0.3f, 1.55f));
            // Buttons at 1.05, 0.75 and 0.45; the last just clears the belt, whose top is at 0.38.
            for (var i = 0; i < 3; i++) p.Circle(0, 1.05f - i * 0.3f, 0.055f, top.Darker(0.35f));
            p.RoundedRect(0, 0.32f, w * 0.9f, 0.12f, 0.05f, top.Darker(0.2f));
        }
        else if (view == FigureView.Side)
        {
            p.Ellipse(0.3f, 0.7f, 0.16f, 0.18f, top.Darker(0.15f), Ink, Edge * 0.6f);
            p.RoundedRect(0, 0.32f, w * 0.9f, 0.12f, 0.05f, top.Darker(0.2f));
        }
        else p.Line(new Vector2(0, 1.45f), new Vector2(0, 0.4f), 0.04f, top.Darker(0.2f));
        return p;
    }

    /// <summary>An arm hanging from its shoulder at (0, 0), the hand at its end; the far arm of a side view is a little darker.</summary>
    public static Picture Arm(CustomerLook look, bool far)
    {
        var p = new Picture($"{look.FirstName} arm{(far ? " far" : "")}");
        var sleeve = far ? look.Top.Darker(0.15f) : look.Top;
        var skin = far ? look.Skin.Darker(0.08f) : look.Skin;
        // The sleeve spans y = 0.1 to -1.2. The bit above the pivot keeps the shoulder covered as
        // the arm swings.
        p.RoundedRect(0, -ArmLength / 2 + 0.1f, 0.36f, ArmLength, 0.18f, sleeve, Ink, Edge);
        p.Circle(0, -ArmLength + 0.05f, 0.22f, skin, Ink, Edge);
        return p;
    }

    /// <summary>A leg from its hip at (0, 0) down to the shoe.</summary>
    public static Picture Leg(CustomerLook look, bool far, FigureView view)
    {
        var p = new Picture($"{look.FirstName} leg{(far ? " far" : "")} {view}");
        // With a skirt the legs are bare, so they take the skin colour and a thinner width.
        var trousers = look.Skirt ? look.Skin : look.Bottom;
        if (far) trousers = trousers.Darker(0.1f);
        var width = look.Skirt ? 0.3f : 0.42f;
        p.RoundedRect(0, -LegLength / 2 + 0.1f, width, LegLength - 0.1f, width / 2, trousers, Ink, Edge);
        var shoe = far ? look.Shoes.Darker(0.1f) : look.Shoes;
        var toe = view == FigureView.Side ? 0.2f : 0;
        // The shoe's top at -1.7 overlaps the leg's end at -1.75, leaving no gap. From the side it
        // is longer and moved 0.2 forward, so the toe points right.
        p.RoundedRect(toe, -LegLength + 0.05f, view == FigureView.Side ? 0.75f : 0.55f, 0.3f, 0.15f, shoe, Ink, Edge);
        p.Ellipse(toe - 0.08f, -LegLength + 0.12f, 0.14f, 0.05f, Color.White.WithAlpha(0.4f));
        return p;
    }

    /// <summary>The soft shadow a customer stands on.</summary>
    public static Picture FloorShadow() => new Picture("customer shadow").Ellipse(0, 0, 1.1f, 0.22f, Palette.Shadow);
}
