using System.Numerics;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The main menu: the title, the rate button and Play come in one after another; the background
/// music is handed over so exactly one plays through the whole game; Play goes through the loading
/// screen to the briefcase; the rate link, the privacy page and the exit button.
/// </summary>
public sealed class MainMenuScript : Behaviour
{
    /// <summary>The background music carried from scene to scene; replaced at every visit of the menu.</summary>
    public static SceneObject? bgMusic;

    public SceneObject title = null!;
    public SceneObject playButton = null!;
    public SceneObject bgMusicInstance = null!;
    public SceneObject privacyPolicy = null!;
    public SceneObject exit = null!;
    public SceneObject ppbutton = null!;
    public SceneObject rateUsbutton = null!;
    /// <summary>The game's identifier in the store.</summary>
    public string rateUsLink = "";
    public bool opened;
    /// <summary>The grown-ups' check the rate button goes through before the store opens.</summary>
    public ParentalGateScript parentalGate = null!;
    /// <summary>The object of the back key's quit question; off while the privacy page is up.</summary>
    public SceneObject? exitPopUp;

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        if (bgMusic is { IsDestroyed: false }) Engine.Destroy(bgMusic);
        bgMusic = bgMusicInstance;
        Engine.DontDestroyOnLoad(bgMusicInstance);

        var speed = GameManager.gameSpeed;
        Engine.Tweens.Move(title, new Vector3(-3.5f, -2.75f, 0), speed).OnComplete(() =>
        {
            title.Require<Animator>().Enabled = true;
            Engine.Tweens.Move(rateUsbutton, new Vector3(-3.2f, -1.25f, 0), speed).OnComplete(() =>
            {
                Reveal(rateUsbutton);
                Engine.Tweens.Move(playButton, new Vector3(-4.5f, -0.35f, 0), speed).OnComplete(() => Reveal(playButton));
            });
        });
    }

    private static void Reveal(SceneObject button)
    {
        button.Require<Animator>().Enabled = true;
        button.Require<Button>().Interactable = true;
    }

    public void OnClickPlayButton()
    {
        title.Require<Animator>().Enabled = false;
        title.LocalScale = Vector3.One;
        StartRoutine(NextScene());
    }

    /// <summary>Play's transition: as a Next button's, but without making an interstitial due.</summary>
    public IEnumerator<Wait> NextScene() => LoadingScene.FadeOutAndLoad(Engine, 1);

    /// <summary>Opens the store's page once a grown-up has answered the check.</summary>
    public void OnClickRateUs() => parentalGate.Ask(OpenStorePage);

    private void OpenStorePage() => Engine.Links.Open(RateUsScript.StoreAddress + rateUsLink);

    /// <summary>Shows or hides the privacy page; while it is up the four menu buttons are hidden and the
    /// back key asks nothing, as under the consent note: the quit question would open unseen behind the
    /// page and be waiting when it closes.</summary>
    public void OnClickPP()
    {
        var show = !opened;
        privacyPolicy.SetActive(show);
        exitPopUp?.SetActive(!show);
        ppbutton.SetActive(!show);
        playButton.SetActive(!show);
        rateUsbutton.SetActive(!show);
        exit.SetActive(!show);
        opened = show;
    }
}
