/*
 * Checks the text form of player input in both directions. EventInput.FromLines turns lines of a
 * frame number, an event and its arguments into input sampled frame by frame, and InputRecorder
 * writes the input passing through it as such lines. The parsing tests feed hand-written lines and
 * look at the samples and the log; the recorder tests sample live input through a recorder, parse
 * what it wrote and compare. Samples are taken in rising frame order from 0, because a held finger
 * carries over from one frame to the next. Where nothing may be skipped, the log callback is
 * Assert.Fail.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Tests.Host;

public class EventFileTests
{
    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_events_land_on_their_frames()
    {
        var log = new MemoryLog();
        var input = EventInput.FromLines(new[]
        {
            "# a drag of the star",
            "",
            "2 down 100.5 200   # press",
            "3 move 120 210",
            "4 up 130 220",
            "5 key back",
            "6 text Sam # not a comment inside text",
        }, log.Line);

        Assert.Empty(log.Lines);
        // No line names frame 0, so the state is an idle pointer at the origin.
        Assert.Equal(new InputState(false, false, false, Vector2.Zero), input.Sample(0));
        input.Sample(1);
        var down = input.Sample(2);
        Assert.True(down is { WentDown: true, Held: true });
        Assert.Equal(new Vector2(100.5f, 200), down.Position);
        Assert.Equal(new Vector2(120, 210), input.Sample(3).Position);
        Assert.True(input.Sample(4) is { WentUp: true, Held: false });
        Assert.True(input.Sample(5).BackPressed);
        Assert.Equal("Sam # not a comment inside text", input.Sample(6).Typed);
    }

    /// <summary>
    /// The cases cover a frame that is no number or is negative, too few or too many arguments,
    /// coordinates that are not finite, and unknown events, keys or focus words. 1e39 is well
    /// formed but beyond the largest float, about 3.4e38, so it counts as not finite.
    /// </summary>
    [Theory]
    [InlineData("x down 1 2")]
    [InlineData("-1 down 1 2")]
    [InlineData("4 down 1")]
    [InlineData("4 down 1 2 3")]
    [InlineData("4 down one 2")]
    [InlineData("4 down NaN 2")]
    [InlineData("4 move 1 Infinity")]
    [InlineData("4 up 1e39 2")]
    [InlineData("4 jump 1 2")]
    [InlineData("4 key home")]
    [InlineData("4 key race")]
    [InlineData("4 key up down")]
    [InlineData("4 down3 1 2")]
    [InlineData("4 focus")]
    [InlineData("4 focus gone")]
    [InlineData("4")]
    public void A_line_that_does_not_parse_is_logged_with_its_number_and_skipped(string bad)
    {
        var log = new MemoryLog();
        // The bad line sits between two good ones: it is number 2 counting from 1, and the press
        // and release around it must still work.
        var input = EventInput.FromLines(new[] { "1 down 5 5", bad, "3 up 6 6" }, log.Line);

        Assert.Equal($"Input line 2 skipped: {bad}", Assert.Single(log.Lines));
        input.Sample(0);
        Assert.True(input.Sample(1).WentDown);
        // Frame 2 has no event of its own; the press of frame 1 holds until the release on frame
        // 3.
        Assert.True(input.Sample(2).Held);
        Assert.True(input.Sample(3).WentUp);
    }

    [Fact]
    public void A_binary_line_is_logged_as_one_short_plain_line()
    {
        var log = new MemoryLog();
        // 306 characters with an escape sequence that clears a terminal, a NUL and a bell. In the
        // log each control character must become a question mark and the long tail must be cut.
        var binary = "\u001b[2J\0" + new string('x', 300) + "\u0007";
        EventInput.FromLines(new[] { binary }, log.Line);

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Input line 1 skipped: ?[2J?xxx", line);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.True(line.Length < 120);
    }

    [Fact]
    public void What_the_recorder_writes_reads_back_as_the_same_input()
    {
        var source = new EventInput();
        var written = new StringWriter();
        var recorder = new InputRecorder(source, written, "memory", new MemoryLog());
        // Entry f runs just before frame f is sampled, so its events land on that frame; an empty
        // entry is a frame without events. The coordinates with many digits must survive the text
        // exactly, as the states are compared without tolerance.
        var script = new Action[]
        {
            () => source.Down(new Vector2(10.25f, 20)),
            () => source.Move(new Vector2(338.95123f, 567.2199f)),
            () => source.Move(new Vector2(30, 40)),
            () => { },
            () => source.Up(new Vector2(50, 60)),
            () => { source.Back(); source.Type("Hi"); },
            // A second finger and the driving keys, as the truck's wheel and accelerator take them.
            () => { source.SecondDown(new Vector2(1100, 600)); source.KeyDown(HeldKeys.Left); },
            () => { source.SecondMove(new Vector2(1110.5f, 601)); source.KeyDown(HeldKeys.Race); },
            () => { source.SecondUp(new Vector2(1111, 602)); source.KeyUp(HeldKeys.Left); },
            () => source.KeyUp(HeldKeys.Race),
            // The window away for two frames, and back.
            () => source.FocusLost(),
            () => { },
            () => source.FocusBack(),
        };
        var live = new List<InputState>();
        for (var f = 0; f < script.Length; f++)
        {
            script[f]();
            live.Add(recorder.Sample(f));
        }

        var replay = EventInput.FromLines(written.ToString().Split('\n'), line => Assert.Fail(line));
        for (var f = 0; f < live.Count; f++) Assert.Equal(live[f], replay.Sample(f));
        // Equal states alone would also pass if neither side noticed the lost focus. The last four
        // frames are a key release, focus lost, nothing, and focus back, so only the middle two
        // are away.
        Assert.Equal(new[] { false, true, true, false }, live.Skip(live.Count - 4).Select(s => s.Away));
    }

    /// <summary>
    /// These texts hold what a line format could lose: line breaks, a backspace, a tab, a leading
    /// space before a hash, and a backslash followed by b, which must stay distinct from a
    /// backspace.
    /// </summary>
    [Theory]
    [InlineData("Sam")]
    [InlineData("ab\b")]
    [InlineData("42\n")]
    [InlineData("12\r")]
    [InlineData("back\\slash \\b")]
    [InlineData(" # not a comment")]
    [InlineData("Mia\tMaple")]
    public void Typed_keys_the_recorder_writes_read_back_the_same(string typed)
    {
        var source = new EventInput();
        var written = new StringWriter();
        var recorder = new InputRecorder(source, written, "memory", new MemoryLog());
        source.Type(typed);
        recorder.Sample(0);

        var replay = EventInput.FromLines(written.ToString().Split('\n'), line => Assert.Fail(line));
        Assert.Equal(typed, replay.Sample(0).Typed);
    }

    [Fact]
    public void Events_of_one_frame_keep_the_order_of_their_lines_in_a_long_file()
    {
        // A quick click lands down and up on one frame; in a long recording their order must survive
        // the sort by frame, or the pointer would be left held.
        var lines = new List<string>();
        for (var f = 0; f < 200; f++)
        {
            lines.Add($"{f} down {f} 1");
            lines.Add($"{f} move {f} 2");
            lines.Add($"{f} up {f} 3");
        }
        var input = EventInput.FromLines(lines, line => Assert.Fail(line));
        // Both edges are reported, the finger ends up not held, and the position is that of the
        // last line, (f, 3).
        for (var f = 0; f < 200; f++)
            Assert.Equal(new InputState(true, true, false, new Vector2(f, 3)), input.Sample(f));
    }
}
