using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>
/// Round, friendly figures drawn without their eyes: eyes and eyelids are separate pictures so the
/// lids can blink. Units are whatever holds them; a figure is about 2 units tall at scale 1.
/// </summary>
public static class CharacterArt
{
    public static readonly Color Skin = Palette.Peach;

    /// <summary>A bank clerk: a round head on a round navy suit with a yellow tie.</summary>
    public static Picture Clerk(Color suit)
    {
        var p = new Picture("clerk");
        p.Ellipse(0, -1.0f, 0.75f, 0.14f, Palette.Shadow);
        p.RoundedRect(-0.25f, -0.85f, 0.24f, 0.35f, 0.1f, Palette.Navy, Palette.Outline, 0.04f);
        p.RoundedRect(0.25f, -0.85f, 0.24f, 0.35f, 0.1f, Palette.Navy, Palette.Outline, 0.04f);
        p.Ellipse(0, -0.25f, 0.62f, 0.62f, Paint.Vertical(suit.Lighter(0.15f), suit, 0.3f, -0.8f), Palette.Outline, 0.05f);
        p.Polygon(Color.White, Palette.Outline, 0.03f, new Vector2(-0.2f, 0.3f), new Vector2(0, 0.05f), new Vector2(0.2f, 0.3f));
        p.Polygon(Palette.Sunflower, Palette.Outline, 0.03f, new Vector2(-0.06f, 0.2f), new Vector2(0.06f, 0.2f), new Vector2(0.09f, -0.35f), new Vector2(0, -0.45f), new Vector2(-0.09f, -0.35f));
        p.Ellipse(-0.62f, -0.3f, 0.14f, 0.32f, suit, Palette.Outline, 0.04f, angle: -15);
        p.Ellipse(0.62f, -0.3f, 0.14f, 0.32f, suit, Palette.Outline, 0.04f, angle: 15);
        p.Circle(0, 0.75f, 0.55f, Skin, Palette.Outline, 0.05f);
        p.Ellipse(0, 1.17f, 0.5f, 0.2f, Palette.BrownDark);
        p.Circle(-0.33f, 0.6f, 0.09f, Palette.Coral.WithAlpha(0.5f));
        p.Circle(0.33f, 0.6f, 0.09f, Palette.Coral.WithAlpha(0.5f));
        p.Path(0.05f, Palette.Outline, new Vector2(-0.16f, 0.52f), new Vector2(-0.06f, 0.45f), new Vector2(0.06f, 0.45f), new Vector2(0.16f, 0.52f));
        return p;
    }

    /// <summary>A smiling gold coin with little arms and feet.</summary>
    public static Picture Coin()
    {
        var p = new Picture("coin buddy");
        p.Ellipse(0, -0.95f, 0.6f, 0.12f, Palette.Shadow);
        p.RoundedRect(-0.22f, -0.8f, 0.2f, 0.3f, 0.1f, Palette.Orange, Palette.Outline, 0.04f);
        p.RoundedRect(0.22f, -0.8f, 0.2f, 0.3f, 0.1f, Palette.Orange, Palette.Outline, 0.04f);
        p.Ellipse(-0.72f, -0.05f, 0.12f, 0.26f, Palette.Sunflower, Palette.Outline, 0.04f, angle: 30);
        p.Ellipse(0.72f, 0.1f, 0.12f, 0.26f, Palette.Sunflower, Palette.Outline, 0.04f, angle: -40);
        p.Circle(0, 0, 0.7f, Palette.Orange, Palette.Outline, 0.06f);
        p.Circle(0, 0.02f, 0.58f, Paint.Vertical(Palette.Sunflower.Lighter(0.3f), Palette.Sunflower, 0.6f, -0.6f));
        p.Ellipse(-0.25f, 0.38f, 0.18f, 0.08f, Color.White.WithAlpha(0.6f), angle: 25);
        p.Circle(-0.36f, -0.12f, 0.08f, Palette.Coral.WithAlpha(0.5f));
        p.Circle(0.36f, -0.12f, 0.08f, Palette.Coral.WithAlpha(0.5f));
        p.Path(0.05f, Palette.Outline, new Vector2(-0.18f, -0.18f), new Vector2(-0.07f, -0.28f), new Vector2(0.07f, -0.28f), new Vector2(0.18f, -0.18f));
        return p;
    }

    /// <summary>An open eye: white, a dark pupil and a shine.</summary>
    public static Picture Eye(float radius)
    {
        var p = new Picture("eye");
        p.Ellipse(0, 0, radius, radius * 1.2f, Color.White, Palette.Outline, radius * 0.18f);
        p.Circle(radius * 0.15f, -radius * 0.1f, radius * 0.55f, Palette.Navy);
        p.Circle(radius * 0.32f, radius * 0.15f, radius * 0.2f, Color.White);
        return p;
    }

    /// <summary>The lid that covers an <see cref="Eye"/> of the same radius when shut: skin with a lash line.</summary>
    public static Picture Eyelid(float radius, Color skin)
    {
        var p = new Picture("eyelid");
        p.Ellipse(0, 0, radius * 1.12f, radius * 1.32f, skin);
        p.Path(radius * 0.22f, Palette.Outline, new Vector2(-radius * 0.9f, 0), new Vector2(-radius * 0.4f, -radius * 0.35f), new Vector2(radius * 0.4f, -radius * 0.35f), new Vector2(radius * 0.9f, 0));
        return p;
    }
}
