/*
 * Checks which handler a TouchController runs in each frame by attaching a recording one to the
 * camera of a small scene. Input is queued on the harness and handled at the next Step, so several
 * presses and releases before one Step count as a single frame.
 */
using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

/// <summary>The per-frame step every touch-driven controller inherits: one handler a frame, then its own work.</summary>
public class TouchControllerTests
{
    /// <summary>
    /// Writes down each call in order, so a test can compare the whole sequence, including frames
    /// where only the hook ran.
    /// </summary>
    private sealed class Recorder : TouchController
    {
        public readonly List<string> Calls = new();
        public override void OnTouchBegin() => Calls.Add("begin");
        public override void OnTouchMoved() => Calls.Add("moved");
        public override void OnTouchEnded() => Calls.Add("ended");
        protected override void AfterTouch() => Calls.Add("after");
    }

    private static (GameHarness H, Recorder R) Scene()
    {
        var recorder = new Recorder();
        var registry = new SceneRegistry().Register("T", engine => SceneKit.Add(engine).MainCamera.Add(recorder));
        var h = new GameHarness("T", registry: registry);
        h.Step();
        // Calls made while the scene started are dropped, so the lists begin with the test's own
        // input.
        recorder.Calls.Clear();
        return (h, recorder);
    }

    [Fact]
    public void Each_frame_runs_at_most_one_handler_by_priority_down_then_up_then_held_and_then_the_hook()
    {
        var (h, r) = Scene();
        var at = new Vector2(680, 400);

        h.PressScreen(at).Step();
        h.MoveScreen(at + new Vector2(20, 0)).Step();
        h.Step();
        h.ReleaseScreen(at).Step();
        h.Step();
        // Down and up fall in one frame here, and down wins: "begin" is recorded with no "ended".
        h.PressScreen(at).ReleaseScreen(at).Step();

        Assert.Equal(new[] { "begin", "after", "moved", "after", "moved", "after", "ended", "after", "after", "begin", "after" }, r.Calls);
    }

    [Fact]
    public void A_touch_that_ends_in_a_frame_with_a_quick_tap_after_it_is_ended()
    {
        var (h, r) = Scene();
        var at = new Vector2(680, 400);

        h.PressScreen(at).Step();
        // The frame holds an up, a down and another up. The earlier touch must be finished first,
        // so "ended" wins over the new press.
        h.ReleaseScreen(at).PressScreen(at + new Vector2(90, 0)).ReleaseScreen(at + new Vector2(90, 0)).Step();

        Assert.Equal(new[] { "begin", "after", "ended", "after" }, r.Calls);
    }

    [Fact]
    public void A_press_that_began_on_a_popup_reaches_no_handler_but_the_hook_still_runs()
    {
        var (h, r) = Scene();
        h.Object(SceneKit.OverlayName).Require<GoToSceneScript>().PrivacyPolicyButtonPressed();
        h.Step();
        r.Calls.Clear();

        var onPopup = h.ScreenPointOf(h.Object(ConsentLayout.AcceptName));
        // Press, move and release take a frame each, which gives three hooks and no handler.
        h.PressScreen(onPopup).Step();
        h.MoveScreen(onPopup + new Vector2(0, 30)).Step();
        h.ReleaseScreen(onPopup).Step();

        Assert.Equal(new[] { "after", "after", "after" }, r.Calls);
    }
}
