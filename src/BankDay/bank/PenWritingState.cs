using System.Numerics;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>
/// The pen writing a signature: its nib follows the signature's path in step with the signature
/// being revealed from the left, so the ink seems to come out of the nib stroke by stroke. The path
/// is in world units with its first point where the nib stands when the writing starts; the reveal
/// takes <paramref name="seconds"/>() of game time, read as it plays so it follows <c>gameSpeed</c>.
/// </summary>
public sealed class PenWritingState : AnimationState
{
    private readonly Vector2[] path;
    private readonly float[] reach;
    private readonly Func<float> seconds;
    private readonly float left;
    private readonly float width;

    /// <param name="path">the signature's stroke</param>
    /// <param name="revealed">the x span the reveal runs over: the whole signature picture's</param>
    public PenWritingState(Vector2[] path, Bounds revealed, Func<float> seconds)
    {
        this.path = path;
        this.seconds = seconds;
        left = revealed.Min.X;
        width = MathF.Max(revealed.Size.X, 1e-4f);
        // How far right the stroke has come by each point: the reveal's edge reaches a point once it passes that.
        reach = new float[path.Length];
        var furthest = float.MinValue;
        for (var i = 0; i < path.Length; i++) reach[i] = furthest = MathF.Max(furthest, path[i].X);
    }

    public override void Apply(SceneObject target, float elapsed, in Pose rest)
    {
        var shown = Math.Clamp(elapsed / MathF.Max(seconds(), 1e-4f), 0f, 1f);
        var nib = NibAt(left + width * shown);
        target.LocalPosition = rest.Position + new Vector3(nib - path[0], 0);
    }

    /// <summary>The point of the stroke the pen has reached when the reveal's edge is at <paramref name="edge"/>.</summary>
    public Vector2 NibAt(float edge)
    {
        var lo = 0;
        var hi = reach.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (reach[mid] >= edge) hi = mid;
            else lo = mid + 1;
        }
        return path[lo];
    }
}
