using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>The sounds that answer the child: taps, placements, finished steps and activities, mistakes.</summary>
internal static class FeedbackSounds
{
    /// <summary>A soft, rounded pop: a short falling blip over a warm body.</summary>
    public static AudioClip ButtonClick()
    {
        var mix = Mix.OneShot(0.09);
        var blip = Adsr.Struck(0.0015, 0.018, 0.01);
        var body = Adsr.Struck(0.002, 0.03, 0.02);
        var phase = new Phase();
        mix.Render(0, 0.09, t => Osc.Sine(phase.Next(Glide.Exp(1300, 500, t, 0.03))) * blip.At(t, 0.05));
        mix.Render(0, 0.09, t => Osc.Sine(620 * t) * body.At(t, 0.06), 0.5);
        return mix.ToClip("Button Click", 0.7);
    }

    /// <summary>A friendly "uh-oh": two hummed notes falling a third, never a harsh buzzer.</summary>
    public static AudioClip ErrorBuzz()
    {
        var mix = Mix.OneShot(0.62);
        var hum = new Adsr(0.03, 0.2, 0.7, 0.08);
        CartoonVoice.Sing(mix, 0.0, 0.14, new Curve((0, 350), (0.14, 340)), new VowelPath((0, Vowel.Ah)), hum, 1);
        CartoonVoice.Sing(mix, 0.2, 0.3, new Curve((0, 300), (0.3, 255)), new VowelPath((0, Vowel.Ah), (0.15, Vowel.Oh)), hum, 1);
        Hum(mix, 0.0, 0.14, Note.Hz("E4"));
        Hum(mix, 0.2, 0.3, Note.Hz("C4"));
        return mix.ToClip("Error Uh-oh", 0.65);
    }

    /// <summary>A bubbly pop with a marimba plink: something has landed where it belongs.</summary>
    public static AudioClip ItemPut()
    {
        var mix = Mix.OneShot(0.45);
        var pop = Adsr.Struck(0.002, 0.04, 0.03);
        var phase = new Phase();
        mix.Render(0, 0.12, t => Osc.Sine(phase.Next(Glide.Exp(380, 950, t, 0.06))) * pop.At(t, 0.07));
        Foley.Thump(mix, 0, 240, 150, 0.09, 0.4);
        Instruments.Marimba(mix, 0.03, Note.Hz("C6"), 0.2, 0.35);
        return mix.ToClip("Item Pop", 0.7);
    }

    /// <summary>A two-bell chime going up a fourth: one step done.</summary>
    public static AudioClip StepComplete()
    {
        var mix = Mix.OneShot(1.4);
        Instruments.Bell(mix, 0, Note.Hz("G5"), 0.2, 0.5);
        Instruments.Bell(mix, 0.12, Note.Hz("C6"), 0.5, 0.55);
        Instruments.MusicBox(mix, 0.24, Note.Hz("E6"), 0.4, 0.25);
        return mix.ToClip("Step Chime", 0.7);
    }

    /// <summary>A little fanfare: horn and marimba run up the chord to a held high C with a bell on top.</summary>
    public static AudioClip ActivityComplete()
    {
        var mix = Mix.OneShot(1.9);
        var run = new[] { "C5", "E5", "G5" };
        for (var i = 0; i < run.Length; i++)
        {
            Instruments.SoftBrass(mix, 0.13 * i, Note.Hz(run[i]), 0.1, 0.35);
            Instruments.Marimba(mix, 0.13 * i, Note.Hz(run[i]), 0.1, 0.3);
        }
        foreach (var note in new[] { "E5", "G5", "C6" }) Instruments.SoftBrass(mix, 0.39, Note.Hz(note), 0.8, 0.3);
        Instruments.SoftBass(mix, 0.39, Note.Hz("C3"), 0.8, 0.4);
        Instruments.Bell(mix, 0.39, Note.Hz("C7"), 0.8, 0.2);
        return mix.ToClip("Activity Fanfare", 0.72);
    }

    /// <summary>Air rushing past: something flies in or out.</summary>
    public static AudioClip Whoosh()
    {
        var mix = Mix.OneShot(0.45);
        Foley.Hiss(mix, 0, 0.45, new Curve((0, 400), (0.18, 2000), (0.45, 700)), 1.2, Foley.Swell(0.18, 0.44), 1, 3);
        Foley.Hiss(mix, 0, 0.45, new Curve((0, 250), (0.2, 900), (0.45, 350)), 2, Foley.Swell(0.2, 0.44), 0.6, 4);
        return mix.ToClip("Whoosh", 0.65);
    }

    private static void Hum(Mix mix, double at, double held, double hz)
    {
        var envelope = new Adsr(0.02, 0.2, 0.6, 0.08);
        var smooth = new LowPass();
        mix.Render(at, envelope.Length(held), t =>
            smooth.Process(Osc.SoftSquare(hz * t, 2), 900) * envelope.At(t, held), 0.4);
    }
}
