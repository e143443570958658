using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Activities;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

/// <summary>The whole day can be walked today: menu, loading screens, every scene, home again.</summary>
public class ShellWalkTests
{
    internal static GameHarness ConsentGiven(string scene = SceneNames.MainMenu, bool online = false)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GoToSceneScript.ConsentKey, 1);
        return new GameHarness(scene, preferences: prefs, online: online);
    }

    internal static GameHarness TapWhenPressable(GameHarness h, string button, float maxSeconds = 10)
    {
        h.StepUntil(() => h.Engine.Find(button) is { } b && b.Require<Button>().Interactable && b.LocalScale.X >= 0.999f, maxSeconds, button + " pressable");
        return h.Tap(button);
    }

    [Fact]
    public void Play_then_every_Next_walks_the_day_and_home_leads_back_to_the_menu()
    {
        var h = ConsentGiven();
        TapWhenPressable(h, MainMenuScene.PlayButtonName);
        h.StepUntilScene(SceneNames.Loading);
        for (var n = 1; n < SceneNames.Last; n++)
        {
            h.StepUntilScene(SceneNames.Of(n)!);
            if (n == 1) new BriefcasePlay(h).OpenCase().PackAll().CloseCase();
            TapWhenPressable(h, SceneKit.NextButtonName);
            h.StepUntilScene(SceneNames.Loading);
        }
        h.StepUntilScene(SceneNames.Bank);
        TapWhenPressable(h, StandInScene.HomeButtonName);
        h.StepUntilScene(SceneNames.Loading);
        h.StepUntilScene(SceneNames.MainMenu);
        h.Step();

        var music = h.Engine.FindAllNamed(GoToSceneScript.MusicObjectName);
        Assert.Single(music);
        Assert.Same(MainMenuScript.bgMusic, music[0]);
        Assert.Single(h.Engine.FindAllNamed(MobAdsNetwork.ObjectName));
        Assert.Equal(7, h.LogLines.Count(l => l == ".....................Loading The Desired Scene....................."));
    }
}
