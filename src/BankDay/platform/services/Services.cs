namespace BankDay.Platform;

/// <summary>Plays synthesized clips. Voices are small integers; a stopped or finished voice is simply gone.</summary>
public interface IAudioOutput
{
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Changes the speed (and so the pitch) of a voice while it plays; 1 is as recorded.</summary>
    void SetPitch(int voice, float pitch);
    bool IsPlaying(int voice);
    /// <summary>Silences every voice, playing or still to come, without stopping any (the mute button);
    /// false gives them their own volumes back.</summary>
    bool Muted { get; set; }
    /// <summary>Holds every voice where it is; false lets them play on from there. A one-shot asked
    /// for meanwhile is not played; a loop started meanwhile waits to begin.</summary>
    bool Paused { get; set; }
    /// <summary>Called once per frame with real seconds, after the game's step.</summary>
    void Update(float realSeconds);
}

/// <summary>Integer preferences by key; a missing key reads as the default (0).</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
}

public interface IReachability
{
    bool IsOnline { get; }
}

/// <summary>Opens an address with the operating system's handler, without waiting for it. False (and
/// one log line) when it is refused at once; a handler that fails later says so in one log line.</summary>
public interface ILinkOpener
{
    bool Open(string address);
}

/// <summary>The one seedable source of randomness. Integer ranges exclude the top.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

public interface ILog
{
    void Line(string text);
}

/// <summary>What the game reaches outside itself. The desktop host fills it with real services, tests with doubles.</summary>
public sealed class Services
{
    public required IAudioOutput Audio { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IReachability Reachability { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IRandomSource Random { get; init; }
    public required ILog Log { get; init; }
    public required IInputSource Input { get; init; }
}
