using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

/// <summary>A child at the truck: opens its doors, drags each load into the hold as it comes up, shuts the doors.</summary>
internal sealed class TruckPlay : DragPlay<TruckLoadingScript>
{
    public const string DoorsClosed = "Doors Closed";
    public const string DoorsOpen = "Doors Open";

    public TruckPlay(int seed = 1) : this(new GameHarness(TruckLoadingScene.Name, seed)) { }

    public TruckPlay(GameHarness h) : base(h, s => s.itemsToPut, s => s.Hand) { }

    /// <summary>Every load of the scene, in the order they come up.</summary>
    public IReadOnlyList<SceneObject> Items => Things;

    public SceneObject Area(string tag) => Script.areaInTruck.First(a => a.Tag == tag);

    public bool Waiting(SceneObject item) => Script.itemsToPut.Contains(item);

    /// <summary>The load lies in a slot of an area of its own tag.</summary>
    public static bool InOwnSlot(TruckLoadingScript script, SceneObject item) =>
        item.Parent is { Parent: { } area } && area.Tag == item.Tag && script.areaInTruck.Contains(area);

    /// <summary>Taps the shut doors and waits until the first load has come up.</summary>
    public TruckPlay OpenDoors()
    {
        H.Tap(DoorsClosed);
        return WaitForNextLoad();
    }

    public TruckPlay WaitForNextLoad()
    {
        H.StepUntil(() => !Hand.stop, 3, "the next load up");
        return this;
    }

    /// <summary>Presses on the load in play and moves it over the area of its tag (or another), still holding.</summary>
    public TruckPlay DragOverArea(string? areaTag = null, int frames = 12)
    {
        var item = Script.itemsToPut[0];
        H.DragTo(item, Area(areaTag ?? item.Tag).Position, frames);
        return this;
    }

    /// <summary>Loads the load in play, lets go, and waits until it has landed and the next is up.</summary>
    public TruckPlay LoadOne()
    {
        var item = Script.itemsToPut[0];
        DragOverArea();
        H.Release();
        H.StepUntil(() => !Waiting(item), 3, item.Name + " landed");
        return WaitForNextLoad();
    }

    public TruckPlay LoadAll()
    {
        while (Script.itemsToPut.Count > 0) LoadOne();
        return this;
    }

    public TruckPlay CloseDoors()
    {
        H.Tap(DoorsOpen);
        return this;
    }
}
