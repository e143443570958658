using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// One full-screen texture over everything, with an opacity that steps once per overlay pass on game
/// time, so a fade stands still while the game is paused. A scene opens covered and fades in by
/// itself. Transitions write <see cref="FadingDirection"/> directly and wait <see cref="FadingSpeed"/>
/// seconds of real time for a fade to opaque.
/// </summary>
public sealed class ScreenFader : ScreenOverlay
{
    /// <summary>The fader of the current scene: the newest one wins.</summary>
    public static ScreenFader? instance;

    /// <summary>Opacity change per second of game time; also the transitions' wait in seconds.</summary>
    public float FadingSpeed = 0.8f;
    /// <summary>Current opacity, 0 (clear) to 1 (opaque).</summary>
    public float a = 1f;
    /// <summary>+1 fades towards opaque, -1 towards clear.</summary>
    public int FadingDirection = -1;

    public ScreenFader(Picture fadingTexture, Color tint)
    {
        Texture = fadingTexture;
        Tint = tint.WithAlpha(a);
        // Lowest depth draws in front, so the fade covers every other overlay.
        Depth = -1000;
    }

    public Picture FadingTexture => Texture!;

    protected internal override void Awake() => instance = this;

    public void sceneLoaded(int direction) => FadingDirection = direction;

    protected internal override void OnOverlayPass(float gameDeltaSeconds)
    {
        a = Math.Clamp(a + FadingDirection * FadingSpeed * gameDeltaSeconds, 0f, 1f);
        Tint = Tint.WithAlpha(a);
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
