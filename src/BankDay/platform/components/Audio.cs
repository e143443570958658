namespace BankDay.Platform;

/// <summary>Mono PCM samples from -1 to 1, synthesized in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

/// <summary>
/// A sound source on an object: one clip for <see cref="Play"/> (optionally looping) and any number of
/// overlapping one-shots. Muting silences it without stopping it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int voice = -1;
    private float volume = 1f;
    private float pitch = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>Speed of play, 1 as recorded; a change reaches the clip playing now (a motor revving up).</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (pitch == value) return;
            pitch = value;
            if (voice >= 0 && Owner?.Engine is { } e) e.Audio.SetPitch(voice, pitch);
        }
    }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; Refresh(); }
    }

    private float Effective => mute ? 0f : volume;

    public bool IsPlaying => voice >= 0 && Engine.Audio.IsPlaying(voice);

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (Clip is null) return;
        voice = Engine.Audio.Play(Clip, Effective, Pitch, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Engine.Audio.Play(clip, Effective * volumeScale, Pitch, false);

    public void Stop()
    {
        if (voice >= 0) Engine.Audio.Stop(voice);
        voice = -1;
    }

    private void Refresh()
    {
        if (voice >= 0 && Owner?.Engine is { } e) e.Audio.SetVolume(voice, Effective);
    }

    protected internal override void OnDestroy() => Stop();

    protected internal override Component CloneDetached()
    {
        var c = (AudioSource)base.CloneDetached();
        c.voice = -1;
        return c;
    }
}
