/*
 * Plays a one-canvas scene holding a steering wheel, a race button and a hidden popup, and checks
 * what the controls report frame by frame. Boot builds a new scene for each test and returns the
 * harness with the parts to look at. Touches and keys given to the harness are judged after the
 * next Step, so a test sets its input, steps, then asserts. Results are read from the parts
 * themselves and through the engine's Controls, which finds them by the names "Horizontal" and
 * "Race".
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

/// <summary>The input layer's steering wheel ("Horizontal") and accelerator ("Race"), played with fingers and keys.</summary>
public class DrivingControlsTests
{
    // The wheel's hub and the button's middle on the virtual screen (canvas origin at the screen's centre).
    private static readonly Vector2 Hub = new(380, 534);
    /// <summary>
    /// The canvas counts y upwards and the screen downwards. With the screen's centre at (680,
    /// 384), the button's (400, -150) in Boot becomes (1080, 534), so moving a control there means
    /// moving its point here.
    /// </summary>
    private static readonly Vector2 Pedal = new(1080, 534);
    private const float Radius = 120;

    private sealed class Scene
    {
        public SteeringWheel Wheel = null!;
        public VirtualButton Race = null!;
        public SceneObject Popup = null!;
    }

    /// <summary>
    /// The scene callback fills s while the harness is being constructed, so its fields are set
    /// before a test touches them.
    /// </summary>
    private static (GameHarness h, Scene s) Boot()
    {
        var s = new Scene();
        var registry = new SceneRegistry().Register("D", e =>
        {
            var cam = e.Create("cam");
            cam.Tag = "MainCamera";
            cam.Add(new Camera());
            var ui = e.Create("ui");
            ui.Add(new Canvas(CanvasSpace.Screen));
            s.Wheel = ui.Child("Wheel", -300, -150).Add(new SteeringWheel("Horizontal", new Vector2(Radius * 2)));
            s.Race = ui.Child("Race", 400, -150).Add(new VirtualButton("Race", new Vector2(160), HeldKeys.Race));
            s.Popup = ui.Child("Popup", 400, -150);
            // At 300 px square on the button's own spot, it covers the 160 px button completely
            // while the popup is active.
            s.Popup.Add(new Image(new Vector2(300)) { BlocksPointer = true });
            s.Popup.SetActive(false);
        });
        return (new GameHarness("D", registry: registry), s);
    }

    /// <summary>
    /// Degrees run anticlockwise from the right, and the sine is negated because screen y grows
    /// downwards: 90 gives (380, 438), 96 px above the hub.
    /// </summary>
    private static Vector2 OnRim(float degrees) =>
        Hub + new Vector2(MathF.Cos(degrees * MathF.PI / 180), -MathF.Sin(degrees * MathF.PI / 180)) * (Radius * 0.8f);

    private static float Axis(GameHarness h) => h.Engine.Controls.GetAxis("Horizontal");

    // Round the rim from the top by the given degrees (negative: clockwise), a few degrees a frame, still held.
    private static void Turn(GameHarness h, float degrees, float start = 90)
    {
        h.PressScreen(OnRim(start)).Step();
        // No move is longer than 10 degrees: -45 becomes five moves of 9. A jump of more than half
        // a turn could not be told from the shorter way round.
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 10);
        for (var i = 1; i <= steps; i++) h.MoveScreen(OnRim(start + degrees * i / steps)).Step();
    }

    [Theory]
    [InlineData(-90, 0.45f)]
    [InlineData(60, -0.3f)]
    [InlineData(-300, 1f)]
    [InlineData(300, -1f)]
    public void The_wheel_turns_under_the_finger_up_to_its_stops_and_reads_its_turn_over_the_full_turn(float degrees, float axis)
    {
        var (h, s) = Boot();
        Assert.Equal(0f, Axis(h));
        Turn(h, degrees);
        // The axis is minus the angle over the 200 degrees to a stop: -90 gives 90 / 200 = 0.45,
        // while -300 is held at -200 and gives 1.
        Assert.Equal(axis, Axis(h), 4);
        Assert.Equal(s.Wheel.Angle, s.Wheel.Owner.LocalEulerAngles.Z);
        if (MathF.Abs(axis) == 1) Assert.True(Axis(h) is 1f or -1f, "exactly at the stop");
    }

    [Fact]
    public void The_grip_is_kept_and_the_finger_round_the_back_of_the_hub_turns_on_past_half_a_turn()
    {
        var (h, s) = Boot();
        // Taken on the left of the rim, not the top: the wheel does not jump to the finger.
        h.PressScreen(OnRim(180)).Step();
        Assert.Equal(0f, s.Wheel.Angle);
        // The moves add up to -10 - 70 - 80 - 70 = -230, which the stop holds at -200.
        h.MoveScreen(OnRim(170)).Step().MoveScreen(OnRim(100)).Step().MoveScreen(OnRim(20)).Step().MoveScreen(OnRim(-50)).Step();
        Assert.Equal(-200f, s.Wheel.Angle);
        // Back from the stop: the wheel follows at once, by what the finger moves.
        h.MoveScreen(OnRim(-40)).Step();
        // The 30 degrees turned beyond the stop are not saved up, or ten degrees back would still
        // leave the wheel at -200.
        Assert.Equal(-190f, s.Wheel.Angle, 3);
    }

    // At the hub a finger's direction swings wildly with every pixel it moves.
    [Fact]
    public void A_finger_wandering_in_the_hub_turns_nothing_and_turns_the_wheel_once_it_is_out_on_the_spokes()
    {
        var (h, s) = Boot();
        h.PressScreen(Hub + new Vector2(6, 0)).Step();
        foreach (var at in new Vector2[] { new(-6, 0), new(0, 6), new(4, -5), new(-3, -3) })
        {
            h.MoveScreen(Hub + at).Step();
            Assert.Equal(0f, s.Wheel.Angle);
        }
        // The first point outside the hub only sets a new reference. The turn is counted from
        // there, so going on from 90 to 60 gives -30.
        h.MoveScreen(OnRim(90)).Step();
        Assert.Equal(0f, s.Wheel.Angle);
        h.MoveScreen(OnRim(60)).Step();
        Assert.Equal(-30f, s.Wheel.Angle, 3);
    }

    [Fact]
    public void Let_go_the_wheel_springs_back_at_350_degrees_a_second_and_stops_exactly_centred()
    {
        var (h, s) = Boot();
        Turn(h, -300);
        h.ReleaseScreen(OnRim(-210)).Step();
        // The wheel stood at its stop of -200, and the frame of the release already springs back
        // by 350 / 60 = 5.83 degrees.
        Assert.Equal(200 - 350f / 60, -s.Wheel.Angle, 3);
        // Counting starts with the release frame. After 34 frames 1.67 degrees are left, less than
        // a full step, so the 35th has to land on zero without overshooting; the limit of 100 ends
        // the loop if it never does.
        var frames = 1;
        while (s.Wheel.Angle != 0 && frames < 100) { h.Step(); frames++; }
        Assert.Equal(35, frames); // 200 degrees at 5.83 a frame
        Assert.Equal(0f, Axis(h));
        Assert.Equal(0f, s.Wheel.Owner.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_keys_turn_the_wheel_and_hold_the_accelerator_like_fingers()
    {
        var (h, s) = Boot();
        h.Input.KeyDown(HeldKeys.Right);
        h.Step(60);
        Assert.Equal(1f, Axis(h));
        h.Input.KeyUp(HeldKeys.Right);
        h.Input.KeyDown(HeldKeys.Race);
        h.Step();
        Assert.True(s.Race.WentDown && s.Race.Held);
        // One frame after the key is let go the wheel has left its stop but is not yet centred.
        Assert.True(Axis(h) is > 0 and < 1);
        h.Step();
        Assert.False(s.Race.WentDown);
        h.Input.KeyUp(HeldKeys.Race);
        h.Step();
        Assert.True(s.Race.WentUp && !s.Race.Held);
    }

    [Fact]
    public void Race_reports_down_and_up_in_their_frames_and_both_for_a_press_and_release_in_one_frame()
    {
        var (h, s) = Boot();
        var controls = h.Engine.Controls;
        h.PressScreen(Pedal).Step();
        Assert.True(controls.GetButtonDown("Race") && controls.GetButton("Race") && !controls.GetButtonUp("Race"));
        h.MoveScreen(Pedal + new Vector2(300, 0)).Step();
        Assert.True(!controls.GetButtonDown("Race") && controls.GetButton("Race"), "kept wherever the finger slides");
        h.ReleaseScreen(Pedal).Step();
        Assert.True(controls.GetButtonUp("Race") && !controls.GetButton("Race"));

        // Both events fall between two steps, so one frame reports down and up while the button
        // does not count as held.
        h.PressScreen(Pedal).ReleaseScreen(Pedal).Step();
        Assert.True(controls.GetButtonDown("Race") && controls.GetButtonUp("Race") && !controls.GetButton("Race"));
        h.Step();
        Assert.False(controls.GetButtonDown("Race") || controls.GetButtonUp("Race"));
        // Names that no control in this scene carries read as false and zero.
        Assert.False(controls.GetButtonDown("Jump"));
        Assert.Equal(0f, controls.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_finger_holds_the_accelerator_while_the_wheel_is_held_only_with_multi_touch_on(bool multiTouch)
    {
        var (h, s) = Boot();
        h.Engine.MultiTouchEnabled = multiTouch;
        Turn(h, -45);
        h.Input.SecondDown(Pedal);
        h.Step();
        Assert.Equal(multiTouch, s.Race.Held);
        // 45 / 200: the second finger must not disturb the turn made by the first.
        Assert.Equal(0.225f, Axis(h), 4);
        h.Input.SecondUp(Pedal);
        h.Step();
        // A finger that was never taken gives no release either, so WentUp follows the same flag.
        Assert.Equal(multiTouch, s.Race.WentUp);
        Assert.True(s.Wheel.IsTouched);
    }

    [Fact]
    public void Switched_off_the_controls_let_go_and_take_neither_fingers_nor_keys()
    {
        var (h, s) = Boot();
        Turn(h, -90);
        s.Wheel.Interactable = false;
        s.Race.Interactable = false;
        // The finger is still down on the rim, so the wheel has to drop its grip without a
        // release.
        h.Step();
        Assert.False(s.Wheel.IsTouched);
        Assert.True(s.Wheel.Angle > -90, "springs back");
        h.ReleaseScreen(OnRim(0)).Step();
        h.PressScreen(Pedal).Step();
        h.Input.KeyDown(HeldKeys.Race | HeldKeys.Left);
        h.Step();
        Assert.False(s.Race.Held || s.Race.WentDown);
        Assert.True(s.Wheel.Angle <= 0);
    }

    [Fact]
    public void While_game_time_stands_still_the_keys_count_as_let_go()
    {
        var (h, s) = Boot();
        h.Input.KeyDown(HeldKeys.Race);
        h.Step();
        Assert.True(s.Race.Held);
        h.Engine.Time.TimeScale = 0;
        h.Step();
        Assert.True(s.Race.WentUp && !s.Race.Held);
        h.Input.KeyDown(HeldKeys.Left);
        h.Step(10);
        Assert.False(s.Race.Held);
        Assert.Equal(0f, s.Wheel.Angle);
        h.Engine.Time.TimeScale = 1;
        h.Step();
        // Neither key was raised meanwhile, so the resumed frame reports a fresh press, and Left
        // turns the wheel to a positive angle.
        Assert.True(s.Race.WentDown && s.Wheel.Angle > 0);
    }

    [Fact]
    public void A_press_that_began_on_a_popup_over_the_accelerator_is_not_taken()
    {
        var (h, s) = Boot();
        s.Popup.SetActive(true);
        h.PressScreen(Pedal).Step();
        Assert.False(s.Race.Held);
        s.Popup.SetActive(false);
        // The finger is still down when the popup goes, yet the button underneath does not pick up
        // the press, nor report its release later.
        h.Step();
        Assert.False(s.Race.Held);
        h.ReleaseScreen(Pedal).Step();
        Assert.False(s.Race.WentUp);
    }
}
