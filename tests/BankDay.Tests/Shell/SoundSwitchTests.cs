/*
 * Drives the sound switch by taps and checks three things together: the audio output, the mark on
 * the button and the stored mute value, where 1 is muted and 0 is sound on. Harnesses are stepped
 * once before the first check, so that the scene has started. Carrying the setting over to another
 * run is tested by booting new harnesses on one preferences file, and bad stored values by filling
 * the preferences before the game boots.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

/// <summary>The sound switch on every scene's overlay: everything silent or back, remembered across runs.</summary>
public class SoundSwitchTests
{
    private static bool ShowsMuted(GameHarness h) => h.Object(SceneKit.SoundButtonName).FindInChildren(SceneKit.SoundOffName)!.ActiveSelf;

    /// <summary>
    /// Range takes a count as its second argument, so Last + 1 ends exactly at Last when First is
    /// 0.
    /// </summary>
    public static TheoryData<int> Scenes() => new(Enumerable.Range(SceneNames.First, SceneNames.Last + 1));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_has_the_switch_and_it_mutes_the_whole_sound_output_and_back(int scene)
    {
        var h = ShellPlay.ConsentGiven(SceneNames.Of(scene)!).Step();
        Assert.True(ShellPlay.Pressable(h, SceneKit.SoundButtonName));
        Assert.False(h.Audio.Muted);
        Assert.False(ShowsMuted(h));

        h.Tap(SceneKit.SoundButtonName);
        Assert.True(h.Audio.Muted);
        Assert.True(ShowsMuted(h));
        Assert.Equal(1, h.Preferences.GetInt(GoToSceneScript.MuteKey));

        h.Tap(SceneKit.SoundButtonName);
        Assert.False(h.Audio.Muted);
        Assert.False(ShowsMuted(h));
        Assert.Equal(0, h.Preferences.GetInt(GoToSceneScript.MuteKey));
    }

    [Fact]
    public void Muted_in_the_menu_the_game_stays_silent_through_the_next_scene_and_the_next_run_on_the_same_preferences_file()
    {
        // A fresh folder name keeps runs apart. The test does not create the folder itself; saving
        // the preferences has to, or the Delete at the end would throw.
        var path = Path.Combine(Path.GetTempPath(), "bankday-" + Guid.NewGuid().ToString("N"), "preferences.json");
        try
        {
            var first = ShellPlay.ConsentGiven(prefs: new JsonFilePreferences(path, new MemoryLog())).Step();
            first.Tap(SceneKit.SoundButtonName);
            ShellPlay.TapWhenPressable(first, MainMenuScene.PlayButtonName);
            first.StepUntilScene(SceneNames.BriefcasePacking, 5).Step();
            Assert.True(first.Audio.Muted);
            Assert.True(ShowsMuted(first));

            // Each run gets its own JsonFilePreferences, so only the file can carry the setting
            // over. Consent is not set again here because the first run stored it in the same
            // file.
            var second = new GameHarness(SceneNames.MainMenu, preferences: new JsonFilePreferences(path, new MemoryLog())).Step();
            Assert.True(second.Audio.Muted);
            Assert.True(ShowsMuted(second));
            second.Tap(SceneKit.SoundButtonName);

            var third = new GameHarness(SceneNames.BriefcasePacking, preferences: new JsonFilePreferences(path, new MemoryLog())).Step();
            Assert.False(third.Audio.Muted);
            Assert.False(ShowsMuted(third));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_value_the_game_never_writes_means_sound_on_and_one_log_line(int stored)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GoToSceneScript.MuteKey, stored);
        // ConsentGiven adds consent to these same preferences and leaves the odd mute value in
        // place for the scene to find.
        var h = ShellPlay.ConsentGiven(SceneNames.BriefcasePacking, prefs: prefs).Step();
        Assert.False(h.Audio.Muted);
        Assert.False(ShowsMuted(h));
        // Assert.Single returns the only line, so this checks both that nothing else was logged
        // and what the line says.
        Assert.Equal($"Stored mute value {stored} is not understood; the sound stays on.", Assert.Single(h.LogLines));

        // Put right, so the next scene has nothing to say about it.
        h.Engine.LoadScene(SceneNames.MoneyArrangement);
        h.Step(2);
        // Still the one line from the first scene: the second scene read the corrected 0 and
        // logged nothing.
        Assert.Single(h.LogLines);
        Assert.Equal(0, prefs.GetInt(GoToSceneScript.MuteKey));
    }
}
