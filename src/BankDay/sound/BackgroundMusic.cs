using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>
/// The gentle tune under every scene: eight bars in C major (C, Am, F, G twice, the second time lifted by a
/// music box), marimba melody, off-beat keys and a round bass. Every note has died away before the last beat,
/// so the loop's end flows into its start.
/// </summary>
internal static class BackgroundMusic
{
    private const double Bpm = 96;

    private const string Opening =
        "E5:0.5 G5:0.5 C6:1 G5:0.5 E5:0.5 G5:1 | A5:1 C6:0.5 A5:0.5 G5:1 E5:1 | " +
        "F5:0.5 A5:0.5 C6:1 A5:0.5 F5:0.5 A5:1 | B4:0.5 D5:0.5 G5:1 F5:0.5 E5:0.5 D5:1";

    private const string Answer =
        "E5:0.5 G5:0.5 C6:1 D6:0.5 C6:0.5 G5:1 | A5:0.5 C6:0.5 E6:1 D6:0.5 C6:0.5 A5:1 | " +
        "F5:0.5 A5:0.5 C6:1 B5:0.5 G5:0.5 D6:1 | C6:3 r:1";

    private const string Melody = Opening + " | " + Answer;

    private const string Lift = "r:16 | " + Answer;

    private const string Chords =
        "r:1 C4+E4+G4:0.5 r:1.5 C4+E4+G4:0.5 r:0.5 | r:1 A3+C4+E4:0.5 r:1.5 A3+C4+E4:0.5 r:0.5 | " +
        "r:1 A3+C4+F4:0.5 r:1.5 A3+C4+F4:0.5 r:0.5 | r:1 B3+D4+G4:0.5 r:1.5 B3+D4+G4:0.5 r:0.5 | " +
        "r:1 C4+E4+G4:0.5 r:1.5 C4+E4+G4:0.5 r:0.5 | r:1 A3+C4+E4:0.5 r:1.5 A3+C4+E4:0.5 r:0.5 | " +
        "r:1 A3+C4+F4:0.5 r:1.5 B3+D4+G4:0.5 r:0.5 | r:1 C4+E4+G4:0.5 r:2.5";

    private const string Bass =
        "C3:2 G2:2 | A2:2 E3:2 | F2:2 C3:2 | G2:2 D3:2 | C3:2 G2:2 | A2:2 E3:2 | F2:2 G2:2 | C3:3 r:1";

    public static AudioClip Build()
    {
        var melody = Score.Parse(Melody);
        var mix = Mix.Loop(melody.Beats * 60 / Bpm);
        melody.Play(mix, Instruments.Marimba, Bpm, 0.5);
        Score.Parse(Lift).Transpose(12).Play(mix, Instruments.MusicBox, Bpm, 0.16);
        Score.Parse(Chords).Play(mix, Instruments.Keys, Bpm, 0.12);
        Score.Parse(Bass).Play(mix, Instruments.SoftBass, Bpm, 0.35);
        return mix.ToLoopClip("Background Music", 0.6);
    }
}
