namespace BankDay.Platform;

/// <summary>
/// A state that poses the skinned parts beneath the animated view (a figure's front, side or back
/// view) and leaves the view's own transform alone. Parts are found by walking the view's children
/// by index each frame: nothing is cached, nothing allocated.
/// </summary>
public abstract class FigureState : AnimationState
{
    public override bool MovesOwner => false;

    public override void Apply(SceneObject target, float seconds, in Pose rest) => PoseAll(target, seconds);

    private void PoseAll(SceneObject o, float seconds)
    {
        if (o.Get<SkinnedPart>() is { Rigid: false } part) PosePart(part, seconds);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) PoseAll(children[i], seconds);
    }

    protected abstract void PosePart(SkinnedPart part, float seconds);
}

/// <summary>
/// A walk: arms and legs swing in opposition about their pivots, the body bobs twice a stride and
/// the head nods a little. <paramref name="swing"/> is the limbs' swing in degrees, <paramref name="stride"/>
/// the seconds of one full stride, <paramref name="bob"/> the body's rise in view units. Seen from
/// the front or the back (<paramref name="facing"/> false) the legs lift in turn instead of swinging.
/// </summary>
public sealed class WalkState(float swing = 28f, float stride = 0.8f, float bob = 0.06f, bool sideways = true) : FigureState
{
    protected override void PosePart(SkinnedPart part, float seconds)
    {
        var phase = seconds * MathF.Tau / stride;
        var s = MathF.Sin(phase);
        var up = bob * MathF.Abs(MathF.Cos(phase));
        switch (part.Bone)
        {
            case Bone.Body: part.Pose(0, up); break;
            case Bone.Head: part.Pose(3f * MathF.Sin(phase * 2), 0); break;
            case Bone.FrontArm: part.Pose(sideways ? swing * s : swing * 0.35f * s); break;
            case Bone.BackArm: part.Pose(sideways ? -swing * s : swing * 0.35f * s); break;
            case Bone.FrontLeg: part.Pose(sideways ? -swing * s : 0, sideways ? 0 : Lift(s)); break;
            case Bone.BackLeg: part.Pose(sideways ? swing * s : 0, sideways ? 0 : Lift(-s)); break;
        }
    }

    // A leg seen from the front rises while it steps and rests on the floor while the other does.
    private float Lift(float s) => s > 0 ? bob * 2.2f * s : 0;
}

/// <summary>Standing: the body breathes (a slow stretch of its height), the arms sway gently and the head tilts now and then.</summary>
public sealed class BreatheState(float period = 2.6f, float depth = 0.025f) : FigureState
{
    protected override void PosePart(SkinnedPart part, float seconds)
    {
        var s = MathF.Sin(seconds * MathF.Tau / period);
        switch (part.Bone)
        {
            case Bone.Body: part.Pose(0, 0, 1 + depth * s); break;
            case Bone.Head: part.Pose(2.5f * MathF.Sin(seconds * MathF.Tau / (period * 2.3f)), depth * 1.6f * s); break;
            case Bone.FrontArm: part.Pose(2.5f * s, depth * 1.2f * s); break;
            case Bone.BackArm: part.Pose(-2.5f * s, depth * 1.2f * s); break;
            case Bone.FrontLeg:
            case Bone.BackLeg: part.Pose(0); break;
        }
    }
}
