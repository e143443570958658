using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>
/// Every clip of the game, synthesized the first time it is asked for and kept for the rest of the run.
/// The same clip is the same object on every call, and the same samples on every run.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<AudioClip>[] Cache =
        Enum.GetValues<SoundId>().Select(id => new Lazy<AudioClip>(() => Build(id))).ToArray();

    private static readonly Lazy<IReadOnlyList<AudioClip>> CheerList =
        new(() => [Get(SoundId.CheerYay), Get(SoundId.CheerWooHoo), Get(SoundId.CheerHooray), Get(SoundId.CheerSparkle), Get(SoundId.CheerTaDa)]);

    public static AudioClip ButtonClick => Get(SoundId.ButtonClick);

    /// <summary>The cheers of a finished activity, each different; one is picked at random.</summary>
    public static IReadOnlyList<AudioClip> Cheers => CheerList.Value;

    public static AudioClip ErrorBuzz => Get(SoundId.ErrorBuzz);

    /// <summary>About 20 seconds of gentle music, made to be played as a seamless loop.</summary>
    public static AudioClip BackgroundMusic => Get(SoundId.BackgroundMusic);

    /// <summary>Every clip, in a fixed order.</summary>
    public static IEnumerable<AudioClip> All => Enum.GetValues<SoundId>().Select(Get);

    /// <summary>Clips meant to be played over and over; their end runs smoothly into their start.</summary>
    public static IEnumerable<AudioClip> Loops => Enum.GetValues<SoundId>().Where(IsLoop).Select(Get);

    internal static AudioClip Get(SoundId id) => Cache[(int)id].Value;

    internal static bool IsLoop(SoundId id) => id is SoundId.BackgroundMusic;

    /// <summary>Synthesizes the clip afresh, without the cache.</summary>
    internal static AudioClip Build(SoundId id) => id switch
    {
        SoundId.ButtonClick => UiSounds.ButtonClick(),
        SoundId.ErrorBuzz => UiSounds.ErrorBuzz(),
        SoundId.CheerYay => CheerSounds.Yay(),
        SoundId.CheerWooHoo => CheerSounds.WooHoo(),
        SoundId.CheerHooray => CheerSounds.Hooray(),
        SoundId.CheerSparkle => CheerSounds.Sparkle(),
        SoundId.CheerTaDa => CheerSounds.TaDa(),
        SoundId.BackgroundMusic => Sound.BackgroundMusic.Build(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, null),
    };
}

/// <summary>Names every clip of <see cref="SoundLibrary"/>.</summary>
internal enum SoundId
{
    ButtonClick,
    ErrorBuzz,
    CheerYay,
    CheerWooHoo,
    CheerHooray,
    CheerSparkle,
    CheerTaDa,
    BackgroundMusic,
}
