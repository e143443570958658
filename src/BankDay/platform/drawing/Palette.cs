/*
 * Holds the shared named colours, built once when the type initializes. Those made through
 * Color.FromHex take its default alpha and are opaque. Because Color is an immutable value,
 * callers can derive variants with WithAlpha, Lighter or Darker without altering the palette.
 */
namespace BankDay.Platform;

/// <summary>The game's warm, friendly colours.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.FromHex(0x7EC8F2);
    public static readonly Color SkyLight = Color.FromHex(0xCDEBFB);
    public static readonly Color Sunflower = Color.FromHex(0xFFC93C);
    public static readonly Color Leaf = Color.FromHex(0x6CC551);
    public static readonly Color LeafDark = Color.FromHex(0x3E9A3A);
    public static readonly Color Coral = Color.FromHex(0xFF7B6B);
    public static readonly Color Navy = Color.FromHex(0x1F2A5A);
    public static readonly Color Cream = Color.FromHex(0xFFF6E0);
    public static readonly Color Peach = Color.FromHex(0xFFD7B5);
    public static readonly Color Lilac = Color.FromHex(0xB79CED);
    public static readonly Color Mint = Color.FromHex(0x9BE3C8);
    public static readonly Color Orange = Color.FromHex(0xFF9F43);
    public static readonly Color Brown = Color.FromHex(0x9A5B34);
    public static readonly Color BrownDark = Color.FromHex(0x6B3B20);
    public static readonly Color Grey = Color.FromHex(0xA9B4C2);
    public static readonly Color Outline = Color.FromHex(0x2B2340);
    /// <summary>
    /// The one translucent entry: with ordinary alpha blending, three quarters of what lies behind
    /// still shows through.
    /// </summary>
    public static readonly Color Shadow = new(0.1f, 0.08f, 0.2f, 0.25f);
}
