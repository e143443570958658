using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// A blinking eyelid: the lid picture is hidden (eye open) for a random time between
/// <see cref="minDelay"/> and <see cref="maxDelay"/> seconds, then shown (eye shut) for 0.25 s, for
/// as long as its object is active. Game time: blinking stops while the game is paused.
/// </summary>
public abstract class EyeBlink : Behaviour
{
    public float minDelay = 2f;
    public float maxDelay = 5f;

    protected internal override void Start() => OpenEyeLid();

    public void OpenEyeLid()
    {
        ShowLid(false);
        Invoke(nameof(CloseEyeLid), Engine.Random.Range(minDelay, maxDelay));
    }

    public void CloseEyeLid()
    {
        ShowLid(true);
        Invoke(nameof(OpenEyeLid), 0.25f);
    }

    protected abstract void ShowLid(bool shut);
}

/// <summary>An eyelid drawn as a world sprite.</summary>
public sealed class EyeScript : EyeBlink
{
    protected override void ShowLid(bool shut) => Owner.Require<Sprite>().Enabled = shut;
}

/// <summary>An eyelid drawn as an image on a canvas (the characters of the menu's and loading screen's UI).</summary>
public sealed class EyeScript1 : EyeBlink
{
    protected override void ShowLid(bool shut) => Owner.Require<Image>().Enabled = shut;
}
