using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

/// <summary>Runs only where the process cannot read every file: root reads a file of mode 000 all the same.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "file modes are tried on Linux";
        else if (Environment.IsPrivilegedProcess) Skip = "root reads any file, so no unreadable one can be made (run the tests as a user to try it)";
    }
}

[SupportedOSPlatform("linux")]
public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bankday-prefs").FullName;
    private string File(string name = "prefs.json") => Path.Combine(dir, name);
    private static readonly DateTime Now = new(2026, 12, 24, 7, 30, 5);
    private const string CorruptCopy = "prefs.json.20261224-073005.corrupt";

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private JsonFilePreferences Open(MemoryLog log, string? path = null) => new(path ?? File(), log, () => Now);

    [Fact]
    public void Values_survive_a_restart()
    {
        var log = new MemoryLog();
        Open(log).SetInt("Consent", 1);
        var again = Open(log);
        Assert.Equal(1, again.GetInt("Consent"));
        Assert.Equal(0, again.GetInt("IsWeRated"));
        Assert.Empty(log.Lines);
    }

    // ---- hostile files: the game plays on them, and nothing stored is lost or replaced ----

    private delegate void Plant(PreferencesTests t);

    private static readonly string OddValues = """{"Consent": "yes", "Volume": 0.5, "Name": "Sam", "Marks": [1, 2], "Big": 99999999999, "IsWeRated": 1}""";

    private static readonly Dictionary<string, Plant> Hostile = new()
    {
        ["corrupt"] = t => System.IO.File.WriteAllText(t.File(), "{ \"Consent\": 1, "),
        ["not an object"] = t => System.IO.File.WriteAllText(t.File(), "[1, 2, 3]"),
        ["empty"] = t => System.IO.File.WriteAllText(t.File(), ""),
        ["binary"] = t => System.IO.File.WriteAllBytes(t.File(), [0x7F, 0x45, 0x4C, 0x46, 0, 0, 0xFF, 0xFE, 0x1B, 0x5B]),
        ["huge"] = t =>
        {
            using var f = System.IO.File.Create(t.File());
            f.Write("{\"Consent\": 1"u8);
            f.SetLength(3L << 30);
        },
        ["fifo"] = t => Run("mkfifo", t.File()),
        ["device"] = t =>
        {
            // Root makes a null device of its own here; anyone else points at the system's, which they cannot replace.
            if (Environment.IsPrivilegedProcess) Run("mknod", t.File(), "c", "1", "3");
            else System.IO.File.CreateSymbolicLink(t.File(), "/dev/null");
        },
        ["folder"] = t => Directory.CreateDirectory(t.File()),
        ["symlink"] = t =>
        {
            Directory.CreateDirectory(Path.Combine(t.dir, "real"));
            System.IO.File.WriteAllText(Path.Combine(t.dir, "real", "target.json"), """{"IsWeRated": 1, "Theme": "sunny"}""");
            System.IO.File.CreateSymbolicLink(t.File(), Path.Combine("real", "target.json"));
        },
        ["odd values and keys"] = t => System.IO.File.WriteAllText(t.File(), OddValues),
        ["planted tmp link"] = t =>
        {
            System.IO.File.WriteAllText(t.File("victim"), "not yours");
            foreach (var name in new[] { "prefs.json.tmp", $"prefs.json.{Environment.ProcessId}.tmp", ".prefs.json.tmp" })
                System.IO.File.CreateSymbolicLink(t.File(name), t.File("victim"));
        },
    };

    public static TheoryData<string> HostileNames() => new(Hostile.Keys);

    private static void Run(string program, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_hostile_file_is_one_log_line_at_most_the_game_runs_and_nothing_stored_is_lost(string name)
    {
        Hostile[name](this);
        PlayAndCheck(name);
    }

    [UnprivilegedFact]
    public void An_unreadable_file_is_one_log_line_and_is_never_replaced()
    {
        System.IO.File.WriteAllText(File(), """{"Consent": 1, "IsWeRated": 1}""");
        System.IO.File.SetUnixFileMode(File(), UnixFileMode.None);
        PlayAndCheck("unreadable");
    }

    // Plays the first menu as a child would (online, so the game stores a value at once; then the
    // consent popup, accepted, stores another), then checks the folder against what was planted.
    private void PlayAndCheck(string name)
    {
        var before = Listing();
        var planted = before.TryGetValue("prefs.json", out var p) ? p : null;
        var log = new MemoryLog();
        // A regression here would hang on the fifo: fail instead of holding the suite.
        var booting = Task.Run(() => new GameHarness(SceneNames.MainMenu, preferences: Open(log), online: true));
        Assert.True(booting.Wait(TimeSpan.FromSeconds(20)), "the game did not start");
        var h = booting.Result;
        h.StepUntil(() => h.Shown(ConsentLayout.PopUpName), 3, "the consent popup");
        h.Tap(ConsentLayout.AcceptName).Step();
        Assert.True(h.Shown(MainMenuScene.PlayButtonName), "the menu works");

        var after = Listing();
        var changed = after.Keys.Union(before.Keys).Where(k => after.GetValueOrDefault(k) != before.GetValueOrDefault(k)).ToList();
        var lines = log.Lines;
        switch (name)
        {
            case "corrupt" or "not an object" or "empty" or "binary" or "huge":
                Assert.Equal($"Preferences at {File()} could not be read ({(name == "huge" ? "is larger than 16 KB" : "is not a preferences file")}); kept as {File(CorruptCopy)}, using defaults",
                    Assert.Single(lines));
                Assert.Equal(planted, after[CorruptCopy]);
                Assert.Equal(new[] { "prefs.json", CorruptCopy }, changed.Order(StringComparer.Ordinal));
                Assert.Equal(1, Stored()["Consent"].GetInt32());
                break;
            case "fifo" or "device" or "folder" or "unreadable":
                Assert.StartsWith($"Preferences at {File()} could not be read (", Assert.Single(lines));
                Assert.EndsWith("); using defaults and leaving the file as it is", lines[0]);
                Assert.Empty(changed);
                Assert.Equal(1, h.Preferences.GetInt(GoToSceneScript.ConsentKey));
                break;
            case "symlink":
                Assert.Empty(lines);
                Assert.Equal(new[] { "real/target.json" }, changed);
                Assert.Equal(before["prefs.json"], after["prefs.json"]);
                var target = Stored();
                Assert.Equal((1, 1, "sunny"), (target["Consent"].GetInt32(), target["IsWeRated"].GetInt32(), target["Theme"].GetString()));
                break;
            case "odd values and keys":
                Assert.Empty(lines);
                var stored = Stored();
                Assert.Equal(1, stored["Consent"].GetInt32());
                // All but the value the game set itself come back as they were, in their order.
                Assert.Equal(
                    JsonDocument.Parse(OddValues).RootElement.EnumerateObject().Where(m => m.Name != "Consent").Select(m => $"{m.Name}={m.Value.GetRawText()}"),
                    stored.Where(m => m.Key is not ("Consent" or "ConsentSet")).Select(m => $"{m.Key}={m.Value.GetRawText()}"));
                break;
            case "planted tmp link":
                Assert.Empty(lines);
                Assert.Equal(new[] { "prefs.json" }, changed);
                Assert.Equal(1, Stored()["Consent"].GetInt32());
                break;
            default:
                throw new ArgumentException(name);
        }
    }

    private Dictionary<string, JsonElement> Stored() =>
        JsonDocument.Parse(System.IO.File.ReadAllText(File())).RootElement.EnumerateObject().ToDictionary(m => m.Name, m => m.Value.Clone());

    // Every entry of the folder, links not followed: its kind, and a regular file's size and first bytes.
    private Dictionary<string, string> Listing() =>
        Directory.EnumerateFileSystemEntries(dir, "*", SearchOption.AllDirectories).ToDictionary(
            e => Path.GetRelativePath(dir, e),
            e =>
            {
                var info = new FileInfo(e);
                if (info.LinkTarget is { } link) return "link to " + link;
                if (info.UnixFileMode == UnixFileMode.None) return $"unreadable, {info.Length} bytes";
                return AtomicFile.KindOf(e) switch
                {
                    FileKind.Regular => $"{info.Length} bytes: {Convert.ToHexString(Head(e))}",
                    var kind => kind.ToString(),
                };
            });

    private static byte[] Head(string path)
    {
        using var f = System.IO.File.OpenRead(path);
        var head = new byte[Math.Min(f.Length, 4096)];
        f.ReadExactly(head);
        return head;
    }

    // ---- the usual ways a save can go wrong ----

    [Fact]
    public void Values_of_the_wrong_kind_read_as_unset()
    {
        System.IO.File.WriteAllText(File(), """{"Consent": "yes", "ConsentSet": 1, "IsWeRated": 3.5}""");
        var prefs = Open(new MemoryLog());
        Assert.False(prefs.HasKey("Consent"));
        Assert.Equal(1, prefs.GetInt("ConsentSet"));
        Assert.False(prefs.HasKey("IsWeRated"));
    }

    [Fact]
    public void An_unwritable_place_keeps_values_for_the_run_and_logs_once()
    {
        var blocker = File("blocker");
        System.IO.File.WriteAllText(blocker, "a file where a folder should be");
        var log = new MemoryLog();
        var prefs = Open(log, Path.Combine(blocker, "prefs.json"));
        prefs.SetInt("Consent", 1);
        prefs.SetInt("IsWeRated", 1);
        Assert.Equal(1, prefs.GetInt("Consent"));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("prefs\0.json")]
    public void A_path_that_names_no_file_keeps_values_for_the_run_and_logs_once(string path)
    {
        var log = new MemoryLog();
        var prefs = Open(log, path);
        prefs.SetInt("Consent", 1);
        prefs.SetInt("IsWeRated", 1);
        Assert.Equal(1, prefs.GetInt("Consent"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Writers_leave_no_temporary_file_behind()
    {
        var first = Open(new MemoryLog());
        var second = Open(new MemoryLog());
        first.SetInt("ConsentSet", 1);
        second.SetInt("Consent", 1);
        first.SetInt("IsWeRated", 1);
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_a_copy_of_its_own()
    {
        System.IO.File.WriteAllText(File(), "first");
        Open(new MemoryLog()).SetInt("Consent", 1);
        System.IO.File.WriteAllText(File(), "second");
        Open(new MemoryLog());
        Assert.Equal("first", System.IO.File.ReadAllText(File(CorruptCopy)));
        Assert.Equal("second", System.IO.File.ReadAllText(File("prefs.json.20261224-073005-2.corrupt")));
    }
}
