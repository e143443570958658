using System.Numerics;
using System.Runtime.CompilerServices;

namespace BankDay.Platform;

/// <summary>
/// Signed distance from a point to a shape's edge, in the picture's units: negative inside,
/// positive outside. Exact for rounded rectangles, polygons and lines; a close approximation for
/// ellipses that are not circles (exact on the edge, which is what anti-aliasing needs).
/// </summary>
public static class ShapeDistance
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Of(Shape shape, Vector2 p) => shape.Kind switch
    {
        ShapeKind.RoundedRect => RoundedRect(Local(shape, p), shape.Size / 2, shape.Radius),
        ShapeKind.Ellipse => Ellipse(Local(shape, p), shape.Size / 2),
        ShapeKind.Polygon => Polygon(shape.Points, p, shape.FillRule),
        ShapeKind.Line => Polyline(shape.Points, p) - shape.Width / 2,
        _ => float.PositiveInfinity,
    };

    /// <summary>
    /// A distance that never overstates the true one: no further from the edge than the point really
    /// is, on the same side. Lets whole blocks of pixels be judged from one sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Bound(Shape shape, Vector2 p)
    {
        if (shape.Kind != ShapeKind.Ellipse || shape.Size.X == shape.Size.Y) return Of(shape, p);
        // The ellipse is the unit circle stretched by its radii, and stretching moves points apart
        // by at least the smaller radius: so that radius times the distance to the unit circle
        // (in the unstretched plane) never exceeds the true distance.
        var radii = shape.Size / 2;
        if (radii.X <= 0 || radii.Y <= 0) return float.PositiveInfinity;
        return MathF.Min(radii.X, radii.Y) * ((Local(shape, p) / radii).Length() - 1);
    }

    // The point in the shape's own frame: centred, and turned back by the shape's angle.
    private static Vector2 Local(Shape shape, Vector2 p)
    {
        var d = p - shape.Center;
        if (shape.Angle == 0) return d;
        var a = -shape.Angle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float RoundedRect(Vector2 p, Vector2 half, float radius)
    {
        var r = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ellipse(Vector2 p, Vector2 radii)
    {
        if (radii.X <= 0 || radii.Y <= 0) return float.PositiveInfinity;
        if (radii.X == radii.Y) return p.Length() - radii.X;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 == 0 ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2[] points, Vector2 p, FillRule rule)
    {
        if (points.Length < 3) return float.PositiveInfinity;
        var best = float.MaxValue;
        var winding = 0;
        var crossings = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            best = MathF.Min(best, SegmentDistance(p, a, b));
            if ((a.Y <= p.Y) != (b.Y <= p.Y))
            {
                var x = a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                if (p.X < x)
                {
                    crossings++;
                    winding += b.Y > a.Y ? 1 : -1;
                }
            }
        }
        var inside = rule == FillRule.EvenOdd ? (crossings & 1) == 1 : winding != 0;
        return inside ? -best : best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polyline(Vector2[] points, Vector2 p)
    {
        if (points.Length == 0) return float.PositiveInfinity;
        if (points.Length == 1) return Vector2.Distance(p, points[0]);
        var best = float.MaxValue;
        for (var i = 1; i < points.Length; i++) best = MathF.Min(best, SegmentDistance(p, points[i - 1], points[i]));
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
