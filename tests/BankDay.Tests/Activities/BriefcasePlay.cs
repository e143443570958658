using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

/// <summary>A child at the briefcase: opens it, drags things into it, closes it.</summary>
internal sealed class BriefcasePlay : DragPlay<BriefcaseItemArrangmentScript>
{
    public BriefcasePlay(int seed = 1) : this(new GameHarness(BriefcasePackingScene.Name, seed)) { }

    /// <summary>Plays on in a harness that has just come into the scene.</summary>
    public BriefcasePlay(GameHarness h) : base(h, s => s.itemsToPut, s => s.Hand) { }

    /// <summary>Every item of the scene, in the order they wait at the start.</summary>
    public IReadOnlyList<SceneObject> Items => Things;

    public SceneObject Item(string name) => Items.Single(i => i.Name == name);

    public SceneObject Area(string tag) => Script.areaInBriefcase.Single(a => a.Tag == tag);

    public SceneObject SlotOf(string name) => Area(Item(name).Tag).Children.Single(c => c.Name == name);

    public bool IsHeld(string name) => Hand.selectedItem == Item(name);

    public bool Waiting(string name) => Script.itemsToPut.Contains(Item(name));

    public bool InOwnSlot(SceneObject item) => InOwnSlot(Script, item);

    /// <summary>The item is a child of the slot named like it, in an area of its tag.</summary>
    public static bool InOwnSlot(BriefcaseItemArrangmentScript script, SceneObject item) => item.Parent is { } slot && slot.Name == item.Name
        && slot.Parent is { } area && area.Tag == item.Tag && script.areaInBriefcase.Contains(area);

    public BriefcasePlay OpenCase()
    {
        H.Tap("Case Closed");
        return this;
    }

    /// <summary>Presses on the item and moves it over the area of its tag, still holding.</summary>
    public BriefcasePlay DragOverArea(string name, string? areaTag = null, int frames = 12)
    {
        var item = Item(name);
        H.DragTo(item, Area(areaTag ?? item.Tag).Position, frames);
        return this;
    }

    /// <summary>Drags the item over its area, lets go, and waits until it has landed.</summary>
    public BriefcasePlay Pack(string name)
    {
        DragOverArea(name);
        H.Release();
        H.StepUntil(() => !Waiting(name) && !Hand.stop, 5, name + " landed");
        return this;
    }

    public BriefcasePlay PackAll()
    {
        foreach (var item in Script.itemsToPut.ToList()) Pack(item.Name);
        return this;
    }

    public BriefcasePlay CloseCase()
    {
        H.Tap("Case Open");
        return this;
    }
}
