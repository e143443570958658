using System.Runtime.InteropServices;
using BankDay.Platform;

namespace BankDay.Desktop.Rendering;

/// <summary>What one thing of the scene drew this frame: its strokes and the window pixels they may touch.</summary>
public readonly record struct RecordedItem(Component Key, int First, int Count, PixelBox Box);

/// <summary>
/// A frame as the strokes it is made of, thing by thing in drawing order, to be compared with the
/// frame before and played into the window or into the <see cref="StaticLayer"/>. Reuses its
/// storage: recording a frame allocates nothing.
/// </summary>
public sealed class FrameRecording
{
    private readonly List<Stroke> strokes = new();
    private readonly List<RecordedItem> items = new();
    private Component? key;
    private int first;
    private PixelBox box;

    public IReadOnlyList<RecordedItem> Items => items;

    public void Clear()
    {
        strokes.Clear();
        items.Clear();
        key = null;
    }

    /// <summary>Starts the strokes of one thing; what it draws until <see cref="EndItem"/> is its own.</summary>
    public void BeginItem(Component component)
    {
        key = component;
        first = strokes.Count;
        box = PixelBox.Empty;
    }

    public void Add(in Stroke stroke, in PixelBox touched)
    {
        var clipped = touched.Intersect(stroke.Clip);
        if (key is null || clipped.IsEmpty) return;
        strokes.Add(stroke);
        box = box.Union(clipped);
    }

    /// <summary>Ends the thing begun last; one that drew nothing is not kept.</summary>
    public void EndItem()
    {
        if (key is not null && strokes.Count > first) items.Add(new RecordedItem(key, first, strokes.Count - first, box));
        key = null;
    }

    public ReadOnlySpan<Stroke> StrokesOf(in RecordedItem item) => StrokesAt(item.First, item.Count);

    public ReadOnlySpan<Stroke> StrokesAt(int first, int count) => CollectionsMarshal.AsSpan(strokes).Slice(first, count);

    /// <summary>True when the strokes at <paramref name="first"/> here draw exactly what <paramref name="other"/> does.</summary>
    public bool Same(int first, int count, ReadOnlySpan<Stroke> other)
    {
        if (count != other.Length || first + count > strokes.Count) return false;
        var mine = CollectionsMarshal.AsSpan(strokes).Slice(first, count);
        for (var i = 0; i < count; i++)
            if (!mine[i].Same(other[i])) return false;
        return true;
    }
}
