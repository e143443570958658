using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>A picture uploaded as a texture, and the part of the picture's plane it covers.</summary>
public readonly record struct PictureTexture(Texture2D Texture, Bounds Region);

/// <summary>
/// Rasterizes pictures once and keeps them as textures. A picture is found by reference and version
/// first, then by its content, so the same scenery built again by the next scene (a new picture
/// with the same shapes) reuses the texture. The resolution follows the size on screen, so a
/// texture is drawn near 1:1 and bilinear filtering is all it needs: no mipmaps to make or keep. A
/// picture drawn larger than its texture is rasterized again with some headroom, one drawn far
/// smaller (a window made small) again at its size. Textures not drawn for a while are released,
/// and those of the last scene as soon as the next has named its own.
/// A new scene asks for many pictures in one frame: they are named first with <see cref="Want"/>,
/// rasterized side by side on the machine's cores by <see cref="Prepare"/>, and only then uploaded,
/// here on the render thread, which alone may touch the GPU. Pictures the scene holds but does not
/// show yet (popups, hints, a Next button, an advert made later) are rasterized in the background,
/// from a copy of their shapes, and uploaded a few at a time as they are done; one shown before
/// it is done is waited for.
/// </summary>
public sealed class PictureTextures(RasterTimes? times = null) : IDisposable
{
    private const int MaxSide = 2048;
    private const float Headroom = 1.25f;
    private const int KeepFrames = 600;
    private readonly Dictionary<Picture, Binding> byPicture = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Shape[], Entry> byContent = new(new SameShapes());
    private readonly List<Shape[]> stale = new();
    private readonly List<Picture> unbound = new();
    private readonly Dictionary<Shape[], Job> wanted = new(new SameShapes());
    private readonly Dictionary<Shape[], Job> ahead = new(new SameShapes());
    private readonly List<Job> unstarted = new();
    private readonly List<Job> done = new();
    private readonly List<Entry> shown = new();
    private long aheadPixels;
    // Pixels of background work started and not yet uploaded (8 MB of rasters): a scene holding
    // many large hidden pictures has them made a few at a time.
    private long inFlight;
    private const long InFlightPixels = 1 << 21;
    // Pixels of background work uploaded in one frame: a few hundred kilobytes of copying, so a
    // batch that finishes at once is spread over frames.
    private const long UploadPixelsPerFrame = 1 << 19;
    private readonly ParallelOptions cores = new() { MaxDegreeOfParallelism = Environment.ProcessorCount };
    private long frame;

    private sealed class Entry
    {
        public required Shape[] Shapes { get; init; }
        public Texture2D Texture;
        public Bounds Region;
        public float PixelsPerUnit;
        // Cut to fit the largest side a texture may have: no finer one can be made.
        public bool Capped;
        public long LastUsed;
        public bool Released;
        // The largest it is wanted at, drawn or kept, in the frame it was last wanted.
        public long WantedFrame = -1;
        public float WantedMost;
    }

    private readonly record struct Binding(Entry Entry, int Version);

    /// <summary>A picture to rasterize in the next batch, and the entry it renews, if any.</summary>
    private sealed class Job(Picture picture, Shape[] shapes, Entry? renews, float pixelsPerUnit)
    {
        public Picture Picture { get; } = picture;
        public Shape[] Shapes { get; } = shapes;
        public Entry? Renews { get; } = renews;
        /// <summary>The resolution of the texture renewed when the job began: one renewed since has no use for it.</summary>
        public float From { get; } = renews?.PixelsPerUnit ?? 0;
        public float PixelsPerUnit { get; set; } = pixelsPerUnit;
        public Raster? Raster { get; set; }
        /// <summary>Set for work in the background: the picture's version when its shapes were copied.</summary>
        public int Version { get; init; }
        public Task? Work { get; private set; }
        public bool NeededNow { get; set; }
        public long Pixels { get; private set; }
        private Picture? copy;
        private NativePixels? storage;

        /// <summary>
        /// Copies the shapes as they are now, for work in the background: the game may change the
        /// picture before the work starts or while it runs, and the texture is found by these shapes.
        /// </summary>
        public void Hold()
        {
            copy = Copy(Picture);
            var (w, h) = PictureRasterizer.SizeOf(copy, new Vector2(PixelsPerUnit), MaxSide);
            Pixels = (long)w * h;
        }

        public void Start()
        {
            var what = copy!;
            Work = Task.Run(() => Run(what));
        }

        /// <summary>Rasterizes <paramref name="what"/> into bytes of the job's own, until <see cref="Free"/>.</summary>
        public void Run(Picture what)
        {
            var ppu = new Vector2(PixelsPerUnit);
            var (w, h) = PictureRasterizer.SizeOf(what, ppu, MaxSide);
            storage = new NativePixels(w * h * 4);
            Raster = PictureRasterizer.Rasterize(what, ppu, MaxSide, storage.Memory);
        }

        /// <summary>Lets go of the raster's bytes: once uploaded, or not wanted after all.</summary>
        public void Free()
        {
            Raster = null;
            ((IDisposable?)storage)?.Dispose();
            storage = null;
        }
    }

    /// <summary>Counts frames so unused textures can be let go; call once per drawn frame.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (shapes, e) in byContent)
            if (frame - e.LastUsed > KeepFrames) Release(shapes, e);
        Forget();
    }

    private void Release(Shape[] shapes, Entry e)
    {
        Unload(e.Texture);
        e.Released = true;
        stale.Add(shapes);
    }

    // Drops what the released textures were known by.
    private void Forget()
    {
        foreach (var shapes in stale) byContent.Remove(shapes);
        foreach (var (picture, b) in byPicture)
            if (b.Entry.Released) unbound.Add(picture);
        foreach (var picture in unbound) byPicture.Remove(picture);
        stale.Clear();
        unbound.Clear();
    }

    /// <summary>
    /// Set by the renderer each frame before it names the pictures: while the camera zooms, a texture
    /// grown too coarse is drawn as it is for the few frames until a finer one, made in the
    /// background, is ready, so a zoom does not stall on the pictures it enlarges.
    /// </summary>
    public bool Zooming { get; set; }

    /// <summary>
    /// Notes that the picture will be drawn at <paramref name="pixelsPerUnit"/> this frame, so a missing
    /// or too coarse texture is made in the next <see cref="Prepare"/>, at the resolution
    /// <see cref="Get"/> would have chosen. A texture fine enough for <paramref name="now"/> (what the
    /// picture needs this very frame, less while it grows in or the camera zooms towards it) serves
    /// meanwhile, and the finer one is made in the background. With <paramref name="keep"/> the
    /// texture counts as used, though nothing draws it now (hidden, or out of sight): it belongs to
    /// the scene on show; one that exists is kept as it is, or made coarser in the background if it
    /// is far too fine.
    /// </summary>
    public void Want(Picture picture, float pixelsPerUnit, bool keep = false, float? now = null)
    {
        var e = Bound(picture);
        Shape[] shapes;
        if (e is not null) shapes = e.Shapes;
        else
        {
            shapes = ContentOf(picture);
            if (byContent.TryGetValue(shapes, out e)) byPicture[picture] = new Binding(e, picture.Version);
        }
        if (e is not null)
        {
            if (e.WantedFrame != frame)
            {
                e.WantedFrame = frame;
                e.WantedMost = 0;
                shown.Add(e);
            }
            e.WantedMost = MathF.Max(e.WantedMost, pixelsPerUnit);
            // Warming keeps what the scene holds; only what is drawn is made finer, so a look from
            // close up never remakes every hidden or unseen picture of the scene at that scale.
            if (keep)
            {
                e.LastUsed = frame;
                return;
            }
            var renewal = ahead.GetValueOrDefault(shapes);
            switch (TextureResolution.For(e.PixelsPerUnit, e.Capped, pixelsPerUnit, now ?? pixelsPerUnit, Zooming, renewal?.PixelsPerUnit))
            {
                case TextureNeed.Keep:
                    return;
                case TextureNeed.Later:
                    Later(new Job(picture, shapes, e, pixelsPerUnit));
                    return;
                case TextureNeed.AwaitRenewal:
                    renewal!.NeededNow = true;
                    return;
            }
        }
        else if (ahead.TryGetValue(shapes, out var coming))
        {
            if (!keep) coming.NeededNow = true;
            return;
        }
        else if (keep && !wanted.ContainsKey(shapes))
        {
            Later(new Job(picture, shapes, null, pixelsPerUnit) { Version = picture.Version });
            return;
        }
        if (wanted.TryGetValue(shapes, out var job))
        {
            if (TextureResolution.TooCoarse(job.PixelsPerUnit, pixelsPerUnit)) job.PixelsPerUnit = pixelsPerUnit * Headroom;
            return;
        }
        wanted[shapes] = new Job(picture, shapes, e, e is null ? pixelsPerUnit : pixelsPerUnit * Headroom);
    }

    /// <summary>Work for the background, started in this frame's <see cref="Prepare"/> or, while much is in hand, a later one.</summary>
    private void Later(Job job)
    {
        ahead[job.Shapes] = job;
        unstarted.Add(job);
        job.Hold();
    }

    // A texture far finer than everywhere it is wanted this frame (confetti of many sizes share
    // one) is made again at the largest of those sizes, in the background: meanwhile the finer one serves.
    private void Shrink()
    {
        foreach (var e in shown)
        {
            if (!e.Released && TextureResolution.TooFine(e.PixelsPerUnit, e.WantedMost) && !wanted.ContainsKey(e.Shapes) && !ahead.ContainsKey(e.Shapes) && Picture(e) is { } picture)
                Later(new Job(picture, e.Shapes, e, e.WantedMost));
        }
        shown.Clear();
    }

    private Picture? Picture(Entry e)
    {
        foreach (var (picture, b) in byPicture)
            if (ReferenceEquals(b.Entry, e) && b.Version == picture.Version) return picture;
        return null;
    }

    /// <summary>
    /// Rasterizes every wanted picture in parallel, then uploads them one by one; then starts the
    /// background work named this frame and uploads what of it is done (and must be, if shown).
    /// </summary>
    public void Prepare()
    {
        Shrink();
        RasterizeWanted();
        StartLater();
        if (ahead.Count > 0) Collect();
    }

    // In the order they were named, while the pixels in hand stay within bounds; one at least.
    private void StartLater()
    {
        var n = 0;
        while (n < unstarted.Count && (inFlight == 0 || inFlight + unstarted[n].Pixels <= InFlightPixels))
        {
            unstarted[n].Start();
            inFlight += unstarted[n++].Pixels;
        }
        unstarted.RemoveRange(0, n);
    }

    private void RasterizeWanted()
    {
        if (wanted.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        var jobs = wanted.Values.ToArray();
        wanted.Clear();
        // Rasterizing only reads the pictures and writes each its own pixels; the game waits meanwhile.
        Parallel.ForEach(jobs, cores, job => job.Run(job.Picture));
        long pixels = 0;
        foreach (var job in jobs)
        {
            pixels += (long)job.Raster!.Width * job.Raster.Height;
            var e = Store(job.Raster, job.PixelsPerUnit, job.Shapes, job.Renews);
            job.Free();
            byContent[job.Shapes] = e;
            byPicture[job.Picture] = new Binding(e, job.Picture.Version);
        }
        if (pixels >= CollectAfterPixels) GiveBack();
        times?.Add(jobs.Length, Stopwatch.GetTimestamp() - start);
    }

    // A scene's worth of rasterizing leaves the band buffers and the work's bookkeeping behind on
    // the managed heap, and the last scene's small textures leave holes in the C heap: given back
    // now, while the scene opens under the fader, not kept until the heap fills. The collector's
    // room to allocate in goes back too: the game allocates next to nothing from here on.
    private static void GiveBack()
    {
        PictureRasterizer.ReleaseBuffers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Uploads background work that is done, within this frame's share, and any shown now, waiting for it.</summary>
    private void Collect()
    {
        var start = Stopwatch.GetTimestamp();
        long budget = UploadPixelsPerFrame;
        foreach (var job in ahead.Values)
        {
            if (job.Work is null)
            {
                if (!job.NeededNow) continue;
                unstarted.Remove(job);
                job.Start();
                inFlight += job.Pixels;
            }
            if (job.NeededNow) job.Work!.Wait();
            else if (budget <= 0 || !job.Work!.IsCompleted) continue;
            inFlight -= job.Pixels;
            done.Add(job);
            if (job.Work.IsCompletedSuccessfully && job.Raster is { } raster)
            {
                var pixels = (long)raster.Width * raster.Height;
                if (!job.NeededNow) budget -= pixels;
                aheadPixels += pixels;
                Take(job, raster);
            }
            job.Free();
        }
        foreach (var job in done) ahead.Remove(job.Shapes);
        if (done.Count > 0) times?.Add(done.Count, Stopwatch.GetTimestamp() - start);
        done.Clear();
        if (ahead.Count > 0 || aheadPixels < CollectAfterPixels) return;
        aheadPixels = 0;
        GiveBack();
    }

    private void Take(Job job, Raster raster)
    {
        if (job.Renews is { } renews)
        {
            // Renewed or let go meanwhile: the copy in hand is not needed.
            if (!renews.Released && renews.PixelsPerUnit == job.From) Store(raster, job.PixelsPerUnit, job.Shapes, renews);
            return;
        }
        // Made meanwhile for a frame that could not wait: the copy in hand is not needed.
        if (byContent.ContainsKey(job.Shapes)) return;
        var e = Store(raster, job.PixelsPerUnit, job.Shapes, null);
        byContent[job.Shapes] = e;
        byPicture[job.Picture] = new Binding(e, job.Version);
    }

    // The shapes as they are now: the game may change the picture while a worker reads the copy.
    private static Picture Copy(Picture picture)
    {
        var copy = new Picture(picture.Name);
        foreach (var shape in picture.Shapes) copy.Add(shape);
        copy.Frame = picture.Frame;
        return copy;
    }

    private const long CollectAfterPixels = 1 << 20;

    /// <summary>Releases every texture not used in this frame: call once a new scene has named what it holds.</summary>
    public void ReleaseUnused()
    {
        foreach (var (shapes, e) in byContent)
            if (e.LastUsed < frame) Release(shapes, e);
        Forget();
    }

    /// <summary>The texture for a picture shown at <paramref name="pixelsPerUnit"/> window pixels per picture unit.</summary>
    public PictureTexture Get(Picture picture, float pixelsPerUnit)
    {
        var e = Bound(picture);
        if (e is null)
        {
            var shapes = picture.Shapes.ToArray();
            if (!byContent.TryGetValue(shapes, out e))
            {
                e = Rasterize(picture, pixelsPerUnit, shapes, null);
                byContent[shapes] = e;
            }
            byPicture[picture] = new Binding(e, picture.Version);
        }
        // One being made finer in the background is drawn as it is until that is ready.
        if (TooCoarse(e, pixelsPerUnit) && !ahead.ContainsKey(e.Shapes)) Rasterize(picture, pixelsPerUnit * Headroom, e.Shapes, e);
        e.LastUsed = frame;
        return new PictureTexture(e.Texture, e.Region);
    }

    /// <summary>The texture the picture has now, at whatever resolution, or null: nothing is made or waited for.</summary>
    public PictureTexture? Made(Picture picture)
    {
        var e = Bound(picture);
        if (e is null && byContent.TryGetValue(ContentOf(picture), out e)) byPicture[picture] = new Binding(e, picture.Version);
        if (e is null) return null;
        e.LastUsed = frame;
        return new PictureTexture(e.Texture, e.Region);
    }

    private Entry? Bound(Picture picture) =>
        byPicture.TryGetValue(picture, out var b) && b.Version == picture.Version ? b.Entry : null;

    private static bool TooCoarse(Entry e, float shown) => !e.Capped && TextureResolution.TooCoarse(e.PixelsPerUnit, shown);

    private Entry Rasterize(Picture picture, float pixelsPerUnit, Shape[] shapes, Entry? renews)
    {
        var start = Stopwatch.GetTimestamp();
        var job = new Job(picture, shapes, renews, pixelsPerUnit);
        job.Run(picture);
        var e = Store(job.Raster!, pixelsPerUnit, shapes, renews);
        job.Free();
        times?.Add(1, Stopwatch.GetTimestamp() - start);
        return e;
    }

    private Entry Store(Raster raster, float pixelsPerUnit, Shape[] shapes, Entry? renews)
    {
        var e = renews ?? new Entry { Shapes = shapes };
        if (renews is not null) Unload(renews.Texture);
        (e.Texture, e.Region) = Upload(raster);
        // What it has, which is less than asked for when cut to the largest side.
        e.PixelsPerUnit = raster.Width / raster.Region.Size.X;
        e.Capped = e.PixelsPerUnit < pixelsPerUnit * 0.999f;
        e.LastUsed = frame;
        return e;
    }

    /// <summary>Raised with a texture's id just before it is unloaded: GL may give the name to the next texture made.</summary>
    public event Action<uint>? Unloaded;

    private void Unload(Texture2D texture)
    {
        Unloaded?.Invoke(texture.Id);
        Raylib.UnloadTexture(texture);
        times?.Texture(-Bytes(texture));
    }

    private static long Bytes(Texture2D texture) => 4L * texture.Width * texture.Height;

    // Software GL compiles a shader for each kind of texture it draws from the first time it does,
    // and a side that is a power of two makes a kind of its own: such a side gets one clear column
    // (or row) more, so every picture is of one kind and one shown late (a marker, a pin) costs no
    // compile in its frame.
    private static int Side(int pixels) => BitOperations.IsPow2(pixels) ? pixels + 1 : pixels;

    /// <summary>The raster as a texture, and the part of the picture's plane the whole texture covers.</summary>
    private unsafe (Texture2D, Bounds) Upload(Raster raster)
    {
        var width = Side(raster.Width);
        var height = Side(raster.Height);
        Texture2D texture;
        fixed (byte* pixels = raster.Pixels)
        {
            if (width == raster.Width && height == raster.Height)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = raster.Width,
                    Height = raster.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
            else
            {
                texture = new Texture2D
                {
                    Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = width,
                    Height = height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, raster.Width, raster.Height), pixels);
                Span<byte> clear = stackalloc byte[4 * Math.Max(width, height)];
                clear.Clear();
                fixed (byte* none = clear)
                {
                    if (width > raster.Width) Raylib.UpdateTextureRec(texture, new Rectangle(raster.Width, 0, 1, height), none);
                    if (height > raster.Height) Raylib.UpdateTextureRec(texture, new Rectangle(0, raster.Height, width, 1), none);
                }
            }
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        times?.Texture(Bytes(texture));
        if (width == raster.Width && height == raster.Height) return (texture, raster.Region);
        // The column is added on the right and the row at the bottom (a texture's last row is the picture's lowest).
        var texel = raster.Region.Size / new Vector2(raster.Width, raster.Height);
        var region = new Bounds(
            new Vector2(raster.Region.Min.X, raster.Region.Max.Y - height * texel.Y),
            new Vector2(raster.Region.Min.X + width * texel.X, raster.Region.Max.Y));
        return (texture, region);
    }

    public void Dispose()
    {
        foreach (var job in ahead.Values)
        {
            if (job.Work is { } work) ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
            job.Free();
        }
        foreach (var e in byContent.Values) Unload(e.Texture);
        byContent.Clear();
        byPicture.Clear();
    }

    // A framed picture shows only part of its shapes: its frame is part of what it looks like.
    private static Shape[] ContentOf(Picture picture)
    {
        var shapes = picture.Shapes.ToArray();
        if (picture.Frame is not { } frame) return shapes;
        return [.. shapes, new Shape(ShapeKind.RoundedRect, BankDay.Platform.Color.Clear) { Center = frame.Center, Size = frame.Size }];
    }

    /// <summary>Pictures are the same when their shapes are, field by field and point by point.</summary>
    private sealed class SameShapes : IEqualityComparer<Shape[]>
    {
        public bool Equals(Shape[]? a, Shape[]? b)
        {
            if (ReferenceEquals(a, b)) return true;
            if (a is null || b is null || a.Length != b.Length) return false;
            for (var i = 0; i < a.Length; i++)
                if (!Same(a[i], b[i])) return false;
            return true;
        }

        private static bool Same(Shape a, Shape b) =>
            a.Kind == b.Kind && a.Fill == b.Fill && a.Center == b.Center && a.Size == b.Size && a.Radius == b.Radius
            && a.Angle == b.Angle && a.Width == b.Width && a.Outline == b.Outline && a.OutlineWidth == b.OutlineWidth
            && a.FillRule == b.FillRule && a.Text == b.Text && a.FontSize == b.FontSize && a.Align == b.Align
            && a.Points.AsSpan().SequenceEqual(b.Points);

        public int GetHashCode(Shape[] shapes)
        {
            var h = new HashCode();
            foreach (var s in shapes)
            {
                h.Add(s.Kind);
                h.Add(s.Fill);
                h.Add(s.Center);
                h.Add(s.Size);
                h.Add(s.Radius);
                h.Add(s.Angle);
                h.Add(s.Outline);
                h.Add(s.Points.Length);
                foreach (var p in s.Points) h.Add(p);
            }
            return h.ToHashCode();
        }
    }
}

