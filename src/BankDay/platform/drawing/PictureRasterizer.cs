using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// Turns a picture into pixels on the CPU, once, for the renderer to upload as a texture. Each
/// shape's coverage comes from its signed distance; pixels near an edge are supersampled 3 x 3 for
/// smooth anti-aliasing. Shapes are composited back to front; an outline is the shape in the
/// outline colour with the fill inset by the outline width drawn over it. Text is not rasterized:
/// the renderer draws it live with the font.
/// </summary>
public static class PictureRasterizer
{
    /// <summary>Transparent pixels kept around the picture so its edges stay soft when drawn scaled.</summary>
    public const int Padding = 2;

    private const int Sub = 3;

    /// <summary>
    /// Rasterizes the picture's bounds (plus <see cref="Padding"/> pixels) at the given pixels per
    /// picture unit; a side longer than <paramref name="maxSide"/> pixels lowers the resolution to fit.
    /// </summary>
    public static Raster Rasterize(Picture picture, Vector2 pixelsPerUnit, int maxSide = 2048)
    {
        var bounds = picture.Bounds;
        var size = Vector2.Max(bounds.Size, new Vector2(1e-3f));
        var ppu = Vector2.Max(pixelsPerUnit, new Vector2(1e-3f));
        var fit = MathF.Min(1, MathF.Min((maxSide - 2 * Padding) / (size.X * ppu.X), (maxSide - 2 * Padding) / (size.Y * ppu.Y)));
        ppu *= fit;
        var w = Math.Max(1, (int)MathF.Ceiling(size.X * ppu.X)) + 2 * Padding;
        var h = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu.Y)) + 2 * Padding;
        var pad = new Vector2(Padding) / ppu;
        var region = new Bounds(bounds.Min - pad, bounds.Min - pad + new Vector2(w, h) / ppu);
        return Rasterize(picture, w, h, region);
    }

    /// <summary>Rasterizes <paramref name="region"/> of the picture's plane (picture units, y up) into width x height pixels.</summary>
    public static Raster Rasterize(Picture picture, int width, int height, Bounds region)
    {
        var raster = new Raster(width, height, region);
        var premultiplied = new Vector4[width * height];
        var unitsPerPixel = new Vector2(region.Size.X / width, region.Size.Y / height);
        var pixelsPerUnit = 1f / MathF.Sqrt(unitsPerPixel.X * unitsPerPixel.Y);
        foreach (var shape in picture.Shapes)
            if (shape.Kind != ShapeKind.Text) Draw(shape, premultiplied, width, height, region, unitsPerPixel, pixelsPerUnit);
        WriteStraight(premultiplied, raster);
        BleedIntoClear(raster);
        return raster;
    }

    private static void Draw(Shape shape, Vector4[] dst, int width, int height, Bounds region, Vector2 unitsPerPixel, float pixelsPerUnit)
    {
        var reach = shape.Bounds;
        var margin = 2 * unitsPerPixel;
        var x0 = Math.Max(0, (int)MathF.Floor((reach.Min.X - margin.X - region.Min.X) / unitsPerPixel.X));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling((reach.Max.X + margin.X - region.Min.X) / unitsPerPixel.X));
        var y0 = Math.Max(0, (int)MathF.Floor((region.Max.Y - reach.Max.Y - margin.Y) / unitsPerPixel.Y));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling((region.Max.Y - reach.Min.Y + margin.Y) / unitsPerPixel.Y));
        var inset = shape.OutlineWidth > 0 ? shape.OutlineWidth : 0;
        var hasOutline = inset > 0 && shape.Outline.A > 0;
        // Within this many pixels of an edge a pixel is part covered and gets supersampled.
        const float edgeBand = 1.5f;

        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(region.Min.X + (x + 0.5f) * unitsPerPixel.X, region.Max.Y - (y + 0.5f) * unitsPerPixel.Y);
                var d = ShapeDistance.Of(shape, p) * pixelsPerUnit;
                var dFill = d + inset * pixelsPerUnit;
                if (d >= edgeBand && dFill >= edgeBand) continue;
                float outlineCover, fillCover;
                if (MathF.Abs(d) < edgeBand || MathF.Abs(dFill) < edgeBand)
                    (outlineCover, fillCover) = Supersample(shape, p, unitsPerPixel, pixelsPerUnit, inset * pixelsPerUnit);
                else
                {
                    outlineCover = d < 0 ? 1 : 0;
                    fillCover = dFill < 0 ? 1 : 0;
                }
                ref var px = ref dst[y * width + x];
                if (hasOutline) Over(ref px, shape.Outline, outlineCover);
                if (fillCover > 0) Over(ref px, shape.Fill.At(p), fillCover);
            }
        }
    }

    // Coverage of the shape and of its inset fill, averaged over 3 x 3 points of the pixel; each
    // point ramps over a third of a pixel so the result is smooth as well as accurate.
    private static (float Outline, float Fill) Supersample(Shape shape, Vector2 center, Vector2 unitsPerPixel, float pixelsPerUnit, float insetPixels)
    {
        float outline = 0, fill = 0;
        for (var sy = 0; sy < Sub; sy++)
        {
            for (var sx = 0; sx < Sub; sx++)
            {
                var offset = new Vector2((sx + 0.5f) / Sub - 0.5f, 0.5f - (sy + 0.5f) / Sub) * unitsPerPixel;
                var d = ShapeDistance.Of(shape, center + offset) * pixelsPerUnit;
                outline += Math.Clamp(0.5f - d * Sub, 0, 1);
                fill += Math.Clamp(0.5f - (d + insetPixels) * Sub, 0, 1);
            }
        }
        return (outline / (Sub * Sub), fill / (Sub * Sub));
    }

    private static void Over(ref Vector4 dst, Color c, float cover)
    {
        var a = c.A * cover;
        if (a <= 0) return;
        dst = new Vector4(c.R * a, c.G * a, c.B * a, a) + dst * (1 - a);
    }

    private static void WriteStraight(Vector4[] src, Raster raster)
    {
        var bytes = raster.Pixels;
        for (var i = 0; i < src.Length; i++)
        {
            var v = src[i];
            if (v.W <= 0) continue;
            var rgb = new Vector3(v.X, v.Y, v.Z) / v.W;
            bytes[i * 4] = ToByte(rgb.X);
            bytes[i * 4 + 1] = ToByte(rgb.Y);
            bytes[i * 4 + 2] = ToByte(rgb.Z);
            bytes[i * 4 + 3] = ToByte(v.W);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Clear pixels take the colour of a covered neighbour (alpha stays 0), so filtering the texture
    // at an edge blends towards the shape's own colour instead of towards black.
    private static void BleedIntoClear(Raster raster)
    {
        var w = raster.Width;
        var h = raster.Height;
        var px = raster.Pixels;
        for (var pass = 0; pass < 2; pass++)
        {
            var source = (byte[])px.Clone();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var i = (y * w + x) * 4;
                    if (source[i + 3] > 0 || (source[i] | source[i + 1] | source[i + 2]) != 0) continue;
                    for (var k = 0; k < 4; k++)
                    {
                        var nx = x + (k == 0 ? -1 : k == 1 ? 1 : 0);
                        var ny = y + (k == 2 ? -1 : k == 3 ? 1 : 0);
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        var j = (ny * w + nx) * 4;
                        if (source[j + 3] == 0 && (source[j] | source[j + 1] | source[j + 2]) == 0) continue;
                        px[i] = source[j];
                        px[i + 1] = source[j + 1];
                        px[i + 2] = source[j + 2];
                        break;
                    }
                }
            }
        }
    }
}
