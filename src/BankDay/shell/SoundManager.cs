using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The one sound player of a scene: an effects channel on which one-shots overlap freely, and a loop
/// channel holding at most one repeating clip. Also holds the clips every scene shares.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string ObjectName = "SoundManager";

    /// <summary>The current sound player: each one stores itself when created, the newest wins.</summary>
    public static SoundManager? instance;

    public AudioSource effectSource = null!;
    public AudioSource loopSource = null!;
    public AudioClip? buttonClick;
    public AudioClip? hitPSEffect;
    public AudioClip[] arrayOfCheerUps = Array.Empty<AudioClip>();
    public AudioClip? LetsPlay;
    public AudioClip? LetsGetCreative;
    public AudioClip? error_Sound;

    /// <summary>A sound player with its two channels on <paramref name="owner"/>.</summary>
    public static SoundManager AddTo(SceneObject owner)
    {
        var player = new SoundManager
        {
            effectSource = owner.Add(new AudioSource()),
            loopSource = owner.Add(new AudioSource { Loop = true }),
        };
        return owner.Add(player);
    }

    protected internal override void Awake() => instance = this;

    /// <summary>Plays the clip once on top of whatever the effects channel is playing.</summary>
    public void PlayEffect(AudioClip? clip)
    {
        if (clip is not null) effectSource.PlayOneShot(clip);
    }

    /// <summary>Makes the clip the loop and starts it from its beginning, replacing any loop sounding.</summary>
    public void PlayLoop(AudioClip clip)
    {
        loopSource.Clip = clip;
        loopSource.Play();
    }

    /// <summary>Silences the loop channel and leaves it without a clip.</summary>
    public void StopLoop()
    {
        loopSource.Stop();
        loopSource.Clip = null;
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
