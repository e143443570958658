namespace BankDay.Platform;

/// <summary>What the secondary advertising service reports back.</summary>
public interface IAdServiceListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string error);
    void OnPlacementLoaded(string placementId);
    void OnPlacementFailedToLoad(string placementId, string error);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowFailure(string placementId, string error);
    void OnShowComplete(string placementId);
}

/// <summary>
/// An in-process stand-in for the secondary advertising service: started with a game identifier,
/// it loads named placements after a short real-time delay and shows a loaded one as a full-screen
/// test panel. Offline it fails to start and to load, with <see cref="AdErrors.Offline"/>. Stepped by
/// its owner once per frame with real seconds; every notice is delivered inside <see cref="Step"/>
/// or the call that caused it.
/// </summary>
public sealed class SimulatedAdService(SceneObject canvas, IReachability reachability, AdSimulationTiming timing)
{
    private readonly PendingCalls pending = new();
    private readonly HashSet<string> loaded = new();

    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }
    public bool IsShowing { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdServiceListener listener)
    {
        GameId = gameId;
        TestMode = testMode;
        pending.After(timing.StartSeconds, () =>
        {
            if (!reachability.IsOnline) { listener.OnInitializationFailed(AdErrors.Offline); return; }
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IAdServiceListener listener) =>
        pending.After(timing.LoadSeconds, () =>
        {
            if (!reachability.IsOnline) listener.OnPlacementFailedToLoad(placementId, AdErrors.Offline);
            else if (!IsInitialized) listener.OnPlacementFailedToLoad(placementId, "The service has not started");
            else
            {
                loaded.Add(placementId);
                listener.OnPlacementLoaded(placementId);
            }
        });

    public void Show(string placementId, IAdServiceListener listener)
    {
        if (IsShowing || !loaded.Remove(placementId))
        {
            listener.OnShowFailure(placementId, "The placement is not ready");
            return;
        }
        IsShowing = true;
        listener.OnShowStart(placementId);
        SceneObject? panel = null;
        panel = TestAdPanels.FullScreen(canvas, "Test Placement " + placementId,
            onClose: () =>
            {
                panel!.Engine?.Destroy(panel);
                IsShowing = false;
                listener.OnShowComplete(placementId);
            },
            onClick: () => listener.OnShowClick(placementId));
    }

    public void Step(float realSeconds) => pending.Step(realSeconds);
}
