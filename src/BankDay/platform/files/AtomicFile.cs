namespace BankDay.Platform;

/// <summary>
/// Replaces a file's contents all at once or not at all: the bytes go to a temporary file of this
/// writer's own beside the target, created new (a link planted under its name is never followed),
/// flushed to the disk, then renamed over the target. A link at the path is written through: its
/// target gets the new contents and the link stays. Only a regular file (or nothing) is replaced.
/// </summary>
public static class AtomicFile
{
    /// <exception cref="IOException">The target is not a regular file, or the disk refused the write;
    /// the target is then unchanged and no temporary file is left.</exception>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var target = FinalTarget(path);
        switch (KindOf(target))
        {
            case FileKind.Directory: throw new IOException($"{target} is a folder");
            case FileKind.Special: throw new IOException($"{target} is not a regular file");
        }
        var dir = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $"{Path.GetFileName(target)}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp");
        var created = false;
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                file.Write(contents);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception) when (created)
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The full path of the file a path ends at, through any links.</summary>
    public static string FinalTarget(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null) return full;
        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }

    public static FileKind KindOf(string path)
    {
        if (UnixFiles.Available) return UnixFiles.KindOf(path);
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }
}
