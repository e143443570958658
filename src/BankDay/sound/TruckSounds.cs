using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>The money truck: a starter that catches, a friendly motor and a cheerful horn.</summary>
internal static class TruckSounds
{
    private const double IdleHz = 40;

    private static readonly (int Harmonic, double Level)[] Firing = [(1, 1), (2, 0.7), (3, 0.5), (4, 0.3), (6, 0.15), (8, 0.08)];

    /// <summary>The motor's tone at phase <paramref name="cycles"/> of its firing.</summary>
    private static double Motor(double cycles)
    {
        var sum = 0.0;
        foreach (var (k, level) in Firing) sum += level * Osc.Sine(k * cycles + 0.13 * k);
        return sum;
    }

    /// <summary>
    /// One second of a soft, chugging motor made to loop (the truck's pitch follows its speed). Every tone
    /// makes whole cycles in the loop and the rumble is faded round the seam, so it never clicks.
    /// </summary>
    public static AudioClip Engine()
    {
        const double seconds = 1.0;
        var mix = Mix.Loop(seconds);
        mix.Render(0, seconds, t => Motor(IdleHz * t) * (0.8 + 0.2 * Osc.Sine(4 * t)));
        var noise = new Noise(40);
        var band = new BandPass();
        mix.RenderAround(0.2, _ => band.Process(noise.Next(), 140, 0.8), 1.5);
        mix.StartAtQuietest();
        return mix.ToLoopClip("Truck Engine", 0.5);
    }

    /// <summary>Three turns of the starter, then the motor catches, revs and settles.</summary>
    public static AudioClip Start()
    {
        var mix = Mix.OneShot(1.5);
        for (var i = 0; i < 3; i++)
        {
            var phase = new Phase();
            var smooth = new LowPass();
            var crank = Foley.Swell(0.03, 0.12);
            mix.Render(0.15 * i, 0.12, t => smooth.Process(Osc.SoftSquare(phase.Next(Glide.Exp(60, 75, t, 0.12)), 2), 600) * crank.At(t), 0.6);
            Foley.Hiss(mix, 0.15 * i, 0.12, new Curve((0, 500)), 1.5, crank, 0.4, 41 + (uint)i);
        }
        var rpm = new Curve((0, 30), (0.25, 58), (0.6, IdleHz));
        var level = new Curve((0, 0), (0.08, 1), (0.7, 0.8), (1.0, 0));
        var motor = new Phase();
        mix.Render(0.45, 1.0, t => Motor(motor.Next(rpm.At(t))) * level.At(t), 0.5);
        Foley.Hiss(mix, 0.45, 1.0, new Curve((0, 120), (0.25, 200), (0.6, 140)), 0.8, level, 0.8, 44);
        return mix.ToClip("Truck Start", 0.65);
    }

    /// <summary>The exhaust clearing its throat as the motor catches: a few soft, low puffs, each fainter.</summary>
    public static AudioClip Exhaust()
    {
        var mix = Mix.OneShot(1.3);
        for (var i = 0; i < 4; i++)
        {
            var at = 0.05 + 0.27 * i;
            var gain = 1.0 - 0.2 * i;
            Foley.Hiss(mix, at, 0.22, new Curve((0, 420), (0.22, 260)), 1.2, Foley.Swell(0.02, 0.22), 1.6 * gain, 60 + (uint)i);
            Foley.Thump(mix, at, 110, 60, 0.18, 0.5 * gain);
        }
        return mix.ToClip("Truck Exhaust", 0.55);
    }

    /// <summary>A cheerful "beep-beep" of two soft notes a third apart.</summary>
    public static AudioClip Horn()
    {
        var mix = Mix.OneShot(0.5);
        foreach (var at in new[] { 0.0, 0.22 })
        foreach (var note in new[] { "F4", "A4" })
        {
            var hz = Note.Hz(note);
            var envelope = new Adsr(0.01, 0.2, 0.8, 0.05);
            var smooth = new LowPass();
            mix.Render(at, envelope.Length(0.15), t => smooth.Process(Osc.SoftSquare(hz * t, 3), 1500) * envelope.At(t, 0.15), 0.5);
        }
        return mix.ToClip("Truck Horn", 0.6);
    }
}
