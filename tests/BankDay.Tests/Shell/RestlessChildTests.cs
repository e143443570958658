using System.Text.RegularExpressions;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using Xunit.Abstractions;

namespace BankDay.Tests.Shell;

/// <summary>
/// A restless child plays from a fresh start for a few minutes of game time, through whatever scenes
/// it reaches (now and then a grown-up takes a turn and plays on a little, then hands back); nothing
/// may break. Then the grown-up tidies up and the autoplayer must find its way back to a menu that
/// works: nowhere in the game is a dead end.
/// </summary>
public class RestlessChildTests(ITestOutputHelper output)
{
    private const int Frames = 12000;
    private const float SecondsBackToTheMenu = 150;

    // What the log says in a normal day; anything else is a fault of ours. Offline, every advert fails
    // to load; online, none may.
    private static readonly Regex Normal = new(
        @"^(\.+Loading The Desired Scene\.+|Exit Button Pressed|No application could open \S+" +
        @"|[Ii]nterstitial ad[123] (loaded with response : .+|full screen content closed\.)" +
        @"|Rewarded ad (loaded with response : .+|full screen content closed\.)" +
        @"|Secondary ad service (started\.|loaded \S+|show (started|clicked|complete): \S+))$");
    private static readonly Regex NormalOffline = new(
        @"^(interstitial ad[123] failed to load an ad with error : |Rewarded ad failed to load an ad with error : " +
        @"|Secondary ad service failed to start: |Secondary ad service failed to load \S+: )" + Regex.Escape(AdErrors.Offline) + "$");

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(2024, false)]
    [InlineData(2024, true)]
    public void A_restless_child_breaks_nothing_and_from_wherever_it_leaves_off_the_menu_can_be_reached(int seed, bool online)
    {
        var h = new GameHarness(SceneNames.MainMenu, seed, online: online);
        var child = new RestlessChild(h, new Random(seed));
        var turns = new Random(seed + 1);
        var visited = new List<string> { h.Scene };
        h.Engine.SceneLoaded += visited.Add;
        var logged = 0;
        void Frame()
        {
            h.Step();
            for (; logged < h.LogLines.Count; logged++)
                Assert.True(Normal.IsMatch(h.LogLines[logged]) || !online && NormalOffline.IsMatch(h.LogLines[logged]),
                    $"Logged in \"{h.Scene}\" at frame {h.Engine.Time.FrameCount}: {h.LogLines[logged]}");
            Assert.False(h.Engine.QuitRequested);
            Assert.True(h.Engine.Time.TimeScale == 1 || h.Shown(ConsentLayout.PopUpName) || h.Shown(RateUsLayout.PopUpName),
                $"The game is paused in \"{h.Scene}\" with no popup to answer");
        }

        for (var frame = 0; frame < Frames;)
        {
            if (turns.Next(40) == 0)
            {
                GrownUp.TidyUp(h);
                h.HandOverTo(BankDayGame.CreateAutoplayer());
                for (var n = turns.Next(200, 1200); n > 0; n--, frame++) Frame();
                h.TakeBack();
                continue;
            }
            foreach (var _ in child.Act())
            {
                Frame();
                frame++;
            }
        }
        output.WriteLine($"Seed {seed}, {(online ? "online" : "offline")}: {string.Join(" > ", visited.Where(s => s != SceneNames.Loading))}; left in \"{h.Scene}\"");

        GrownUp.TidyUp(h);
        h.HandOverTo(BankDayGame.CreateAutoplayer());
        h.StepUntil(() => MenuReady(h), SecondsBackToTheMenu, "the menu, ready to play");
        h.TakeBack();
        h.Tap(MainMenuScene.PlayButtonName);
        h.StepUntilScene(SceneNames.Loading, 3);
    }

    private static bool MenuReady(GameHarness h) =>
        h.Scene == SceneNames.MainMenu && h.Engine.Time.TimeScale == 1 && !GameManager.rateUsActive && GrownUp.Covering(h) is null
        && ShellPlay.Pressable(h, MainMenuScene.PlayButtonName) && ShellPlay.Pressable(h, MainMenuScene.RateButtonName)
        && new[] { MainMenuScene.PrivacyPageButtonName, MainMenuScene.ExitButtonName, MainMenuScene.WebsiteButtonName }
            .All(b => h.Shown(b) && h.Object(b).Require<Button>().Interactable);
}
