using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// A scene of the day whose activity is still to come: its name on a sign over the meadow, the
/// overlay, and a Next button to the following scene (the bank's: home and replay), so the whole
/// sequence can be walked.
/// </summary>
public static class StandInScene
{
    public const string HomeButtonName = "Home Button";
    public const string ReplayButtonName = "Replay Button";

    /// <summary>The builder for scene <paramref name="number"/> (1 to 6).</summary>
    public static Action<Engine> For(int number) => engine => Build(engine, number);

    private static void Build(Engine engine, int number)
    {
        var bank = number == SceneNames.Last;
        var kit = SceneKit.Add(engine, new SceneKit.Options
        {
            NextSceneNumber = bank ? null : number + 1,
            RatePopUp = bank,
        });
        var script = new StandInSceneScript();
        if (kit.NextButton is { } next) script.buttons.Add(next);
        if (bank)
        {
            script.buttons.Add(kit.AddNextButton(HomeButtonName, SceneNames.First, new Vector2(-120, -200), Icon.Home, ButtonArt.Yellow));
            script.buttons.Add(kit.AddNextButton(ReplayButtonName, SceneNames.Last, new Vector2(120, -200), Icon.Replay, ButtonArt.Blue));
        }
        kit.MainCamera.Add(script);

        engine.Create("Background").Add(new Sprite(BackgroundArt.Meadow()) { SortingOrder = -10 });
        var ui = engine.Create("Scene Canvas");
        ui.Add(new Canvas(CanvasSpace.Screen, SceneKit.SceneUiOrder));
        var sign = ui.Child("Title Sign", 0, 90);
        sign.Add(new Image(new Vector2(860, 250), PopupArt.Card(860, 250, Palette.Sunflower, 90)));
        var name = SceneNames.Of(number)!;
        UiParts.Text(sign, "Title", name[(name.IndexOf(' ') + 1)..], 0, 74, 52, 800, Color.White).OutlineColor = Palette.Outline;
        UiParts.Text(sign, "Subtitle", "This part of the day is on its way!", 0, -30, 34, 800);
        Figures.Add(engine.Create("Figures"), "Coin Buddy", Figures.Kind.Coin, new Vector2(-4.6f, -2.2f), 1f, Palette.Sunflower)
            .Add(new Animator(Animator.Wobble, enabled: true));
    }
}
