using System.Reflection;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The game state: one process-wide record of settings, advertising flags and the child's bank
/// account, read and written by every scene. Never saved; returning to the menu or replaying the
/// bank keeps it. Also a component on the loading screen's camera, which asks it for the interstitial.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>An interstitial is due at the end of the next loading screen.</summary>
    public static bool showAds;
    /// <summary>The rate popup is on screen (the bank postpones its set-up meanwhile).</summary>
    public static bool rateUsActive;
    /// <summary>The main menu started the advertising service in this run.</summary>
    public static bool mobAdsInitialized;
    public static bool showBanner;
    /// <summary>The consent popup is offered in the menu while consent has not been given.</summary>
    public static bool showPopUp;
    /// <summary>A scene without a banner hid it; the next scene with one shows it again.</summary>
    public static bool isBannerHide;
    /// <summary>Width-to-height ratio every scene gives its main camera.</summary>
    public static float cameraAspect;
    /// <summary>Seconds: the base duration of every animated move, scale and reveal.</summary>
    public static float gameSpeed;
    public static float bgMusicVolume;
    public static bool accountOpened;
    /// <summary>Whole currency units in the child's account.</summary>
    public static int balanceInAccount;
    public static bool doOnce;
    /// <summary>Which way the dial or handle on screen counts: true = anticlockwise only.</summary>
    public static bool anticlockwise;
    public static bool anticlockwise1;
    public static bool intializeBalance;
    public static bool intializePin;
    public static bool cashWithdrawn;
    public static bool ATMSceneEntered;
    public static bool cashTaken;
    public static string pinNumber = "";
    /// <summary>The account holder's name from the account-opening form.</summary>
    public static string username = "";
    public static string accountNumber = "";
    public static int sceneCounter;
    public static int maxSceneCounter;
    public static int adsCounter;
    public static int maxAdsCounter;

    static GameManager() => StartRun();

    /// <summary>The initial values of a run. A process runs one game; the tests start a fresh game per engine.</summary>
    public static void StartRun()
    {
        showAds = false;
        rateUsActive = false;
        mobAdsInitialized = false;
        showBanner = false;
        showPopUp = true;
        isBannerHide = false;
        cameraAspect = 1.7708334f;
        gameSpeed = 0.5f;
        bgMusicVolume = 0.5f;
        accountOpened = false;
        balanceInAccount = 0;
        doOnce = false;
        anticlockwise = false;
        anticlockwise1 = false;
        intializeBalance = false;
        intializePin = false;
        cashWithdrawn = false;
        ATMSceneEntered = false;
        cashTaken = false;
        pinNumber = "";
        username = "";
        accountNumber = "";
        sceneCounter = 0;
        maxSceneCounter = 0;
        adsCounter = 1;
        maxAdsCounter = 6;
    }

    /// <summary>Every field by name, for state snapshots.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> Fields()
    {
        foreach (var f in typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Static))
            yield return new KeyValuePair<string, object?>(f.Name, f.GetValue(null));
    }

    /// <summary>Asks the advertising facade for an interstitial; it shows over the next scene if one is ready.</summary>
    public void ShowAdsOnScene() => MobAdsNetwork.instance?.ShowInterstitial();
}
