using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The furniture every playable scene shares, added by the scene's builder in one call, first:
/// <code>
/// var kit = SceneKit.Add(engine, new SceneKit.Options { NextSceneNumber = 2 });
/// kit.MainCamera.Add(new MyActivityScript { button = kit.NextButton! });
/// </code>
/// It makes the main camera ("Main Camera", tagged "MainCamera", at (0, 0, -10); put the scene's
/// controller on it; its start begins with <see cref="SceneStart.SetCameraAspect"/>), the screen
/// fader, the sound player, the advertising facade (the first one of the run is kept, later ones
/// remove themselves), a screen canvas with the overlay's buttons
/// (<see cref="GoToSceneScript"/>: a privacy button, and each Next button added here), the consent
/// popup, the quit confirmation on the back key, the grown-ups' check before any link out, the sound
/// switch and, if asked, the counter-based rate popup.
/// A Next button starts hidden: scale 0, not interactable, its pulse off; the controller reveals it.
/// </summary>
public sealed class SceneKit
{
    public const string MainCameraName = "Main Camera";
    public const string OverlayName = "Overlay";
    public const string NextButtonName = "Next Button";
    public const string PrivacyButtonName = "Privacy Button";
    public const string SoundButtonName = "Sound Button";
    public const string SoundOffName = "Sound Off";
    public const string WebsiteLink = "https://example.com/bank-day";
    public const string StoreIdentifier = "com.example.bankday";
    /// <summary>Screen-canvas orders: the scene's own screen UI below the overlay, popups above both.</summary>
    public const int SceneUiOrder = 0;
    public const int OverlayOrder = 10;
    public const int PopUpOrder = 50;

    public sealed record Options
    {
        /// <summary>The banner is shown in this scene.</summary>
        public bool ShowBannerAd { get; init; } = true;
        /// <summary>Leaving this scene is followed by an interstitial (when online).</summary>
        public bool ShowConsoliAds { get; init; } = true;
        /// <summary>A hidden Next button leading to this scene number, or none.</summary>
        public int? NextSceneNumber { get; init; }
        /// <summary>Centre of the Next button in screen-canvas pixels (origin at the centre, y up).</summary>
        public Vector2 NextButtonPosition { get; init; } = new(560, -270);
        public bool PrivacyButton { get; init; } = true;
        /// <summary>Centre of the sound switch in screen-canvas pixels: under the privacy button unless told.</summary>
        public Vector2 SoundButtonPosition { get; init; } = new(-606, 200);
        public float SoundButtonSize { get; init; } = 96;
        /// <summary>The scene carries the rate popup, offered at its start by the run's counter.</summary>
        public bool RatePopUp { get; init; }
        /// <summary>Opacity per second of the fade, and the transitions' wait in seconds; 1 makes the two agree.</summary>
        public float FadingSpeed { get; init; } = 1f;
    }

    private SceneKit(Engine engine) => Engine = engine;

    public Engine Engine { get; }
    public SceneObject MainCamera { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public ScreenFader Fader { get; private set; } = null!;
    public SoundManager Sound { get; private set; } = null!;
    public GoToSceneScript Overlay { get; private set; } = null!;
    /// <summary>The screen canvas of the overlay's buttons (order <see cref="OverlayOrder"/>).</summary>
    public SceneObject Canvas { get; private set; } = null!;
    /// <summary>The screen canvas of the popups (order <see cref="PopUpOrder"/>).</summary>
    public SceneObject PopUpCanvas { get; private set; } = null!;
    public SceneObject? NextButton { get; private set; }
    public ExitPopUp ExitPopUp { get; private set; } = null!;
    public RateUsScript? RateUs { get; private set; }
    public ParentalGateScript Gate { get; private set; } = null!;

    public static SceneKit Add(Engine engine, Options? options = null)
    {
        options ??= new Options();
        var kit = new SceneKit(engine);
        kit.Build(options);
        return kit;
    }

    private void Build(Options options)
    {
        MainCamera = Engine.Create(MainCameraName);
        MainCamera.Tag = "MainCamera";
        MainCamera.LocalPosition = new Vector3(0, 0, -10);
        Camera = MainCamera.Add(new Camera());

        Fader = Engine.Create("Screen Fader").Add(new ScreenFader(new Picture("fader").Rect(0, 0, 16, 9, Color.White), Palette.Navy)
        {
            FadingSpeed = options.FadingSpeed,
        });
        Sound = SoundManager.AddTo(Engine.Create(SoundManager.ObjectName));
        ShellSounds.Fill(Sound);
        Engine.Create(MobAdsNetwork.ObjectName).Add(new MobAdsNetwork { statusOfCustomBanner = BannerStatus.Hide });

        Canvas = Engine.Create("Overlay Canvas");
        Canvas.Add(new Canvas(CanvasSpace.Screen, OverlayOrder));
        PopUpCanvas = Engine.Create("PopUp Canvas");
        PopUpCanvas.Add(new Canvas(CanvasSpace.Screen, PopUpOrder));

        var overlayObject = Engine.Create(OverlayName);
        Overlay = new GoToSceneScript
        {
            showBannerAd = options.ShowBannerAd,
            showConsoliAds = options.ShowConsoliAds,
            websiteLink = WebsiteLink,
        };
        ShellSounds.Fill(Overlay);
        AddButtonBursts(overlayObject);
        Overlay.personalizeObjectPopUp = ConsentLayout.Build(PopUpCanvas, Overlay);
        ExitPopUp = ExitPopUpLayout.Build(PopUpCanvas);
        ExitPopUp.buttonClickSound = Sound.buttonClick;
        Overlay.exitPopUp = ExitPopUp.Owner;
        if (options.RatePopUp) RateUs = RateUsLayout.Build(PopUpCanvas, isCounterBased: true, StoreIdentifier, ExitPopUp.Owner);
        // After the quit question (it reads the back key first) and the rate popup (it draws over it).
        Gate = ParentalGateLayout.Build(PopUpCanvas, ExitPopUp.Owner);
        Overlay.parentalGate = Gate;
        if (RateUs is not null) RateUs.parentalGate = Gate;

        if (options.PrivacyButton)
            AddOverlayButton(PrivacyButtonName, Icon.Shield, ButtonArt.Blue, 96, new Vector2(-606, 310), GoToSceneScript.IgnoreTag, Overlay.PrivacyPolicyButtonPressed);
        AddSoundButton(options.SoundButtonPosition, options.SoundButtonSize);
        if (options.NextSceneNumber is { } next) NextButton = AddNextButton(NextButtonName, next, options.NextButtonPosition);
        overlayObject.Add(Overlay);
    }

    /// <summary>
    /// A hidden Next button to <paramref name="sceneNumber"/> on the overlay's canvas, also one of the
    /// overlay's buttons (tag "Main Menu Button": pressing it freezes the others). Reveal it by scaling
    /// it to 1, then making its <see cref="Button"/> interactable and switching its <see cref="Animator"/> on.
    /// </summary>
    public SceneObject AddNextButton(string name, int sceneNumber, Vector2 at, Icon icon = Icon.Next, Color? face = null)
    {
        var button = AddOverlayButton(name, icon, face ?? ButtonArt.Green, 170, at, GoToSceneScript.MainMenuButtonTag);
        button.LocalScale = Vector3.Zero;
        button.Require<Button>().Interactable = false;
        button.Add(new GoToNextSceneScript(sceneNumber));
        return button;
    }

    /// <summary>A round button on the overlay's canvas, added to the overlay's buttons with a pulse (off) and a tag.</summary>
    public SceneObject AddOverlayButton(string name, Icon icon, Color face, float size, Vector2 at, string tag, Action? onClick = null)
    {
        var button = UiParts.RoundButton(Canvas, name, icon, face, size, at.X, at.Y, onClick);
        button.Tag = tag;
        button.Add(new Animator(Animator.Pulse));
        Overlay.UIButtons.Add(button);
        return button;
    }

    // Yellow with a speaker while the sound is on; its grey child with a crossed speaker covers it while muted.
    private void AddSoundButton(Vector2 at, float size)
    {
        var button = AddOverlayButton(SoundButtonName, Icon.SoundOn, ButtonArt.Yellow, size, at, GoToSceneScript.IgnoreTag, Overlay.MuteButtonPressed);
        button.Child(SoundOffName).Add(new Image(new Vector2(size, size), ButtonArt.Round(Icon.SoundOff, size, Palette.Grey)));
        Overlay.muteButton = button;
    }

    // Two kinds of burst, one chosen at random per press.
    private void AddButtonBursts(SceneObject overlayObject)
    {
        var stars = overlayObject.Child("Star Burst").Add(new ParticleEffect(24) { Shape = ParticleShape.Star, Speed = 4f, Lifetime = 0.9f, ParticleSize = 0.22f });
        var confetti = overlayObject.Child("Confetti Burst").Add(new ParticleEffect(36) { Shape = ParticleShape.Confetti, Speed = 4.5f, Lifetime = 1f });
        Overlay.effectPS.Add(stars);
        Overlay.effectPS.Add(confetti);
    }
}
