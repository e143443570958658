using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The rate-the-app popup. Counter-based, it offers itself at a scene start once
/// <see cref="iterationCounter"/> has run down; "later" skips the next <see cref="afterHowMuchIteration"/>
/// counted starts; once rated (or offline) it never shows. While it is offered the back key's quit
/// question is off, as under the consent note: opened now, it would wait unseen behind the popup and
/// spring up when "later" is tapped.
/// </summary>
public sealed class RateUsScript : Behaviour
{
    public const string IsWeRatedKey = "IsWeRated";
    public const string StoreAddress = "market://details?id=";

    /// <summary>The newest rate popup controller.</summary>
    public static RateUsScript? instance;
    /// <summary>Counted scene starts still to skip; process-wide, never saved.</summary>
    public static int iterationCounter;

    /// <summary>Full-screen dimmer; its colour is tweened and it catches touches while the popup is up.</summary>
    public Image blackTexture = null!;
    public SceneObject rateUsPopUp = null!;
    public bool isCounterBased;
    public string rateUsLink = "";
    public int afterHowMuchIteration = 4;
    /// <summary>The grown-ups' check the rate button goes through before the store opens.</summary>
    public ParentalGateScript parentalGate = null!;
    /// <summary>The object of the back key's quit question; off while the popup is offered.</summary>
    public SceneObject? exitPopUp;

    // This popup has set the game's flag and not yet cleared it.
    private bool offered;
    private bool exitWasOn;

    protected internal override void Awake() => instance = this;

    // A scene left while its popup dims or shows takes its flag with it; a flag left standing would keep
    // the next bank visit from ever bringing a customer.
    protected internal override void OnDestroy()
    {
        if (offered) GameManager.rateUsActive = false;
    }

    protected internal override void Start()
    {
        if (!isCounterBased) return;
        if (iterationCounter == 0) ShowRateUsPopUp();
        else iterationCounter--;
    }

    /// <summary>Dims the screen over 0.5 s, then shows the popup and pauses the game. Offered while the
    /// scene is still fading in, the dimming waits for the fade to finish: pausing half-way would
    /// freeze the fade and leave the popup under a murky veil for as long as it is up.</summary>
    public void ShowRateUsPopUp()
    {
        if (Engine.Preferences.GetInt(IsWeRatedKey) != 0 || !Engine.Reachability.IsOnline) return;
        blackTexture.BlocksPointer = true;
        GameManager.rateUsActive = true;
        offered = true;
        exitWasOn = exitPopUp?.ActiveSelf ?? false;
        exitPopUp?.SetActive(false);
        StartRoutine(DimThenShow());
    }

    private IEnumerator<Wait> DimThenShow()
    {
        if (ScreenFader.instance is { a: > 0 }) yield return Wait.Until(FadedIn);
        var dimming = Engine.Tweens.Colour(blackTexture, new Color(1, 1, 1, 0.5f), 0.5f);
        yield return Wait.For(dimming);
        rateUsPopUp.SetActive(true);
        Time.TimeScale = 0;
    }

    private static bool FadedIn() => ScreenFader.instance is not { a: > 0 };

    /// <summary>The rate button: the grown-ups' check over the popup; answered, the popup goes and the
    /// store opens; not answered, the popup is still there.</summary>
    public void rateUsButton() => parentalGate.Ask(Rate);

    private void Rate()
    {
        Time.TimeScale = 1;
        Engine.Preferences.SetInt(IsWeRatedKey, 1);
        Engine.Links.Open(StoreAddress + rateUsLink);
        HideRateUs();
    }

    public void WillRateUsLaterButton()
    {
        Time.TimeScale = 1;
        iterationCounter = afterHowMuchIteration;
        HideRateUs();
    }

    public void HideRateUs()
    {
        blackTexture.BlocksPointer = false;
        Engine.Tweens.Colour(blackTexture, new Color(1, 1, 1, 0), 0.5f);
        rateUsPopUp.SetActive(false);
        GameManager.rateUsActive = false;
        if (offered) exitPopUp?.SetActive(exitWasOn);
        offered = false;
    }
}
