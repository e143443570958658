namespace BankDay.Platform;

/// <summary>
/// A picture drawn over the whole screen after everything else (frame step 6). Lower depth draws
/// in front. Subclasses step in <see cref="OnOverlayPass"/>, which runs once per frame before the
/// picture is drawn, on game time.
/// </summary>
public abstract class ScreenOverlay : Behaviour
{
    public Picture? Texture { get; set; }
    public Color Tint { get; set; } = Color.Black;
    public int Depth { get; set; }

    protected internal abstract void OnOverlayPass(float gameDeltaSeconds);
}
