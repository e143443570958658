namespace BankDay.Sound;

/// <summary>
/// Resonant band-pass with unity gain at its centre (a trapezoidal state-variable filter, stable at any
/// centre and width): turns noise into hiss, rustle or rumble. The centre may move every sample.
/// </summary>
internal sealed class BandPass
{
    private double ic1, ic2;

    public double Process(double x, double centreHz, double q)
    {
        var g = Math.Tan(Math.PI * Math.Min(centreHz, Mix.Rate * 0.45) / Mix.Rate);
        var k = 1 / q;
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return k * v1;
    }
}
