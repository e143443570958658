using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>How a target area's slot is chosen for an object: slots are the area's children.</summary>
public static class Slots
{
    /// <summary>The first child of the area with the object's name.</summary>
    public static SceneObject? Named(SceneObject area, string name)
    {
        for (var i = 0; i < area.ChildCount; i++)
            if (area.GetChild(i).Name == name) return area.GetChild(i);
        return null;
    }

    /// <summary>The first child of the area that holds nothing yet (has no children of its own).</summary>
    public static SceneObject? FirstFree(SceneObject area)
    {
        for (var i = 0; i < area.ChildCount; i++)
            if (area.GetChild(i).ChildCount == 0) return area.GetChild(i);
        return null;
    }

    /// <summary>The slot rule of an object that has a place of its own: the slot named like it.</summary>
    public static SceneObject? NamedLike(SceneObject area, SceneObject o) => Named(area, o.Name);

    /// <summary>The slot rule of objects that fill an area in turn: its first free slot.</summary>
    public static SceneObject? FirstFreeFor(SceneObject area, SceneObject o) => FirstFree(area);

    /// <summary>How many of the area's slots are free.</summary>
    public static int FreeCount(SceneObject area)
    {
        var free = 0;
        for (var i = 0; i < area.ChildCount; i++)
            if (area.GetChild(i).ChildCount == 0) free++;
        return free;
    }
}
