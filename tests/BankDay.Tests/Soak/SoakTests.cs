using System.Text.RegularExpressions;
using BankDay.Activities;
using BankDay.Bank;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Activities;
using BankDay.Tests.Atm;
using BankDay.Tests.Bank;
using BankDay.Tests.Driving;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;
using Xunit.Abstractions;

namespace BankDay.Tests.Soak;

/// <summary>
/// A restless child plays for a few minutes of game time (now and then a grown-up takes a turn and
/// plays on a little, then hands back): nothing may throw, nothing unusual be logged, no pause outlive
/// its popup (nor a hold the window or an advert that caused it), no link be opened past the
/// grown-ups' check, and nothing be lost, as each row's scene defines it, after any frame. Then the grown-up
/// tidies up, everything comes to rest and is checked once more, and the autoplayer must finish the
/// row's scene from wherever the child left it and find its way back to a menu that works: nowhere
/// in the game is a dead end.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    /// <summary>One row a scene: where the child plays, what "nothing lost" means there, and for how
    /// many frames. A scene row keeps the child in its scene: when the game has left it, a grown-up
    /// starts it again (as <c>--scene</c> does). The whole-day row lets the child go wherever it gets.</summary>
    /// <summary><paramref name="Arrive"/>, where set, is how a grown-up brings the child to the part
    /// of the scene the row is about, each time the scene has started.</summary>
    internal sealed record Row(string Name, string Scene, Func<GameHarness, ISceneInvariant> NothingLost, int Frames = 20000, bool WholeDay = false,
        Action<GameHarness>? Arrive = null);

    private static readonly Row[] Rows =
    {
        new("the whole day", SceneNames.MainMenu, h => new ShellNothingLost(h), Frames: 12000, WholeDay: true),
        // The menu's star and globe lead out of the game: here the grown-ups' check meets the child most.
        new("main menu", SceneNames.MainMenu, h => new ShellNothingLost(h)),
        new("briefcase", BriefcasePackingScene.Name, h => new BriefcaseNothingLost(h)),
        new("money arrangement", MoneyArrangementScene.Name, h => new MoneyNothingLost(h)),
        new("truck loading", TruckLoadingScene.Name, h => new TruckNothingLost(h)),
        new("truck driving", TruckMinigameScene.Name, h => new TruckDriveNothingLost(h)),
        new("ATM filling", FillAtmScene.Name, h => new AtmFillNothingLost(h)),
        new("bank", BankScene.Name, h => new BankNothingLost(h)),
        new("ATM", BankScene.Name, h => new ATMNothingLost(h), Arrive: ATMNothingLost.BringToTheMachine),
        new("counter and vault", BankScene.Name, h => new CounterNothingLost(h), Arrive: CounterNothingLost.BringToTheCounter),
    };

    private static readonly int[] Seeds = { 1, 5, 2024 };

    public static TheoryData<string, int, bool> Plays()
    {
        var plays = new TheoryData<string, int, bool>();
        foreach (var row in Rows)
        foreach (var seed in Seeds)
        {
            plays.Add(row.Name, seed, false);
            plays.Add(row.Name, seed, true);
        }
        return plays;
    }

    // Longer than the longest chain a scene runs on its own after a touch: the cash box's last bundle
    // dropping in (1 s), then its door coming a second later and sliding in (0.5 s).
    private const float SecondsToSettle = 3;
    // The day's scenes one after another, the bank twice (a new account is shown off by a second visit,
    // which may take in the vault).
    private const float SecondsBackToTheMenu = 300;

    // What the log says in a normal day; anything else is a fault of ours. Offline, every advert fails
    // to load; online, none may.
    private static readonly Regex Normal = new(
        @"^(\.+Loading The Desired Scene\.+|Exit Button Pressed|No application could open \S+|here|destroy" +
        @"|[Ii]nterstitial ad[123] (loaded with response : .+|full screen content closed\.)" +
        @"|Rewarded ad (loaded with response : .+|full screen content closed\.)" +
        @"|Secondary ad service (started\.|loaded \S+|show (started|clicked|complete): \S+))$");
    private static readonly Regex NormalOffline = new(
        @"^(interstitial ad[123] failed to load an ad with error : |Rewarded ad failed to load an ad with error : " +
        @"|Secondary ad service failed to start: |Secondary ad service failed to load \S+: )" + Regex.Escape(AdErrors.Offline) + "$");

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_restless_child_loses_nothing_breaks_nothing_and_from_wherever_it_leaves_off_the_scene_can_be_finished(string row, int seed, bool online)
    {
        var play = Rows.Single(r => r.Name == row);
        var h = new GameHarness(play.Scene, seed, online: online);
        var nothingLost = play.NothingLost(h);
        var child = new RestlessChild(h, new Random(seed));
        var turns = new Random(seed + 1);
        var visited = new List<string> { h.Scene };
        h.Engine.SceneLoaded += visited.Add;
        var logged = 0;
        var gates = 0;
        var gateWasUp = false;
        var arrive = play.Arrive is not null;
        var grownUpPlaying = false;
        h.Engine.SceneLoaded += loaded => arrive |= play.Arrive is not null && loaded == play.Scene;
        void Frame()
        {
            if (!play.WholeDay && h.Scene != play.Scene && h.Scene != SceneNames.Loading && !h.Engine.IsLoading) h.Engine.LoadScene(play.Scene);
            // A child looking at another window is brought along once it is back.
            if (arrive && !grownUpPlaying && h.Scene == play.Scene && !h.Engine.Input.Away)
            {
                arrive = false;
                h.Release();
                play.Arrive!(h);
            }
            h.Step();
            for (; logged < h.LogLines.Count; logged++)
                Assert.True(Normal.IsMatch(h.LogLines[logged]) || !online && NormalOffline.IsMatch(h.LogLines[logged]) || BankNothingLost.IsDiagnostic(h, h.LogLines[logged])
                    || ATMNothingLost.IsDiagnostic(h, h.LogLines[logged]),
                    $"Logged in \"{h.Scene}\" at frame {h.Engine.Time.FrameCount}: {h.LogLines[logged]}");
            Assert.False(h.Engine.QuitRequested);
            Assert.True(h.Engine.Time.TimeScale == 1 || h.Shown(ConsentLayout.PopUpName) || h.Shown(RateUsLayout.PopUpName) || h.Shown(ParentalGateLayout.PopUpName),
                $"The game is paused in \"{h.Scene}\" with no popup to answer");
            var holds = h.Engine.Time.Holds;
            Assert.True(holds.HasFlag(PauseHolds.WindowAway) == h.Engine.Input.Away && holds.HasFlag(PauseHolds.Advert) == AutoplayKit.AdvertClose(h.Engine) is not null,
                $"The game is held ({holds}) in \"{h.Scene}\" with the window {(h.Engine.Input.Away ? "away" : "here")} and {(AutoplayKit.AdvertClose(h.Engine) is null ? "no" : "an")} advert");
            var gateUp = h.Shown(ParentalGateLayout.PopUpName);
            if (gateUp && !gateWasUp) gates++;
            gateWasUp = gateUp;
            nothingLost.AfterFrame();
        }

        for (var frame = 0; frame < play.Frames;)
        {
            if (turns.Next(40) == 0)
            {
                GrownUp.TidyUp(h);
                h.HandOverTo(BankDayGame.CreateAutoplayer());
                grownUpPlaying = true;
                for (var n = turns.Next(200, 1200); n > 0; n--, frame++) Frame();
                grownUpPlaying = false;
                h.TakeBack();
                continue;
            }
            foreach (var _ in child.Act())
            {
                Frame();
                frame++;
            }
        }
        output.WriteLine($"{row}, seed {seed}, {(online ? "online" : "offline")}: {string.Join(" > ", visited.Where(s => s != SceneNames.Loading))}; left in \"{h.Scene}\"; the grown-ups' check came up {gates} times");
        Assert.Empty(h.Links.Opened);
        if (play.Scene == SceneNames.MainMenu && !play.WholeDay) Assert.True(gates >= 5, $"The grown-ups' check came up only {gates} times");

        GrownUp.TidyUp(h);
        for (var n = (int)(SecondsToSettle / h.StepSeconds); n > 0; n--) Frame();
        nothingLost.Settled();

        var leftIn = h.Scene;
        var autoplayed = new List<string>();
        h.Engine.SceneLoaded += autoplayed.Add;
        h.HandOverTo(BankDayGame.CreateAutoplayer());
        h.StepUntil(() => MenuReady(h), SecondsBackToTheMenu, "the menu, ready to play");
        if (!play.WholeDay && leftIn == play.Scene && play.Scene != SceneNames.MainMenu)
            Assert.Contains(SceneNames.Of(NumberOf(play.Scene) == SceneNames.Last ? SceneNames.First : NumberOf(play.Scene) + 1), autoplayed);
        h.TakeBack();
        h.Tap(MainMenuScene.PlayButtonName);
        h.StepUntilScene(SceneNames.Loading, 3);
    }

    private static int NumberOf(string scene) => Enumerable.Range(SceneNames.First, SceneNames.Last + 1).Single(n => SceneNames.Of(n) == scene);

    private static bool MenuReady(GameHarness h) =>
        h.Scene == SceneNames.MainMenu && !h.Engine.Time.IsPaused && !GameManager.rateUsActive && GrownUp.Covering(h) is null
        && ShellPlay.Pressable(h, MainMenuScene.PlayButtonName) && ShellPlay.Pressable(h, MainMenuScene.RateButtonName)
        && new[] { MainMenuScene.PrivacyPageButtonName, MainMenuScene.ExitButtonName, MainMenuScene.WebsiteButtonName }
            .All(b => h.Shown(b) && h.Object(b).Require<Button>().Interactable);
}
