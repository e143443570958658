using System.Numerics;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>How --autoplay plays the shell's scenes: through presses and releases where a child would tap.</summary>
public static class ShellAutoplay
{
    /// <summary>Accepts the consent note if it comes up, then presses Play once it can be pressed.</summary>
    public static IEnumerable<AutoStep> MainMenu(Engine engine)
    {
        yield return AutoStep.WaitUntil(() => Shown(engine, ConsentLayout.AcceptName) || Pressable(engine, MainMenuScene.PlayButtonName));
        if (Shown(engine, ConsentLayout.AcceptName))
        {
            foreach (var step in Tap(engine, ConsentLayout.AcceptName)) yield return step;
        }
        foreach (var step in TapWhenPressable(engine, MainMenuScene.PlayButtonName)) yield return step;
    }

    /// <summary>A stand-in scene: press its Next button (the bank's: home) once it has come in.</summary>
    public static IEnumerable<AutoStep> StandIn(Engine engine) =>
        TapWhenPressable(engine, engine.Find(SceneKit.NextButtonName) is null ? StandInScene.HomeButtonName : SceneKit.NextButtonName);

    public static IEnumerable<AutoStep> TapWhenPressable(Engine engine, string buttonName)
    {
        yield return AutoStep.WaitUntil(() => Pressable(engine, buttonName));
        yield return AutoStep.Frames(20);
        foreach (var step in Tap(engine, buttonName)) yield return step;
    }

    /// <summary>A press and, a few frames later, a release at the centre of the named widget.</summary>
    public static IEnumerable<AutoStep> Tap(Engine engine, string widgetName)
    {
        var at = Centre(engine, widgetName);
        yield return AutoStep.Down(at);
        yield return AutoStep.Frames(4);
        yield return AutoStep.Up(at);
        yield return AutoStep.Frames(10);
    }

    private static Vector2 Centre(Engine engine, string name) =>
        engine.Find(name)?.Get<Widget>()?.ScreenRect(engine.MainCamera).Center ?? new Vector2(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);

    private static bool Shown(Engine engine, string name) => engine.Find(name) is { ActiveInHierarchy: true };

    private static bool Pressable(Engine engine, string name) =>
        engine.Find(name) is { ActiveInHierarchy: true } o && o.Get<Button>() is { Interactable: true } && o.LocalScale.X > 0.99f;
}
