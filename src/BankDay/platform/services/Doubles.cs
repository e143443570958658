namespace BankDay.Platform;

/// <summary>Reachability fixed by the caller (--online / --offline, tests).</summary>
public sealed class FixedReachability(bool online) : IReachability
{
    public bool IsOnline { get; set; } = online;
}

/// <summary>Remembers the addresses asked for; opens nothing.</summary>
public sealed class RecordingLinkOpener(ILog log, bool succeed = false) : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        Opened.Add(address);
        if (!succeed) log.Line($"No application could open {address}");
        return succeed;
    }
}

/// <summary>
/// Audio that makes no sound but keeps time: it records every clip started and ends voices when
/// their clip would have ended; held voices keep their place. Used headless and in tests.
/// </summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    private int next;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public double Remaining;
    }

    /// <summary>Names of every clip started, in order.</summary>
    public List<string> Played { get; } = new();

    public bool Muted { get; set; }
    public bool Paused { get; set; }

    public IEnumerable<(string Clip, float Volume, bool Loop)> Voices =>
        voices.Values.Select(v => (v.Clip.Name, v.Volume, v.Loop));

    /// <summary>The pitch of each voice playing that clip now.</summary>
    public IEnumerable<float> PitchesOf(string clip) => voices.Values.Where(v => v.Clip.Name == clip).Select(v => v.Pitch);

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Paused && !loop) return next++;
        Played.Add(clip.Name);
        voices[next] = new Voice { Clip = clip, Volume = volume, Pitch = pitch, Loop = loop, Remaining = clip.Length / Math.Max(0.01f, pitch) };
        return next++;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Update(float realSeconds)
    {
        if (Paused) return;
        foreach (var (id, v) in voices)
        {
            if (v.Loop) continue;
            v.Remaining -= realSeconds;
            if (v.Remaining <= 0) ended.Add(id);
        }
        foreach (var id in ended) voices.Remove(id);
        ended.Clear();
    }
}
