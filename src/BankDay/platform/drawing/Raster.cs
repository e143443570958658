namespace BankDay.Platform;

/// <summary>
/// A rasterized picture: RGBA bytes, rows from the top, straight (not premultiplied) alpha.
/// <see cref="Region"/> is the part of the picture's plane the pixels cover, in picture units.
/// </summary>
public sealed class Raster
{
    public Raster(int width, int height, Bounds region)
    {
        Width = width;
        Height = height;
        Region = region;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public Bounds Region { get; }
    public byte[] Pixels { get; }

    public Color this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
        }
    }
}
