/*
 * Checks that the game can play itself, first as a whole and then in its building blocks. The
 * autoplayer acts as the engine's input source: it is created first, passed in as the Input
 * service and then attached to the engine, whose scenes select its scripts. One class runs the
 * complete day or takes over a half-finished briefcase; the other samples the player frame by
 * frame and checks where a tap is aimed.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Activities;

namespace BankDay.Tests.Shell;

public class AutoplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Autoplay_accepts_the_consent_note_and_walks_from_the_menu_through_the_bank_back_to_the_menu(bool online)
    {
        var log = new MemoryLog();
        var player = BankDayGame.CreateAutoplayer();
        var engine = BankDayGame.CreateEngine(new Services
        {
            Audio = new SilentAudio(),
            Preferences = new MemoryPreferences(),
            Reachability = new FixedReachability(online),
            Links = new RecordingLinkOpener(log),
            Random = new SeededRandom(3),
            Log = log,
            Input = player,
        });
        player.Attach(engine);
        engine.Boot(BankDayGame.StartScene);

        // The handler is added after Boot, so the opening scene has to be put into the list by
        // hand. It also counts as the first of the two menu visits that end the loop.
        var visited = new List<string> { engine.ActiveSceneName };
        engine.SceneLoaded += visited.Add;
        var ads = 0;
        // The cap is 18,000 frames, or 300 seconds of play at 60 frames a second, so a stuck
        // player fails the scene comparison instead of hanging the run.
        for (var frame = 0; frame < 60 * 300 && visited.Count(s => s == SceneNames.MainMenu) < 2; frame++)
        {
            engine.Step(1f / 60);
            // Counts frames with the advert on screen, not adverts; only whether the total is
            // above zero is used.
            if (engine.Find("Test Interstitial") is not null && !engine.Find("Test Interstitial")!.IsDestroyed) ads++;
        }

        // The first customer opens an account, and the bank is played again to serve another.
        var day = Enumerable.Range(0, 7).Select(n => SceneNames.Of(n)!).ToList();
        // Nine visits are expected: the seven scenes of the day, the bank once more, then the
        // menu. Loading screens come in between and are filtered out.
        Assert.Equal(day.Append(SceneNames.Bank).Append(SceneNames.MainMenu), visited.Where(s => s != SceneNames.Loading));
        Assert.Equal(1, engine.Preferences.GetInt(GoToSceneScript.ConsentKey));
        Assert.Equal(online, ads > 0);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void Autoplay_taking_over_the_briefcase_half_way_carries_on_from_where_it_stands(int packed, bool closed)
    {
        var play = new BriefcasePlay().OpenCase();
        foreach (var item in play.Items.Take(packed)) play.Pack(item.Name);
        if (closed) play.CloseCase();

        // The new player has seen none of the packing, so it has to work out the remaining steps
        // from the scene itself.
        play.H.HandOverTo(BankDayGame.CreateAutoplayer());

        play.H.StepUntilScene(SceneNames.MoneyArrangement, 30);
    }
}

public class AutoplayKitTests
{
    [Fact]
    public void Nested_step_sequences_play_in_place_and_the_outer_script_goes_on_in_the_frame_they_end()
    {
        var registry = new SceneRegistry().Register("T", engine => SceneKit.Add(engine));
        var h = new Harness.GameHarness("T", registry: registry);
        var at = new System.Numerics.Vector2(100, 100);
        // Down takes one frame and Frames(2) two held ones. With Up, a tap fills four frames, so
        // two taps fill the eight sampled below; the empty sequence between them must cost no
        // frame.
        IEnumerable<AutoStep> Press() { yield return AutoStep.Down(at); yield return AutoStep.Frames(2); }
        IEnumerable<AutoStep> Tap() { yield return AutoStep.Run(Press()); yield return AutoStep.Up(at); }
        IEnumerable<AutoStep> Script(Engine _)
        {
            yield return AutoStep.Run(Tap());
            yield return AutoStep.Run(Enumerable.Empty<AutoStep>());
            yield return AutoStep.Run(Tap());
        }
        var player = new Autoplayer().Add("T", Script);
        player.Attach(h.Engine);

        // Sampling moves the player on, and this query is lazy, so it must be enumerated only
        // once.
        var frames = Enumerable.Range(0, 8).Select(f => player.Sample(f)).Select(s => s.WentDown ? "down" : s.WentUp ? "up" : s.Held ? "held" : "-");

        Assert.Equal(new[] { "down", "held", "held", "up", "down", "held", "held", "up" }, frames);
    }

    [Fact]
    public void A_tap_aims_at_the_middle_of_what_the_child_sees_of_the_object()
    {
        var play = new BriefcasePlay();
        var engine = play.H.Engine;
        var closed = play.H.Object("Case Closed");
        var box = StateSnapshot.ScreenBox(closed, engine.MainCamera)!.Value;

        var down = AutoplayKit.Tap(engine, closed).First();

        Assert.Equal(InputEventKind.Down, down.Kind);
        Assert.Equal(box.Center, down.Position);
        // The case's own position is not the middle of its picture, so a tap aimed at the object's
        // position would fail here.
        Assert.NotEqual(engine.MainCamera!.WorldToScreen(closed.Position), down.Position);
    }
}
