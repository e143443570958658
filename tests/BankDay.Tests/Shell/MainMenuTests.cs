/*
 * Plays the main menu from its opening moves to the ways out of it: Play, the rate button, the
 * privacy page, the exit question and entering the menu again. Tests that need the menu itself
 * start from ShellPlay.ConsentGiven, so the consent popup is not in the way; the test of the
 * consent note builds its own game to see that popup. Timing matters, because Rate and Play ignore
 * taps until their own moves end, while the privacy and exit buttons already answer after 0.2
 * seconds.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class MainMenuTests
{
    private static Button ButtonOf(GameHarness h, string name) => h.Object(name).Require<Button>();

    // The menu's canvas works in pixels at a hundredth of a unit, so world points round slightly.
    private static void AssertAt(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    /// <summary>
    /// The waits add up to three moments. At 0.75 seconds Rate is still moving, at 1.1 it is
    /// pressable while Play is not, and three seconds later all are in place.
    /// </summary>
    [Fact]
    public void The_title_rate_button_and_Play_come_in_one_after_another_and_each_becomes_pressable_at_the_end_of_its_own_move()
    {
        var h = ShellPlay.ConsentGiven();
        h.Wait(0.75f);
        Assert.False(ButtonOf(h, MainMenuScene.RateButtonName).Interactable);
        h.Tap(MainMenuScene.RateButtonName);
        Assert.Empty(h.Links.Opened);

        h.Wait(0.35f);
        Assert.True(ButtonOf(h, MainMenuScene.RateButtonName).Interactable);
        Assert.False(ButtonOf(h, MainMenuScene.PlayButtonName).Interactable);
        AssertAt(new Vector3(-3.2f, -1.25f, 0), h.Object(MainMenuScene.RateButtonName).Position);
        // This tap comes too early and must be lost, not kept for later: the menu is still there
        // three seconds on, when Play has become pressable.
        h.Tap(MainMenuScene.PlayButtonName);
        Assert.Equal(SceneNames.MainMenu, h.Wait(3f).Scene);
        Assert.True(ButtonOf(h, MainMenuScene.PlayButtonName).Interactable);
        AssertAt(new Vector3(-4.5f, -0.35f, 0), h.Object(MainMenuScene.PlayButtonName).Position);
        AssertAt(new Vector3(-3.5f, -2.75f, 0), h.Object(MainMenuScene.TitleName).Position);
        // The title's animation is running once the title has arrived; the next test relies on
        // Play to stop it.
        Assert.True(h.Object(MainMenuScene.TitleName).Require<Animator>().Enabled);
    }

    [Fact]
    public void Play_stops_the_title_and_goes_through_the_loading_screen_to_the_briefcase()
    {
        var h = ShellPlay.ConsentGiven();
        ShellPlay.TapWhenPressable(h, MainMenuScene.PlayButtonName);
        var title = h.Object(MainMenuScene.TitleName);
        Assert.False(title.Require<Animator>().Enabled);
        // Stopping the animator alone could leave the title at whatever size the animation had
        // reached, so its scale must be back at one as well.
        Assert.Equal(Vector3.One, title.LocalScale);
        h.StepUntilScene(SceneNames.Loading, 2f);
        h.StepUntilScene(SceneNames.BriefcasePacking, 2f);
    }

    [Fact]
    public void The_rate_button_asks_for_the_store_page_and_an_unhandled_address_logs_one_line()
    {
        var h = ShellPlay.ConsentGiven();
        ShellPlay.TapWhenPressable(h, MainMenuScene.RateButtonName);
        // The tap only opens the grown-ups' check; the address is asked for once the check is
        // answered.
        Assert.Empty(h.Links.Opened);
        ShellPlay.AnswerGate(h);
        var address = "market://details?id=" + SceneKit.StoreIdentifier;
        Assert.Equal(new[] { address }, h.Links.Opened);
        Assert.Single(h.LogLines, l => l.Contains(address));
    }

    [Fact]
    public void Showing_and_hiding_the_privacy_page_twice_leaves_the_four_buttons_shown()
    {
        var h = ShellPlay.ConsentGiven();
        // Two seconds lets the opening moves end, so that all four buttons are in place before the
        // page hides them.
        h.Wait(2f);
        var menu = h.Object(SceneKit.MainCameraName).Require<MainMenuScript>();
        string[] four = { MainMenuScene.PrivacyPageButtonName, MainMenuScene.PlayButtonName, MainMenuScene.RateButtonName, MainMenuScene.ExitButtonName };
        // The second round starts from the state the first one left, so a button that was not
        // shown again, or an opened flag that stuck, would fail it.
        for (var i = 0; i < 2; i++)
        {
            h.Tap(MainMenuScene.PrivacyPageButtonName);
            Assert.True(h.Shown(PrivacyPageLayout.PageName));
            Assert.All(four, b => Assert.False(h.Shown(b), b));
            Assert.True(menu.opened);
            h.Tap(PrivacyPageLayout.CloseName);
        }
        Assert.False(h.Shown(PrivacyPageLayout.PageName));
        Assert.All(four, b => Assert.True(h.Shown(b), b));
        Assert.False(menu.opened);
    }

    // Pinned: the question used to open unseen behind the page and be waiting when the page closed.
    [Fact]
    public void The_back_key_on_the_privacy_page_asks_nothing_and_once_it_is_closed_asks_to_leave()
    {
        var h = ShellPlay.ConsentGiven();
        h.Wait(2f).Tap(MainMenuScene.PrivacyPageButtonName);
        h.Back();
        Assert.False(h.Shown(ExitPopUpLayout.BgName));

        h.Tap(PrivacyPageLayout.CloseName);
        Assert.False(h.Shown(ExitPopUpLayout.BgName));
        h.Back();
        Assert.True(h.Shown(ExitPopUpLayout.BgName));
    }

    [Fact]
    public void The_privacy_page_names_the_three_settings_and_says_nothing_about_you_is_sent()
    {
        var h = ShellPlay.ConsentGiven();
        h.Wait(0.2f).Tap(MainMenuScene.PrivacyPageButtonName);
        // All labels under the page are joined into one text, so a phrase is found whichever label
        // holds it.
        var text = string.Join(" ", h.Object(PrivacyPageLayout.PageName).GetAllInChildren<Label>().Select(l => l.Text));
        // The quotes are part of what is looked for: without them "ConsentSet" would also satisfy
        // the search for "Consent".
        foreach (var key in new[] { "\"Consent\"", "\"ConsentSet\"", "\"IsWeRated\"" }) Assert.Contains(key, text);
        Assert.Contains("sends nothing about you", text);
        // The bank's account form asks for a name: the page must not claim the game asks for none.
        Assert.Contains("Names typed on its pretend bank forms are forgotten when it closes.", text);
        Assert.DoesNotContain("no names", text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_consent_note_says_names_typed_in_the_pretend_bank_are_never_saved()
    {
        // The popup is due one second of game time after the menu starts, so 1.1 seconds is just
        // enough. Consent must not have been given beforehand.
        var h = new GameHarness(SceneNames.MainMenu).Wait(1.1f);
        var text = string.Join(" ", h.Object(ConsentLayout.PopUpName).GetAllInChildren<Label>().Select(l => l.Text));
        Assert.Contains("Names typed in its pretend bank are never saved.", text);
        Assert.DoesNotContain("no names", text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_exit_button_opens_the_quit_confirmation()
    {
        var h = ShellPlay.ConsentGiven();
        h.Wait(0.2f).Tap(MainMenuScene.ExitButtonName);
        Assert.True(h.Shown("Exit PopUp Bg"));
        Assert.Contains("Exit Button Pressed", h.LogLines);
    }

    /// <summary>
    /// The music object outlives scene loads, so the menu that starts second finds the first one's
    /// music still there. It must destroy that object and put its own in MainMenuScript.bgMusic;
    /// otherwise two would be found under the same name.
    /// </summary>
    [Fact]
    public void Entering_the_menu_again_replaces_the_music_with_the_new_one()
    {
        var h = ShellPlay.ConsentGiven().Step();
        var first = MainMenuScript.bgMusic!;
        h.Engine.LoadScene(SceneNames.MainMenu);
        h.Step(2);
        Assert.True(first.IsDestroyed);
        var music = Assert.Single(h.Engine.FindAllNamed(GoToSceneScript.MusicObjectName));
        Assert.Same(MainMenuScript.bgMusic, music);
        Assert.True(music.PersistsAcrossLoads);
    }
}
