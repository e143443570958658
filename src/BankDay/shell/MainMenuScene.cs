/*
 * Builds the main menu's object tree and wires it to the MainMenuScript on the camera, which runs
 * it from then on. Build takes the shared camera, canvases, gate, overlay and exit question from
 * SceneKit, then adds the music, the meadow, the sign, the two big buttons and the corner buttons.
 * Each object the script drives is stored in one of its fields, and its Start relies on the title,
 * both big buttons and the music being there. The title and big buttons are placed at the starting
 * points of the entrance that Start plays.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Sound;

namespace BankDay.Shell;

/// <summary>
/// The first thing a child sees: a sunny meadow with a friendly bank whose clock ticks, a clerk and
/// a coin buddy blinking in front of it, the title sign, a big Play button and a star to rate the
/// game. Grown-up buttons sit small in the corners: leave, sound, website, privacy page.
/// </summary>
public static class MainMenuScene
{
    public const string TitleName = "Title";
    public const string PlayButtonName = "Play Button";
    public const string RateButtonName = "Rate Us Button";
    public const string PrivacyPageButtonName = "Privacy Page Button";
    public const string ExitButtonName = "Exit Button";
    public const string WebsiteButtonName = "Website Button";
    public const string MusicObjectName = GoToSceneScript.MusicObjectName;

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options
        {
            PrivacyButton = false, ShowBannerAd = true, ShowConsoliAds = true, SoundButtonPosition = new Vector2(416, 322), SoundButtonSize = 84,
        });
        // Made before any button, because the buttons below take its methods as their click
        // handlers.
        var menu = new MainMenuScript { rateUsLink = SceneKit.StoreIdentifier, parentalGate = kit.Gate };
        kit.MainCamera.Add(menu);

        var music = engine.Create(MusicObjectName);
        music.Add(new AudioSource { Clip = SoundLibrary.BackgroundMusic, Loop = true, PlayOnAwake = true, Volume = 0.5f });
        // The script's Start destroys the music kept from an earlier visit and carries this object
        // across scene loads instead.
        menu.bgMusicInstance = music;

        var world = engine.Create("Meadow");
        world.Add(new Sprite(BackgroundArt.Meadow()) { SortingOrder = -10 });
        world.Child("Bank", 3.3f, -0.75f).Add(new Sprite(BankArt.Facade()));
        Figures.AddClock(world, new Vector2(3.3f, 1.2f), 0.45f, minuteDegreesPerSecond: 30f, startHour: 8);
        Figures.Add(world, "Clerk", Figures.Kind.Clerk, new Vector2(0.9f, -2.3f), 0.95f, Palette.Navy.Lighter(0.25f))
            .Add(new Animator(Animator.Bounce, enabled: true).Register(Animator.Bounce, new BounceState(0.12f, 1.1f)));
        Figures.Add(world, "Coin Buddy", Figures.Kind.Coin, new Vector2(5.7f, -2.45f), 0.9f, Palette.Sunflower)
            .Add(new Animator(Animator.Wobble, enabled: true));

        // The title and the two big buttons live on a world canvas (1 unit = 100 px) so they move in world units.
        var stage = engine.Create("Menu Canvas");
        stage.Add(new Canvas(CanvasSpace.World));
        stage.LocalScale = new Vector3(0.01f, 0.01f, 1);
        // Starts low: the script's Start lifts the sign from y -5.4 to -2.75, and only then sends
        // in the rate button, then Play.
        menu.title = Title(stage, new Vector3(-3.5f, -5.4f, 0));
        menu.rateUsbutton = UiParts.RoundButton(stage, RateButtonName, Icon.Star, ButtonArt.Purple, 104, 0, 0, menu.OnClickRateUs);
        // Set in world units after creation, since the button's own 0, 0 is in canvas pixels. The
        // entrance slides it along the same y, from x -8.4 to -3.2.
        menu.rateUsbutton.Position = new Vector3(-8.4f, -1.25f, 0);
        menu.playButton = UiParts.RoundButton(stage, PlayButtonName, Icon.Play, ButtonArt.Yellow, 196, 0, 0, menu.OnClickPlayButton);
        menu.playButton.Position = new Vector3(-9.2f, -0.35f, 0);
        foreach (var b in new[] { menu.rateUsbutton, menu.playButton })
        {
            // Clicks stay off until the button has arrived; the script's Reveal then turns on both
            // the Button and the Animator, so each must have both.
            b.Require<Button>().Interactable = false;
            b.Add(new Animator(Animator.Pulse));
        }
        menu.playButton.Tag = GoToSceneScript.MainMenuButtonTag;

        var corner = kit.Canvas;
        menu.exit = UiParts.RoundButton(corner, ExitButtonName, Icon.Exit, ButtonArt.Red, 84, -616, 322, kit.ExitPopUp.ShowExitPopUp);
        // With the kit's own privacy button switched off, this one ends the row: sound at 416,
        // website at 516, this at 616. At 84 wide, that leaves gaps of 16.
        menu.ppbutton = UiParts.RoundButton(corner, PrivacyPageButtonName, Icon.Shield, ButtonArt.Blue, 84, 616, 322, menu.OnClickPP);
        var website = UiParts.RoundButton(corner, WebsiteButtonName, Icon.Globe, ButtonArt.Green, 84, 516, 322, kit.Overlay.WebsiteButtonPressed);
        foreach (var b in new[] { menu.exit, menu.ppbutton, website })
        {
            b.Tag = GoToSceneScript.IgnoreTag;
            b.Add(new Animator(Animator.Pulse));
        }
        kit.Overlay.UIButtons.AddRange(new[] { menu.playButton, menu.rateUsbutton, menu.ppbutton, menu.exit, website });
        kit.Overlay.websiteButton = website;
        // The page gets the same handler as the button that opens it, since OnClickPP toggles on
        // its opened flag.
        menu.privacyPolicy = PrivacyPageLayout.Build(kit.PopUpCanvas, menu.OnClickPP);
        // OnClickPP switches this object off while the privacy page is up.
        menu.exitPopUp = kit.ExitPopUp.Owner;
    }

    private static SceneObject Title(SceneObject stage, Vector3 start)
    {
        var title = UiParts.Picture(stage, TitleName, TitleArt.Sign(), 0, 0);
        title.Position = start;
        // Start turns this pulse on once the sign has arrived; pressing Play turns it off and
        // resets the scale to one.
        title.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.03f, 2f)));
        var buddy = title.Child("Title Coin", 236, 78);
        var coin = CharacterArt.Coin();
        buddy.Add(new Image(coin.Bounds.Size * 60, coin));
        // Shifts the image by its bounds' centre, at 60 pixels per drawing unit, so the drawing's
        // origin stays at 236, 78.
        buddy.LocalPosition += new Vector3(coin.Bounds.Center * 60, 0);
        foreach (var (side, x) in new[] { ("Left", -12f), ("Right", 12f) })
        {
            // Takes that shift back out, so eyes sit relative to the drawing's origin. With a
            // centre x of 0.1 the coin moves 6 right and the left eye goes to -18, which is again
            // 12 left of the origin.
            var eye = buddy.Child(side + " Eye", x - coin.Bounds.Center.X * 60, 8 - coin.Bounds.Center.Y * 60);
            eye.Add(new Image(new Vector2(14, 17), CharacterArt.Eye(0.12f)));
            var lid = eye.Child(side + " Eyelid");
            lid.Add(new Image(new Vector2(16, 19), CharacterArt.Eyelid(0.12f, Palette.Sunflower)));
            lid.Add(new EyeScript1 { minDelay = 2f, maxDelay = 5f });
        }
        return title;
    }
}
