namespace BankDay.Sound;

/// <summary>One-pole low-pass (6 dB per octave): rounds off what lies above the cutoff. The cutoff may move every sample.</summary>
internal sealed class LowPass
{
    private double y;

    public double Process(double x, double cutoffHz)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / Mix.Rate);
        y += a * (x - y);
        return y;
    }
}
