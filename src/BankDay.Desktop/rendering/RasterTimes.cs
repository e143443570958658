using System.Diagnostics;
using System.Globalization;
using BankDay.Platform;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// What --stats adds about picture rasterizing: each frame that rasterized pictures (a scene start,
/// a pop-up, a picture grown on screen), how many and how long, with the slowest listed apart; and
/// the bytes of picture textures the GPU holds, at most and at the end.
/// </summary>
public sealed class RasterTimes
{
    // Frames slower than this are listed one by one; they are the ones a child would notice.
    private const double ListedMs = 16;
    private readonly List<(long Frame, int Pictures, double Ms)> frames = new();
    private long frame;
    private int pictures;
    private long ticks;
    private long textureBytes;
    private long peakTextureBytes;
    private long peakFrame;
    private int textures;
    private int peakTextures;

    /// <summary>Adds one batch of rasterizing to the current frame.</summary>
    public void Add(int count, long elapsedTicks)
    {
        pictures += count;
        ticks += elapsedTicks;
    }

    /// <summary>A picture texture of <paramref name="bytes"/> was uploaded (positive) or let go (negative).</summary>
    public void Texture(long bytes)
    {
        textureBytes += bytes;
        textures += Math.Sign(bytes);
        if (textureBytes <= peakTextureBytes) return;
        peakTextureBytes = textureBytes;
        peakTextures = textures;
        peakFrame = frame;
    }

    public void EndFrame()
    {
        if (pictures > 0) frames.Add((frame, pictures, ticks * 1000.0 / Stopwatch.Frequency));
        frame++;
        pictures = 0;
        ticks = 0;
    }

    public IEnumerable<string> Report()
    {
        if (peakTextureBytes > 0)
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  picture textures: peak {peakTextureBytes / 1048576.0:0.0} MB in {peakTextures} (frame {peakFrame}), {textureBytes / 1048576.0:0.0} MB in {textures} at exit");
        if (frames.Count == 0) yield break;
        var total = frames.Sum(f => f.Ms);
        var count = frames.Sum(f => f.Pictures);
        yield return string.Create(CultureInfo.InvariantCulture,
            $"  rasterizing: {count} pictures over {frames.Count} frames, {total:0.0} ms in all, slowest frame {frames.Max(f => f.Ms):0.0} ms");
        foreach (var (at, n, ms) in frames)
            if (ms >= ListedMs) yield return string.Create(CultureInfo.InvariantCulture, $"    frame {at}: {n} {(n == 1 ? "picture" : "pictures")} in {ms:0.0} ms");
    }

    public void WriteTo(ILog log)
    {
        foreach (var line in Report()) log.Line(line);
    }
}
