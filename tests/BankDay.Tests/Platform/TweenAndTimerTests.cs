/*
 * Checks the timing of tweens, delayed calls and routines against the engine's clock. Boot starts
 * a one-object scene with a step of 0.1 seconds, so after n steps the clock stands at n tenths of
 * a second and results can be stated as frame numbers. Tests schedule work, step the harness and
 * compare the frames on which callbacks ran. The behaviours that ask from Update cover requests
 * made in the middle of a frame, which must not count time that has already passed.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

public class TweenAndTimerTests
{
    /// <summary>
    /// Notes the frame of each call, so a test can check order and timing together. Its methods are
    /// scheduled by name through Invoke.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Ping() => Calls.Add($"Ping@{Time.FrameCount}");
        public void Pong() => Calls.Add($"Pong@{Time.FrameCount}");
    }

    /// <summary>
    /// The scene's build callback fills the two locals while the harness is constructed, which is
    /// why they are non-null on return. The caller gets the objects of that first load; if the
    /// scene is loaded again, the callback makes new ones and the caller still holds the old.
    /// </summary>
    private static (GameHarness h, SceneObject obj, Probe probe) Boot()
    {
        SceneObject? obj = null;
        Probe? probe = null;
        var registry = new SceneRegistry().Register("T", e =>
        {
            e.Create("cam").Add(new Camera());
            obj = e.Create("obj");
            probe = obj.Add(new Probe());
        });
        var h = new GameHarness("T", registry: registry, step: 0.1f);
        return (h, obj!, probe!);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutSine)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }

    [Fact]
    public void A_move_reaches_its_point_on_the_frame_its_duration_ends_and_then_completes()
    {
        var (h, obj, _) = Boot();
        // No frame has the number -1, so this value means that the completion has not run.
        var done = -1L;
        h.Engine.Tweens.Move(obj, new Vector3(2, 0, 0), 0.5f).OnComplete(() => done = h.Engine.Time.FrameCount);
        // A duration of 0.5 seconds takes five steps, so after four the object is still on its
        // way.
        h.Step(4);
        Assert.Equal(-1, done);
        Assert.InRange(obj.Position.X, 0.1f, 1.99f);
        h.Step();
        Assert.Equal(5, done);
        // The end point is compared exactly: the last frame must set the target itself and not a
        // value close to it.
        Assert.Equal(new Vector3(2, 0, 0), obj.Position);
    }

    [Fact]
    public void Completions_run_in_the_order_the_tweens_finished_and_a_chain_starts_from_the_end_point()
    {
        var (h, obj, _) = Boot();
        var order = new List<string>();
        var other = h.Engine.Create("other");
        // Started first but due later, at 0.35 seconds against 0.3, so the expected order can't
        // come from the order of starting.
        h.Engine.Tweens.Scale(other, 2f, 0.35f).OnComplete(() => order.Add("long"));
        h.Engine.Tweens.Scale(obj, 2f, 0.3f).OnComplete(() =>
        {
            order.Add("short");
            // Starts a tween from inside a completion, so the engine's collection of tweens
            // changes while completions are being run.
            h.Engine.Tweens.Move(obj, new Vector3(0, 1, 0), 0.2f).OnComplete(() => order.Add("chained"));
        });
        h.Step(4);
        Assert.Equal(new[] { "short", "long" }, order);
        h.Step(2);
        Assert.Equal(new[] { "short", "long", "chained" }, order);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_and_tweens_but_not_real_time_waits()
    {
        var (h, obj, probe) = Boot();
        var game = false;
        var real = false;
        IEnumerator<Wait> GameWait() { yield return Wait.Seconds(0.3f); game = true; }
        IEnumerator<Wait> RealWait() { yield return Wait.RealSeconds(0.3f); real = true; }
        probe.StartRoutine(GameWait());
        probe.StartRoutine(RealWait());
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        h.Engine.Tweens.Move(obj, new Vector3(5, 0, 0), 1f);
        h.Engine.Time.TimeScale = 0;
        // Ten steps are one second of real time, more than the 0.3 that the real wait needs, while
        // game time stands still.
        h.Step(10);
        Assert.True(real);
        Assert.False(game);
        Assert.Empty(probe.Calls);
        Assert.Equal(Vector3.Zero, obj.Position);
        h.Engine.Time.TimeScale = 1;
        // Another 0.3 seconds of game time is just enough for the waits to end, which shows that
        // the frozen second was not counted.
        h.Step(3);
        Assert.True(game);
        Assert.Single(probe.Calls);
    }

    [Fact]
    public void Delayed_calls_run_by_name_in_due_order_and_carry_no_drift()
    {
        var (h, _, probe) = Boot();
        probe.Invoke(nameof(Probe.Pong), 0.3f);
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        // Pending lists the calls in the order they were asked for; the calls recorded below come
        // in the order they fall due.
        Assert.Equal(new[] { "Pong", "Ping" }, h.Engine.Timers.Pending);
        h.Step(3);
        Assert.Equal(new[] { "Ping@1", "Pong@3" }, probe.Calls);
        Assert.Empty(h.Engine.Timers.Pending);
    }

    [Fact]
    public void The_same_call_scheduled_twice_runs_twice_and_can_schedule_itself_again()
    {
        var (h, _, probe) = Boot();
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        probe.Invoke(nameof(Probe.Pong), 0.2f);
        h.Step();
        // Asked for after frame 1, so 0.2 seconds later is frame 3. The two earlier calls of the
        // same name are neither replaced by it nor merged with each other.
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        h.Step(3);
        Assert.Equal(new[] { "Ping@1", "Ping@1", "Pong@2", "Ping@3" }, probe.Calls);
    }

    [Fact]
    public void Asking_for_an_operation_that_does_not_exist_fails_at_once()
    {
        var (_, _, probe) = Boot();
        // The name is checked when the call is scheduled; no step is taken, so an error raised
        // only at the due time would go unseen.
        Assert.Throws<ArgumentException>(() => probe.Invoke("NoSuchStep", 1f));
    }

    [Fact]
    public void Leaving_the_scene_ends_its_tweens_calls_and_routines()
    {
        var (h, obj, probe) = Boot();
        var ran = false;
        IEnumerator<Wait> Later() { yield return Wait.Seconds(0.2f); ran = true; }
        probe.StartRoutine(Later());
        probe.Invoke(nameof(Probe.Ping), 0.2f);
        h.Engine.Tweens.Move(obj, Vector3.One, 0.2f);
        // Loads the same scene again, so its name can't tell old from new. The probe held here
        // belongs to the first load, and its work, due at 0.2 seconds, must be dropped when the
        // load is carried out on the first step.
        h.Engine.LoadScene("T");
        h.Step(5);
        Assert.False(ran);
        Assert.Empty(probe.Calls);
        Assert.Empty(h.Engine.Tweens.Running);
    }

    // Asks for its wait from its own per-frame step on frame 1, after the clock has moved on.
    private sealed class AsksInUpdate(string kind) : Behaviour
    {
        public long RanAt = -1;
        public void Mark() => RanAt = Time.FrameCount;

        protected internal override void Update()
        {
            // Asks only once; without this check each later frame would ask again and overwrite
            // RanAt.
            if (Time.FrameCount != 1) return;
            if (kind == "call") Invoke(nameof(Mark), 0.1f);
            else StartRoutine(Steps());
        }

        private IEnumerator<Wait> Steps()
        {
            yield return kind switch
            {
                "seconds" => Wait.Seconds(0.1f),
                "real" => Wait.RealSeconds(0.1f),
                _ => Wait.Frames(1),
            };
            Mark();
        }
    }

    [Theory]
    [InlineData("call")]
    [InlineData("seconds")]
    [InlineData("real")]
    [InlineData("frames")]
    public void A_wait_of_one_step_asked_for_during_a_frame_ends_on_the_next_frame(string kind)
    {
        AsksInUpdate? asker = null;
        var registry = new SceneRegistry().Register("T", e => asker = e.Create("asker").Add(new AsksInUpdate(kind)));
        var h = new GameHarness("T", registry: registry, step: 0.1f);
        h.Step(3);
        // Asked on frame 1 at 0.1 seconds, the wait ends at 0.2 on frame 2. A 1 would mean that
        // the current frame's time was counted, a 3 that a frame was lost.
        Assert.Equal(2, asker!.RanAt);
    }

    [Fact]
    public void Repeated_waits_carry_their_overshoot_instead_of_drifting()
    {
        var (h, _, probe) = Boot();
        var ticks = new List<long>();
        IEnumerator<Wait> Beat()
        {
            // The endless loop is harmless because each yield hands control back until the wait is
            // over.
            while (true)
            {
                yield return Wait.Seconds(0.25f);
                ticks.Add(h.Engine.Time.FrameCount);
            }
        }
        probe.StartRoutine(Beat());
        h.Step(10);
        // The waits end at 0.25, 0.5, 0.75 and 1.0 seconds, first reached on frames 3, 5, 8 and
        // 10. Counting each wait from the frame it resumed on would give 3, 6 and 9 instead.
        Assert.Equal(new long[] { 3, 5, 8, 10 }, ticks);
    }

    private sealed class MovesInUpdate : Behaviour
    {
        public long DoneAt = -1;

        protected internal override void Update()
        {
            if (Time.FrameCount == 1)
                Engine.Tweens.Move(Owner, new Vector3(1, 0, 0), 0.2f).OnComplete(() => DoneAt = Time.FrameCount);
        }
    }

    [Fact]
    public void A_tween_started_during_a_frame_runs_its_full_duration_from_there()
    {
        MovesInUpdate? mover = null;
        var registry = new SceneRegistry().Register("T", e => mover = e.Create("mover").Add(new MovesInUpdate()));
        var h = new GameHarness("T", registry: registry, step: 0.1f);
        h.Step();
        // The tween was started in this frame's Update, so none of the frame's 0.1 seconds may
        // move the object yet.
        Assert.Equal(0f, mover!.Owner.Position.X);
        h.Step(2);
        // Started at 0.1 seconds with a duration of 0.2, it ends at 0.3, on frame 3.
        Assert.Equal(3, mover.DoneAt);
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_goes_on_when_the_tweened_object_is_destroyed()
    {
        var (h, _, probe) = Boot();
        var other = h.Engine.Create("other");
        var resumed = false;
        IEnumerator<Wait> AfterMove()
        {
            // Undisturbed, the move would take ten frames, so resuming by frame 3 can only come
            // from the destroyed object ending the wait.
            yield return Wait.For(h.Engine.Tweens.Move(other, Vector3.One, 1f));
            resumed = true;
        }
        probe.StartRoutine(AfterMove());
        h.Step();
        h.Engine.Destroy(other);
        h.Step(2);
        Assert.True(resumed);
    }

    [Fact]
    public void A_routine_that_waits_for_another_runs_its_steps_in_place_on_the_same_clock_and_goes_on_when_they_end()
    {
        var (h, _, probe) = Boot();
        var log = new List<string>();
        IEnumerator<Wait> Inner(string name)
        {
            log.Add($"{name} starts@{h.Engine.Time.FrameCount}");
            yield return Wait.Seconds(0.25f);
            log.Add($"{name} ends@{h.Engine.Time.FrameCount}");
        }
        IEnumerator<Wait> Outer()
        {
            yield return Wait.Seconds(0.25f);
            // The inner steps carry on from the outer routine's running sum: 0.25 is reached on
            // frame 3, 0.5 on frame 5 and 0.75 on frame 8. A fresh start at frame 3 would end "a"
            // on frame 6.
            yield return Wait.For(Inner("a"));
            yield return Wait.For(Inner("b"));
            log.Add($"outer@{h.Engine.Time.FrameCount}");
        }
        probe.StartRoutine(Outer());
        h.Step(10);
        // Every quarter second lands on the frame the running sum reaches, as one routine's waits do.
        Assert.Equal(new[] { "a starts@3", "a ends@5", "b starts@5", "b ends@8", "outer@8" }, log);
        // Neither the outer routine nor the inner ones may stay registered once they have ended.
        Assert.Equal(0, h.Engine.Timers.RoutineCount);
    }

    [Fact]
    public void A_zoom_tells_where_the_camera_is_heading_until_it_is_there_and_the_newest_zoom_counts()
    {
        var (h, _, _) = Boot();
        var camera = h.Camera;
        Assert.Null(h.Engine.Tweens.CameraSizeHeadingTo(camera));
        h.Engine.Tweens.CameraSize(camera, 2f, 1f);
        // Started second, so its target counts, although the first zoom is still running and lasts
        // longer.
        h.Engine.Tweens.CameraSize(camera, 1.35f, 0.5f);
        h.Step();
        Assert.Equal(1.35f, h.Engine.Tweens.CameraSizeHeadingTo(camera));
        // Long enough for the one-second zoom to end too; while either ran there would still be a
        // target to report.
        h.Wait(1.1f);
        Assert.Null(h.Engine.Tweens.CameraSizeHeadingTo(camera));
    }

    [Fact]
    public void A_scale_tween_tells_the_largest_scale_it_starts_or_ends_at_while_it_runs()
    {
        var (h, obj, _) = Boot();
        Assert.Null(h.Engine.Tweens.LargestScaleOf(obj));
        obj.LocalScale = Vector3.Zero;
        // The start is zero and the end has sides of 1.2 and -1.5. The answer 1.5 shows that size
        // is measured without its sign, so a mirrored object counts in full.
        h.Engine.Tweens.Scale(obj, new Vector3(1.2f, -1.5f, 1), 0.5f);
        h.Step();
        Assert.Equal(1.5f, h.Engine.Tweens.LargestScaleOf(obj));
        h.Wait(0.6f);
        Assert.Null(h.Engine.Tweens.LargestScaleOf(obj));
        // Shrinking away, the scale it starts from.
        h.Engine.Tweens.Scale(obj, 0f, 0.5f);
        h.Step();
        Assert.Equal(1.5f, h.Engine.Tweens.LargestScaleOf(obj));
        // Killed at once, the tween towards 3 must no longer count, while the shrinking one still
        // runs and reports the 1.5 it started from.
        h.Engine.Tweens.Scale(obj, 3f, 0.5f).Kill();
        Assert.Equal(1.5f, h.Engine.Tweens.LargestScaleOf(obj));
    }
}
