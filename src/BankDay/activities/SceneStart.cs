using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>What every activity does first when its scene starts.</summary>
public static class SceneStart
{
    public static void SetCameraAspect(Engine engine)
    {
        if (engine.MainCamera is { } camera) camera.Aspect = GameManager.cameraAspect;
    }
}
