using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// A Next button: a tap shrinks it, makes an interstitial due, waits, fades the screen out and goes
/// through the loading screen to <see cref="sceneNumber"/>. The scene's controller reveals the button
/// (scale 1, interactable) when its activity is done.
/// </summary>
public sealed class GoToNextSceneScript : Behaviour
{
    /// <summary>The scene (0 to 6) the button leads to.</summary>
    public int sceneNumber;

    public GoToNextSceneScript(int sceneNumber) => this.sceneNumber = sceneNumber;

    protected internal override void Start() => Owner.Require<Button>().Clicked += GoToNextScene;

    /// <summary>Click handler: shrink to nothing over gameSpeed seconds, then run <see cref="NextScene"/>.</summary>
    public void GoToNextScene() =>
        Engine.Tweens.Scale(Owner, 0f, GameManager.gameSpeed).OnComplete(() => StartRoutine(NextScene()));

    /// <summary>The transition. The 0.8 s wait is game time; the fade's wait is real time, so it runs on while paused.</summary>
    public IEnumerator<Wait> NextScene()
    {
        GameManager.showAds = true;
        yield return Wait.For(LoadingScene.FadeOutAndLoad(Engine, sceneNumber));
    }
}
