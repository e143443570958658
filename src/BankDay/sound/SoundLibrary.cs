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

    // Shared by every scene.
    public static AudioClip ButtonClick => Get(SoundId.ButtonClick);

    /// <summary>The cheers of a finished activity, each different; one is picked at random.</summary>
    public static IReadOnlyList<AudioClip> Cheers => CheerList.Value;

    public static AudioClip ErrorBuzz => Get(SoundId.ErrorBuzz);

    /// <summary>About 20 seconds of gentle music, made to be played as a seamless loop.</summary>
    public static AudioClip BackgroundMusic => Get(SoundId.BackgroundMusic);

    /// <summary>An item has landed in its place.</summary>
    public static AudioClip ItemPut => Get(SoundId.ItemPut);

    /// <summary>A step of an activity is done.</summary>
    public static AudioClip StepComplete => Get(SoundId.StepComplete);

    /// <summary>The whole activity is done (played with a cheer).</summary>
    public static AudioClip ActivityComplete => Get(SoundId.ActivityComplete);

    public static AudioClip Whoosh => Get(SoundId.Whoosh);

    // Briefcase and cash box.
    public static AudioClip CaseOpen => Get(SoundId.CaseOpen);
    public static AudioClip CaseClose => Get(SoundId.CaseClose);
    public static AudioClip LidPlace => Get(SoundId.LidPlace);
    public static AudioClip LockClick => Get(SoundId.LockClick);

    /// <summary>A dial's or a handle's ratchet, looped while it turns.</summary>
    public static AudioClip DialTicks => Get(SoundId.DialTicks);

    // Doors: the truck's, the ATM's service door and the bank's entrance share the plain door.
    public static AudioClip DoorOpen => Get(SoundId.DoorOpen);
    public static AudioClip DoorClose => Get(SoundId.DoorClose);
    public static AudioClip GarageDoor => Get(SoundId.GarageDoor);
    public static AudioClip VaultDoorOpen => Get(SoundId.VaultDoorOpen);
    public static AudioClip VaultDoorClose => Get(SoundId.VaultDoorClose);
    public static AudioClip SlidingDoorOpen => Get(SoundId.SlidingDoorOpen);
    public static AudioClip SlidingDoorClose => Get(SoundId.SlidingDoorClose);

    // The truck.
    public static AudioClip TruckStart => Get(SoundId.TruckStart);

    /// <summary>The motor at idle, looped; raise the source's pitch with the speed.</summary>
    public static AudioClip TruckEngine => Get(SoundId.TruckEngine);

    public static AudioClip TruckHorn => Get(SoundId.TruckHorn);

    /// <summary>Soft puffs from the exhaust as the motor catches.</summary>
    public static AudioClip TruckExhaust => Get(SoundId.TruckExhaust);

    // The bank counter.
    public static AudioClip PaperRustle => Get(SoundId.PaperRustle);
    public static AudioClip PageTurn => Get(SoundId.PageTurn);
    public static AudioClip PenScribble => Get(SoundId.PenScribble);
    public static AudioClip StampThump => Get(SoundId.StampThump);
    public static AudioClip Coin => Get(SoundId.Coin);

    // The ATM.
    public static AudioClip KeypadBeep => Get(SoundId.KeypadBeep);
    public static AudioClip CardInsert => Get(SoundId.CardInsert);

    /// <summary>The note dispenser, looped while it pays out.</summary>
    public static AudioClip CashDispenser => Get(SoundId.CashDispenser);

    public static AudioClip CashRustle => Get(SoundId.CashRustle);
    public static AudioClip ReceiptPrinter => Get(SoundId.ReceiptPrinter);

    /// <summary>Every clip, in a fixed order.</summary>
    public static IEnumerable<AudioClip> All => Enum.GetValues<SoundId>().Select(Get);

    /// <summary>Clips meant to be played over and over; their end runs smoothly into their start.</summary>
    public static IEnumerable<AudioClip> Loops => Enum.GetValues<SoundId>().Where(IsLoop).Select(Get);

    internal static AudioClip Get(SoundId id) => Cache[(int)id].Value;

    internal static bool IsLoop(SoundId id) =>
        id is SoundId.BackgroundMusic or SoundId.DialTicks or SoundId.TruckEngine or SoundId.CashDispenser;

    /// <summary>Synthesizes the clip afresh, without the cache.</summary>
    internal static AudioClip Build(SoundId id) => id switch
    {
        SoundId.ButtonClick => FeedbackSounds.ButtonClick(),
        SoundId.ErrorBuzz => FeedbackSounds.ErrorBuzz(),
        SoundId.CheerYay => CheerSounds.Yay(),
        SoundId.CheerWooHoo => CheerSounds.WooHoo(),
        SoundId.CheerHooray => CheerSounds.Hooray(),
        SoundId.CheerSparkle => CheerSounds.Sparkle(),
        SoundId.CheerTaDa => CheerSounds.TaDa(),
        SoundId.BackgroundMusic => Sound.BackgroundMusic.Build(),
        SoundId.ItemPut => FeedbackSounds.ItemPut(),
        SoundId.StepComplete => FeedbackSounds.StepComplete(),
        SoundId.ActivityComplete => FeedbackSounds.ActivityComplete(),
        SoundId.Whoosh => FeedbackSounds.Whoosh(),
        SoundId.CaseOpen => MechanismSounds.CaseOpen(),
        SoundId.CaseClose => MechanismSounds.CaseClose(),
        SoundId.LidPlace => MechanismSounds.LidPlace(),
        SoundId.LockClick => MechanismSounds.LockClick(),
        SoundId.DialTicks => MechanismSounds.DialTicks(),
        SoundId.DoorOpen => MechanismSounds.DoorOpen(),
        SoundId.DoorClose => MechanismSounds.DoorClose(),
        SoundId.GarageDoor => MechanismSounds.GarageDoor(),
        SoundId.VaultDoorOpen => MechanismSounds.VaultDoorOpen(),
        SoundId.VaultDoorClose => MechanismSounds.VaultDoorClose(),
        SoundId.SlidingDoorOpen => MechanismSounds.SlidingDoorOpen(),
        SoundId.SlidingDoorClose => MechanismSounds.SlidingDoorClose(),
        SoundId.TruckStart => TruckSounds.Start(),
        SoundId.TruckEngine => TruckSounds.Engine(),
        SoundId.TruckHorn => TruckSounds.Horn(),
        SoundId.TruckExhaust => TruckSounds.Exhaust(),
        SoundId.PaperRustle => CounterSounds.PaperRustle(),
        SoundId.PageTurn => CounterSounds.PageTurn(),
        SoundId.PenScribble => CounterSounds.PenScribble(),
        SoundId.StampThump => CounterSounds.StampThump(),
        SoundId.Coin => CounterSounds.Coin(),
        SoundId.KeypadBeep => AtmSounds.KeypadBeep(),
        SoundId.CardInsert => AtmSounds.CardInsert(),
        SoundId.CashDispenser => AtmSounds.CashDispenser(),
        SoundId.CashRustle => AtmSounds.CashRustle(),
        SoundId.ReceiptPrinter => AtmSounds.ReceiptPrinter(),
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
    ItemPut,
    StepComplete,
    ActivityComplete,
    Whoosh,
    CaseOpen,
    CaseClose,
    LidPlace,
    LockClick,
    DialTicks,
    DoorOpen,
    DoorClose,
    GarageDoor,
    VaultDoorOpen,
    VaultDoorClose,
    SlidingDoorOpen,
    SlidingDoorClose,
    TruckStart,
    TruckEngine,
    TruckHorn,
    TruckExhaust,
    PaperRustle,
    PageTurn,
    PenScribble,
    StampThump,
    Coin,
    KeypadBeep,
    CardInsert,
    CashDispenser,
    CashRustle,
    ReceiptPrinter,
}
