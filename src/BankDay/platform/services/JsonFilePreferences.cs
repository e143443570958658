using System.Text.Json;

namespace BankDay.Platform;

/// <summary>
/// Integer preferences in a small JSON file, written atomically (a temporary file beside it, then
/// a rename) on every change. A missing, corrupt or unreadable file gives defaults with one log
/// line; a failed write (an unwritable place, or a path that names no file) keeps the values in
/// memory with one log line. The game always runs on.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new();
    private readonly string path;
    private readonly ILog log;
    private bool writeFailureLogged;

    public JsonFilePreferences(string path, ILog log)
    {
        this.path = path;
        this.log = log;
        Load();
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
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) values[p.Name] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            values.Clear();
            log.Line($"Preferences at {path} could not be read ({e.GetType().Name}); using defaults.");
        }
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value && File.Exists(path)) return;
        values[key] = value;
        Save();
    }

    private void Save()
    {
        var temp = "";
        try
        {
            // Resolving first refuses an empty or malformed path before anything is written.
            temp = Path.GetFullPath(path) + ".tmp";
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(temp, JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!writeFailureLogged) log.Line($"Preferences could not be saved to {path} ({e.GetType().Name}); keeping them for this run.");
            writeFailureLogged = true;
            if (temp.Length > 0) try { File.Delete(temp); } catch (Exception) { }
        }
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
