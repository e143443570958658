namespace BankDay.Sound;

/// <summary>
/// Loudness of a note over time: a smooth rise over <see cref="Attack"/> seconds, an exponential fall with
/// time constant <see cref="Decay"/> seconds towards the <see cref="Sustain"/> level (0 to 1), and a smooth
/// fall to silence over <see cref="Release"/> seconds once the note is let go. Sustain 0 gives a struck note.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public static Adsr Struck(double attack, double decay, double release = 0.06) => new(attack, decay, 0, release);

    /// <summary>Seconds until silence for a note let go after <paramref name="held"/> seconds.</summary>
    public double Length(double held) => held + Release;

    /// <summary>Level <paramref name="t"/> seconds after the note starts, for a note let go at <paramref name="held"/>.</summary>
    public double At(double t, double held)
    {
        if (t <= 0) return 0;
        if (t < held) return Holding(t);
        var r = (t - held) / Release;
        return r >= 1 ? 0 : Holding(held) * Smooth(1 - r);
    }

    private double Holding(double t) =>
        t < Attack ? Smooth(t / Attack) : Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}
