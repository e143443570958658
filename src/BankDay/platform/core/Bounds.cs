using System.Numerics;

namespace BankDay.Platform;

/// <summary>An axis-aligned box in the plane z = 0 (world units, y up). Edges count as inside.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>Boxes that only touch intersect.</summary>
    public bool Intersects(Bounds o) => Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;

    public Bounds Encapsulate(Bounds o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    /// <summary>The box around the four corners of this box after the transform.</summary>
    public Bounds Transform(in Matrix4x4 m)
    {
        var a = Vector2.Transform(Min, m);
        var b = Vector2.Transform(new Vector2(Max.X, Min.Y), m);
        var c = Vector2.Transform(Max, m);
        var d = Vector2.Transform(new Vector2(Min.X, Max.Y), m);
        return new Bounds(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
