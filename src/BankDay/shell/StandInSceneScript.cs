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
        SceneStart.SetCameraAspect(Engine);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, buttons.ToArray());
}
