using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace BankDay.Platform;

/// <summary>
/// Turns a picture into pixels on the CPU, once, for the renderer to upload as a texture. Each
/// shape's coverage comes from its signed distance; pixels near an edge are supersampled 3 x 3 for
/// smooth anti-aliasing. Shapes are composited back to front; an outline is the band of its width
/// just inside the shape's edge, and the fill covers what lies within the band, so a clear or
/// see-through fill shows what is beneath, not the outline colour. Text is not rasterized:
/// the renderer draws it live with the font. A picture is worked in bands of rows, side by side on
/// the machine's cores, each composited in a small float buffer and written out at once, so the
/// working memory stays a few bands however large the picture. Rasterizing keeps no state between
/// calls but its pool of band buffers, so different pictures may be rasterized at once on different threads.
/// </summary>
public static class PictureRasterizer
{
    /// <summary>Transparent pixels kept around the picture so its edges stay soft when drawn scaled.</summary>
    public const int Padding = 2;

    private const int Sub = 3;

    /// <summary>
    /// Rasterizes the picture's bounds (plus <see cref="Padding"/> pixels) at the given pixels per
    /// picture unit; a side longer than <paramref name="maxSide"/> pixels lowers the resolution to fit.
    /// The bytes go to <paramref name="storage"/> when given (zeroed, as large as <see cref="SizeOf"/> says).
    /// </summary>
    public static Raster Rasterize(Picture picture, Vector2 pixelsPerUnit, int maxSide = 2048, Memory<byte> storage = default)
    {
        var (w, h, ppu) = Fit(picture.Bounds, pixelsPerUnit, maxSide);
        var bounds = picture.Bounds;
        var pad = new Vector2(Padding) / ppu;
        var region = new Bounds(bounds.Min - pad, bounds.Min - pad + new Vector2(w, h) / ppu);
        return Rasterize(picture, w, h, region, storage);
    }

    /// <summary>The width and height in pixels <see cref="Rasterize(Picture, Vector2, int)"/> gives the picture.</summary>
    public static (int Width, int Height) SizeOf(Picture picture, Vector2 pixelsPerUnit, int maxSide = 2048)
    {
        var (w, h, _) = Fit(picture.Bounds, pixelsPerUnit, maxSide);
        return (w, h);
    }

    private static (int Width, int Height, Vector2 PixelsPerUnit) Fit(Bounds bounds, Vector2 pixelsPerUnit, int maxSide)
    {
        var size = Vector2.Max(bounds.Size, new Vector2(1e-3f));
        var ppu = Vector2.Max(pixelsPerUnit, new Vector2(1e-3f));
        var fit = MathF.Min(1, MathF.Min((maxSide - 2 * Padding) / (size.X * ppu.X), (maxSide - 2 * Padding) / (size.Y * ppu.Y)));
        ppu *= fit;
        var w = Math.Max(1, (int)MathF.Ceiling(size.X * ppu.X)) + 2 * Padding;
        var h = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu.Y)) + 2 * Padding;
        return (w, h, ppu);
    }

    /// <summary>Rasterizes <paramref name="region"/> of the picture's plane (picture units, y up) into width x height pixels, in <paramref name="storage"/> when given.</summary>
    public static Raster Rasterize(Picture picture, int width, int height, Bounds region, Memory<byte> storage = default)
    {
        var raster = new Raster(width, height, region, storage);
        var shapes = new List<Shape>(picture.Shapes.Count);
        foreach (var shape in picture.Shapes)
            if (shape.Kind != ShapeKind.Text) shapes.Add(shape);
        var job = new Job(shapes, raster, new Vector2(region.Size.X / width, region.Size.Y / height));
        var bands = (height + job.BandRows - 1) / job.BandRows;
        if ((long)width * height < ParallelArea) for (var b = 0; b < bands; b++) job.Band(b);
        else Parallel.For(0, bands, job.Band);
        return raster;
    }

    // Float pixels a band works in: 128 kB, so the bands in hand at once on every core as a scene
    // starts stay a couple of megabytes. A band also works out the row above and below its own, so
    // it keeps a few rows of its own: a wide picture's bands take twice that.
    private const int BandPixels = 8 * 1024;
    private const int FewestRows = 6;
    private const int WidestBand = 2 * BandPixels;
    // At most one band buffer of each of the two sizes a core is kept between pictures; the rest are let go.
    private static ArrayPool<Vector4> bands = NewBands();

    private static ArrayPool<Vector4> NewBands() => ArrayPool<Vector4>.Create(WidestBand, Environment.ProcessorCount);

    /// <summary>
    /// Lets go of the band buffers kept for the next picture (a few megabytes): call when a batch
    /// is done. A band still being worked returns its buffer to the pool it came from, now garbage.
    /// </summary>
    public static void ReleaseBuffers() => Volatile.Write(ref bands, NewBands());

    /// <summary>One picture being rasterized, band by band; bands write separate rows, so they may run at once.</summary>
    private sealed class Job(List<Shape> shapes, Raster raster, Vector2 unitsPerPixel)
    {
        private readonly float pixelsPerUnit = 1f / MathF.Sqrt(unitsPerPixel.X * unitsPerPixel.Y);

        // A band's rows, and the row above and below it that its edge pixels look at, fill one buffer.
        public int BandRows { get; } = Math.Max(FewestRows, BandPixels / Math.Max(1, raster.Width) - 2);

        public void Band(int band)
        {
            var width = raster.Width;
            var y0 = band * BandRows;
            var y1 = Math.Min(raster.Height, y0 + BandRows);
            var top = Math.Max(0, y0 - 1);
            var bottom = Math.Min(raster.Height, y1 + 1);
            var length = width * (bottom - top);
            // Only a picture wider than the widest band needs one of its own.
            var size = length <= BandPixels ? BandPixels : WidestBand;
            var pooled = length <= size;
            // Always a whole band of one of two sizes: two buckets of the pool, so at most two buffers a core stay kept.
            var pool = Volatile.Read(ref bands);
            var premultiplied = pooled ? pool.Rent(size) : new Vector4[length];
            try
            {
                Array.Clear(premultiplied, 0, length);
                var rows = new Rows(premultiplied, width, top, bottom);
                foreach (var shape in shapes) Draw(shape, rows, raster.Region, unitsPerPixel, pixelsPerUnit);
                for (var y = y0; y < y1; y++) WriteRow(rows, raster, y);
            }
            finally
            {
                if (pooled) pool.Return(premultiplied);
            }
        }
    }

    /// <summary>Rows <paramref name="Top"/> up to <paramref name="Bottom"/> of a picture's float pixels.</summary>
    private readonly record struct Rows(Vector4[] Pixels, int Width, int Top, int Bottom)
    {
        public int Index(int x, int y) => (y - Top) * Width + x;
    }

    private static void Draw(Shape shape, in Rows dst, Bounds region, Vector2 unitsPerPixel, float pixelsPerUnit)
    {
        var reach = shape.Bounds;
        var margin = 2 * unitsPerPixel;
        var x0 = Math.Max(0, (int)MathF.Floor((reach.Min.X - margin.X - region.Min.X) / unitsPerPixel.X));
        var x1 = Math.Min(dst.Width - 1, (int)MathF.Ceiling((reach.Max.X + margin.X - region.Min.X) / unitsPerPixel.X));
        var y0 = Math.Max(dst.Top, (int)MathF.Floor((region.Max.Y - reach.Max.Y - margin.Y) / unitsPerPixel.Y));
        var y1 = Math.Min(dst.Bottom - 1, (int)MathF.Ceiling((region.Max.Y - reach.Min.Y + margin.Y) / unitsPerPixel.Y));
        if (x1 < x0 || y1 < y0) return;
        var pen = new Pen(shape, region, unitsPerPixel, pixelsPerUnit);

        // Distances change by at most one unit per unit moved, so one sample at a block's centre
        // tells whether the whole block is outside, wholly inside, or needs pixel by pixel.
        for (var by = y0; by <= y1; by += Block) DrawBlockRow(pen, dst, x0, x1, by, y1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawBlockRow(in Pen pen, in Rows dst, int x0, int x1, int by, int y1)
    {
        var ey = Math.Min(y1, by + Block - 1);
        for (var bx = x0; bx <= x1; bx += Block)
        {
            var ex = Math.Min(x1, bx + Block - 1);
            var d = pen.BoundAt((bx + ex + 1) * 0.5f, (by + ey + 1) * 0.5f);
            var reachPx = 0.5f * MathF.Sqrt((ex - bx + 1) * (ex - bx + 1) + (ey - by + 1) * (ey - by + 1)) + EdgeBand;
            if (d >= reachPx) continue;
            var whole = d + pen.InsetPixels <= -reachPx;
            for (var y = by; y <= ey; y++)
            {
                if (whole) pen.InsideRow(dst.Pixels.AsSpan(dst.Index(bx, y), ex - bx + 1), bx, y);
                else
                    for (var x = bx; x <= ex; x++) pen.Pixel(ref dst.Pixels[dst.Index(x, y)], x, y);
            }
        }
    }

    // The loops below run a few hundred times per scene start, too few for the JIT's tiers to reach
    // optimized code on their own; the hot ones are compiled optimized from the first call.

    // Below this many pixels a picture is drawn on one thread: starting workers would cost more.
    private const long ParallelArea = 64 * 64;
    private const int Block = 8;
    // Within this many pixels of an edge a pixel is part covered and gets supersampled.
    private const float EdgeBand = 1.5f;

    /// <summary>One shape being drawn into one grid of pixels.</summary>
    private readonly struct Pen(Shape shape, Bounds region, Vector2 unitsPerPixel, float pixelsPerUnit)
    {
        private readonly bool hasOutline = shape.OutlineWidth > 0 && shape.Outline.A > 0;
        private readonly Gradient fill = new(shape.Fill);
        /// <summary>A fill of one colour that hides everything beneath it: inside it, every pixel is that colour.</summary>
        public readonly bool Opaque = !shape.Fill.IsGradient && shape.Fill.From.A >= 1;
        public readonly Vector4 SolidFill = Premultiplied(shape.Fill.From);
        public readonly float InsetPixels = Math.Max(0, shape.OutlineWidth) * pixelsPerUnit;

        /// <summary>A distance in pixels at a grid position that never overstates the true one.</summary>
        public float BoundAt(float px, float py) => ShapeDistance.Bound(shape, At(px, py)) * pixelsPerUnit;

        /// <summary>The picture point at a position on the pixel grid (pixel corners are whole numbers).</summary>
        public Vector2 At(float px, float py) => new(region.Min.X + px * unitsPerPixel.X, region.Max.Y - py * unitsPerPixel.Y);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Pixel(ref Vector4 dst, int x, int y)
        {
            var p = At(x + 0.5f, y + 0.5f);
            var d = ShapeDistance.Of(shape, p) * pixelsPerUnit;
            var dFill = d + InsetPixels;
            if (d >= EdgeBand && dFill >= EdgeBand) return;
            if (MathF.Abs(d) < EdgeBand || MathF.Abs(dFill) < EdgeBand)
            {
                var (outline, fill) = Supersample(shape, p, unitsPerPixel, pixelsPerUnit, InsetPixels);
                Cover(ref dst, p, outline, fill);
            }
            else Cover(ref dst, p, d < 0 ? 1 : 0, dFill < 0 ? 1 : 0);
        }

        /// <summary>
        /// A run of pixels wholly inside the fill, past the outline's band. Where the paint is the
        /// same all along a row, its colour is found once.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void InsideRow(Span<Vector4> row, int x0, int y)
        {
            if (Opaque)
            {
                row.Fill(SolidFill);
                return;
            }
            if (!fill.SameAlongRows)
            {
                for (var i = 0; i < row.Length; i++) Cover(ref row[i], At(x0 + i + 0.5f, y + 0.5f), 1, 1);
                return;
            }
            var c = fill.At(At(x0 + 0.5f, y + 0.5f));
            // Drawn over anything at full cover, an opaque colour leaves just itself.
            if (c.A == 1)
            {
                row.Fill(Premultiplied(c));
                return;
            }
            for (var i = 0; i < row.Length; i++) Over(ref row[i], c, 1);
        }

        /// <summary>
        /// Covers a pixel with the shape: <paramref name="shapeCover"/> of it lies inside the shape's
        /// edge and <paramref name="fillCover"/> inside the fill, which lies within. The outline
        /// takes the part between, the fill its own part: one layer, so no seam shows where they meet.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Cover(ref Vector4 dst, Vector2 p, float shapeCover, float fillCover)
        {
            var band = hasOutline ? Math.Max(0, shapeCover - fillCover) : 0;
            var src = band > 0 ? Premultiplied(shape.Outline) * band : Vector4.Zero;
            if (fillCover > 0) src += Premultiplied(fill.At(p)) * fillCover;
            if (src.W <= 0) return;
            dst = src + dst * (1 - src.W);
        }
    }

    /// <summary>A shape's paint with its direction worked out once rather than at every pixel; the same colours as <see cref="Paint.At"/>.</summary>
    private readonly struct Gradient(Paint paint)
    {
        private readonly Vector2 along = paint.End - paint.Start;
        private readonly float length2 = (paint.End - paint.Start).LengthSquared();

        /// <summary>One colour or a top-to-bottom gradient: every pixel of a row gets the same colour.</summary>
        public bool SameAlongRows => !paint.IsGradient || along.X == 0;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Color At(Vector2 p)
        {
            if (!paint.IsGradient) return paint.From;
            var t = length2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - paint.Start, along) / length2, 0f, 1f);
            return paint.From.Lerp(paint.To, t);
        }
    }

    // Coverage of the shape and of its inset fill, averaged over 3 x 3 points of the pixel; each
    // point ramps over a third of a pixel so the result is smooth as well as accurate.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    private static Vector4 Premultiplied(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Over(ref Vector4 dst, Color c, float cover)
    {
        var a = c.A * cover;
        if (a <= 0) return;
        dst = new Vector4(c.R * a, c.G * a, c.B * a, a) + dst * (1 - a);
    }

    // Straight alpha out of the premultiplied buffer, one row. A clear pixel takes the colour (not
    // the alpha) of its most covered neighbour, so filtering the texture at an edge blends towards
    // the shape's own colour instead of towards black. Runs of one colour (skies, walls, fills)
    // reuse the bytes worked out for the pixel before.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void WriteRow(in Rows src, Raster raster, int y)
    {
        var w = raster.Width;
        var bytes = raster.Pixels;
        var last = new Vector4(-1);
        var lastBytes = 0u;
        for (var x = 0; x < w; x++)
        {
            var v = src.Pixels[src.Index(x, y)];
            var alpha = v.W;
            var i = (y * w + x) * 4;
            if (alpha > 0 && v == last)
            {
                Unsafe.WriteUnaligned(ref bytes[i], lastBytes);
                continue;
            }
            if (alpha <= 0)
            {
                v = MostCoveredNeighbour(src, raster.Height, x, y);
                if (v.W <= 0) continue;
            }
            var inv = 1f / v.W;
            bytes[i] = ToByte(v.X * inv);
            bytes[i + 1] = ToByte(v.Y * inv);
            bytes[i + 2] = ToByte(v.Z * inv);
            bytes[i + 3] = alpha <= 0 ? (byte)0 : ToByte(alpha);
            if (alpha > 0)
            {
                last = v;
                lastBytes = Unsafe.ReadUnaligned<uint>(ref bytes[i]);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 MostCoveredNeighbour(in Rows src, int h, int x, int y)
    {
        var best = Vector4.Zero;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(h - 1, y + 1); ny++)
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(src.Width - 1, x + 1); nx++)
            {
                var n = src.Pixels[src.Index(nx, ny)];
                if (n.W > best.W) best = n;
            }
        return best;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
