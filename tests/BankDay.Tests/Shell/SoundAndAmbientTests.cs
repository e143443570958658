/*
 * Checks the sound manager, the wall clock and the blinking eyes in small scenes made for the
 * purpose, and the eyes once more in the real loading scene. Player and Clock each register a
 * one-scene game, boot it in a harness and hand back the part under test. The clock and blink
 * tests fix the length of a frame, so their expected angles and frame counts follow from the
 * number of steps.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class SoundAndAmbientTests
{
    private static readonly AudioClip Pop = new("pop", 1000, new float[100]);
    private static readonly AudioClip Drone = new("drone", 1000, new float[2000]);

    private static (GameHarness h, SoundManager sound) Player()
    {
        var registry = new SceneRegistry().Register("S", e =>
        {
            e.Create("cam").Add(new Camera());
            SoundManager.AddTo(e.Create(SoundManager.ObjectName));
        });
        var h = new GameHarness("S", registry: registry);
        // The manager is reached through a static field that building scene S fills, so it is read
        // only after the harness has been made.
        return (h, SoundManager.instance!);
    }

    [Fact]
    public void PlayLoop_with_the_clip_already_sounding_starts_it_again_from_the_beginning()
    {
        var (h, sound) = Player();
        sound.PlayLoop(Drone);
        h.Wait(0.5f);
        sound.PlayLoop(Drone);
        Assert.Equal(new[] { "drone", "drone" }, h.Played);
        // Two starts were recorded but one looping voice remains: the second call replaced the
        // first sound instead of layering over it.
        Assert.Single(h.Audio.Voices, v => v.Loop);
        Assert.True(sound.loopSource.IsPlaying);
    }

    [Fact]
    public void StopLoop_leaves_the_loop_channel_silent_and_without_a_clip_even_when_nothing_looped()
    {
        var (_, sound) = Player();
        sound.StopLoop();
        Assert.Null(sound.loopSource.Clip);
        sound.PlayLoop(Drone);
        sound.StopLoop();
        Assert.Null(sound.loopSource.Clip);
        Assert.False(sound.loopSource.IsPlaying);
    }

    [Fact]
    public void Two_effects_in_one_frame_are_both_heard()
    {
        var (h, sound) = Player();
        sound.PlayEffect(Pop);
        sound.PlayEffect(Pop);
        // No frame is stepped between the two calls, so the second effect must get a voice of its
        // own and not cut off the first.
        Assert.Equal(2, h.Audio.Voices.Count(v => v.Clip == "pop"));
    }

    private static (GameHarness h, ClockScript clock) Clock(float speed)
    {
        ClockScript? clock = null;
        var registry = new SceneRegistry().Register("C", e =>
        {
            e.Create("cam").Add(new Camera());
            clock = Figures.AddClock(e.Create("Wall"), Vector2.Zero, 1f, speed, startHour: 3);
            clock.minuteHand.LocalEulerAngles = new Vector3(0, 0, 30);
        });
        return (new GameHarness("C", registry: registry, step: 0.1f), clock!);
    }

    /// <summary>
    /// Eleven frames of 0.1 s show ten turns, as each frame applies the angles worked out in the
    /// one before. At speed 60 the minute hand goes 60 degrees clockwise, from 30 to -30, and the
    /// hour hand a twelfth of that, 5 degrees, from -90 (three o'clock) to -95.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, -90f)]
    [InlineData(60f, -30f, -95f)]
    [InlineData(-60f, 90f, -85f)]
    public void The_clock_hands_turn_clockwise_the_hour_hand_at_a_twelfth_applying_last_frames_angles(float speed, float minuteAfter, float hourAfter)
    {
        var (h, clock) = Clock(speed);
        h.Step(11);
        Assert.Equal(minuteAfter, clock.minuteHand.LocalEulerAngles.Z, 3);
        Assert.Equal(hourAfter, clock.hourHand.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void An_eye_whose_delays_are_equal_blinks_shut_for_a_quarter_second_every_delay_plus_a_quarter()
    {
        EyeScript? eye = null;
        var registry = new SceneRegistry().Register("E", e =>
        {
            e.Create("cam").Add(new Camera());
            var lid = e.Create("Lid");
            lid.Add(new Sprite(new Picture("lid").Circle(0, 0, 1, Color.White)));
            eye = lid.Add(new EyeScript { minDelay = 1f, maxDelay = 1f });
        });
        var h = new GameHarness("E", registry: registry, step: 0.05f);
        var lidSprite = eye!.Owner.Require<Sprite>();
        var shutFrames = new List<long>();
        var openFrames = new List<long>();
        // Starting as shut makes the first open frame count as an opening, so openFrames[0] comes
        // before any counted shutting.
        var wasShut = true;
        for (var i = 0; i < 120; i++)
        {
            h.Step();
            var shut = lidSprite.Enabled;
            if (shut && !wasShut) shutFrames.Add(h.Engine.Time.FrameCount);
            if (!shut && wasShut) openFrames.Add(h.Engine.Time.FrameCount);
            wasShut = shut;
        }
        Assert.True(shutFrames.Count >= 4);
        // At 0.05 s a frame, a delay of 1 s is 20 frames and the quarter second shut is 5, so
        // shuttings lie 25 frames apart and 120 frames hold at least four.
        Assert.All(shutFrames.Zip(shutFrames.Skip(1)), p => Assert.Equal(25, p.Second - p.First));
        // Skipping the first opening pairs each shutting with the opening that ends it; Zip drops
        // a last shutting that has not ended yet.
        Assert.All(shutFrames.Zip(openFrames.Skip(1)), p => Assert.Equal(5, p.Second - p.First));
    }

    [Fact]
    public void Eyes_stop_blinking_while_the_game_is_paused()
    {
        var h = new GameHarness(SceneNames.Loading);
        h.Step();
        var lids = h.Object("Clerk").GetAllInChildren<EyeScript>().Select(e => e.Owner.Require<Sprite>()).ToList();
        h.Engine.Time.TimeScale = 0;
        // ToList takes the values now; a lazy query would read the lids again at each comparison
        // and always agree with itself.
        var before = lids.Select(l => l.Enabled).ToList();
        for (var i = 0; i < 600; i++)
        {
            h.Step();
            Assert.Equal(before, lids.Select(l => l.Enabled));
        }
    }
}
