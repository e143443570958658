/*
 * Checks the exit popup inside an activity scene, opened with the back key and answered with Yes
 * or No, and that it gives way to the consent popup. The popup hides the buttons listed in its
 * array while it is open.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class ExitPopUpTests
{
    /// <summary>
    /// Fills the array while the scene is being built, so the popup knows the privacy and next
    /// buttons before the first frame.
    /// </summary>
    private static GameHarness WithButtonsToHide() => ShellPlay.Activity(extra: kit =>
        kit.ExitPopUp.arrayOfButtonsToHide = new[] { kit.Canvas.FindInChildren(SceneKit.PrivacyButtonName)!, kit.NextButton! });

    [Fact]
    public void The_back_key_opens_the_popup_once_however_long_it_is_held()
    {
        var h = WithButtonsToHide().Step();
        // Five back inputs in a row must log a single opening, and the popup must leave time
        // running.
        for (var i = 0; i < 5; i++) h.Back();
        Assert.True(h.Shown("Exit PopUp Bg"));
        Assert.True(h.Shown("Black Texture"));
        Assert.Single(h.LogLines, "Exit Button Pressed");
        Assert.False(h.Shown(SceneKit.PrivacyButtonName));
        Assert.Equal(1f, h.Engine.Time.TimeScale);
    }

    [Fact]
    public void No_closes_the_popup_and_shows_every_button_it_hid_even_one_hidden_before()
    {
        var h = WithButtonsToHide().Step();
        // No shows the whole array without regard to earlier state, so even this button returns.
        // The consent popup differs: it restores only what was visible.
        h.Object(SceneKit.NextButtonName).SetActive(false);
        h.Back().Tap(ExitPopUpLayout.NoName);
        Assert.False(h.Shown("Exit PopUp Bg"));
        Assert.True(h.Shown(SceneKit.PrivacyButtonName));
        Assert.True(h.Shown(SceneKit.NextButtonName));
        Assert.False(h.Engine.QuitRequested);
    }

    [Fact]
    public void Yes_clicks_and_quits()
    {
        var h = WithButtonsToHide().Step();
        h.Back().Tap(ExitPopUpLayout.YesName);
        // Quitting is only recorded as a request on the engine, which lets the test check it and
        // go on.
        Assert.True(h.Engine.QuitRequested);
        Assert.Contains(BankDay.Sound.SoundLibrary.ButtonClick.Name, h.Played);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_consent_popup_is_up()
    {
        var h = new GameHarness(SceneNames.MainMenu);
        // The consent popup is up by 1.1 s, so the key press must leave neither a popup nor a log
        // line.
        h.Wait(1.1f).Back();
        Assert.False(h.Shown("Exit PopUp Bg"));
        Assert.DoesNotContain("Exit Button Pressed", h.LogLines);
    }
}
