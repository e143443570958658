using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>What every scene's controller does first when its scene starts.</summary>
public static class SceneStart
{
    /// <summary>Gives the main camera the aspect every scene shares, <see cref="GameManager.cameraAspect"/>.</summary>
    public static void SetCameraAspect(Engine engine)
    {
        if (engine.MainCamera is { } camera) camera.Aspect = GameManager.cameraAspect;
    }
}
