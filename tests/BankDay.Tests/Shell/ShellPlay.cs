using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

/// <summary>Ways into the shell for its tests: a menu whose consent is already given, an activity scene
/// with chosen advertising flags, and a tap that waits until the button has come in.</summary>
internal static class ShellPlay
{
    public const string ActivityScene = SceneNames.BriefcasePacking;

    public static GameHarness ConsentGiven(string scene = SceneNames.MainMenu, bool online = false, IPreferences? prefs = null, int seed = 1)
    {
        prefs ??= new MemoryPreferences();
        prefs.SetInt(GoToSceneScript.ConsentKey, 1);
        return new GameHarness(scene, seed, preferences: prefs, online: online);
    }

    /// <summary>The game, with scene 1 replaced by an activity scene whose overlay has these flags and a Next button to scene 2.</summary>
    public static GameHarness Activity(bool showConsoliAds = true, bool showBannerAd = true, bool online = false, Action<SceneKit>? extra = null,
        string start = ActivityScene, IPreferences? prefs = null)
    {
        var registry = BankDayGame.CreateRegistry().Register(ActivityScene, engine =>
        {
            var kit = SceneKit.Add(engine, new SceneKit.Options { ShowConsoliAds = showConsoliAds, ShowBannerAd = showBannerAd, NextSceneNumber = 2 });
            var script = new StandInSceneScript();
            script.buttons.Add(kit.NextButton!);
            kit.MainCamera.Add(script);
            extra?.Invoke(kit);
        });
        return new GameHarness(start, online: online, registry: registry, preferences: prefs);
    }

    public static bool Pressable(GameHarness h, string button) =>
        h.Engine.Find(button) is { } b && b.Require<Button>().Interactable && b.LocalScale.X >= 0.999f;

    /// <summary>The scene's grown-ups' check.</summary>
    public static ParentalGateScript Gate(GameHarness h) => h.Object(ParentalGateLayout.ObjectName).Require<ParentalGateScript>();

    /// <summary>A grown-up reads the gate's words and taps its digits in order (all but the last
    /// <paramref name="leaveOff"/>).</summary>
    public static GameHarness AnswerGate(GameHarness h, int leaveOff = 0)
    {
        Assert.True(h.Shown(ParentalGateLayout.PopUpName), "the grown-ups' check is not up");
        var digits = Gate(h).Answer.ToArray();
        foreach (var digit in digits[..^leaveOff]) h.Tap(ParentalGateLayout.KeyName(digit));
        return h;
    }

    public static GameHarness TapWhenPressable(GameHarness h, string button, float maxSeconds = 10)
    {
        h.StepUntil(() => Pressable(h, button), maxSeconds, button + " pressable");
        return h.Tap(button);
    }
}
