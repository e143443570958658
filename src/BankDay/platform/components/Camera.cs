using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// An orthographic camera over the 1360 x 768 virtual screen. <see cref="OrthographicSize"/> is half
/// the view height in world units; at 3.84 one world unit is 100 virtual pixels. Screen y points
/// down from the top-left corner; world y points up.
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1360f;
    public const float ScreenHeight = 768f;

    public float OrthographicSize { get; set; } = 3.84f;
    public float Aspect { get; set; } = ScreenWidth / ScreenHeight;

    public Vector2 ViewSize => new(OrthographicSize * 2 * Aspect, OrthographicSize * 2);

    /// <summary>World point under a virtual-screen pixel, in the camera's plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var view = ViewSize;
        var c = Owner.Position;
        return new Vector3(
            c.X + (screen.X / ScreenWidth - 0.5f) * view.X,
            c.Y + (0.5f - screen.Y / ScreenHeight) * view.Y,
            0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var view = ViewSize;
        var c = Owner.Position;
        return new Vector2(
            ((world.X - c.X) / view.X + 0.5f) * ScreenWidth,
            (0.5f - (world.Y - c.Y) / view.Y) * ScreenHeight);
    }

    /// <summary>Virtual pixels per world unit along y.</summary>
    public float PixelsPerUnit => ScreenHeight / (OrthographicSize * 2);
}
