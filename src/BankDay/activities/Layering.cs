using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// Sorting-layer changes of a carried object. Every change reaches each sprite of the object and of
/// everything beneath it, hidden objects included, so a carried object never leaves a part behind.
/// </summary>
public static class Layering
{
    public static void MoveTo(SceneObject o, string layer)
    {
        SetLayer(o, layer);
        o.Get<CarryShadow>()?.Follow();
    }

    private static void SetLayer(SceneObject o, string layer)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Sprite s) s.SortingLayer = layer;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) SetLayer(children[i], layer);
    }

    /// <summary>
    /// Gives the object's sprites, one after another in hierarchy order, the orders above
    /// <paramref name="highest"/>, so the object is drawn over everything numbered before it.
    /// Returns the new highest order.
    /// </summary>
    public static int Renumber(SceneObject o, int highest)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Sprite s) s.SortingOrder = ++highest;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) highest = Renumber(children[i], highest);
        return highest;
    }
}
