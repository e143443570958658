using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BankDay.Platform;

/// <summary>What a path names, as far as reading and replacing it is concerned.</summary>
public enum FileKind { Missing, Regular, Directory, Special }

/// <summary>
/// The two calls .NET does not offer on Linux: an open that never waits (a fifo with no writer would
/// block an ordinary open for ever) and the file's type (.NET tells a fifo or a device from a regular
/// file only by trying to read it). statx is used because its layout is the same on every
/// architecture, where struct stat is not.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int AtCurrentDirectory = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int NoSuchFile = 2, NotADirectory = 20;

    /// <summary>True where both calls work: Linux with a C library and kernel that have statx (glibc 2.28, Linux 4.11).</summary>
    public static bool Available { get; } = Probe();

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return statx(AtCurrentDirectory, "/", 0, TypeAndSize, new byte[StatxSize]) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Opens for reading without waiting; null (and the reason) when the path cannot be opened.</summary>
    public static SafeFileHandle? OpenForReading(string path, out FileKind kind, out long size, out string? error)
    {
        kind = FileKind.Missing;
        size = 0;
        error = null;
        var fd = open(path, ReadOnlyNonBlocking);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is not (NoSuchFile or NotADirectory)) error = new Win32Exception(errno).Message;
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var buffer = new byte[StatxSize];
        if (statx(fd, "", AtEmptyPath, TypeAndSize, buffer) != 0)
        {
            error = new Win32Exception(Marshal.GetLastPInvokeError()).Message;
            handle.Dispose();
            return null;
        }
        (kind, size) = Decode(buffer);
        return handle;
    }

    /// <summary>The kind of what the path names, following links.</summary>
    public static FileKind KindOf(string path)
    {
        var buffer = new byte[StatxSize];
        if (statx(AtCurrentDirectory, path, 0, TypeAndSize, buffer) == 0) return Decode(buffer).Kind;
        var errno = Marshal.GetLastPInvokeError();
        if (errno is NoSuchFile or NotADirectory) return FileKind.Missing;
        throw new IOException(new Win32Exception(errno).Message);
    }

    private static (FileKind Kind, long Size) Decode(byte[] statxBuffer)
    {
        var mode = BitConverter.ToUInt16(statxBuffer, ModeOffset) & 0xF000;
        var kind = mode switch { 0x8000 => FileKind.Regular, 0x4000 => FileKind.Directory, _ => FileKind.Special };
        return (kind, BitConverter.ToInt64(statxBuffer, SizeOffset));
    }

    // Plain imports keep the game's own project free of unsafe code; the marshalling is simple enough.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
