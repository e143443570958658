using System.Numerics;

namespace BankDay.Platform;

/// <summary>Which bone of a figure a part hangs on; the animation states pose each bone by its kind.</summary>
public enum Bone { Body, Head, FrontArm, BackArm, FrontLeg, BackLeg }

/// <summary>
/// One sprite part of a skinned figure: a picture on a bone, with the pose it was built in (its bind
/// pose: local position in the view's units, z angle in degrees anticlockwise). The bone's pivot is
/// the object's origin (the shoulder of an arm, the hip of a leg, the neck of a head). Animation
/// states set each part from its bind pose every frame, so switching states leaves nothing behind.
/// </summary>
public sealed class SkinnedPart : Component
{
    public SkinnedPart(Bone bone) => Bone = bone;

    public Bone Bone { get; }
    public Vector3 BindPosition { get; private set; }
    public float BindAngle { get; private set; }

    /// <summary>A rigid part (a shadow) changes layer with the figure but no state poses it.</summary>
    public bool Rigid { get; init; }

    protected internal override void OnAttached() => Rebind();

    /// <summary>Takes the part's present local pose as its bind pose.</summary>
    public void Rebind()
    {
        BindPosition = Owner.LocalPosition;
        BindAngle = Owner.LocalEulerAngles.Z;
    }

    /// <summary>Poses the part: <paramref name="lift"/> raises it from its bind position (view units), <paramref name="degrees"/> turns it about its pivot.</summary>
    public void Pose(float degrees, float lift = 0, float scaleY = 1)
    {
        Owner.LocalPosition = BindPosition + new Vector3(0, lift, 0);
        Owner.LocalEulerAngles = new Vector3(0, 0, BindAngle + degrees);
        Owner.LocalScale = new Vector3(1, scaleY, 1);
    }

    /// <summary>The sorting layer of every sprite on this part's object.</summary>
    public string SortingLayer
    {
        set
        {
            var comps = Owner.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Sprite s) s.SortingLayer = value;
        }
    }

    /// <summary>Puts every part beneath <paramref name="figure"/> (hidden views included) on <paramref name="layer"/>.</summary>
    public static void MoveAllTo(SceneObject figure, string layer)
    {
        if (figure.Get<SkinnedPart>() is { } part) part.SortingLayer = layer;
        var children = figure.Children;
        for (var i = 0; i < children.Count; i++) MoveAllTo(children[i], layer);
    }
}
