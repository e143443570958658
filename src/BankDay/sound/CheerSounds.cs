/*
 * Synthesizes five short celebratory clips by layering sung vowels, pitched instruments and
 * filtered noise. Each public method opens its own one-shot mix, places every layer by a start
 * time in seconds, and turns the mix into a named clip at the end, so all layers must be added
 * before that call. SoundLibrary builds each clip on first use and keeps it. The private helpers
 * add to the mix they are handed and create their noise, filter and phase afresh, so no state
 * passes between clips.
 */
using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>The cheers that greet a finished activity: sung "yay"s and happy little flourishes, each different.</summary>
internal static class CheerSounds
{
    /// <summary>A rising "yaaay!" with a friend singing a third above, and two music-box twinkles.</summary>
    public static AudioClip Yay()
    {
        var mix = Mix.OneShot(1.2);
        var pitch = new Curve((0, 392), (0.18, 620), (0.5, 600), (0.75, 520));
        var vowel = new VowelPath((0, Vowel.Ee), (0.09, Vowel.Eh), (0.5, Vowel.Eh), (0.75, Vowel.Ee));
        var envelope = new Adsr(0.04, 0.6, 0.7, 0.2);
        CartoonVoice.Sing(mix, 0, 0.6, pitch, vowel, envelope, 1);
        // A factor of 1.26 is about four semitones (2^(4/12)), so the 392 Hz start becomes about
        // 494 Hz. The friend enters 0.025 s late but is held 0.58 s, so the two voices let go
        // almost together, at 0.605 s and 0.6 s.
        CartoonVoice.Sing(mix, 0.025, 0.58, pitch.Scaled(1.26), vowel, envelope, 0.55);
        Instruments.MusicBox(mix, 0.5, Note.Hz("G6"), 0.3, 0.3);
        Instruments.MusicBox(mix, 0.62, Note.Hz("C7"), 0.4, 0.3);
        return mix.ToClip("Cheer Yay", 0.75);
    }

    /// <summary>"Woo-hoo!": a low "woo", a high swooping "hoo", and a slide whistle going up with it.</summary>
    public static AudioClip WooHoo()
    {
        var mix = Mix.OneShot(1.15);
        var syllable = new Adsr(0.03, 0.3, 0.8, 0.08);
        CartoonVoice.Sing(mix, 0, 0.24, new Curve((0, 330), (0.24, 440)),
            new VowelPath((0, Vowel.Oo), (0.2, Vowel.Oh)), syllable, 1);
        // The "with" expression copies the envelope, so the longer release applies to this
        // syllable only and the "woo" keeps its 0.08 s.
        CartoonVoice.Sing(mix, 0.34, 0.45, new Curve((0, 440), (0.15, 720), (0.4, 680), (0.6, 560)),
            new VowelPath((0, Vowel.Oo), (0.12, Vowel.Oh), (0.5, Vowel.Ah)), syllable with { Release = 0.18 }, 1);
        // Starts together with the second syllable, putting a puff of noise on its front as the
        // "h".
        Breath(mix, 0.34, 0.05, 1100, 0.25);
        SlideWhistle(mix, 0.3, 0.5, new Curve((0, 700), (0.45, 1500)), 0.35);
        return mix.ToClip("Cheer Woo-hoo", 0.75);
    }

    /// <summary>"Hoo-ray!" sung over a marimba running up the chord.</summary>
    public static AudioClip Hooray()
    {
        var mix = Mix.OneShot(1.35);
        CartoonVoice.Sing(mix, 0, 0.18, new Curve((0, 440), (0.18, 470)),
            new VowelPath((0, Vowel.Oo)), new Adsr(0.03, 0.3, 0.8, 0.06), 1);
        CartoonVoice.Sing(mix, 0.26, 0.7, new Curve((0, 520), (0.12, 700), (0.7, 680)),
            new VowelPath((0, Vowel.R), (0.12, Vowel.Eh), (0.55, Vowel.Ee)), new Adsr(0.03, 0.5, 0.75, 0.2), 1);
        Breath(mix, 0, 0.05, 900, 0.2);
        var run = new[] { "C5", "E5", "G5", "C6" };
        // The run starts with the second syllable at 0.26 s; its last note falls at 0.26 + 3 *
        // 0.08 = 0.5 s.
        for (var i = 0; i < run.Length; i++)
            Instruments.Marimba(mix, 0.26 + 0.08 * i, Note.Hz(run[i]), 0.3, 0.35);
        return mix.ToClip("Cheer Hooray", 0.75);
    }

    /// <summary>A music box racing up two octaves of the chord and landing on a bell.</summary>
    public static AudioClip Sparkle()
    {
        var mix = Mix.OneShot(1.5);
        var run = new[] { "C5", "E5", "G5", "C6", "E6", "G6" };
        for (var i = 0; i < run.Length; i++)
            Instruments.MusicBox(mix, 0.065 * i, Note.Hz(run[i]), 0.2, 0.5);
        // The run's last note starts at 5 * 0.065 = 0.325 s, so this landing comes slightly later
        // than the next even step, 0.39 s.
        Instruments.Bell(mix, 0.42, Note.Hz("C7"), 0.6, 0.4);
        Instruments.Marimba(mix, 0.42, Note.Hz("C5"), 0.5, 0.4);
        Instruments.Marimba(mix, 0.42, Note.Hz("G5"), 0.5, 0.3);
        return mix.ToClip("Cheer Sparkle", 0.72);
    }

    /// <summary>"Ta-da!": a short horn chord, a big one a fourth higher, and a shimmer of cymbal.</summary>
    public static AudioClip TaDa()
    {
        var mix = Mix.OneShot(1.3);
        foreach (var note in new[] { "G4", "B4", "D5" }) Instruments.SoftBrass(mix, 0, Note.Hz(note), 0.11, 0.3);
        foreach (var note in new[] { "C5", "E5", "G5", "C6" }) Instruments.SoftBrass(mix, 0.2, Note.Hz(note), 0.65, 0.28);
        Instruments.Bell(mix, 0.2, Note.Hz("C6"), 0.6, 0.25);
        Shimmer(mix, 0.2, 0.9, 0.12);
        return mix.ToClip("Cheer Ta-da", 0.72);
    }

    /// <summary>
    /// The hold is the length less the 0.02 s release, so a breath must last longer than 0.02 s;
    /// 0.05 s gives a 0.03 s hold.
    /// </summary>
    private static void Breath(Mix mix, double at, double seconds, double hz, double gain)
    {
        var noise = new Noise(17);
        var band = new BandPass();
        var envelope = new Adsr(0.01, 0.03, 0.3, 0.02);
        mix.Render(at, seconds, t => band.Process(noise.Next(), hz, 1.5) * envelope.At(t, seconds - 0.02), gain);
    }

    private static void SlideWhistle(Mix mix, double at, double held, Curve pitch, double gain)
    {
        var envelope = new Adsr(0.04, 0.4, 0.8, 0.1);
        // The pitch changes during the note, so phase is accumulated sample by sample; multiplying
        // the current pitch by t would bend the glide away from its curve.
        var phase = new Phase();
        mix.Render(at, envelope.Length(held), t =>
            Osc.Sine(phase.Next(Glide.Vibrato(pitch.At(t), 0.2, 7, t))) * envelope.At(t, held), gain);
    }

    private static void Shimmer(Mix mix, double at, double seconds, double gain)
    {
        var noise = new Noise(29);
        var band = new BandPass();
        // Hold and release each take half the length, so 0.9 s splits into 0.45 s and 0.45 s and
        // the noise fades out as rendering stops.
        var envelope = Adsr.Struck(0.003, seconds / 4, seconds / 2);
        mix.Render(at, seconds, t => band.Process(noise.Next(), 7000, 0.8) * envelope.At(t, seconds / 2), gain);
    }
}
