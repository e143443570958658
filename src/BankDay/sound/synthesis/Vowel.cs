namespace BankDay.Sound;

/// <summary>The three resonances (formants, in Hz) that make a child's voice sound like one vowel.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel Ee = new(350, 2700, 3500);
    public static readonly Vowel Eh = new(620, 2300, 3200);
    public static readonly Vowel Ah = new(900, 1500, 3200);
    public static readonly Vowel Oh = new(600, 1050, 3000);
    public static readonly Vowel Oo = new(420, 1050, 2800);
    /// <summary>The "r" glide at the start of "ray".</summary>
    public static readonly Vowel R = new(460, 1300, 1900);

    public static Vowel Blend(Vowel a, Vowel b, double x) =>
        new(a.F1 + (b.F1 - a.F1) * x, a.F2 + (b.F2 - a.F2) * x, a.F3 + (b.F3 - a.F3) * x);

    /// <summary>How strongly this vowel lets a harmonic at <paramref name="hz"/> through.</summary>
    public double Gain(double hz) => Peak(hz, F1, 140) + 0.7 * Peak(hz, F2, 200) + 0.3 * Peak(hz, F3, 280);

    private static double Peak(double hz, double centre, double width)
    {
        var d = (hz - centre) / width;
        return 1 / (1 + d * d);
    }
}

/// <summary>Vowels over time in seconds, blended between the given points.</summary>
internal sealed class VowelPath(params (double Time, Vowel Vowel)[] points)
{
    public Vowel At(double t)
    {
        if (t <= points[0].Time) return points[0].Vowel;
        for (var i = 1; i < points.Length; i++)
        {
            if (t >= points[i].Time) continue;
            var (t0, v0) = points[i - 1];
            var (t1, v1) = points[i];
            return Vowel.Blend(v0, v1, (t - t0) / (t1 - t0));
        }
        return points[^1].Vowel;
    }
}
