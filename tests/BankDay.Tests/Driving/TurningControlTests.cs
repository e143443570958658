/*
 * Exercises handleRotation, which counts the frames turned the right way, and TruckSteeringScript,
 * which simply follows the finger. Boot builds a small scene with three dials and a wheel, and
 * puts a recording Vault on the main camera, which each dial tells when it reaches its end.
 * TurningHand then moves a finger round a control by a given number of degrees per frame. The step
 * count is static and shared by the dials, so it carries over releases and has to start again with
 * each scene and each completed control.
 */
using System.Numerics;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Driving;

/// <summary>A dial turned one way to its end, and a wheel that follows the finger round.</summary>
public class TurningControlTests
{
    /// <summary>A controller on the main camera that waits for "dialLock" and then "lockHandle", as the vault does.</summary>
    private sealed class Vault : Behaviour, ITurnCompletion
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The answer decides what the dial does next: after true it lets go of the finger, after
        /// false it only restarts its count and the press goes on.
        /// </summary>
        public bool TurnedToTheEnd(handleRotation control)
        {
            switch (control.Owner.Name)
            {
                case "dialLock": Calls.Add("DialComplete"); return true;
                case "lockHandle": Calls.Add("HandleComplete"); return true;
                default: Calls.Add("other"); return false;
            }
        }
    }

    private sealed record Scene(GameHarness H, Vault Vault)
    {
        public SceneObject Control(string name) => H.Object(name);
        public handleRotation Dial(string name = "dialLock") => Control(name).Require<handleRotation>();
    }

    /// <summary>
    /// Registers the test scene under the given name, so that the harness loads it in place of the
    /// game's own. The direction is static, so it is set on each boot, before the first frame, and
    /// no test inherits it from another.
    /// </summary>
    private static Scene Boot(string sceneName = SceneNames.Bank, bool anticlockwise = false)
    {
        var vault = new Vault();
        var registry = new SceneRegistry().Register(sceneName, e =>
        {
            SceneKit.Add(e).MainCamera.Add(vault);
            var hint = e.Create("Dial Hint", -2, 0);
            Control(e, "dialLock", -2, hint).Add(new handleRotation { nutSound = SoundLibrary.DialTicks, indicator = hint });
            Control(e, "lockHandle", 2).Add(new handleRotation { nutSound = SoundLibrary.DialTicks });
            Control(e, "Safe Wheel", 0, at: -2.5f).Add(new handleRotation { nutSound = SoundLibrary.DialTicks });
            Control(e, "Wheel", 4, at: -2.5f).Add(new TruckSteeringScript());
        });
        var h = new GameHarness(sceneName, registry: registry);
        GameManager.anticlockwise = anticlockwise;
        h.Step();
        return new Scene(h, vault);
    }

    /// <summary>
    /// The collider, 1.6 units square, is what a finger can grip. The places chosen in Boot keep
    /// these squares apart, so a press reaches one control only.
    /// </summary>
    private static SceneObject Control(Engine e, string name, float x, SceneObject? hint = null, float at = 1)
    {
        var o = e.Create(name, x, at);
        o.Add(new BoxCollider(new Vector2(1.6f, 1.6f)));
        return o;
    }

    /// <summary>
    /// The ratchet is one looping voice, so whether it is running can be read from the voices now
    /// playing.
    /// </summary>
    private static bool Looping(GameHarness h) => h.Audio.Voices.Any(v => v.Loop && v.Clip == SoundLibrary.DialTicks.Name);

    /// <summary>
    /// Frames are counted, not degrees: 90 steps of 1.5 make only 135 degrees and still complete
    /// the dial. Completion sets the count back to 0 and ends the ratchet.
    /// </summary>
    [Theory]
    [InlineData(89, false)]
    [InlineData(90, true)]
    public void Ninety_clockwise_drag_frames_complete_the_dial_and_89_do_not(int frames, bool completes)
    {
        var s = Boot();
        new TurningHand(s.H, s.Control("dialLock")).Press(90).Turn(-1.5f, frames);

        Assert.Equal(completes ? new[] { "DialComplete" } : Array.Empty<string>(), s.Vault.Calls);
        Assert.Equal(completes ? 0 : frames, handleRotation.count);
        Assert.Equal(completes, s.H.LogLines.Contains("destroy"));
        Assert.Equal(!completes, Looping(s.H));
        Assert.DoesNotContain("here", s.H.LogLines);
    }

    [Fact]
    public void Wrong_way_or_still_steps_neither_count_nor_undo_and_stop_the_ratchet_which_starts_again_going_on()
    {
        var s = Boot();
        var dial = s.Control("dialLock");
        var hand = new TurningHand(s.H, dial).Press(90).Turn(-3, 10);
        Assert.Equal(10, handleRotation.count);
        Assert.Equal(-30, dial.LocalEulerAngles.Z, 2);
        Assert.True(Looping(s.H));

        // The finger goes back 20 degrees while the dial stays at -30, keeping its place for the
        // finger's return.
        hand.Turn(4, 5);
        Assert.Equal(10, handleRotation.count);
        Assert.Equal(-30, dial.LocalEulerAngles.Z, 2);
        Assert.False(Looping(s.H));

        // The finger comes back 20 degrees before it turns the dial on from where it stood.
        hand.Turn(-3, 6);
        Assert.Equal(10, handleRotation.count);
        hand.Turn(-3, 2);
        Assert.True(Looping(s.H));
        Assert.Equal(12, handleRotation.count);
        Assert.Equal(-34, dial.LocalEulerAngles.Z, 2);
        hand.Hold(3);
        Assert.False(Looping(s.H));
        Assert.Equal(12, handleRotation.count);
        // Two plays in all: one for the first turn and one for going on after the pause.
        Assert.Equal(2, s.H.Played.Count(c => c == SoundLibrary.DialTicks.Name));
    }

    [Fact]
    public void A_release_keeps_the_steps_made_and_the_angle_reached()
    {
        var s = Boot();
        var dial = s.Control("dialLock");
        new TurningHand(s.H, dial).Press(0).Turn(-2, 50).Release();
        Assert.Equal(50, handleRotation.count);
        Assert.False(s.Dial().stop);
        Assert.False(Looping(s.H));
        Assert.Equal(-100, dial.LocalEulerAngles.Z, 2);

        // The new press at 200 grips the dial where it stands, without a jump. 39 steps of -2 take
        // it from -100 to -178 and the count from 50 to 89, one short of the end.
        var again = new TurningHand(s.H, dial).Press(200).Turn(-2, 39);
        Assert.Empty(s.Vault.Calls);
        Assert.Equal(0, TurningControl.DeltaAngle(-100 - 78, dial.LocalEulerAngles.Z), 2);
        again.Turn(-2, 1);
        Assert.Equal(new[] { "DialComplete" }, s.Vault.Calls);
    }

    [Fact]
    public void Gripped_30_degrees_off_its_mark_the_dial_keeps_that_offset_while_it_turns_and_its_hint_turns_with_it()
    {
        var s = Boot();
        var dial = s.Control("dialLock");
        dial.LocalEulerAngles = new Vector3(0, 0, 10);
        var hand = new TurningHand(s.H, dial).Press(40);
        // The offset is the finger's angle less the dial's, 40 - 10. Twenty steps of -7 then bring
        // the finger to -100 and the dial to -130.
        Assert.Equal(30, s.Dial().baseAngle, 2);
        Assert.Equal(10, dial.LocalEulerAngles.Z, 2);

        hand.Turn(-7, 20);
        Assert.Equal(40 - 140 - 30, s.Dial().Angle, 2);
        Assert.Equal(s.Dial().Angle, s.H.Object("Dial Hint").LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Anticlockwise_only_counts_anticlockwise_and_logs_each_step()
    {
        var s = Boot(anticlockwise: true);
        var dial = s.Control("dialLock");
        var hand = new TurningHand(s.H, dial).Press(0).Turn(5, 6);
        Assert.Equal(6, handleRotation.count);
        Assert.Equal(30, dial.LocalEulerAngles.Z, 2);
        hand.Turn(-5, 4);
        Assert.Equal(6, handleRotation.count);
        Assert.Equal(30, dial.LocalEulerAngles.Z, 2);
        // One line for each counted step: the four clockwise frames add none.
        Assert.Equal(6, s.H.LogLines.Count(l => l == "here"));
    }

    [Fact]
    public void In_the_bank_a_completed_dial_lets_go_at_once_and_the_handle_then_counts_from_nought()
    {
        var s = Boot();
        var dial = s.Control("dialLock");
        var hand = new TurningHand(s.H, dial).Press(0).Turn(-1, 90);
        Assert.Equal(new[] { "DialComplete" }, s.Vault.Calls);
        Assert.False(s.Dial().stop);
        Assert.Equal(0, handleRotation.count);
        var reached = dial.LocalEulerAngles.Z;

        // The finger is still down and moving, but the dial has let go, so it neither turns nor
        // adds to the count the handle is about to use.
        hand.Turn(-2, 10);
        Assert.Equal(reached, dial.LocalEulerAngles.Z);
        Assert.Equal(0, handleRotation.count);
        hand.Release();

        var handle = new TurningHand(s.H, s.Control("lockHandle")).Press(90).Turn(-1, 89);
        Assert.Equal(89, handleRotation.count);
        Assert.Single(s.Vault.Calls);
        handle.Turn(-1, 1);
        Assert.Equal(new[] { "DialComplete", "HandleComplete" }, s.Vault.Calls);
    }

    [Fact]
    public void A_control_of_another_name_only_starts_its_count_again_and_the_press_goes_on()
    {
        var s = Boot();
        new TurningHand(s.H, s.Control("Safe Wheel")).Press(0).Turn(-1, 95);
        Assert.Equal(new[] { "other" }, s.Vault.Calls);
        Assert.True(s.Dial("Safe Wheel").stop);
        // The 90th frame brings the answer false and a count of 0; the remaining five of the 95
        // are counted afresh under the same press.
        Assert.Equal(5, handleRotation.count);
    }

    [Fact]
    public void Every_control_of_the_scene_starts_the_shared_count_again()
    {
        // A leftover count is planted before the boot, since a static value would otherwise bring
        // the next dial to its end too soon.
        handleRotation.count = 42;
        var s = Boot();
        Assert.Equal(0, handleRotation.count);
        Assert.All(new[] { "dialLock", "lockHandle" }, n => Assert.False(s.Dial(n).once));
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(5f)]
    public void The_wheel_follows_a_full_circle_of_the_finger_either_way_silently(float step)
    {
        var s = Boot();
        var wheel = s.Control("Wheel");
        var hand = new TurningHand(s.H, wheel).Press(60);
        // 72 steps of 5 degrees make one full circle. Angles are compared by their difference the
        // short way round, so 360 and 0 are taken as equal.
        for (var i = 1; i <= 72; i++)
        {
            hand.Turn(step, 1);
            Assert.Equal(0, TurningControl.DeltaAngle(wheel.LocalEulerAngles.Z, step * i), 2);
        }
        hand.Release();
        Assert.Equal(0, TurningControl.DeltaAngle(wheel.LocalEulerAngles.Z, 0), 2);
        Assert.DoesNotContain(SoundLibrary.DialTicks.Name, s.H.Played);
        Assert.Equal(0, TruckSteeringScript.count);
    }

    /// <summary>
    /// Whole turns are taken off until the difference lies within half a turn: from 170 to -170 is
    /// -340, which becomes 20, and 540 becomes 180. Exactly half a turn comes out positive here.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(170, -170, 20)]
    [InlineData(-170, 170, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, 540, 180)]
    [InlineData(350, -350, 20)]
    [InlineData(10, 10, 0)]
    public void The_turn_is_the_short_way_round(float from, float to, float delta) =>
        Assert.Equal(delta, TurningControl.DeltaAngle(from, to), 3);
}
