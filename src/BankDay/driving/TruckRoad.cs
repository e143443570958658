using System.Numerics;

namespace BankDay.Driving;

/// <summary>
/// The road the money truck drives, from the garage at the bottom of the world up to the bank at the
/// top: a smooth line through a few bends (world units), sampled into short straight pieces. The scene
/// draws it and sets the scenery clear of it; the autoplay steers along it.
/// </summary>
public static class TruckRoad
{
    /// <summary>Asphalt from kerb to kerb.</summary>
    public const float Width = 2.5f;

    // Where the road's middle passes, bottom to top; the line runs smoothly through every point.
    private static readonly Vector2[] Through =
    {
        new(0, -5.5f), new(0, -1.5f), new(-1.6f, 2.2f), new(-3.6f, 5.2f), new(-2.4f, 8.4f), new(1.8f, 10.6f),
        new(3.7f, 13.6f), new(2.4f, 15.8f), new(-1.6f, 17.6f), new(-2.6f, 19.8f), new(-2.6f, 23f), new(-2.6f, 27.5f),
    };

    private const int PiecesPerBend = 12;

    /// <summary>The middle of the road, bottom to top, every few tenths of a unit.</summary>
    public static readonly Vector2[] Centre = Sample();

    /// <summary>Distance from the point to the road's middle line.</summary>
    public static float DistanceFromMiddle(Vector2 p) => Vector2.Distance(p, Nearest(p, out _));

    /// <summary>The point of the middle line nearest to <paramref name="p"/>, and the index of the piece it lies on.</summary>
    public static Vector2 Nearest(Vector2 p, out int piece)
    {
        var best = Centre[0];
        var bestD = float.MaxValue;
        piece = 0;
        for (var i = 0; i + 1 < Centre.Length; i++)
        {
            var q = OnPiece(p, Centre[i], Centre[i + 1]);
            var d = Vector2.DistanceSquared(p, q);
            if (d >= bestD) continue;
            bestD = d;
            best = q;
            piece = i;
        }
        return best;
    }

    /// <summary>The point of the middle line <paramref name="ahead"/> units further up the road than the point nearest to <paramref name="p"/>.</summary>
    public static Vector2 Ahead(Vector2 p, float ahead)
    {
        var at = Nearest(p, out var piece);
        for (var i = piece + 1; i < Centre.Length; i++)
        {
            var step = Vector2.Distance(at, Centre[i]);
            if (step >= ahead) return at + (Centre[i] - at) * (ahead / step);
            ahead -= step;
            at = Centre[i];
        }
        return Centre[^1];
    }

    private static Vector2 OnPiece(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return a + ab * t;
    }

    // Catmull-Rom through the points: the road bends smoothly and passes exactly through each.
    private static Vector2[] Sample()
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 1 < Through.Length; i++)
        {
            var p0 = Through[Math.Max(0, i - 1)];
            var p1 = Through[i];
            var p2 = Through[i + 1];
            var p3 = Through[Math.Min(Through.Length - 1, i + 2)];
            for (var k = 0; k < PiecesPerBend; k++)
            {
                var t = k / (float)PiecesPerBend;
                var t2 = t * t;
                var t3 = t2 * t;
                points.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3));
            }
        }
        points.Add(Through[^1]);
        return points.ToArray();
    }
}
