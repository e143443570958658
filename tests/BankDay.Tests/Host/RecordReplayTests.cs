/*
 * Sends input through an InputRecorder and reads the written text back with EventInput.FromLines,
 * first over whole scenes and then for single awkward cases. The scene test plays two harnesses
 * with the same scene and seed, one driven by a RestlessChild and one by the recording, and
 * compares them as they go. The small tests sample a recorder directly, without an engine, for
 * several events in one frame, a move without a press, and a writer that fails.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Host;

/// <summary>
/// What --record writes replays as the run it recorded: a restless child plays a scene while the
/// recorder writes, then the recording alone plays the same scene again. The game must see the same
/// input on every frame, pass through the same snapshots and end in the same one, byte for byte,
/// having logged the same lines.
/// </summary>
public class RecordReplayTests
{
    private const int Frames = 2400;

    /// <summary>
    /// Scene numbers run from 0 until SceneName returns null, so a scene added at the end of that
    /// range is tested without a change here.
    /// </summary>
    public static TheoryData<int> Scenes()
    {
        var scenes = new TheoryData<int>();
        for (var n = 0; BankDayGame.SceneName(n) is not null; n++) scenes.Add(n);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_restless_childs_recorded_play_replays_to_the_same_state(int scene)
    {
        var name = BankDayGame.SceneName(scene)!;
        var recording = new StringWriter();
        var played = new GameHarness(name, seed: scene, record: recording);
        // The child draws from its own Random, so its choices take nothing from the random numbers
        // of the game, which the replay has to repeat without a child.
        var child = new RestlessChild(played, new Random(scene));
        var seen = new List<InputState>();
        var snapshots = new List<string>();
        // Act yields once per frame to step. The limit is looked at only between acts, so the last
        // act may run past 2400 frames; the replay therefore goes by seen.Count.
        for (var frame = 0; frame < Frames;)
            foreach (var _ in child.Act())
            {
                played.Step();
                seen.Add(played.Engine.Input);
                if (++frame % SnapshotEvery == 0) snapshots.Add(Snapshot(played));
            }
        var lines = recording.ToString().Split('\n');
        // Guards against an empty success: a child that pressed nothing would replay perfectly.
        Assert.Contains(lines, l => l.Contains(" down "));

        var replayed = new GameHarness(name, seed: scene);
        replayed.Play(EventInput.FromLines(lines, line => Assert.Fail(line)));
        for (var frame = 0; frame < seen.Count;)
        {
            replayed.Step();
            Assert.Equal(seen[frame], replayed.Engine.Input);
            // The index follows the increment: frame 50 compares with snapshot 0, frame 100 with
            // snapshot 1.
            if (++frame % SnapshotEvery == 0) Assert.Equal(snapshots[frame / SnapshotEvery - 1], Snapshot(replayed));
        }

        Assert.Equal(played.LogLines, replayed.LogLines);
        // The run need not end on a multiple of 50, so the final state is compared on its own.
        Assert.Equal(Snapshot(played), Snapshot(replayed));
    }

    /// <summary>
    /// Comparing along the way narrows a divergence down to 50 frames instead of showing it only at
    /// the end.
    /// </summary>
    private const int SnapshotEvery = 50;

    private static string Snapshot(GameHarness h)
    {
        using var bytes = new MemoryStream();
        StateSnapshot.Write(h.Engine, bytes, BankDayGame.StateFields());
        return System.Text.Encoding.UTF8.GetString(bytes.ToArray());
    }

    [Fact]
    public void A_finger_lifted_and_put_down_again_in_one_frame_is_recorded_in_that_order()
    {
        var source = new EventInput();
        var written = new StringWriter();
        var recorder = new InputRecorder(source, written, "memory", new MemoryLog());
        source.Down(new Vector2(100, 100));
        var first = recorder.Sample(0);
        // Both events come after sample 0, so they share frame 1. The press is last and leaves the
        // finger held; in the other order it would end up lifted. The third sample has no events
        // and shows the hold carrying on.
        source.Up(new Vector2(100, 100));
        source.Down(new Vector2(400, 300));
        var second = recorder.Sample(1);
        var third = recorder.Sample(2);

        Assert.True(second is { WentUp: true, WentDown: true, Held: true });
        var replay = EventInput.FromLines(written.ToString().Split('\n'), line => Assert.Fail(line));
        Assert.Equal(new[] { first, second, third }, new[] { replay.Sample(0), replay.Sample(1), replay.Sample(2) });
    }

    [Fact]
    public void A_pointer_moved_without_a_press_is_recorded_too()
    {
        var source = new EventInput();
        var written = new StringWriter();
        var recorder = new InputRecorder(source, written, "memory", new MemoryLog());
        source.Move(new Vector2(300, 200));
        var moved = recorder.Sample(0);

        Assert.Equal(moved, EventInput.FromLines(written.ToString().Split('\n'), line => Assert.Fail(line)).Sample(0));
    }

    [Fact]
    public void A_disk_that_fills_up_while_recording_is_one_line_and_the_game_still_gets_its_input()
    {
        var source = new EventInput();
        var log = new MemoryLog();
        // Room for 40 characters outlasts frame 0 and runs out during frame 1, which is the frame
        // the message must name.
        var recorder = new InputRecorder(source, new FillingDisk(room: 40), "/media/stick/run.txt", log);
        var seen = new List<InputState>();
        for (var f = 0; f < 10; f++)
        {
            source.Down(new Vector2(10 * f, 20));
            source.Up(new Vector2(10 * f, 20));
            seen.Add(recorder.Sample(f));
        }
        // Closing comes before the log is read, so a second complaint while closing would fail the
        // test.
        recorder.Dispose();

        Assert.All(seen, s => Assert.True(s is { WentDown: true, WentUp: true }));
        Assert.Equal("Recording to /media/stick/run.txt stopped at frame 1 (No space left on device); the game goes on", Assert.Single(log.Lines));
    }

    private sealed class FillingDisk(int room) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The other Write overloads of TextWriter end up here by default, so each character is
        /// counted. Once the room is used up, further writes fail as well.
        /// </summary>
        public override void Write(char value)
        {
            if (room-- <= 0) throw new IOException("No space left on device");
        }
    }
}
