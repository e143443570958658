using BankDay.Platform;

namespace BankDay.Tests.Platform;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("bankday-prefs").FullName;
    private string File(string name = "prefs.json") => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart()
    {
        var log = new MemoryLog();
        new JsonFilePreferences(File(), log).SetInt("Consent", 1);
        var again = new JsonFilePreferences(File(), log);
        Assert.Equal(1, again.GetInt("Consent"));
        Assert.Equal(0, again.GetInt("IsWeRated"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("\0\0\0")]
    public void A_corrupt_file_gives_defaults_one_log_line_and_is_replaced_on_the_next_write(string content)
    {
        System.IO.File.WriteAllText(File(), content);
        var log = new MemoryLog();
        var prefs = new JsonFilePreferences(File(), log);
        Assert.Equal(0, prefs.GetInt("Consent"));
        Assert.Single(log.Lines);
        prefs.SetInt("Consent", 1);
        Assert.Equal(1, new JsonFilePreferences(File(), new MemoryLog()).GetInt("Consent"));
    }

    [Fact]
    public void Values_of_the_wrong_kind_are_ignored_and_the_rest_kept()
    {
        System.IO.File.WriteAllText(File(), """{"Consent": "yes", "ConsentSet": 1, "IsWeRated": 3.5}""");
        var prefs = new JsonFilePreferences(File(), new MemoryLog());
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
        var prefs = new JsonFilePreferences(Path.Combine(blocker, "prefs.json"), log);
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
        var prefs = new JsonFilePreferences(path, log);
        prefs.SetInt("Consent", 1);
        prefs.SetInt("IsWeRated", 1);
        Assert.Equal(1, prefs.GetInt("Consent"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_write_leaves_no_temporary_file_behind()
    {
        new JsonFilePreferences(File(), new MemoryLog()).SetInt("ConsentSet", 1);
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir).Select(Path.GetFileName));
    }
}
