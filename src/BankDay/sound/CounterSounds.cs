using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>The bank counter: papers, pages, the pen, the stamp and coins.</summary>
internal static class CounterSounds
{
    /// <summary>A form laid on the counter: a few quick crinkles of paper.</summary>
    public static AudioClip PaperRustle()
    {
        var mix = Mix.OneShot(0.36);
        var crinkles = new (double At, double Hz, double Seconds)[] { (0, 3500, 0.07), (0.05, 4500, 0.06), (0.11, 3000, 0.09), (0.17, 4200, 0.06), (0.24, 3800, 0.1) };
        for (var i = 0; i < crinkles.Length; i++)
        {
            var (at, hz, seconds) = crinkles[i];
            Foley.Hiss(mix, at, seconds, new Curve((0, hz)), 1.2, Foley.Swell(0.01, seconds), i % 2 == 0 ? 1 : 0.7, 50 + (uint)i);
        }
        return mix.ToClip("Paper Rustle", 0.6);
    }

    /// <summary>A page lifted and turned over, fluttering, with a soft flap as it lands.</summary>
    public static AudioClip PageTurn()
    {
        var mix = Mix.OneShot(0.42);
        var swell = Foley.Swell(0.2, 0.38);
        Foley.Hiss(mix, 0, 0.4, new Curve((0, 1500), (0.2, 4000), (0.4, 2500)), 0.9, swell, 1, 56);
        var noise = new Noise(57);
        var band = new BandPass();
        mix.Render(0, 0.4, t => band.Process(noise.Next(), 2200, 2) * swell.At(t) * Math.Pow(Math.Abs(Osc.Sine(15 * t)), 2), 0.6);
        Foley.Thump(mix, 0.3, 220, 150, 0.08, 0.3);
        return mix.ToClip("Page Turn", 0.6);
    }

    /// <summary>A pen writing a name: quick strokes up and down, scratching softly on paper.</summary>
    public static AudioClip PenScribble()
    {
        const double stroke = 0.14;
        const int strokes = 10;
        var mix = Mix.OneShot(strokes * (stroke + 0.02));
        for (var i = 0; i < strokes; i++)
        {
            var up = i % 2 == 0;
            var centre = up ? new Curve((0, 2800), (stroke, 3600)) : new Curve((0, 3600), (stroke, 2700));
            var fading = i < strokes - 3 ? 1 : 1 - 0.25 * (i - strokes + 4);
            Foley.Hiss(mix, i * (stroke + 0.02), stroke, centre, 2.5, Foley.Swell(0.04, stroke), (up ? 1 : 0.8) * fading, 60 + (uint)i);
        }
        return mix.ToClip("Pen Scribble", 0.55);
    }

    /// <summary>A rubber stamp pressed down: a padded thump with a little slap.</summary>
    public static AudioClip StampThump()
    {
        var mix = Mix.OneShot(0.3);
        Foley.Thump(mix, 0, 180, 70, 0.22, 1);
        Foley.Thump(mix, 0, 320, 200, 0.06, 0.3);
        Foley.Hiss(mix, 0, 0.05, new Curve((0, 1200)), 1, Foley.Swell(0.003, 0.05), 0.6, 71);
        return mix.ToClip("Stamp Thump", 0.7);
    }

    private static readonly (double Ratio, double Level, double Decay)[] CoinPartials = [(1, 1, 0.25), (2.33, 0.5, 0.12), (3.9, 0.25, 0.06)];

    /// <summary>A coin landing with a bright ting and two little bounces.</summary>
    public static AudioClip Coin()
    {
        var mix = Mix.OneShot(0.6);
        foreach (var (at, hz, gain) in new[] { (0.0, 2000.0, 1.0), (0.1, 2040.0, 0.5), (0.16, 2060.0, 0.25) })
        foreach (var (ratio, level, decay) in CoinPartials)
        {
            var envelope = Adsr.Struck(0.001, decay, 0.1);
            var partial = ratio * hz;
            mix.Render(at, 0.4, t => Osc.Sine(partial * t) * envelope.At(t, 0.3), gain * level);
        }
        return mix.ToClip("Coin", 0.6);
    }
}
