using System.Numerics;
using BankDay.Platform;

namespace BankDay.Art;

/// <summary>Popup cards and the backdrops behind them, in screen pixels.</summary>
public static class PopupArt
{
    /// <summary>A cream card with a dark rim, a soft shadow and a coloured header band.</summary>
    public static Picture Card(float width, float height, Color header, float headerHeight = 90)
    {
        var p = new Picture($"card {width}x{height}");
        p.RoundedRect(8, -12, width, height, 40, Palette.Shadow);
        p.RoundedRect(0, 0, width, height, 40, Palette.Cream, Palette.Outline, 6);
        var top = height / 2 - 6;
        p.RoundedRect(0, top - headerHeight / 2, width - 12, headerHeight, 34, Paint.Vertical(header.Lighter(0.2f), header, top, top - headerHeight));
        p.Rect(0, top - headerHeight + 16, width - 12, 32, header);
        p.Rect(0, top - headerHeight, width - 12, 5, header.Darker(0.25f));
        return p;
    }

    /// <summary>A plain full-screen rectangle for dimming; its colour is set by the image that shows it.</summary>
    public static Picture Dimmer(Color colour) =>
        new Picture("dimmer").Rect(0, 0, Camera.ScreenWidth, Camera.ScreenHeight, colour);

    /// <summary>A small round-cornered tag behind a caption.</summary>
    public static Picture Tag(float width, float height, Color colour) =>
        new Picture("tag").RoundedRect(0, 0, width, height, height / 2, colour, Palette.Outline, 4);

    public static Vector2 ScreenSize => new(Camera.ScreenWidth, Camera.ScreenHeight);
}
