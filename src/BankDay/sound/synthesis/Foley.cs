namespace BankDay.Sound;

/// <summary>The building blocks of mechanical and paper sounds: clicks, thumps and filtered noise.</summary>
internal static class Foley
{
    /// <summary>A tiny mechanical click around <paramref name="hz"/>: a crack of noise and a ping, gone within 40 ms.</summary>
    public static void Click(Mix mix, double at, double hz, double gain, uint seed)
    {
        var noise = new Noise(seed);
        var band = new BandPass();
        var crack = Adsr.Struck(0.0005, 0.004, 0.004);
        var ping = Adsr.Struck(0.0008, 0.012, 0.01);
        mix.Render(at, 0.04, t =>
            2 * band.Process(noise.Next(), hz, 3) * crack.At(t, 0.03) + 0.5 * Osc.Sine(hz * t) * ping.At(t, 0.03), gain);
    }

    /// <summary>A soft thud: a low tone dropping from <paramref name="fromHz"/> to <paramref name="toHz"/>, as of something landing.</summary>
    public static void Thump(Mix mix, double at, double fromHz, double toHz, double seconds, double gain)
    {
        var phase = new Phase();
        var envelope = Adsr.Struck(0.002, seconds / 4, seconds / 3);
        mix.Render(at, seconds, t =>
            Osc.Sine(phase.Next(Glide.Exp(fromHz, toHz, t, seconds / 2))) * envelope.At(t, seconds * 2 / 3), gain);
    }

    /// <summary>Noise through a band: air, paper, rumble. Its centre (Hz) and level (0 to 1) follow curves over its seconds.</summary>
    public static void Hiss(Mix mix, double at, double seconds, Curve centre, double q, Curve level, double gain, uint seed)
    {
        var noise = new Noise(seed);
        var band = new BandPass();
        mix.Render(at, seconds, t => band.Process(noise.Next(), centre.At(t), q) * level.At(t), gain);
    }

    /// <summary>A level that swells from silence to 1 at <paramref name="peak"/> seconds and falls back to silence at <paramref name="end"/>.</summary>
    public static Curve Swell(double peak, double end) => new((0, 0), (peak, 1), (end, 0));
}
