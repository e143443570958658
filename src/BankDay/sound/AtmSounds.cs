using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>The ATM: keypad beeps, the card going in, notes coming out and the receipt printer.</summary>
internal static class AtmSounds
{
    /// <summary>A short, soft beep for a key.</summary>
    public static AudioClip KeypadBeep()
    {
        var mix = Mix.OneShot(0.12);
        var envelope = new Adsr(0.004, 0.2, 0.8, 0.02);
        var hz = Note.Hz("E6");
        mix.Render(0, envelope.Length(0.08), t => (Osc.Sine(hz * t) + 0.15 * Osc.Sine(2 * hz * t)) * envelope.At(t, 0.08));
        return mix.ToClip("Keypad Beep", 0.5);
    }

    /// <summary>The card sliding into the slot, drawn in by a little motor, and clicking into place.</summary>
    public static AudioClip CardInsert()
    {
        var mix = Mix.OneShot(0.55);
        var slide = new Curve((0, 0), (0.05, 0.5), (0.35, 0.5), (0.4, 0));
        Foley.Hiss(mix, 0, 0.4, new Curve((0, 2200), (0.4, 1800)), 2, slide, 0.6, 80);
        var whirr = new Curve((0, 0), (0.05, 1), (0.25, 1), (0.3, 0));
        mix.Render(0.1, 0.3, t => Osc.SoftSquare(150 * t, 1.5) * whirr.At(t), 0.15);
        Foley.Click(mix, 0.4, 2000, 0.8, 81);
        Foley.Thump(mix, 0.4, 250, 180, 0.06, 0.3);
        return mix.ToClip("Card In", 0.6);
    }

    /// <summary>
    /// The note dispenser, played over and over while it pays out: a motor's whirr and a note flicking past
    /// every fifth of a second. Its tones make whole cycles in the loop; its rolling noise is faded round the seam.
    /// </summary>
    public static AudioClip CashDispenser()
    {
        const double seconds = 1.2;
        var mix = Mix.Loop(seconds);
        mix.Render(0, seconds, t =>
            (0.6 * Osc.Sine(120 * t) + 0.3 * Osc.Sine(240 * t) + 0.1 * Osc.Sine(360 * t)) * (0.85 + 0.15 * Osc.Sine(5 * t)), 0.3);
        for (var i = 0; i < 6; i++)
            Foley.Hiss(mix, 0.1 + 0.2 * i, 0.08, new Curve((0, 3800)), 1.3, Foley.Swell(0.01, 0.08), 1, 90 + (uint)i);
        var noise = new Noise(96);
        var band = new BandPass();
        mix.RenderAround(0.2, _ => band.Process(noise.Next(), 900, 1), 0.15);
        mix.StartAtQuietest();
        return mix.ToLoopClip("Cash Dispenser", 0.5);
    }

    /// <summary>Notes counted through the fingers: five quick flicks.</summary>
    public static AudioClip CashRustle()
    {
        var mix = Mix.OneShot(0.45);
        var centres = new[] { 3200.0, 4000, 3500, 4400, 3700 };
        for (var i = 0; i < centres.Length; i++)
            Foley.Hiss(mix, 0.07 * i, 0.07, new Curve((0, centres[i]), (0.07, centres[i] * 0.8)), 1.2, Foley.Swell(0.008, 0.07), 1, 100 + (uint)i);
        Foley.Thump(mix, 0.37, 260, 200, 0.06, 0.25);
        return mix.ToClip("Cash Rustle", 0.6);
    }

    /// <summary>The receipt printer: three buzzing lines with the paper feeding on between them.</summary>
    public static AudioClip ReceiptPrinter()
    {
        var mix = Mix.OneShot(0.9);
        var line = new Curve((0, 0), (0.02, 1), (0.22, 1), (0.24, 0));
        for (var i = 0; i < 3; i++)
        {
            var noise = new Noise(110 + (uint)i);
            var band = new BandPass();
            mix.Render(0.3 * i, 0.24, t => band.Process(noise.Next(), 2500, 2) * Math.Pow(Math.Abs(Osc.Sine(40 * t)), 4) * line.At(t));
            mix.Render(0.3 * i, 0.24, t => Osc.SoftSquare(200 * t, 1.5) * line.At(t), 0.08);
            Foley.Click(mix, 0.3 * i + 0.25, 1500, 0.4, 120 + (uint)i);
        }
        return mix.ToClip("Receipt Printer", 0.55);
    }
}
