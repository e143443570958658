using System.Buffers;
using System.Runtime.InteropServices;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Zeroed bytes outside the managed heap for one raster, freed the moment its texture is
/// uploaded: a scene's rasters, megabytes each, then never wait on the heap for a collection.
/// The owner disposes it; no finalizer, as a span of it may still be in use.
/// </summary>
internal sealed unsafe class NativePixels : MemoryManager<byte>
{
    private byte* bytes;
    private readonly int length;

    public NativePixels(int length)
    {
        this.length = length;
        bytes = (byte*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length));
    }

    public override Span<byte> GetSpan() => bytes is null ? throw new ObjectDisposedException(nameof(NativePixels)) : new Span<byte>(bytes, length);

    // Never moved, so pinning has nothing to do.
    public override MemoryHandle Pin(int elementIndex = 0) => new(bytes + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (bytes is null) return;
        NativeMemory.Free(bytes);
        bytes = null;
    }
}
