/*
 * Checks the advertising facade, MobAdsNetwork, against a simulated network whose delays are short
 * and fixed. Boot puts a camera and the facade into a scene of their own, and the tests move
 * simulated time past the start and load delays before looking at the banner, the interstitial
 * slots and the log. The facade is reached through a static instance and outlives scene changes,
 * so which one is current matters as much as its state. The last test instead runs the real menu,
 * an activity and the loading screen.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class AdvertisingTests
{
    private const string Scene = "Ads";

    private static (GameHarness h, MobAdsNetwork ads) Boot(bool online, Action<MobAdsNetwork>? configure = null)
    {
        var registry = new SceneRegistry().Register(Scene, e =>
        {
            e.Create("cam").Add(new Camera());
            // Loads begin once the network has started, so a slot fills about 0.2 + 0.5 = 0.7 s
            // after boot. The waits in the tests are chosen around that moment.
            var ads = e.Create(MobAdsNetwork.ObjectName).Add(new MobAdsNetwork(new AdSimulationTiming(StartSeconds: 0.2f, LoadSeconds: 0.5f)));
            configure?.Invoke(ads);
        });
        var h = new GameHarness(Scene, online: online, registry: registry);
        return (h, MobAdsNetwork.instance!);
    }

    /// <summary>
    /// Destroyed children are left out as well as inactive ones, so a panel that was closed does
    /// not count as drawn.
    /// </summary>
    private static IEnumerable<SceneObject> DrawnPanels(MobAdsNetwork ads) =>
        ads.Owner.FindInChildren("Test Advertising")!.Children.Where(c => c.ActiveSelf && !c.IsDestroyed);

    [Fact]
    public void A_second_facade_arriving_with_a_later_scene_destroys_itself_and_the_first_is_kept()
    {
        var (h, first) = Boot(online: false);
        h.Step();
        // Loading the same scene builds a second facade beside the surviving first one. The frames
        // that follow let the newcomer find the existing instance and remove itself before it asks
        // the network to start.
        h.Engine.LoadScene(Scene);
        h.Step(2);
        Assert.Same(first, MobAdsNetwork.instance);
        Assert.Same(first.Owner, Assert.Single(h.Engine.FindAllNamed(MobAdsNetwork.ObjectName)));
        Assert.Equal(1, first.Network.StartRequests);
    }

    [Fact]
    public void Online_the_banner_shows_once_loaded_and_the_slots_fill()
    {
        var (h, ads) = Boot(online: true);
        h.Wait(0.8f);
        Assert.True(ads.initialized);
        Assert.True(ads.bannerView!.IsDrawn);
        Assert.NotNull(ads.interstitial1);
        Assert.NotNull(ads.interstitial3);
        Assert.True(ads.isRewardedAdLoaded);
        Assert.Contains("Interstitial ad2 loaded with response : simulated interstitial from unit test-interstitial", h.LogLines);
    }

    [Fact]
    public void ShowBanner_before_the_banner_exists_requests_it_and_it_shows_when_loaded()
    {
        var (h, ads) = Boot(online: true);
        // No frame has run yet, so the call itself has to create the banner view; drawing waits
        // until the load completes.
        ads.ShowBanner();
        Assert.NotNull(ads.bannerView);
        Assert.False(ads.bannerView!.IsDrawn);
        h.Wait(1f);
        Assert.True(ads.bannerView!.IsDrawn);
    }

    [Fact]
    public void HideBanner_before_the_banner_has_loaded_keeps_it_hidden_when_it_arrives_until_ShowBanner()
    {
        var (h, ads) = Boot(online: true);
        // The wish to stay hidden has to be remembered, because the banner finishes loading later
        // and would otherwise draw itself on arrival, as it does in the tests above.
        ads.HideBanner();
        h.Wait(1.5f);
        Assert.True(ads.bannerView!.IsLoaded);
        Assert.False(ads.bannerView.IsDrawn);
        ads.ShowBanner();
        Assert.True(ads.bannerView.IsDrawn);
    }

    [Fact]
    public void A_shown_interstitial_is_a_labelled_panel_that_closes_and_its_slot_loads_again()
    {
        var (h, ads) = Boot(online: true);
        h.Wait(0.8f);
        ads.ShowInterstitial();
        h.Step();
        var panel = h.Object("Test Interstitial");
        Assert.Contains(panel.GetAllInChildren<Label>(), l => l.Text == "Test advertisement");
        h.Tap(panel.FindInChildren("Close")!);
        Assert.False(h.Shown("Test Interstitial"));
        Assert.Contains("Interstitial ad1 full screen content closed.", h.LogLines);
        // Reloading takes the 0.5 s load delay again, so 0.6 s is enough for a second "loaded"
        // line for slot 1: one from the start and one after the close.
        h.Wait(0.6f);
        Assert.Equal(2, h.LogLines.Count(l => l.StartsWith("Interstitial ad1 loaded")));
    }

    [Fact]
    public void With_no_slot_ready_ShowInterstitial_falls_back_to_the_secondary_service_and_asks_for_all_three_slots_again()
    {
        var (h, ads) = Boot(online: true);
        // At 0.3 s the network is up but the first loads are due only at about 0.7 s. The request
        // made now lands at about 0.8 s, so by 0.9 s each slot has logged two loads.
        h.Wait(0.3f);
        ads.ShowInterstitial();
        h.Wait(0.6f);
        for (var n = 1; n <= 3; n++) Assert.Equal(2, h.LogLines.Count(l => l.StartsWith($"Interstitial ad{n} loaded")));
        Assert.Contains("Secondary ad service loaded Interstitial_Android", h.LogLines);

        // Emptying all three slots by hand leaves only the secondary service's placement, loaded
        // above, to be shown.
        ads.interstitial1!.Destroy();
        ads.interstitial2!.Destroy();
        ads.interstitial3!.Destroy();
        ads.ShowInterstitial();
        h.Step();
        Assert.True(h.Shown("Test Placement Interstitial_Android"));
        Assert.Contains("Secondary ad service show started: Interstitial_Android", h.LogLines);
    }

    [Fact]
    public void Offline_loads_fail_with_their_log_lines_and_nothing_is_ever_drawn()
    {
        var (h, ads) = Boot(online: false);
        ads.ShowBanner();
        h.Wait(1f);
        ads.ShowInterstitial();
        h.Wait(1f);
        Assert.Empty(DrawnPanels(ads));
        // Two failures for slot 1 mean one for each round of loading: ShowInterstitial finds no
        // slot filled and asks again.
        Assert.Equal(2, h.LogLines.Count(l => l == "interstitial ad1 failed to load an ad with error : " + AdErrors.Offline));
        Assert.Contains("Rewarded ad failed to load an ad with error : " + AdErrors.Offline, h.LogLines);
        Assert.Contains("Secondary ad service failed to start: " + AdErrors.Offline, h.LogLines);
    }

    [Fact]
    public void InitializeAds_twice_before_the_network_is_ready_starts_it_twice_and_not_again_once_ready()
    {
        var (h, ads) = Boot(online: true);
        // The first frame makes the facade's own start request. The explicit call comes before the
        // 0.2 s start delay is over and so adds a second; after the wait the network is ready and
        // a further call adds none.
        h.Step();
        ads.InitializeAds();
        Assert.Equal(2, ads.Network.StartRequests);
        h.Wait(0.3f);
        ads.InitializeAds();
        Assert.Equal(2, ads.Network.StartRequests);
        Assert.Equal(ads.androidGameId, ads._gameId);
        Assert.Equal((ads.androidGameId, true), (ads.Service.GameId, ads.Service.TestMode));
    }

    [Fact]
    public void The_menu_starts_advertising_online_a_scene_without_banner_hides_it_and_the_loading_screen_brings_it_back()
    {
        var prefs = new MemoryPreferences();
        // Stored consent lets the menu start advertising at once, without the popup that would
        // hold it up.
        prefs.SetInt(GoToSceneScript.ConsentKey, 1);
        var h = ShellPlay.Activity(showBannerAd: false, online: true, start: SceneNames.MainMenu, prefs: prefs).Step();
        Assert.True(GameManager.mobAdsInitialized);
        h.Wait(1f);
        var ads = MobAdsNetwork.instance!;
        Assert.True(ads.bannerView!.IsDrawn);

        // Goes straight to the activity, past the loading screen, so that hiding the banner can be
        // seen before the loading screen shows it again.
        h.Engine.LoadScene(ShellPlay.ActivityScene);
        h.Step(2);
        Assert.False(ads.bannerView.IsDrawn);
        Assert.Equal(BannerStatus.Hide, ads.statusOfBanner);
        Assert.True(GameManager.isBannerHide);

        LoadingScene.LoadScene(h.Engine, 2);
        h.Step(2);
        Assert.True(ads.bannerView.IsDrawn);
        Assert.False(GameManager.isBannerHide);
    }
}
