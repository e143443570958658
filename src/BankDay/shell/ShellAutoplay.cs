using System.Numerics;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// How --autoplay plays the shell's scenes: through presses and releases where a child would tap.
/// While it waits for a button it also deals, as a grown-up would, with what may pop up: it closes a
/// practice advert and answers "later" to the rate popup.
/// </summary>
public static class ShellAutoplay
{
    /// <summary>Accepts the consent note if it comes up, then presses Play once it can be pressed.</summary>
    public static IEnumerable<AutoStep> MainMenu(Engine engine)
    {
        yield return AutoStep.WaitUntil(() => Shown(engine, ConsentLayout.AcceptName) || Pressable(engine, MainMenuScene.PlayButtonName));
        if (Shown(engine, ConsentLayout.AcceptName))
        {
            foreach (var step in Tap(engine, engine.Find(ConsentLayout.AcceptName))) yield return step;
        }
        foreach (var step in TapWhenPressable(engine, MainMenuScene.PlayButtonName)) yield return step;
    }

    /// <summary>A stand-in scene: press its Next button (the bank's: home) once it has come in.</summary>
    public static IEnumerable<AutoStep> StandIn(Engine engine) =>
        TapWhenPressable(engine, engine.Find(SceneKit.NextButtonName) is null ? StandInScene.HomeButtonName : SceneKit.NextButtonName);

    /// <summary>Waits until the named button can be pressed, clearing popups out of the way, then taps it.</summary>
    public static IEnumerable<AutoStep> TapWhenPressable(Engine engine, string buttonName)
    {
        while (true)
        {
            // While the rate popup is on its way its dimmer already takes every touch.
            yield return AutoStep.WaitUntil(() => (Pressable(engine, buttonName) && !GameManager.rateUsActive) || Popup(engine) is not null);
            if (Popup(engine) is null) break;
            foreach (var step in ClearPopups(engine)) yield return step;
        }
        yield return AutoStep.Frames(20);
        foreach (var step in Tap(engine, engine.Find(buttonName))) yield return step;
    }

    /// <summary>Closes whatever covers the scene (a practice advert, the rate popup) until nothing does.</summary>
    public static IEnumerable<AutoStep> ClearPopups(Engine engine)
    {
        while (Popup(engine) is { } popup)
        {
            yield return AutoStep.Frames(30);
            foreach (var step in Tap(engine, popup)) yield return step;
        }
    }

    /// <summary>A press and, a few frames later, a release at the centre of the widget.</summary>
    public static IEnumerable<AutoStep> Tap(Engine engine, SceneObject? widget)
    {
        var at = widget?.Get<Widget>()?.ScreenRect(engine.MainCamera).Center ?? new Vector2(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);
        yield return AutoStep.Down(at);
        yield return AutoStep.Frames(4);
        yield return AutoStep.Up(at);
        yield return AutoStep.Frames(10);
    }

    private static readonly string[] AdvertPanels = { "Test Interstitial", "Test Placement Interstitial_Android" };

    /// <summary>The close button of a practice advert on show, or null when none is.</summary>
    public static SceneObject? AdvertClose(Engine engine)
    {
        foreach (var panel in AdvertPanels)
            if (engine.Find(panel) is { } ad) return ad.FindInChildren("Close");
        return null;
    }

    // The button that dismisses whatever covers the scene: an advert's close button, the rate popup's "later".
    private static SceneObject? Popup(Engine engine) =>
        AdvertClose(engine) ?? (Shown(engine, RateUsLayout.PopUpName) ? engine.Find(RateUsLayout.LaterName) : null);

    private static bool Shown(Engine engine, string name) => engine.Find(name) is { ActiveInHierarchy: true };

    private static bool Pressable(Engine engine, string name) =>
        engine.Find(name) is { ActiveInHierarchy: true } o && o.Get<Button>() is { Interactable: true } && o.LocalScale.X > 0.99f;
}
