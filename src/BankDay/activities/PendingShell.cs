/*
 * Holds the timing, camera shape and sound player that activities share, and builds a bare scene
 * for them to run in. Furnish creates the camera, a sound player and a hidden Next button, which
 * it hands back beside the camera. Scripts reach the player through the static instance, which is
 * null until Awake has run.
 */
using BankDay.Platform;

namespace BankDay.Shell;

// Stand-in until the shell's game state and sound player land; removed then.
public static class GameManager
{
    /// <summary>
    /// A duration in seconds, so a larger value slows the moves: the garage door, at gameSpeed + 5,
    /// takes 5.5.
    /// </summary>
    public static float gameSpeed = 0.5f;
    /// <summary>
    /// Width over height, as in the 13.6 by 7.68 view.
    /// </summary>
    public static float cameraAspect = 1.7708334f;
}

public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;
    public AudioSource? effectSource;
    public AudioClip? buttonClick;
    public AudioClip[] arrayOfCheerUps = Array.Empty<AudioClip>();

    /// <summary>
    /// The latest player to wake replaces any earlier one.
    /// </summary>
    protected internal override void Awake() => instance = this;
    /// <summary>
    /// A null clip or an unset source plays nothing and raises no error.
    /// </summary>
    public void PlayEffect(AudioClip? clip) { if (clip is not null) effectSource?.PlayOneShot(clip); }
    public void StopLoop() { }
}

public static class PendingSceneKit
{
    public static SceneObject Furnish(Engine engine, out SceneObject nextButton)
    {
        var cam = engine.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        cam.Add(new Camera());
        var sm = engine.Create("SoundManager");
        var src = sm.Add(new AudioSource());
        var mgr = sm.Add(new SoundManager { effectSource = src, buttonClick = new AudioClip("click", 100, new float[10]) });
        mgr.arrayOfCheerUps = new[] { new AudioClip("cheer a", 100, new float[10]), new AudioClip("cheer b", 100, new float[10]) };
        var ui = engine.Create("Canvas");
        ui.Add(new Canvas(CanvasSpace.Screen));
        nextButton = ui.Child("Next Button", 560, -300);
        // Zero scale hides the button, so it must be scaled up as well as made interactable before
        // a child can use it.
        nextButton.LocalScale = System.Numerics.Vector3.Zero;
        nextButton.Add(new Image(new System.Numerics.Vector2(200, 100), new Picture("next").RoundedRect(0, 0, 200, 100, 30, Palette.Leaf)));
        nextButton.Add(new Button(new System.Numerics.Vector2(200, 100)) { Interactable = false });
        nextButton.Add(new Animator(Animator.Pulse));
        return cam;
    }
}
