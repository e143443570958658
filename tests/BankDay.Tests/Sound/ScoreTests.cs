/*
 * Checks how note names become MIDI numbers and how a line of score text becomes timed events, in
 * beats.
 */
using BankDay.Sound;

namespace BankDay.Tests.Sound;

public sealed class ScoreTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_on_a_piano(string name, int midi) => Assert.Equal(midi, Note.Midi(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void A_misspelt_note_is_refused(string name) => Assert.Throws<ArgumentException>(() => Note.Midi(name));

    [Fact]
    public void A_line_keeps_its_rests_chords_and_beats()
    {
        // The bar mark takes no time and the chord's notes share one start, so G4 begins at 1 +
        // 0.5 + 1.5 = 3 and ends at 4.
        var score = Score.Parse("E5:1 | C4+E4:0.5 r:1.5 G4:1");

        Assert.Equal(4, score.Beats);
        Assert.Equal(
            [new(0, 76, 1), new(1, 60, 0.5), new(1, 64, 0.5), new(3, 67, 1)],
            score.Events);
        Assert.Equal(88, score.Transpose(12).Events[0].Midi);
    }
}
