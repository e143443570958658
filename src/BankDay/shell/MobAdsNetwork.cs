using BankDay.Platform;

namespace BankDay.Shell;

public enum AdSizes { Banner, SmartBanner }

public enum BannerStatus { Show = 0, Hide = 1 }

/// <summary>
/// All advertising goes through this one facade, which lives for the whole run. It drives the primary
/// network (banners, three interstitial slots, a rewarded slot) and the secondary service used as the
/// interstitials' fallback. The game calls only <see cref="InitializeAds"/>, <see cref="ShowBanner"/>,
/// <see cref="HideBanner"/> and <see cref="ShowInterstitial"/>. The first facade keeps itself across
/// scene loads; a later copy destroys itself. While a full-screen advert is on show the game under
/// it is held still (a banner holds nothing).
/// </summary>
public sealed class MobAdsNetwork : Behaviour, IAdServiceListener
{
    public const string ObjectName = "MobAdsNetwork";

    public static MobAdsNetwork? instance;
    public static Action<string>? OnRewardCompleted;

    private readonly SimulatedFullScreenAd?[] interstitials = new SimulatedFullScreenAd?[3];
    private readonly AdSimulationTiming timing;
    private SimulatedAdNetwork network = null!;
    private SimulatedAdService service = null!;

    public MobAdsNetwork(AdSimulationTiming? timing = null) => this.timing = timing ?? AdSimulationTiming.Default;

    public SimulatedFullScreenAd? interstitial1 => interstitials[0];
    public SimulatedFullScreenAd? interstitial2 => interstitials[1];
    public SimulatedFullScreenAd? interstitial3 => interstitials[2];
    public SimulatedBanner? bannerView;
    public SimulatedBanner? customBannerView;
    public SimulatedFullScreenAd? rewardedAd;

    public string PackageName = "";
    public bool TestMode = true;
    public string androidGameId = "test-game-android";
    public string iosGameId = "test-game-ios";
    public string _gameId = "";
    public string RewardedPlacementId = "Rewarded_Android";
    public string InterstitialPlacementId = "Interstitial_Android";
    public AdSizes _bannerType = AdSizes.Banner;
    public AdPosition _bannerPosition = AdPosition.Top;
    public BannerStatus statusOfBanner = BannerStatus.Show;
    public string bannerUnitId = "test-banner";
    public AdPosition _customBannerPosition = AdPosition.BottomRight;
    public BannerStatus statusOfCustomBanner = BannerStatus.Show;
    public string customBannerUnitId = "test-medium-rectangle";
    public string[] interstitialUnitIds = { "test-interstitial", "test-interstitial", "test-interstitial" };
    public string rewardedUnitId = "test-rewarded";

    public bool initialized;
    public bool isCustomBannerLoaded;
    public bool isRewardedAdLoaded;
    public Action? successAction;
    public Action? failAction;

    /// <summary>The simulated primary network, for tests and the state of the run.</summary>
    public SimulatedAdNetwork Network => network;
    public SimulatedAdService Service => service;

    protected internal override void Awake()
    {
        if (instance is { Owner.IsDestroyed: false })
        {
            Engine.Destroy(Owner);
            return;
        }
        instance = this;
        Engine.DontDestroyOnLoad(Owner);
        var canvas = Owner.Child("Test Advertising");
        // Adverts lie over the game as the system draws them, over its fade too: an advert shown as a
        // scene opens holds that scene still, fade and all, and must not be hidden by it.
        canvas.Add(new Canvas(CanvasSpace.Screen, sortOrder: 1000) { AboveOverlays = true });
        network = new SimulatedAdNetwork(canvas, Engine.Reachability, timing);
        service = new SimulatedAdService(canvas, Engine.Reachability, timing);
    }

    protected internal override void Start()
    {
        if (instance == this) InitializeAds();
    }

    protected internal override void Update()
    {
        if (instance != this) return;
        network.Step(Time.UnscaledDeltaTime);
        service.Step(Time.UnscaledDeltaTime);
        HoldWhileCovered();
    }

    /// <summary>An interstitial of either service is on screen.</summary>
    public bool CoversGame
    {
        get
        {
            foreach (var ad in interstitials)
                if (ad is { IsDrawn: true }) return true;
            return service.IsShowing;
        }
    }

    // Checked every frame as well as when an advert shows or closes, so the hold can never outlive its advert.
    private void HoldWhileCovered() => Engine.SetHold(PauseHolds.Advert, CoversGame);

    /// <summary>Starts both services; once the primary network is ready, further calls do nothing.</summary>
    public void InitializeAds()
    {
        if (initialized) return;
        network.Initialize(() =>
        {
            initialized = true;
            RequestBanner();
            RequestCustomBanner();
            for (var slot = 0; slot < interstitials.Length; slot++) RequestInterstitial(slot);
            RequestRewarded();
        });
        _gameId = androidGameId;
        if (!service.IsInitialized && service.IsSupported) service.Initialize(_gameId, TestMode, this);
    }

    // ---- standard banner ----

    private void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = network.CreateBanner(bannerUnitId, _bannerType == AdSizes.SmartBanner ? AdSize.SmartBanner : AdSize.Banner, _bannerPosition);
        bannerView.Loaded += OnBannerLoaded;
        bannerView.Load();
    }

    private void OnBannerLoaded()
    {
        if (statusOfBanner == BannerStatus.Hide) bannerView!.Hide();
        else ShowBanner();
    }

    /// <summary>The banner is on screen now, or as soon as it has loaded.</summary>
    public void ShowBanner()
    {
        statusOfBanner = BannerStatus.Show;
        if (bannerView is not null) bannerView.Show();
        else RequestBanner();
    }

    /// <summary>The banner is off screen, and a banner still loading stays hidden when it arrives.</summary>
    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        bannerView?.Hide();
    }

    // ---- medium-rectangle banner ----

    private void RequestCustomBanner()
    {
        customBannerView?.Destroy();
        customBannerView = network.CreateBanner(customBannerUnitId, AdSize.MediumRectangle, _customBannerPosition);
        customBannerView.Loaded += OnCustomBannerLoaded;
        customBannerView.Load();
    }

    private void OnCustomBannerLoaded()
    {
        isCustomBannerLoaded = true;
        if (statusOfCustomBanner == BannerStatus.Hide) customBannerView!.Hide();
        else ShowCustomBanner();
    }

    private void ShowCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Show;
        if (customBannerView is not null) customBannerView.Show();
        else RequestCustomBanner();
    }

    // ---- interstitials ----

    private void RequestInterstitial(int slot)
    {
        interstitials[slot]?.Destroy();
        interstitials[slot] = null;
        var n = slot + 1;
        network.LoadInterstitial(interstitialUnitIds[slot], (ad, error) =>
        {
            if (ad is null)
            {
                Engine.Log.Line($"interstitial ad{n} failed to load an ad with error : {error}");
                return;
            }
            Engine.Log.Line($"Interstitial ad{n} loaded with response : {ad.ResponseInfo}");
            interstitials[slot] = ad;
            ad.Closed += () =>
            {
                Engine.Log.Line($"Interstitial ad{n} full screen content closed.");
                RequestInterstitial(slot);
                HoldWhileCovered();
            };
        });
    }

    /// <summary>Shows the first ready interstitial slot, else falls back to the secondary service and
    /// asks for all three slots again. Returns at once and never throws.</summary>
    public void ShowInterstitial()
    {
        try
        {
            foreach (var ad in interstitials)
            {
                if (ad is null || !ad.CanShowAd()) continue;
                ad.Show();
                return;
            }
            if (service.IsInitialized) service.Show(InterstitialPlacementId, this);
            else service.Load(InterstitialPlacementId, this);
            for (var slot = 0; slot < interstitials.Length; slot++) RequestInterstitial(slot);
        }
        catch (Exception e)
        {
            Engine.Log.Line("Interstitial could not be shown: " + e.Message);
        }
        finally
        {
            HoldWhileCovered();
        }
    }

    // ---- rewarded ----

    private void RequestRewarded()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        isRewardedAdLoaded = false;
        network.LoadRewarded(rewardedUnitId, (ad, error) =>
        {
            if (ad is null)
            {
                Engine.Log.Line($"Rewarded ad failed to load an ad with error : {error}");
                return;
            }
            Engine.Log.Line($"Rewarded ad loaded with response : {ad.ResponseInfo}");
            rewardedAd = ad;
            isRewardedAdLoaded = true;
            ad.Closed += () =>
            {
                Engine.Log.Line("Rewarded ad full screen content closed.");
                RequestRewarded();
            };
        });
    }

    // ---- secondary service notices ----

    public void OnInitializationComplete()
    {
        Engine.Log.Line("Secondary ad service started.");
        service.Load(InterstitialPlacementId, this);
        service.Load(RewardedPlacementId, this);
    }

    public void OnInitializationFailed(string error) => Engine.Log.Line("Secondary ad service failed to start: " + error);

    public void OnPlacementLoaded(string placementId) => Engine.Log.Line("Secondary ad service loaded " + placementId);

    public void OnPlacementFailedToLoad(string placementId, string error) =>
        Engine.Log.Line($"Secondary ad service failed to load {placementId}: {error}");

    public void OnShowStart(string placementId) => Engine.Log.Line("Secondary ad service show started: " + placementId);

    public void OnShowClick(string placementId) => Engine.Log.Line("Secondary ad service show clicked: " + placementId);

    public void OnShowFailure(string placementId, string error) =>
        Engine.Log.Line($"Secondary ad service show failed: {placementId}: {error}");

    public void OnShowComplete(string placementId)
    {
        Engine.Log.Line("Secondary ad service show complete: " + placementId);
        HoldWhileCovered();
        if (placementId == InterstitialPlacementId) service.Load(InterstitialPlacementId, this);
        else if (placementId == RewardedPlacementId)
        {
            successAction?.Invoke();
            service.Load(RewardedPlacementId, this);
        }
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Engine.SetHold(PauseHolds.Advert, false);
    }
}
