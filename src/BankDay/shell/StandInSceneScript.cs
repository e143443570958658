using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The controller of a scene whose activity is not built yet: it gives the camera its aspect and,
/// a second later, reveals the scene's leaving buttons the way a finished activity does.
/// </summary>
public sealed class StandInSceneScript : Behaviour
{
    public List<SceneObject> buttons = new();

    protected internal override void Start()
    {
        Engine.MainCamera!.Aspect = GameManager.cameraAspect;
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene()
    {
        yield return Wait.Seconds(1f);
        foreach (var button in buttons)
        {
            var shown = button;
            Engine.Tweens.Scale(shown, 1f, GameManager.gameSpeed).OnComplete(() =>
            {
                shown.Require<Button>().Interactable = true;
                shown.Require<Animator>().Enabled = true;
            });
        }
    }
}
