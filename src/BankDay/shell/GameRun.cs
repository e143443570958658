using BankDay.Driving;

namespace BankDay.Shell;

/// <summary>
/// The process-wide state of the shell, set to its starting values when a game is created. The
/// desktop game creates one per process; tests create one per engine, so each test plays a fresh run.
/// </summary>
public static class GameRun
{
    public static void Start()
    {
        GameManager.StartRun();
        LoadingScene.SceneNumber = 0;
        LoadingScene.showVideoAd = false;
        ScreenFader.instance = null;
        SoundManager.instance = null;
        MobAdsNetwork.instance = null;
        MobAdsNetwork.OnRewardCompleted = null;
        MainMenuScript.bgMusic = null;
        RateUsScript.instance = null;
        RateUsScript.iterationCounter = 0;
        handleRotation.resetcount();
        TruckSteeringScript.resetcount();
    }
}
