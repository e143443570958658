/*
 * Checks what happens between the tap that leaves a scene and the arrival of the next: whether an
 * advert is due, what the loading screen says, and which waits obey a paused game. The tests start
 * a game through ShellPlay, and those that leave it tap Next or Play once it is pressable.
 * GameManager.showAds links the two sides: it is settled before the load and decides what the
 * loading screen shows.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class LeavingSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_Next_tap_makes_an_interstitial_due_even_in_a_scene_whose_flag_is_false(bool online)
    {
        var h = ShellPlay.Activity(showConsoliAds: false, online: online);
        h.Step();
        Assert.False(GameManager.showAds);

        ShellPlay.TapWhenPressable(h, SceneKit.NextButtonName);
        h.StepUntilScene(SceneNames.Loading).Step();
        Assert.True(h.Shown(LoadingScreenScene.AdsTextName));
        Assert.False(h.Shown(LoadingScreenScene.NumTextName));
        // Only an advert that can come is promised.
        var words = h.Object(LoadingScreenScene.AdsTextName).GetAllInChildren<Label>().Single().Text;
        // Due and deliverable are separate: offline the advert text object still comes up, but it
        // carries the next-job words.
        Assert.Equal(online ? LoadingScreenScene.AdvertWords : LoadingScreenScene.NextJobWords, words);

        h.StepUntilScene(SceneNames.MoneyArrangement);
        Assert.False(GameManager.showAds);
        // Online, the interstitial loaded at the start of the run now shows over the next scene.
        Assert.Equal(online, h.Shown("Test Interstitial"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_leaves_the_due_advert_as_the_menu_decided_it(bool online)
    {
        var h = ShellPlay.ConsentGiven(online: online).Step();
        Assert.Equal(online, GameManager.showAds);
        ShellPlay.TapWhenPressable(h, MainMenuScene.PlayButtonName);
        h.StepUntilScene(SceneNames.Loading).Step();
        Assert.Equal(online, h.Shown(LoadingScreenScene.AdsTextName));
    }

    [Fact]
    public void Play_does_not_make_an_advert_due_when_the_menu_cleared_it()
    {
        var h = ShellPlay.ConsentGiven(online: true).Step();
        // Cleared by hand after the menu set it, so a Play that made an advert due, as Next does,
        // would show the advert text instead of the number.
        GameManager.showAds = false;
        ShellPlay.TapWhenPressable(h, MainMenuScene.PlayButtonName);
        h.StepUntilScene(SceneNames.Loading).Step();
        Assert.True(h.Shown(LoadingScreenScene.NumTextName));
    }

    [Fact]
    public void While_paused_the_0_8_second_wait_and_the_fade_stand_still_but_the_fade_wait_runs_on()
    {
        var h = ShellPlay.Activity();
        ShellPlay.TapWhenPressable(h, SceneKit.NextButtonName);
        h.StepUntil(() => h.Object(SceneKit.NextButtonName).LocalScale.X == 0, 1f, "the Next button shrunk");
        var fader = ScreenFader.instance!;
        Assert.Equal(0f, fader.a);

        h.Engine.Time.TimeScale = 0;
        // Three seconds is far beyond the 0.8 second wait, so a wait that ignored TimeScale would
        // have started the fade by now.
        h.Wait(3f);
        Assert.Equal(-1, fader.FadingDirection);
        Assert.Equal(ShellPlay.ActivityScene, h.Scene);

        h.Engine.Time.TimeScale = 1;
        h.StepUntil(() => fader.FadingDirection == 1, 0.9f, "the fade out");
        h.Engine.Time.TimeScale = 0;
        var a = fader.a;
        var framesToLoad = 0;
        // The alpha is frozen at TimeScale 0, yet the load still comes after about 60 frames: the
        // wait for the fade does not depend on the fade's progress. The limit of 120 stops the
        // loop if no load comes.
        while (h.Scene == ShellPlay.ActivityScene && framesToLoad < 120)
        {
            Assert.Equal(a, fader.a);
            h.Step();
            framesToLoad++;
        }
        Assert.Equal(SceneNames.Loading, h.Scene);
        Assert.InRange(framesToLoad, 59, 61);
    }

    [Fact]
    public void The_fader_opens_every_scene_covered_and_clears_at_its_speed_in_game_time()
    {
        var h = ShellPlay.Activity();
        var fader = ScreenFader.instance!;
        Assert.Equal((1f, -1), (fader.a, fader.FadingDirection));
        h.Wait(0.5f);
        // Alpha falls by one for each second of game time: 0.5 after half a second, then held at 0
        // after 1.1 seconds, not below it.
        Assert.Equal(0.5f, fader.a, 3);
        Assert.Equal(fader.a, fader.Tint.A);
        h.Wait(0.6f);
        Assert.Equal(0f, fader.a);
    }
}
