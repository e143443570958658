using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The loading screen: a warm bank hall with a wall clock whose hands race round, the clerk and the
/// coin buddy blinking and bobbing, and the bar with its caption. No overlay: the loading screen
/// carries only its camera (with <see cref="GameManager"/> and <see cref="LoadingScene"/>), a fader
/// and a sound player.
/// </summary>
public static class LoadingScreenScene
{
    public const string BarName = "Loading Bar";
    public const string CaptionName = "Percentage Text";
    public const string NumTextName = "Num Text";
    public const string AdsTextName = "Ads Text";
    public const string NextJobWords = "Off to the next job!";
    public const string AdvertWords = "A short practice advert first...";
    private const float BarWidth = 720;
    private const float BarHeight = 44;

    public static void Build(Engine engine)
    {
        var camera = engine.Create(SceneKit.MainCameraName);
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0, 0, -10);
        camera.Add(new Camera());
        camera.Add(new GameManager());
        engine.Create("Screen Fader").Add(new ScreenFader(new Picture("fader").Rect(0, 0, 16, 9, Color.White), Palette.Navy) { FadingSpeed = 1f });
        ShellSounds.Fill(SoundManager.AddTo(engine.Create(SoundManager.ObjectName)));

        var world = engine.Create("Hall");
        world.Add(new Sprite(BackgroundArt.Hall()) { SortingOrder = -10 });
        Figures.AddClock(world, new Vector2(0, 1.6f), 0.85f, minuteDegreesPerSecond: 240f);
        var clerk = Figures.Add(world, "Clerk", Figures.Kind.Clerk, new Vector2(-4.7f, -0.9f), 1.3f, Palette.Navy.Lighter(0.25f));
        clerk.Add(new Animator(Animator.Bounce, enabled: true));
        var coin = Figures.Add(world, "Coin Buddy", Figures.Kind.Coin, new Vector2(4.7f, -1.1f), 1.2f, Palette.Sunflower);
        coin.Add(new Animator(Animator.Wobble, enabled: true));

        var ui = engine.Create("Loading Canvas");
        ui.Add(new Canvas(CanvasSpace.Screen));
        UiParts.Picture(ui, "Bar Track", LoadingArt.Track(BarWidth, BarHeight), 0, -250);
        var bar = ui.Child(BarName, 0, -250).Add(new Image(new Vector2(BarWidth, BarHeight), LoadingArt.Fill(BarWidth, BarHeight)) { FillAmount = 0 });
        var caption = UiParts.Text(ui, CaptionName, "Loading: 0%", 0, -320, 36, 500, Color.White);
        caption.OutlineColor = Palette.Outline;
        var num = Caption(ui, NumTextName, NextJobWords, 560);
        var ads = Caption(ui, AdsTextName, AdvertWords, 700);

        camera.Add(new LoadingScene { LoadingBar = bar, percentageText = caption, numText = num, adsText = ads, adsWords = ads.Children[0].Require<Label>() });
    }

    // A line of words on a cream tag, readable over the wooden floor.
    private static SceneObject Caption(SceneObject ui, string name, string text, float width)
    {
        var tag = UiParts.Picture(ui, name, PopupArt.Tag(width, 72, Palette.Cream), 0, -172);
        UiParts.Text(tag, "Words", text, 0, 0, 40, width - 40);
        return tag;
    }
}
