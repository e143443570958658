/*
 * Covers the consent popup and the overlay shared by the game's scenes: which buttons it hides and
 * restores, how it affects time and sound, and what a button press sets off. Most checks run a
 * real scene in the harness, wait past the popup's delay of about one second, accept and compare
 * the state before and after. What is remembered between runs goes through the preferences, so
 * tests seed or share these to imitate an earlier run.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class ConsentAndOverlayTests
{
    private static readonly string[] MenuButtons =
    {
        MainMenuScene.PlayButtonName, MainMenuScene.RateButtonName, MainMenuScene.PrivacyPageButtonName,
        MainMenuScene.ExitButtonName, MainMenuScene.WebsiteButtonName,
    };

    /// <summary>
    /// True if even one button shows, so asserting false proves that the whole menu is hidden.
    /// </summary>
    private static bool AnyMenuButtonShown(GameHarness h) => MenuButtons.Any(h.Shown);

    [Fact]
    public void The_consent_popup_comes_on_the_first_run_and_not_on_the_second_with_preferences_kept_in_a_file()
    {
        // The random folder name keeps parallel or repeated runs from reading each other's stored
        // consent.
        var path = Path.Combine(Path.GetTempPath(), "bankday-" + Guid.NewGuid().ToString("N"), "preferences.json");
        try
        {
            var first = new GameHarness(SceneNames.MainMenu, preferences: new JsonFilePreferences(path, new MemoryLog()), online: true);
            first.Step();
            Assert.False(AnyMenuButtonShown(first));
            // Together with the next wait this brackets the delay: nothing at 0.9 s, the popup by
            // 1.1 s.
            first.Wait(0.9f);
            Assert.False(first.Shown(ConsentLayout.PopUpName));
            first.Wait(0.2f);
            Assert.True(first.Shown(ConsentLayout.PopUpName));
            // Game time stands still under the first-run popup, yet the tap on Accept must still
            // be handled, and it sets the scale back to 1.
            Assert.Equal(0f, first.Engine.Time.TimeScale);
            Assert.Equal(1, first.Preferences.GetInt(GoToSceneScript.ConsentSetKey));

            first.Tap(ConsentLayout.AcceptName);
            Assert.False(first.Shown(ConsentLayout.PopUpName));
            Assert.All(MenuButtons, b => Assert.True(first.Shown(b), b));
            Assert.Equal(1f, first.Engine.Time.TimeScale);

            // Shares only the file path with the first run, through a new preferences object, so
            // the consent must really have been written to disk and read back.
            var second = new GameHarness(SceneNames.MainMenu, preferences: new JsonFilePreferences(path, new MemoryLog()), online: true);
            second.Step();
            Assert.All(MenuButtons, b => Assert.True(second.Shown(b), b));
            second.Wait(2f);
            Assert.False(second.Shown(ConsentLayout.PopUpName));
            Assert.Equal(1f, second.Engine.Time.TimeScale);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void Offline_the_first_run_still_asks_but_starts_no_advertising()
    {
        var h = new GameHarness(SceneNames.MainMenu, online: false);
        h.Wait(1.1f);
        Assert.True(h.Shown(ConsentLayout.PopUpName));
        // Online the same run stores this key as 1; offline it must stay absent, not merely hold
        // zero.
        Assert.False(h.Preferences.HasKey(GoToSceneScript.ConsentSetKey));
        Assert.False(GameManager.mobAdsInitialized);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Every_playable_scene_turns_multi_touch_on(int scene)
    {
        var h = new GameHarness(SceneNames.Of(scene)!);
        // Multi-touch is still off after loading, so the first frame is what turns it on.
        Assert.False(h.Engine.MultiTouchEnabled);
        h.Step();
        Assert.True(h.Engine.MultiTouchEnabled);
    }

    [Fact]
    public void A_stored_consent_that_is_neither_0_nor_1_asks_again_instead_of_hiding_the_menu_for_good()
    {
        var prefs = new MemoryPreferences();
        // Any value other than 0 and 1 would do. The popup must come back and accepting must
        // replace the 7 with 1, or the menu would stay hidden on later runs too.
        prefs.SetInt(GoToSceneScript.ConsentKey, 7);
        var h = new GameHarness(SceneNames.MainMenu, preferences: prefs);
        h.Wait(1.1f);
        Assert.True(h.Shown(ConsentLayout.PopUpName));
        Assert.Contains("Stored consent value 7 is not understood; asking again.", h.LogLines);
        h.Tap(ConsentLayout.AcceptName);
        Assert.True(h.Shown(MainMenuScene.PlayButtonName));
        Assert.Equal(1, prefs.GetInt(GoToSceneScript.ConsentKey));
    }

    [Fact]
    public void The_consent_popup_mutes_the_scene_but_not_the_music_or_the_sound_player_and_accepting_brings_sounds_back_at_half()
    {
        var h = new GameHarness(SceneNames.MainMenu);
        // Looked up before the popup hides the exit object, so that its volume can be followed
        // while it is not shown.
        var exitClick = h.AnyObject(ExitPopUpLayout.ObjectName)!.Require<AudioSource>();
        h.Wait(1.1f);
        Assert.Equal(0f, exitClick.Volume);
        Assert.Equal(0.5f, h.Object(GoToSceneScript.MusicObjectName).Require<AudioSource>().Volume);
        // The sound player's sources keep full volume, so clicks can still be heard while the
        // scene's own sources are muted.
        Assert.All(h.Object(SoundManager.ObjectName).GetAllInChildren<AudioSource>(), s => Assert.Equal(1f, s.Volume));
        Assert.False(h.Shown(ExitPopUpLayout.ObjectName));

        h.Tap(ConsentLayout.AcceptName);
        Assert.Equal(0.5f, exitClick.Volume);
        Assert.True(h.Shown(ExitPopUpLayout.ObjectName));
        Assert.True(h.Shown(MainMenuScene.WebsiteButtonName));
    }

    [Fact]
    public void Pressing_privacy_twice_keeps_hidden_the_buttons_that_were_hidden_before_the_first_press()
    {
        var h = ShellPlay.Activity();
        h.Step();
        // Hidden before the popup opens, so closing it must not bring this button back.
        h.Object(SceneKit.NextButtonName).SetActive(false);
        // The second round shows whether the popup notes afresh what was visible; a list left over
        // from the first round could reveal the wrong buttons.
        for (var i = 0; i < 2; i++)
        {
            h.Tap(SceneKit.PrivacyButtonName);
            Assert.True(h.Shown(ConsentLayout.PopUpName));
            Assert.False(h.Shown(SceneKit.PrivacyButtonName));
            // Unlike the first-run popup, the one opened from the privacy button leaves time
            // running.
            Assert.Equal(1f, h.Engine.Time.TimeScale);
            h.Tap(ConsentLayout.AcceptName);
        }
        Assert.True(h.Shown(SceneKit.PrivacyButtonName));
        Assert.False(h.Shown(SceneKit.NextButtonName));
    }

    [Fact]
    public void A_press_gives_a_click_and_a_burst_and_a_cheer_half_a_second_later_unless_its_button_is_tagged_Ignore()
    {
        var cheers = SoundLibrary.Cheers.Select(c => c.Name).ToHashSet();
        var h = ShellPlay.Activity();
        var bursts = h.Object(SceneKit.OverlayName).GetAllInChildren<ParticleEffect>();
        h.Wait(1.2f);

        h.Tap(SceneKit.PrivacyButtonName);
        Assert.Contains(SoundLibrary.ButtonClick.Name, h.Played);
        Assert.Equal(1, bursts.Sum(b => b.PlayCount));
        // One second is twice the cheer's delay, so a cheer set off by either press would have
        // been heard by now.
        h.Tap(ConsentLayout.AcceptName).Wait(1f);
        Assert.DoesNotContain(h.Played, cheers.Contains);

        ShellPlay.TapWhenPressable(h, SceneKit.NextButtonName);
        // Only one more burst than after the privacy press, so the tap on Accept in between gave
        // none.
        Assert.Equal(2, bursts.Sum(b => b.PlayCount));
        // Brackets the half-second delay: silent at 0.4 s, and exactly one cheer by 0.55 s.
        h.Wait(0.4f);
        Assert.DoesNotContain(h.Played, cheers.Contains);
        h.Wait(0.15f);
        Assert.Single(h.Played, cheers.Contains);
    }

    [Fact]
    public void A_main_menu_button_press_freezes_every_overlay_button()
    {
        var h = ShellPlay.ConsentGiven();
        // One press must lock all five buttons, not just the one pressed, so that a second tap
        // cannot start another action while the first is under way.
        ShellPlay.TapWhenPressable(h, MainMenuScene.PlayButtonName);
        Assert.All(MenuButtons, b =>
        {
            var button = h.Object(b);
            Assert.False(button.Require<Button>().Interactable, b);
            Assert.False(button.Require<Animator>().Enabled, b);
        });
    }

    [Fact]
    public void The_website_button_asks_the_platform_to_open_the_website()
    {
        var h = ShellPlay.ConsentGiven().Step();
        h.Tap(MainMenuScene.WebsiteButtonName);
        // The link must not open on the tap alone; it waits until the gate has been answered.
        Assert.Empty(h.Links.Opened);
        ShellPlay.AnswerGate(h);
        Assert.Equal(new[] { SceneKit.WebsiteLink }, h.Links.Opened);
    }
}
