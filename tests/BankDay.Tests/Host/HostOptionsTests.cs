/*
 * Checks how HostOptions.Parse reads a command line into options and log lines. Most tests go
 * through the Parse helper, which returns both, so a test can demand that a good line logs nothing
 * and that a bad one logs a single message and keeps the default. The frame count test also passes
 * its options on to HeadlessRunner, where a missing limit matters.
 */
using System.Globalization;
using BankDay.Host;
using BankDay.Platform;

namespace BankDay.Tests.Host;

public class HostOptionsTests
{
    /// <summary>
    /// Splits at spaces and knows no quotes, so a value in these tests cannot contain a space. An
    /// empty line gives no arguments.
    /// </summary>
    private static (HostOptions Options, IReadOnlyList<string> Log) Parse(string line)
    {
        var log = new MemoryLog();
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (HostOptions.Parse(args, log), log.Lines);
    }

    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        var (o, log) = Parse("--headless --scene 3 --seed -7 --fixed-step 0.02 --frames 120 --autoplay --replay in.txt --record out.txt " +
                             "--screenshot-dir shots --state-out state.json --prefs prefs.json --offline --stats");
        Assert.Empty(log);
        Assert.True(o.Headless && o.Autoplay && o.Stats);
        Assert.Equal(3, o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(0.02f, o.FixedStep);
        Assert.Equal(120L, o.Frames);
        Assert.Equal(("in.txt", "out.txt", "shots", "state.json", "prefs.json"), (o.ReplayFile, o.RecordFile, o.ScreenshotDir, o.StateOut, o.PrefsFile));
        Assert.False(o.Online);
    }

    [Fact]
    public void Without_options_the_game_starts_normally()
    {
        var (o, log) = Parse("");
        Assert.Empty(log);
        // Relies on HostOptions comparing by value.
        Assert.Equal(new HostOptions(), o);
        Assert.Equal(1f / 60, o.HeadlessStep);
        // Online has three states: null when neither override was given, otherwise true or false.
        Assert.Null(o.Online);
    }

    /// <summary>
    /// A fraction is divided out, 1/50 = 0.02. One second is the largest step accepted; 1.01 is
    /// refused further down.
    /// </summary>
    [Theory]
    [InlineData("--fixed-step 1/50", 0.02f)]
    [InlineData("--fixed-step 0.0166667", 0.0166667f)]
    [InlineData("--fixed-step 1", 1f)]
    [InlineData("--fixed-step 1e-3", 0.001f)]
    public void A_fixed_step_is_seconds_as_a_decimal_or_a_fraction(string line, float seconds)
    {
        var (o, log) = Parse(line);
        Assert.Empty(log);
        Assert.Equal(seconds, o.FixedStep!.Value, 6);
    }

    [Fact]
    public void Decimal_steps_read_the_same_whatever_the_machine_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // In German the comma is the decimal separator and the point groups digits, so a parse by
        // the current culture could take 0.02 for 2. The culture is put back in the finally block,
        // or later code on this thread would inherit it.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try { Assert.Equal(0.02f, Parse("--fixed-step 0.02").Options.FixedStep); }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The seed 99999999999 does not fit an int, and 1/0 gives no finite step. The options without
    /// a value are followed by the --stats the test appends, which must not be taken as their
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--scene two", "--scene expects")]
    [InlineData("--scene -1", "--scene expects")]
    [InlineData("--seed 1.5", "--seed expects")]
    [InlineData("--seed 99999999999", "--seed expects")]
    [InlineData("--fixed-step 0", "--fixed-step expects")]
    [InlineData("--fixed-step -0.1", "--fixed-step expects")]
    [InlineData("--fixed-step 1.01", "--fixed-step expects")]
    [InlineData("--fixed-step NaN", "--fixed-step expects")]
    [InlineData("--fixed-step 1/0", "--fixed-step expects")]
    [InlineData("--fixed-step 0,02", "--fixed-step expects")]
    [InlineData("--replay", "--replay needs a value")]
    [InlineData("--state-out", "--state-out needs a value")]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    public void A_bad_value_is_one_log_line_a_default_and_the_rest_still_read(string bad, string message)
    {
        var (o, log) = Parse(bad + " --stats");
        Assert.StartsWith(message, Assert.Single(log));
        Assert.True(o.Stats);
        // Comparing whole options shows that the bad one left its default and disturbed no other.
        Assert.Equal(new HostOptions { Stats = true }, o);
    }

    [Theory]
    [InlineData("--frames 0")]
    [InlineData("--frames ten")]
    [InlineData("--frames -5")]
    public void A_bad_frame_count_lets_a_window_run_until_closed_but_refuses_a_headless_run_that_would_never_end(string bad)
    {
        var (window, windowLog) = Parse(bad);
        // The first 9 characters are the option name and its space, so bad[9..] is the value
        // alone.
        Assert.Equal("--frames expects a number of frames above 0, not '" + bad[9..] + "'; running until the game is closed", Assert.Single(windowLog));
        Assert.Null(window.Frames);

        // --headless after --frames: the line depends on the whole command line.
        var log = new MemoryLog();
        var headless = HostOptions.Parse((bad + " --headless --state-out state.json").Split(' '), log);
        // The run gets the same log as the parse, so the single line expected below counts for
        // both together.
        Assert.Equal(HeadlessRunner.BadFramesExit, HeadlessRunner.Run(headless, log));
        Assert.EndsWith("a headless run needs it to stop, so none is started", Assert.Single(log.Lines));
    }

    [Fact]
    public void An_option_where_a_value_should_be_is_read_as_an_option()
    {
        var (o, log) = Parse("--replay --headless");
        Assert.StartsWith("--replay needs a value", Assert.Single(log));
        Assert.Null(o.ReplayFile);
        Assert.True(o.Headless);
    }

    [Theory]
    [InlineData("--online", true)]
    [InlineData("--offline", false)]
    [InlineData("--online --offline", false)]
    [InlineData("--offline --online", true)]
    public void The_last_reachability_override_wins(string line, bool online) =>
        Assert.Equal(online, Parse(line).Options.Online);
}
