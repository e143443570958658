using System.Globalization;
using System.Text.Json;

namespace BankDay.Platform;

/// <summary>
/// Integer preferences in a small JSON file, written atomically on every change (see
/// <see cref="AtomicFile"/>). Nothing stored is ever lost:
/// <list type="bullet">
/// <item>a value or key the game does not understand is written back as it was found;</item>
/// <item>a file that does not parse, or is far too large to be preferences, is moved aside to a dated
/// ".corrupt" copy before anything new is written;</item>
/// <item>a file that cannot be read (no permission, a fifo, a device, a folder) is left alone for the
/// whole run, and the game's changes are kept in memory only.</item>
/// </list>
/// Each of these is one log line; a failed write is one more, once. The game always runs on.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    /// <summary>A few integers take a hundred bytes; anything near this is not a preferences file.</summary>
    public const int MaxBytes = 16 * 1024;

    private readonly Dictionary<string, int> values = new();
    // Members as found in the file, in their order, as raw JSON: what the game does not read is written back untouched.
    private readonly List<string> order = new();
    private readonly Dictionary<string, string> kept = new();
    private readonly string path;
    private readonly ILog log;
    private readonly Func<DateTime> clock;
    private bool leaveAlone;
    private bool stored;
    private bool writeFailureLogged;

    /// <param name="clock">The time a corrupt file's copy is named after; the system clock unless a test says.</param>
    public JsonFilePreferences(string path, ILog log, Func<DateTime>? clock = null)
    {
        this.path = path;
        this.log = log;
        this.clock = clock ?? (() => DateTime.Now);
        Load();
        // The writer's first use in a process costs several milliseconds: paid here on a worker,
        // not in the frame of the first change (the consent, the sound switch).
        Task.Run(static () => Serialized(["warm"], new Dictionary<string, string> { ["warm"] = "0" }));
    }

    /// <summary>preferences.json in the user's configuration folder for this game.</summary>
    public static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(root, "BankDay", "preferences.json");
    }

    private void Load()
    {
        var file = RegularFile.Read(path, MaxBytes);
        switch (file.Status)
        {
            case FileReadStatus.Missing:
                return;
            case FileReadStatus.NotRegular or FileReadStatus.Unreadable:
                LeaveAlone(file.Problem);
                return;
            case FileReadStatus.TooLarge:
                MoveAside(file.Problem);
                return;
        }
        try
        {
            Parse(file.Bytes);
            stored = true;
        }
        catch (JsonException)
        {
            values.Clear();
            order.Clear();
            kept.Clear();
            MoveAside("is not a preferences file");
        }
    }

    private void Parse(byte[] bytes)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        var json = bytes.AsMemory(bytes.AsSpan().StartsWith(bom) ? bom.Length : 0);
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (!kept.ContainsKey(p.Name)) order.Add(p.Name);
            kept[p.Name] = p.Value.GetRawText();
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) values[p.Name] = v;
            else values.Remove(p.Name);
        }
    }

    private void LeaveAlone(string problem)
    {
        leaveAlone = true;
        log.Line($"Preferences at {path} could not be read ({problem}); using defaults and leaving the file as it is");
    }

    // The unreadable file stays on the disk under a name of its own, so a grown-up can still look at it.
    private void MoveAside(string problem)
    {
        try
        {
            var target = AtomicFile.FinalTarget(path);
            var stamp = clock().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var copy = $"{target}.{stamp}.corrupt";
            for (var n = 2; File.Exists(copy) || Directory.Exists(copy); n++) copy = $"{target}.{stamp}-{n}.corrupt";
            File.Move(target, copy);
            log.Line($"Preferences at {path} could not be read ({problem}); kept as {copy}, using defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LeaveAlone($"{problem}, and it could not be moved aside: {e.Message}");
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value && stored) return;
        values[key] = value;
        if (!kept.ContainsKey(key)) order.Add(key);
        kept[key] = value.ToString(CultureInfo.InvariantCulture);
        Save();
    }

    private void Save()
    {
        if (leaveAlone) return;
        try
        {
            AtomicFile.Write(path, Serialized(order, kept));
            stored = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!writeFailureLogged) log.Line($"Preferences could not be saved to {path} ({e.Message}); keeping them for this run");
            writeFailureLogged = true;
        }
    }

    private static byte[] Serialized(List<string> order, Dictionary<string, string> kept)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in order)
            {
                json.WritePropertyName(key);
                json.WriteRawValue(kept[key], skipInputValidation: true);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}

/// <summary>Preferences kept in memory only.</summary>
public sealed class MemoryPreferences : IPreferences
{
    public Dictionary<string, int> Values { get; } = new();
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => Values[key] = value;
    public bool HasKey(string key) => Values.ContainsKey(key);
}
