using System.Numerics;

namespace BankDay.Desktop.Rendering;

/// <summary>A 2D affine map: a point (x, y) goes to Origin + x * X + y * Y.</summary>
public readonly record struct Affine2(Vector2 Origin, Vector2 X, Vector2 Y)
{
    public Vector2 Apply(Vector2 p) => Origin + p.X * X + p.Y * Y;

    public Vector2 Apply(float x, float y) => Origin + x * X + y * Y;

    /// <summary>Negative when the map mirrors.</summary>
    public float Determinant => X.X * Y.Y - X.Y * Y.X;

    /// <summary>This map after <paramref name="inner"/>: first inner, then this.</summary>
    public Affine2 After(in Affine2 inner) => new(Apply(inner.Origin), X * inner.X.X + Y * inner.X.Y, X * inner.Y.X + Y * inner.Y.Y);

    /// <summary>Maps the rectangle <paramref name="from"/> onto the rectangle <paramref name="to"/>, axis by axis.</summary>
    public static Affine2 Stretch(BankDay.Platform.Bounds from, BankDay.Platform.Bounds to)
    {
        var size = from.Size;
        var k = new Vector2(size.X == 0 ? 0 : to.Size.X / size.X, size.Y == 0 ? 0 : to.Size.Y / size.Y);
        return new Affine2(to.Center - from.Center * k, new Vector2(k.X, 0), new Vector2(0, k.Y));
    }

    /// <summary>Scales about <paramref name="center"/> after this map.</summary>
    public Affine2 ScaledAbout(Vector2 center, float k) => new(center + (Origin - center) * k, X * k, Y * k);
}
