using System.Globalization;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The loading screen between any two scenes: fills its bar in steps of 0.1 in about 1.6 s, requests
/// the interstitial if one is due, and loads the scene whose number <see cref="LoadScene"/> stored.
/// Lives on the loading scene's main camera, beside its <see cref="GameManager"/>.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    /// <summary>The scene to load when the bar is full; static so it survives the change to this scene.</summary>
    public static int SceneNumber;
    public static bool showVideoAd;

    // "Loading: 0%" to "Loading: 100%", made once so the caption costs nothing per frame.
    private static readonly string[] Captions = MakeCaptions();

    public Image LoadingBar = null!;
    /// <summary>Bar units per second of game time.</summary>
    public float LoadingTime;
    public bool barFilled;
    public Label percentageText = null!;
    /// <summary>Shown while no advertisement is due.</summary>
    public SceneObject numText = null!;
    /// <summary>Shown instead of <see cref="numText"/> while an advertisement is due.</summary>
    public SceneObject adsText = null!;
    /// <summary>The words on <see cref="adsText"/>: an advert is promised only where one can come.</summary>
    public Label? adsWords;
    public bool interstitialLoaded;
    /// <summary>The bar's unrounded progress.</summary>
    public float resultant;

    /// <summary>The only way to change scene: remember the target and replace the current scene by the loading screen.</summary>
    public static void LoadScene(Engine engine, int sceneNumber)
    {
        SceneNumber = sceneNumber;
        engine.LoadSceneInBackground(SceneNames.Loading);
    }

    /// <summary>
    /// The way out of a scene once its button has been pressed: 0.8 s of game time, a fade to opaque
    /// and a wait of the fader's speed in real time (it runs on while paused), then <see cref="LoadScene"/>.
    /// </summary>
    public static IEnumerator<Wait> FadeOutAndLoad(Engine engine, int sceneNumber)
    {
        yield return Wait.Seconds(0.8f);
        var fader = ScreenFader.instance!;
        fader.FadingDirection = 1;
        yield return Wait.RealSeconds(fader.FadingSpeed);
        LoadScene(engine, sceneNumber);
    }

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        LoadingBar.FillAmount = 0;
        LoadingTime = 0.6f;
        barFilled = false;
        if (GameManager.mobAdsInitialized && GameManager.isBannerHide)
        {
            MobAdsNetwork.instance?.ShowBanner();
            GameManager.isBannerHide = false;
        }
        numText.SetActive(!GameManager.showAds);
        adsText.SetActive(GameManager.showAds);
        // Offline an advert is still due but none can come: the tag says only where the day goes next.
        if (adsWords is not null) adsWords.Text = Engine.Reachability.IsOnline ? LoadingScreenScene.AdvertWords : LoadingScreenScene.NextJobWords;
        interstitialLoaded = false;
    }

    protected internal override void Update()
    {
        if (LoadingBar.FillAmount < 1)
        {
            resultant += LoadingTime * Time.DeltaTime;
            LoadingBar.FillAmount = (float)Math.Round((double)resultant, 1, MidpointRounding.ToEven);
        }
        else if (!barFilled)
        {
            // Tested on the fill written in an earlier frame: this runs the frame after the bar first reads full.
            barFilled = true;
            if (GameManager.showAds)
            {
                GameManager.showAds = false;
                Engine.MainCamera!.Owner.Require<GameManager>().ShowAdsOnScene();
            }
            ScreenFader.instance!.FadingDirection = 1;
            goToNextScene();
        }
        percentageText.Text = Captions[(int)MathF.Round(LoadingBar.FillAmount * 10)];
    }

    /// <summary>Loads the scene numbered <see cref="SceneNumber"/>, replacing the loading screen.</summary>
    public void goToNextScene()
    {
        Engine.Log.Line(".....................Loading The Desired Scene.....................");
        if (SceneNames.Of(SceneNumber) is { } name)
        {
            Engine.LoadScene(name);
            return;
        }
        // A wrong number would leave the child on a full bar for good: go home instead.
        Engine.Log.Line($"There is no scene number {SceneNumber}; going to the main menu.");
        Engine.LoadScene(SceneNames.MainMenu);
    }

    private static string[] MakeCaptions()
    {
        var captions = new string[11];
        for (var i = 0; i <= 10; i++)
            captions[i] = "Loading: " + (i * 10f).ToString("f0", CultureInfo.InvariantCulture) + "%";
        return captions;
    }
}
