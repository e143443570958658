namespace BankDay.Sound;

/// <summary>Pitch and cutoff curves in Hz over time in seconds.</summary>
internal static class Glide
{
    /// <summary>Even in pitch from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, then holds.</summary>
    public static double Exp(double from, double to, double t, double seconds) =>
        from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    /// <summary><paramref name="hz"/> swaying by <paramref name="semitones"/> either way, <paramref name="rate"/> times a second.</summary>
    public static double Vibrato(double hz, double semitones, double rate, double t) =>
        hz * Math.Pow(2, semitones / 12 * Math.Sin(2 * Math.PI * rate * t));
}
