using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// --screenshot-dir: a PNG one second (of real game time) after each scene starts, named
/// "001-&lt;scene name&gt;.png" and counting up, and "exit.png" of the last frame.
/// </summary>
public sealed class Screenshots
{
    private readonly string dir;
    private readonly ILog log;
    private readonly Engine engine;
    private int count;
    private string? pendingName;
    private double due;
    private bool failureLogged;

    public Screenshots(string dir, ILog log, Engine engine)
    {
        this.dir = dir;
        this.log = log;
        this.engine = engine;
        engine.SceneLoaded += SceneStarted;
        // The first scene was booted before we could listen.
        SceneStarted(engine.ActiveSceneName);
    }

    public static Screenshots? Create(string? dir, ILog log, Engine engine)
    {
        if (dir is null) return null;
        try
        {
            Directory.CreateDirectory(dir);
            return new Screenshots(dir, log, engine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Line($"Screenshot folder {dir} could not be made ({e.Message}); no screenshots");
            return null;
        }
    }

    private void SceneStarted(string name)
    {
        count++;
        pendingName = name;
        due = engine.Time.RealTime + 1.0;
    }

    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public void AfterDraw()
    {
        if (pendingName is null || engine.Time.RealTime < due - 1e-9) return;
        Save($"{count:000}-{SafeName(pendingName)}.png");
        pendingName = null;
    }

    /// <summary>Call with the last frame drawn, before it is presented.</summary>
    public void AtExit() => Save("exit.png");

    private void Save(string file)
    {
        var path = Path.Combine(dir, file);
        // Pixels still waiting in the batch would be missing from the read-back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var problem = Write(image, path);
        Raylib.UnloadImage(image);
        // A folder that refuses one picture refuses them all: say so once.
        if (problem is null || failureLogged) return;
        log.Line($"Screenshot {path} could not be written ({problem}); further failures are not reported");
        failureLogged = true;
    }

    // The picture is encoded in memory and written here, whole or not at all: the native writer
    // reports a full disk as success and leaves an empty file.
    private static unsafe string? Write(Raylib_cs.Image image, string path)
    {
        var size = 0;
        var png = ".png"u8; // u8 literals end in a NUL the span leaves out: a C string as it stands
        byte* data;
        fixed (byte* type = png) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data is null || size <= 0) return "the picture could not be encoded";
        try
        {
            AtomicFile.Write(path, new ReadOnlySpan<byte>(data, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    private static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0) chars[i] = '_';
        return new string(chars);
    }
}
