using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

/// <summary>
/// The game stands still while the window is away (lost focus or minimised) and under a full-screen
/// advert, and comes back as it was: a popup that paused the game is still paused afterwards.
/// </summary>
public class HeldStillTests
{
    // Online, Next's interstitial comes up over the scene that follows.
    private static GameHarness UnderAnInterstitial()
    {
        var h = ShellPlay.Activity(online: true);
        ShellPlay.TapWhenPressable(h, SceneKit.NextButtonName);
        h.StepUntilScene(SceneNames.MoneyArrangement, 10);
        Assert.True(h.Shown("Test Interstitial"));
        return h;
    }

    private static GameHarness Away(GameHarness h, float seconds)
    {
        h.Input.FocusLost();
        h.Wait(seconds);
        h.Input.FocusBack();
        return h.Step();
    }

    [Fact]
    public void Away_from_the_window_the_scene_and_its_sound_stand_still_and_come_back_where_they_were()
    {
        var h = new GameHarness(SceneNames.BriefcasePacking).Step(10);
        var fader = ScreenFader.instance!;
        var before = fader.a;
        var music = new List<(string, float, bool)>(h.Audio.Voices);

        h.Input.FocusLost();
        h.Step();
        Assert.Equal(PauseHolds.WindowAway, h.Engine.Time.Holds);
        Assert.True(h.Audio.Paused);
        h.Wait(5);
        Assert.Equal(before, fader.a, 3);
        Assert.Equal(1f, h.Engine.Time.TimeScale);

        h.Input.FocusBack();
        h.Step(2);
        Assert.Equal(PauseHolds.None, h.Engine.Time.Holds);
        Assert.False(h.Audio.Paused);
        Assert.True(fader.a < before);
        Assert.Equal(music, h.Audio.Voices);
    }

    [Fact]
    public void The_consent_popup_is_still_up_and_paused_after_the_window_comes_back_and_not_before_its_time()
    {
        var h = new GameHarness(SceneNames.MainMenu, online: true).Wait(0.5f);
        // Away before the popup is due: its second of game time does not pass meanwhile.
        Away(h, 3);
        h.Wait(0.4f);
        Assert.False(h.Shown(ConsentLayout.PopUpName));
        h.StepUntil(() => h.Shown(ConsentLayout.PopUpName), 0.2f, "the consent popup");

        Away(h, 2);
        Assert.True(h.Shown(ConsentLayout.PopUpName));
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        h.Tap(ConsentLayout.AcceptName);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        Assert.False(h.Engine.Time.IsPaused);
    }

    [Fact]
    public void The_rate_popup_and_the_grown_ups_check_over_it_are_still_paused_after_the_window_comes_back()
    {
        var h = new GameHarness(SceneNames.Bank, online: true).Step();
        h.StepUntil(() => h.Shown(RateUsLayout.PopUpName), 3, "the rate popup");
        Away(h, 2);
        Assert.Equal(0f, h.Engine.Time.TimeScale);

        h.Tap(RateUsLayout.RateName);
        Away(h, 2);
        Assert.True(h.Shown(ParentalGateLayout.PopUpName));
        h.Tap(ParentalGateLayout.CloseName);
        Assert.True(h.Shown(RateUsLayout.PopUpName));
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        h.Tap(RateUsLayout.LaterName);
        Assert.False(h.Engine.Time.IsPaused);
    }

    [Fact]
    public void An_interstitial_holds_the_scene_under_it_still_until_it_is_closed_whatever_the_window_does_meanwhile()
    {
        var h = UnderAnInterstitial();
        Assert.Equal(PauseHolds.Advert, h.Engine.Time.Holds);
        Assert.True(h.Audio.Paused);
        var fader = ScreenFader.instance!;
        h.Wait(3);
        Assert.Equal(1f, fader.a);

        // The window going away and coming back under the advert lets go of nothing.
        Away(h, 1);
        Assert.Equal(PauseHolds.Advert, h.Engine.Time.Holds);
        h.Tap(AutoplayKit.AdvertClose(h.Engine)!);
        Assert.Equal(PauseHolds.None, h.Engine.Time.Holds);
        Assert.False(h.Audio.Paused);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        h.Wait(0.5f);
        Assert.True(fader.a < 1);
    }

    // Pinned: the question used to open behind the advert, and was waiting when the child closed it.
    [Fact]
    public void The_back_key_under_an_interstitial_asks_nothing_and_once_it_is_closed_asks_to_leave()
    {
        var h = UnderAnInterstitial();
        h.Back();
        Assert.False(h.Shown(ExitPopUpLayout.BgName));

        h.Tap(AutoplayKit.AdvertClose(h.Engine)!);
        Assert.False(h.Shown(ExitPopUpLayout.BgName));
        h.Back();
        Assert.True(h.Shown(ExitPopUpLayout.BgName));
    }

    [Fact]
    public void A_banner_holds_nothing()
    {
        var h = ShellPlay.ConsentGiven(online: true);
        h.StepUntil(() => h.Shown("Test Banner Banner"), 5, "the banner");
        h.Step();
        Assert.Equal(PauseHolds.None, h.Engine.Time.Holds);
    }
}
