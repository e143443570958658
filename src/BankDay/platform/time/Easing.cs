/*
 * Turns linear progress into eased progress: Apply clamps the input and picks a formula by Ease
 * value, leaving the piecewise bounce to OutBounce, which relies on that clamp.
 */
namespace BankDay.Platform;

public enum Ease { Linear, OutQuad, InQuad, InOutQuad, OutBack, OutBounce, InOutSine }

/// <summary>Pure easing curves over t in [0, 1]; every curve maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Progress past the end rests at the end value; unclamped, InQuad at 1.2 would give 1.44.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1;
                // Overshoots before settling: t = 0.5 gives about 1.088, so callers must accept
                // results above 1.
                return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            default: throw new ArgumentOutOfRangeException(nameof(ease));
        }
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Four parabolas meet at height 1; each shift centres t on its arc's low point, so at t =
        // 2/d the second gives 0.25 + 0.75 = 1.
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
