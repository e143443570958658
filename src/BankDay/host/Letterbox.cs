using System.Numerics;
using BankDay.Platform;

namespace BankDay.Host;

/// <summary>
/// Where the 1360 x 768 virtual screen sits in the window: scaled to fit, centred, with bars on the
/// sides or above and below.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(1e-3f, MathF.Min(windowWidth / Camera.ScreenWidth, windowHeight / Camera.ScreenHeight));
        var offset = new Vector2((windowWidth - Camera.ScreenWidth * scale) / 2, (windowHeight - Camera.ScreenHeight * scale) / 2);
        return new Letterbox(scale, offset);
    }

    /// <summary>A window pixel as a virtual screen pixel (float maths; the mouse offset API only takes integers).</summary>
    public Vector2 ToVirtual(Vector2 window) => (window - Offset) / Scale;
}
