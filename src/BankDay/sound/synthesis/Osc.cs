namespace BankDay.Sound;

/// <summary>Wave shapes over one cycle. Phase is in cycles (any real value); every shape is 0 at phase 0.</summary>
internal static class Osc
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return p < 0.25 ? 4 * p : p < 0.75 ? 2 - 4 * p : 4 * p - 4;
    }

    /// <summary>A square with rounded edges: hardness 1 is nearly a sine, 6 is nearly square but still mellow.</summary>
    public static double SoftSquare(double phase, double hardness) =>
        Math.Tanh(hardness * Sine(phase)) / Math.Tanh(hardness);
}

/// <summary>
/// The running phase of one oscillator whose frequency may change every sample (glides, vibrato).
/// Call <see cref="Next"/> once per sample, in time order.
/// </summary>
internal sealed class Phase
{
    private double cycles;

    /// <summary>The phase of this sample, in cycles; then advances one sample at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        var current = cycles;
        cycles += hz / Mix.Rate;
        cycles -= Math.Floor(cycles);
        return current;
    }
}
