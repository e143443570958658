namespace BankDay.Sound;

/// <summary>A value over time in seconds, straight between the given points and held flat beyond the first and last.</summary>
internal sealed class Curve(params (double Time, double Value)[] points)
{
    public double At(double t)
    {
        if (t <= points[0].Time) return points[0].Value;
        for (var i = 1; i < points.Length; i++)
        {
            if (t >= points[i].Time) continue;
            var (t0, v0) = points[i - 1];
            var (t1, v1) = points[i];
            return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return points[^1].Value;
    }

    public Curve Scaled(double factor) => new(points.Select(p => (p.Time, p.Value * factor)).ToArray());
}
