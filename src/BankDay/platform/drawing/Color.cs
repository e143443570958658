/*
 * Models a colour as an immutable value whose operations return new colours. Nothing clamps, so a
 * Lerp with t outside 0 to 1 can leave the channel range.
 */
namespace BankDay.Platform;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Red sits in the high byte: 0xFF9F43 gives 255, 159 and 67, each over 255.
    /// </summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Mixes towards <paramref name="other"/> by t (0 keeps this colour).</summary>
    public Color Lerp(Color other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    /// <summary>
    /// The target borrows this colour's alpha, so only R, G and B move.
    /// </summary>
    public Color Lighter(float t) => Lerp(White with { A = A }, t);
    public Color Darker(float t) => Lerp(Black with { A = A }, t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
