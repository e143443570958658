using Microsoft.Win32.SafeHandles;

namespace BankDay.Platform;

/// <summary>How a read of a file the game was pointed at went.</summary>
public enum FileReadStatus { Read, Missing, NotRegular, TooLarge, Unreadable }

/// <summary>The bytes of a file, or why there are none. <see cref="Problem"/> is a short phrase for a log line.</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, string Problem)
{
    public bool Ok => Status == FileReadStatus.Read;
}

/// <summary>
/// Reads a whole file the game was pointed at (preferences, a replay, a font) and nothing else: a
/// fifo, a device or a folder is refused without being read or waited on, and a file above the limit
/// is refused before it fills the memory. Follows links, as every reader of the file would.
/// </summary>
public static class RegularFile
{
    public static FileRead Read(string path, int maxBytes)
    {
        if (path.Length == 0 || path.Contains('\0')) return new(FileReadStatus.Missing, [], "names no file");
        try
        {
            return UnixFiles.Available ? ReadUnix(path, maxBytes) : ReadPortable(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new(FileReadStatus.Unreadable, [], e.Message);
        }
    }

    private static FileRead ReadUnix(string path, int maxBytes)
    {
        using var handle = UnixFiles.OpenForReading(path, out var kind, out var size, out var error);
        if (handle is null)
            return error is null ? new(FileReadStatus.Missing, [], "does not exist") : new(FileReadStatus.Unreadable, [], error);
        if (kind != FileKind.Regular) return NotRegular(kind);
        return size > maxBytes ? TooLarge(maxBytes) : ReadAll(handle, maxBytes);
    }

    private static FileRead ReadPortable(string path, int maxBytes)
    {
        if (Directory.Exists(path)) return NotRegular(FileKind.Directory);
        if (!File.Exists(path)) return new(FileReadStatus.Missing, [], "does not exist");
        using var handle = File.OpenHandle(path);
        return ReadAll(handle, maxBytes);
    }

    // Reads until the end even when the size said otherwise: a file may grow while it is read.
    private static FileRead ReadAll(SafeFileHandle handle, int maxBytes)
    {
        var buffer = new byte[Math.Min(maxBytes + 1L, 64 * 1024)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes) return TooLarge(maxBytes);
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var n = RandomAccess.Read(handle, buffer.AsSpan(length), length);
            if (n == 0) break;
            length += n;
        }
        if (length > maxBytes) return TooLarge(maxBytes);
        Array.Resize(ref buffer, length);
        return new(FileReadStatus.Read, buffer, "");
    }

    private static FileRead NotRegular(FileKind kind) =>
        new(FileReadStatus.NotRegular, [], kind == FileKind.Directory ? "is a folder" : "is not a regular file");

    private static FileRead TooLarge(int maxBytes) =>
        new(FileReadStatus.TooLarge, [], maxBytes >= 1 << 20 ? $"is larger than {maxBytes >> 20} MB" : $"is larger than {maxBytes >> 10} KB");
}
