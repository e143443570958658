namespace BankDay.Sound;

/// <summary>The soft instruments of the game's music and jingles; each plays one note (see <see cref="Instrument"/>).</summary>
internal static class Instruments
{
    /// <summary>Partials above this would fold back into harsh tones at the mix's sample rate.</summary>
    public const double Highest = Mix.Rate * 0.42;

    private static double Below(double hz, double level) => hz < Highest ? level : 0;

    /// <summary>A wooden bar: a warm fundamental and a bright fourth partial that dies away at once.</summary>
    public static void Marimba(Mix mix, double at, double hz, double held, double gain)
    {
        var body = Adsr.Struck(0.004, 0.3 + 100 / hz, 0.08);
        var knock = Adsr.Struck(0.002, 0.045, 0.02);
        var ring = Math.Max(held, 0.4);
        var bright = Below(4 * hz, 0.3);
        mix.Render(at, body.Length(ring), t =>
            Osc.Sine(hz * t) * body.At(t, ring) + bright * Osc.Sine(4 * hz * t) * knock.At(t, ring), gain);
    }

    /// <summary>A music-box tine: a pure, long ring with a glassy shimmer at the strike.</summary>
    public static void MusicBox(Mix mix, double at, double hz, double held, double gain)
    {
        var tine = Adsr.Struck(0.002, 0.8, 0.1);
        var shimmer = Adsr.Struck(0.002, 0.1, 0.03);
        var ring = Math.Max(held, 0.8);
        var third = Below(3 * hz, 0.18);
        var glass = Below(5.4 * hz, 0.1);
        mix.Render(at, tine.Length(ring), t =>
            Osc.Sine(hz * t) * tine.At(t, ring)
            + (third * Osc.Sine(3 * hz * t) + glass * Osc.Sine(5.4 * hz * t)) * shimmer.At(t, ring), gain);
    }

    /// <summary>A round bass: a sine with a touch of its octave so that small speakers still carry it.</summary>
    public static void SoftBass(Mix mix, double at, double hz, double held, double gain)
    {
        var envelope = new Adsr(0.02, 0.35, 0.5, 0.12);
        var smooth = new LowPass();
        mix.Render(at, envelope.Length(held), t =>
            smooth.Process(Osc.Sine(hz * t) + 0.3 * Osc.Triangle(2 * hz * t), 900) * envelope.At(t, held), gain);
    }

    /// <summary>Soft keys for the off-beat chords: a rounded triangle that fades while held.</summary>
    public static void Keys(Mix mix, double at, double hz, double held, double gain)
    {
        var envelope = new Adsr(0.006, 0.3, 0.25, 0.1);
        var smooth = new LowPass();
        mix.Render(at, envelope.Length(held), t =>
            smooth.Process(Osc.Triangle(hz * t) + 0.2 * Osc.Sine(2 * hz * t), 2000) * envelope.At(t, held), gain);
    }

    private static readonly (double Ratio, double Level, double Decay)[] BellPartials =
        [(1, 1, 1.0), (2, 0.4, 0.55), (2.76, 0.25, 0.35), (5.4, 0.1, 0.15)];

    /// <summary>A small bell: inharmonic partials that ring long and sweet.</summary>
    public static void Bell(Mix mix, double at, double hz, double held, double gain)
    {
        var ring = Math.Max(held, 1.0);
        var partials = BellPartials
            .Where(p => p.Ratio * hz < Highest)
            .Select(p => (Hz: p.Ratio * hz, p.Level, Envelope: Adsr.Struck(0.0015, p.Decay, 0.15)))
            .ToArray();
        mix.Render(at, ring + 0.15, t =>
        {
            var sum = 0.0;
            foreach (var p in partials) sum += p.Level * Osc.Sine(p.Hz * t) * p.Envelope.At(t, ring);
            return sum;
        }, gain);
    }

    /// <summary>A gentle horn for fanfares: a soft square that brightens as it swells, with a little vibrato.</summary>
    public static void SoftBrass(Mix mix, double at, double hz, double held, double gain)
    {
        var envelope = new Adsr(0.035, 0.25, 0.75, 0.12);
        var smooth = new LowPass();
        var phase = new Phase();
        mix.Render(at, envelope.Length(held), t =>
        {
            var level = envelope.At(t, held);
            var tone = Osc.SoftSquare(phase.Next(Glide.Vibrato(hz, 0.1, 5.5, t)), 2.2);
            return smooth.Process(tone, 700 + 2200 * level) * level;
        }, gain);
    }
}
