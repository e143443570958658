namespace BankDay.Platform;

/// <summary>
/// A rasterized picture: RGBA bytes, rows from the top, straight (not premultiplied) alpha.
/// <see cref="Region"/> is the part of the picture's plane the pixels cover, in picture units.
/// </summary>
public sealed class Raster
{
    private readonly Memory<byte> pixels;

    /// <summary>A raster in bytes of its own, or in <paramref name="storage"/> (zeroed, at least width x height x 4 bytes) kept by the caller.</summary>
    public Raster(int width, int height, Bounds region, Memory<byte> storage = default)
    {
        Width = width;
        Height = height;
        Region = region;
        var length = width * height * 4;
        if (storage.IsEmpty) pixels = new byte[length];
        else if (storage.Length < length) throw new ArgumentException($"{length} bytes needed, {storage.Length} given", nameof(storage));
        else pixels = storage[..length];
    }

    public int Width { get; }
    public int Height { get; }
    public Bounds Region { get; }
    public Span<byte> Pixels => pixels.Span;

    public Color this[int x, int y]
    {
        get
        {
            var p = Pixels;
            var i = (y * Width + x) * 4;
            return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
        }
    }
}
