/*
 * Checks the truck drive frame by frame: speed and motor pitch, steering, the following camera,
 * the finish line and the way on to the ATM scene. Each test plays through TruckDrivePlay, which
 * holds the accelerator with a second finger so that the first can turn the wheel, and reads the
 * results from the live TruckMinigameScript. A held control stays held between calls, so the order
 * of presses, steps and releases is part of each test. The limits on distance count sixty frames
 * to the second.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Tests.Driving;

public class TruckDrivingTests
{
    [Fact]
    public void Held_the_accelerator_adds_a_tenth_a_frame_to_speed_and_pitch_and_let_go_they_fall_back_to_a_stop_and_idle()
    {
        var play = new TruckDrivePlay();
        var s = play.Script;
        var before = play.Truck.Position;
        var pulse = s.raceButton.Require<Animator>();
        Assert.True(pulse.Enabled, "the pedal says press me");
        play.PressRace();
        var speeds = new List<float>();
        // Forty frames are enough to reach top speed, while only the first thirty are checked as a
        // straight climb: 0.1 after the first frame, 3.0 after the thirtieth.
        for (var i = 0; i < 40; i++)
        {
            play.H.Step();
            speeds.Add(s.speed);
        }
        for (var i = 0; i < 30; i++) Assert.Equal(0.1f * (i + 1), speeds[i], 4);
        Assert.False(pulse.Enabled);
        Assert.Equal(Vector3.One, s.raceButton.LocalScale);
        // Speed grows in whole tenths, so it may pass maxSpeed by up to one step; the extra 1e-4
        // absorbs float rounding. The pitch has the same allowance.
        Assert.True(speeds.Max() >= s.maxSpeed && speeds.Max() <= s.maxSpeed + 0.1f + 1e-4f, $"top speed {speeds.Max()}");
        Assert.True(s.pitch >= s.maxAudioPitch && s.pitch <= s.maxAudioPitch + 0.1f + 1e-4f, $"top pitch {s.pitch}");
        Assert.True(play.Truck.Position.Y > before.Y + 1);
        // The motor's own sound follows, as it plays.
        Assert.Equal(s.pitch, play.Motor.Pitch);
        // The pitch is read from the playing voice as well as from the AudioSource, and
        // Assert.Single also fails if the motor sounds twice.
        Assert.Equal(s.pitch, Assert.Single(play.H.Audio.PitchesOf(SoundLibrary.TruckEngine.Name)));

        play.ReleaseRace();
        play.H.Step();
        Assert.False(s.touchCount);
        Assert.Equal(speeds[^1] - 0.1f, s.speed, 4);
        // At most 40 steps up were made and one has already been taken off, so 40 more frames are
        // sure to bring the speed to rest.
        play.H.Step(40);
        Assert.Equal(0f, s.speed);
        Assert.Equal(1f, s.pitch);
        Assert.Equal(s.pitch, Assert.Single(play.H.Audio.PitchesOf(SoundLibrary.TruckEngine.Name)));
    }

    /// <summary>
    /// From 1.05 the pitch climbs and falls in tenths and comes back to 1.05, which is still above
    /// 1, so one more step takes it to 0.95. From 1.0 it comes back to 1.0 and stops there.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0.95f)]
    [InlineData(1.0f, 1.0f)]
    public void Let_go_the_pitch_falls_a_tenth_a_frame_while_above_1_so_it_may_end_just_below(float startPitch, float idle)
    {
        var h = new Harness.GameHarness(TruckMinigameScene.Name);
        // The pitch has to be set before TruckDrivePlay is built, because its constructor runs the
        // first frame and the script carries on from the pitch it finds on the motor.
        h.Object(TruckMinigameScene.TruckName).Require<AudioSource>().Pitch = startPitch;
        var play = new TruckDrivePlay(h);
        play.PressRace().H.Step(20);
        play.ReleaseRace().H.Step(30);
        Assert.Equal(idle, play.Script.pitch, 4);
        Assert.Equal(idle, play.Motor.Pitch, 4);
    }

    [Fact]
    public void A_press_and_release_of_the_accelerator_in_one_frame_is_seen_as_a_press_only()
    {
        var play = new TruckDrivePlay();
        play.H.PressScreen(play.Pedal).ReleaseScreen(play.Pedal).Step();
        Assert.True(play.Script.touchCount);
        // The release in the same frame went unseen, so the truck drives on with no finger down:
        // one frame above and ten here make eleven steps, a speed of 1.1.
        play.H.Step(10);
        Assert.Equal(1.1f, play.Script.speed, 4);
        play.H.TapScreen(play.Pedal);
        Assert.False(play.Script.touchCount);
    }

    [Fact]
    public void At_the_wheel_s_stops_the_truck_keeps_its_heading_and_when_it_springs_back_it_keeps_the_heading_of_one_step_before_the_centre()
    {
        var play = new TruckDrivePlay();
        play.PressRace();
        play.TurnWheel(-100);
        Assert.Equal(-100f, play.Heading, 3);
        // This asks for -250 in steps of 10, but the wheel stops at -200. The frame that reaches
        // the stop no longer steers, so the heading stays at that of the step before, around -190.
        play.TurnWheel(-150);
        Assert.Equal(1f, play.H.Engine.Controls.GetAxis(TruckMinigameScript.HorizontalAxis));
        Assert.Equal(-200f, play.Wheel.Angle);
        var atStop = play.Heading;
        Assert.True(atStop > -200, "the heading of the frame before the stop");
        play.H.Step(5);
        Assert.Equal(atStop, play.Heading);

        play.LetGoOfWheel();
        var headings = new List<float>();
        while (play.Wheel.Angle != 0)
        {
            play.H.Step();
            headings.Add(play.Heading);
        }
        // The last entry belongs to the frame in which the wheel reached 0, so the one before it
        // holds the last heading steered. It lies within one frame of spring-back, 350 / 60 or
        // about 5.83 degrees, and the truck keeps it instead of straightening to 0.
        var oneStepBefore = headings[^2];
        Assert.True(oneStepBefore is < 0 and > -350f / 60 - 0.01f, $"heading {oneStepBefore}");
        play.H.Step(20);
        Assert.Equal(oneStepBefore, play.Heading);
    }

    [Fact]
    public void The_camera_never_moves_while_the_truck_stands_and_stops_following_at_maxY()
    {
        var play = new TruckDrivePlay();
        var camera = play.Camera;
        var start = camera.Position;
        // Steering alone must not move the view, so the wheel is turned and two seconds pass
        // before the accelerator is touched.
        play.TurnWheel(-60);
        play.H.Step(120);
        Assert.Equal(start, camera.Position);

        play.PressRace();
        play.H.Step(240);
        Assert.Equal(start.X, camera.Position.X);
        Assert.True(camera.Position.Y > start.Y, "follows the truck up");
        // Straight up from high above the bank: the camera goes as far as maxY and no further.
        play.LetGoOfWheel();
        play.H.Step(60);
        play.Truck.Position = new Vector3(5.5f, play.Script.maxY + 3, 0);
        // The heading is set to 0 by hand because a released wheel leaves the truck slightly
        // turned. The finish line is switched off so that the drive cannot end before the camera
        // reaches maxY.
        play.Truck.LocalEulerAngles = Vector3.Zero;
        play.Script.finishLine.SetActive(false);
        play.H.StepUntil(() => camera.Position.Y >= play.Script.maxY, 20, "the camera at maxY");
        var stopped = camera.Position;
        play.H.Step(120);
        Assert.Equal(stopped, camera.Position);
        // The camera may pass maxY by the one frame's move that takes it there: top speed plus the
        // tenth of overshoot, over 60, with a little room for rounding.
        Assert.True(stopped.Y < play.Script.maxY + play.Script.maxSpeed / 60 + 0.11f / 60);
    }

    [Fact]
    public void Followed_up_the_world_the_truck_keeps_a_quarter_unit_ahead_of_the_camera_at_any_speed()
    {
        var play = new TruckDrivePlay();
        var camera = play.Camera;
        play.PressRace();
        for (var frame = 0; frame < 150; frame++)
        {
            play.H.Step();
            // At height 0 the camera has not begun to follow, so the lead is still growing and has
            // no lower limit yet.
            if (camera.Position.Y == 0) continue;
            // The camera moves by the truck's own step once the truck is more than 0.25 above it.
            var lead = play.Truck.Position.Y - camera.Position.Y;
            // The lead can fall short of 0.25 by one frame's travel, since the camera waits until
            // the truck is further ahead than that. The 0.002 covers the tenth over top speed, 0.1
            // / 60 or about 0.0017.
            Assert.InRange(lead, 0.25f - play.Script.maxSpeed / 60 - 0.002f, 0.25f + 0.001f);
        }
        // Without this the test would pass even if the camera stayed at 0 and the loop skipped
        // every frame.
        Assert.True(camera.Position.Y > 3, "the camera never followed");
    }

    [Fact]
    public void The_first_frame_over_the_finish_line_ends_the_drive_silences_the_motor_and_Next_leads_to_the_ATM()
    {
        var play = new TruckDrivePlay();
        Assert.True(play.Motor.IsPlaying);
        play.DriveToFinish();
        var s = play.Script;
        Assert.True(play.Truck.Require<BoxCollider>().WorldBounds.Intersects(s.finishLine.Require<BoxCollider>().WorldBounds));
        Assert.True(s.stop && !s.touchCount);
        Assert.Equal(0f, s.speed);
        Assert.Equal(1f, s.pitch);
        Assert.False(play.Motor.IsPlaying);
        Assert.Empty(play.H.Audio.PitchesOf(SoundLibrary.TruckEngine.Name));
        Assert.Equal(SoundLibrary.TruckHorn.Name, play.H.Played[^1]);
        Assert.False(s.raceButton.Require<VirtualButton>().Interactable);
        Assert.False(s.steeringWheel.Require<SteeringWheel>().Interactable);

        var at = play.Truck.Position;
        // Half a second of pressing after the finish must change nothing. The completion sound is
        // still to come at that point and is heard within the next 1.05 seconds.
        play.PressRace().H.Step(30);
        Assert.Equal(at, play.Truck.Position);
        Assert.Equal(0f, s.speed);
        Assert.DoesNotContain(SoundLibrary.ActivityComplete.Name, play.H.Played);
        play.H.Wait(1.05f);
        Assert.Contains(SoundLibrary.ActivityComplete.Name, play.H.Played);
        Shell.ShellPlay.TapWhenPressable(play.H, SceneKit.NextButtonName, 2 + GameManager.gameSpeed);
        play.H.StepUntilScene(SceneNames.Loading);
        play.H.StepUntilScene(SceneNames.FillAtm);
    }

    // Pinned: the last house stood under the faded wheel all the while the Next button waited.
    [Fact]
    public void At_the_start_and_at_the_finish_no_house_or_the_pond_lies_under_the_wheel_or_the_pedal()
    {
        var play = new TruckDrivePlay();
        AssertControlsClear(play, "at the start");
        play.DriveToFinish();
        // Where the scenery falls on the screen depends on the camera, so the check waits until
        // the view has gone as high as it goes.
        play.H.StepUntil(() => play.Camera.Position.Y >= play.Script.maxY, 5, "the camera at rest");
        AssertControlsClear(play, "at the finish");
    }

    /// <summary>
    /// Compares the screen boxes of both controls with those of the houses and the pond as the
    /// camera shows them now. The count of six keeps a renamed or missing piece from slipping out
    /// of the check unnoticed.
    /// </summary>
    private static void AssertControlsClear(TruckDrivePlay play, string when)
    {
        var camera = play.H.Camera;
        var scenery = play.H.Object("Scenery").Children.Where(c => c.Name.StartsWith("House") || c.Name == "Pond").ToList();
        Assert.Equal(6, scenery.Count);
        foreach (var control in new[] { play.Script.steeringWheel, play.Script.raceButton })
        {
            var box = StateSnapshot.ScreenBox(control, camera)!.Value;
            foreach (var thing in scenery)
                Assert.False(StateSnapshot.ScreenBox(thing, camera)!.Value.Intersects(box), $"{thing.Name} under {control.Name} {when}");
        }
    }

    [Fact]
    public void The_drive_ends_in_the_very_frame_the_truck_first_touches_the_line()
    {
        var play = new TruckDrivePlay();
        var s = play.Script;
        var line = s.finishLine.Require<BoxCollider>();
        var box = play.Truck.Require<BoxCollider>();
        // Starting the truck's centre two units below the line leaves room for frames without
        // contact, so both sides of the comparison in the loop are exercised.
        play.Truck.Position = new Vector3(3, line.WorldBounds.Min.Y - 2, 0);
        play.PressRace();
        for (var frame = 0; frame < 120 && s.gameStart; frame++)
        {
            var before = play.Truck.Position;
            play.H.Step();
            Assert.Equal(box.WorldBounds.Intersects(line.WorldBounds), !s.gameStart);
            // The truck's front, half its length ahead of its centre, was still below the line one
            // frame earlier, so the drive did not end late.
            if (!s.gameStart) Assert.True(before.Y + TruckArt.Length / 2 < line.WorldBounds.Min.Y, "not touching the frame before");
        }
        Assert.False(s.gameStart);
    }

    /// <summary>
    /// Turns of 200 either way put the wheel against its stops, where the heading no longer
    /// changes; -90 holds it between them. The accelerator stays pressed throughout, also after the
    /// wheel is let go.
    /// </summary>
    [Theory]
    [InlineData(-200f)]
    [InlineData(200f)]
    [InlineData(-90f)]
    public void Steered_hard_to_one_side_the_truck_stays_on_screen_and_the_finish_is_still_reached(float turn)
    {
        var play = new TruckDrivePlay();
        var view = play.H.Camera.ViewSize;
        play.PressRace();
        play.TurnWheel(turn);
        for (var i = 0; i < 600; i++)
        {
            play.H.Step();
            var x = play.Truck.Position.X;
            var y = play.Truck.Position.Y;
            Assert.InRange(x, -view.X / 2, view.X / 2);
            Assert.InRange(y, play.Camera.Position.Y - view.Y / 2, play.Camera.Position.Y + view.Y / 2);
        }
        play.LetGoOfWheel();
        play.H.StepUntil(() => !play.Script.gameStart, 30, "the finish line with the wheel let go");
    }

    [Fact]
    public void The_keys_drive_the_truck_as_the_on_screen_controls_do()
    {
        var play = new TruckDrivePlay();
        play.H.Input.KeyDown(HeldKeys.Race);
        play.H.Input.KeyDown(HeldKeys.Left);
        play.H.Step(10);
        Assert.Equal(1f, play.Script.speed, 4);
        Assert.True(play.Heading > 0, "turned left");
        play.H.Input.KeyUp(HeldKeys.Race);
        // Ten frames of holding made ten steps of speed, so twenty frames without the key are more
        // than enough to stop.
        play.H.Step(20);
        Assert.Equal(0f, play.Script.speed);
    }

    [Fact]
    public void Autoplay_drives_from_the_garage_to_the_ATM_scene_along_the_road()
    {
        var play = new TruckDrivePlay();
        play.H.HandOverTo(BankDayGame.CreateAutoplayer());
        var offRoad = 0f;
        play.H.StepUntil(() =>
        {
            // The scene is tested first because play.Script requires the truck's script on the
            // main camera, which another scene need not have. The furthest distance is kept, so
            // one brief stray fails the test.
            if (play.H.Scene == TruckMinigameScene.Name && play.Script.gameStart)
                offRoad = MathF.Max(offRoad, TruckRoad.DistanceFromMiddle(new Vector2(play.Truck.Position.X, play.Truck.Position.Y)));
            return play.H.Scene == SceneNames.FillAtm;
        }, 60, "the ATM scene");
        Assert.True(offRoad < TruckRoad.Width / 2, $"strayed {offRoad} from the middle of the road");
    }
}
