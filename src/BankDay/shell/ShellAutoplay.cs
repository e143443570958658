using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// How --autoplay plays the shell's scenes: through presses and releases where a child would tap.
/// While it waits for a button it also deals, as a grown-up would, with what may pop up: it closes a
/// practice advert, closes the grown-ups' check unanswered and answers "later" to the rate popup.
/// </summary>
public static class ShellAutoplay
{
    /// <summary>Accepts the consent note if it comes up, then presses Play once it can be pressed. An
    /// advert holds the menu still until it is closed, so it is closed first.</summary>
    public static IEnumerable<AutoStep> MainMenu(Engine engine)
    {
        while (true)
        {
            yield return AutoStep.WaitUntil(() => AutoplayKit.Shown(engine, ConsentLayout.AcceptName) || AutoplayKit.Pressable(engine, MainMenuScene.PlayButtonName)
                || AutoplayKit.Covered(engine));
            if (!AutoplayKit.Covered(engine)) break;
            yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
        }
        if (AutoplayKit.Shown(engine, ConsentLayout.AcceptName)) yield return AutoStep.Run(AutoplayKit.Tap(engine, engine.Find(ConsentLayout.AcceptName)));
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, MainMenuScene.PlayButtonName));
    }

    /// <summary>A stand-in scene: press its Next button (the bank's: home) once it has come in.</summary>
    public static IEnumerable<AutoStep> StandIn(Engine engine) =>
        AutoplayKit.TapWhenPressable(engine, engine.Find(SceneKit.NextButtonName) is null ? StandInScene.HomeButtonName : SceneKit.NextButtonName);
}
