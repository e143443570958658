namespace BankDay.Sound;

/// <summary>
/// A little sung voice for cheers ("yaaay", "woo-hoo"): the harmonics of a buzzing pitch, each as loud as the
/// vowel lets it through, with a child's vibrato. Pitch and vowel move over the syllable.
/// </summary>
internal static class CartoonVoice
{
    private const int MostHarmonics = 24;

    /// <summary>One syllable from <paramref name="at"/> seconds, let go after <paramref name="held"/> seconds.</summary>
    public static void Sing(Mix mix, double at, double held, Curve pitch, VowelPath vowel, Adsr envelope, double gain)
    {
        var phase = new Phase();
        mix.Render(at, envelope.Length(held), t =>
        {
            var hz = Glide.Vibrato(pitch.At(t), 0.3, 6.5, t);
            var p = phase.Next(hz);
            var v = vowel.At(t);
            var sum = 0.0;
            for (var k = 1; k <= MostHarmonics && k * hz < Instruments.Highest; k++)
                sum += v.Gain(k * hz) / k * Osc.Sine(k * p);
            return sum * envelope.At(t, held);
        }, gain);
    }
}
