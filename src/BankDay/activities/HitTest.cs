using System.Numerics;
using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// Hit and overlap tests on the axis-aligned world boxes of objects' colliders. An object without a
/// collider, hidden, or with its collider switched off is never hit and never overlaps.
/// </summary>
public static class HitTest
{
    /// <summary>True when the object is set and its box contains the point (edges count).</summary>
    public static bool Touches(SceneObject? o, Vector3 point) =>
        o?.Get<BoxCollider>() is { } box && box.Contains(point);

    /// <summary>The first object of the list, in list order, whose box contains the point.</summary>
    public static SceneObject? FirstTouched(IReadOnlyList<SceneObject> objects, Vector3 point)
    {
        for (var i = 0; i < objects.Count; i++)
            if (Touches(objects[i], point)) return objects[i];
        return null;
    }

    /// <summary>True when both boxes intersect; boxes that only touch count.</summary>
    public static bool Overlaps(SceneObject a, SceneObject b) =>
        a.Get<BoxCollider>() is { IsLive: true } boxA && b.Get<BoxCollider>() is { IsLive: true } boxB && boxA.Overlaps(boxB);

    /// <summary>The first target, in list order, that overlaps the carried object and carries its tag.</summary>
    public static SceneObject? FirstOverlappingSameTag(SceneObject carried, IReadOnlyList<SceneObject> targets)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.Tag == carried.Tag && Overlaps(carried, t)) return t;
        }
        return null;
    }
}
