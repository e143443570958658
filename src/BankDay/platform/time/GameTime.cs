namespace BankDay.Platform;

/// <summary>What holds game time still besides the game's own time scale: things outside the game
/// that the game neither starts nor ends, so they never touch the scale its popups set.</summary>
[Flags]
public enum PauseHolds
{
    None = 0,
    /// <summary>The window has lost focus or is minimised.</summary>
    WindowAway = 1,
    /// <summary>A full-screen advert covers the game.</summary>
    Advert = 2,
}

/// <summary>The one clock. Advanced by the loop once per frame; nothing else reads a system clock.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Seconds of game time this frame (real step × time scale; 0 while anything holds it).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Seconds of real time this frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since start.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>0 pauses game time: tweens, game-time waits and fades stand still; real-time waits run on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>What holds game time still apart from the time scale; set through <see cref="Engine.SetHold"/>,
    /// read at the start of each frame.</summary>
    public PauseHolds Holds { get; internal set; }

    /// <summary>Game time stands still: the time scale is 0 or something holds it.</summary>
    public bool IsPaused => timeScale == 0 || Holds != PauseHolds.None;

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = Holds == PauseHolds.None ? realSeconds * timeScale : 0;
        Time += DeltaTime;
        RealTime += realSeconds;
        FrameCount++;
    }
}
