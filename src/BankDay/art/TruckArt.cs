using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>The money truck seen from above, nose up, in world units: a blue cab with a big windscreen and a strongbox behind with a coin on its roof.</summary>
public static class TruckArt
{
    public const float Length = 1.9f;
    public const float Width = 1.1f;

    private static readonly Color Body = Palette.Sky.Darker(0.05f);
    private static readonly Color BodyDark = Palette.Sky.Darker(0.25f);
    private static readonly Color Glass = Palette.SkyLight.Lighter(0.3f);

    public static Picture Truck()
    {
        var p = new Picture("truck from above");
        // Tyres peeking out at the sides.
        foreach (var y in new[] { 0.48f, -0.55f })
        foreach (var x in new[] { -Width / 2, Width / 2 })
            p.RoundedRect(x, y, 0.2f, 0.38f, 0.07f, Palette.Outline);
        // Strongbox at the back.
        p.RoundedRect(0, -0.3f, Width, 1.25f, 0.16f, Paint.Horizontal(BodyDark, Body, -Width / 2, 0.2f), Palette.Outline, 0.05f);
        p.RoundedRect(0, -0.3f, Width - 0.28f, 1.0f, 0.1f, Body.Lighter(0.15f));
        p.Circle(0, -0.3f, 0.27f, Palette.Sunflower, Palette.Outline, 0.04f);
        p.Text("$", 0, -0.31f, 0.3f, Palette.Orange.Darker(0.2f));
        // Back doors' seam and handles.
        p.Line(new Vector2(0, -0.9f), new Vector2(0, -0.72f), 0.04f, Palette.Outline.WithAlpha(0.6f));
        // Cab at the front, with a stripe, the windscreen, mirrors and headlights.
        p.RoundedRect(0, 0.55f, Width - 0.04f, 0.8f, 0.26f, Body, Palette.Outline, 0.05f);
        p.Rect(0, 0.2f, Width - 0.06f, 0.12f, Palette.Sunflower);
        p.Polygon(Glass, Palette.Outline, 0.04f, new Vector2(-0.4f, 0.64f), new Vector2(0.4f, 0.64f), new Vector2(0.33f, 0.84f), new Vector2(-0.33f, 0.84f));
        p.Line(new Vector2(-0.22f, 0.78f), new Vector2(-0.1f, 0.68f), 0.04f, Color.White.WithAlpha(0.8f));
        p.RoundedRect(-Width / 2 - 0.08f, 0.62f, 0.16f, 0.1f, 0.04f, Body, Palette.Outline, 0.03f);
        p.RoundedRect(Width / 2 + 0.08f, 0.62f, 0.16f, 0.1f, 0.04f, Body, Palette.Outline, 0.03f);
        p.Circle(-0.33f, 0.92f, 0.07f, Palette.Sunflower.Lighter(0.5f), Palette.Outline, 0.025f);
        p.Circle(0.33f, 0.92f, 0.07f, Palette.Sunflower.Lighter(0.5f), Palette.Outline, 0.025f);
        // A light bar on the roof.
        p.RoundedRect(0, 0.42f, 0.5f, 0.1f, 0.05f, Palette.Coral, Palette.Outline, 0.025f);
        return p;
    }

    /// <summary>The truck's soft shadow on the road.</summary>
    public static Picture Shadow() =>
        new Picture("truck shadow").RoundedRect(0, 0, Width + 0.1f, Length, 0.3f, Palette.Shadow);
}
