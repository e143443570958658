using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>The shared sounds of taps, placements, steps and mistakes.</summary>
internal static class UiSounds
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

    private static void Hum(Mix mix, double at, double held, double hz)
    {
        var envelope = new Adsr(0.02, 0.2, 0.6, 0.08);
        var smooth = new LowPass();
        mix.Render(at, envelope.Length(held), t =>
            smooth.Process(Osc.SoftSquare(hz * t, 2), 900) * envelope.At(t, held), 0.4);
    }
}
