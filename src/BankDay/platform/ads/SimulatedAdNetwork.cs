namespace BankDay.Platform;

/// <summary>
/// An in-process stand-in for the primary advertising network: banners, interstitials and rewarded
/// advertisements that "load" after a short real-time delay and fail with <see cref="AdErrors.Offline"/>
/// while the computer is offline. A shown advertisement is a labelled test panel on
/// <paramref name="canvas"/>; offline nothing ever loads, so nothing is ever drawn. Stepped by its
/// owner once per frame with real seconds; every callback runs inside <see cref="Step"/>.
/// </summary>
public sealed class SimulatedAdNetwork(SceneObject canvas, IReachability reachability, AdSimulationTiming timing)
{
    private readonly PendingCalls pending = new();

    /// <summary>How many times a start was asked for.</summary>
    public int StartRequests { get; private set; }

    /// <summary>Starts the network; it reports completion once started, online or not.</summary>
    public void Initialize(Action onComplete)
    {
        StartRequests++;
        pending.After(timing.StartSeconds, onComplete);
    }

    public SimulatedBanner CreateBanner(string unitId, AdSize size, AdPosition position) => new(this, canvas, unitId, size, position);

    /// <summary>Loads an interstitial; the result is the advertisement or the error text.</summary>
    public void LoadInterstitial(string unitId, Action<SimulatedFullScreenAd?, string?> onResult) => LoadFullScreen(unitId, "interstitial", onResult);

    public void LoadRewarded(string unitId, Action<SimulatedFullScreenAd?, string?> onResult) => LoadFullScreen(unitId, "rewarded", onResult);

    private void LoadFullScreen(string unitId, string kind, Action<SimulatedFullScreenAd?, string?> onResult) =>
        pending.After(timing.LoadSeconds, () =>
        {
            if (reachability.IsOnline) onResult(new SimulatedFullScreenAd(canvas, unitId, kind), null);
            else onResult(null, AdErrors.Offline);
        });

    internal void AfterLoad(Action<string?> onResult) =>
        pending.After(timing.LoadSeconds, () => onResult(reachability.IsOnline ? null : AdErrors.Offline));

    public void Step(float realSeconds) => pending.Step(realSeconds);
}

/// <summary>A banner view of the simulated network. It draws only once loaded and while shown.</summary>
public sealed class SimulatedBanner
{
    private readonly SimulatedAdNetwork network;
    private readonly SceneObject panel;
    private bool wanted = true;
    private bool destroyed;

    internal SimulatedBanner(SimulatedAdNetwork network, SceneObject canvas, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        UnitId = unitId;
        panel = TestAdPanels.Banner(canvas, "Test Banner " + size, size, position, Hide);
    }

    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    /// <summary>True while its test panel is on screen.</summary>
    public bool IsDrawn => panel.ActiveSelf;

    /// <summary>Raised when a load succeeds; a failed load is silent and leaves the banner unloaded.</summary>
    public event Action? Loaded;

    public void Load() => network.AfterLoad(error =>
    {
        if (destroyed) return;
        if (error is not null) return;
        IsLoaded = true;
        Refresh();
        Loaded?.Invoke();
    });

    public void Show() { wanted = true; Refresh(); }

    public void Hide() { wanted = false; Refresh(); }

    public void Destroy()
    {
        destroyed = true;
        panel.Engine?.Destroy(panel);
    }

    private void Refresh() => panel.SetActive(wanted && IsLoaded && !destroyed);
}

/// <summary>A loaded interstitial or rewarded advertisement: shown once, as a full-screen test panel the player closes.</summary>
public sealed class SimulatedFullScreenAd
{
    private readonly SceneObject canvas;
    private SceneObject? panel;
    private bool used;

    internal SimulatedFullScreenAd(SceneObject canvas, string unitId, string kind)
    {
        this.canvas = canvas;
        UnitId = unitId;
        ResponseInfo = $"simulated {kind} from unit {unitId}";
    }

    public string UnitId { get; }
    public string ResponseInfo { get; }
    public bool IsDrawn => panel is not null;

    /// <summary>Raised when the player closes the panel.</summary>
    public event Action? Closed;

    public bool CanShowAd() => !used;

    public void Show()
    {
        if (used) throw new InvalidOperationException($"The advertisement from {UnitId} was already shown");
        used = true;
        panel = TestAdPanels.FullScreen(canvas, "Test Interstitial", Close);
    }

    public void Destroy()
    {
        used = true;
        RemovePanel();
    }

    private void Close()
    {
        RemovePanel();
        Closed?.Invoke();
    }

    private void RemovePanel()
    {
        if (panel is null) return;
        panel.Engine?.Destroy(panel);
        panel = null;
    }
}
