using BankDay.Activities;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Tests.Driving;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

/// <summary>A child at the cash box: sorts the bundles onto their shelves, puts the door on and turns the dial.</summary>
internal sealed class MoneyPlay : DragPlay<MoneyArrangmentScript>
{
    public MoneyPlay(int seed = 1) : this(new GameHarness(MoneyArrangementScene.Name, seed)) { }

    public MoneyPlay(GameHarness h) : base(h, s => s.itemsToPut, s => s.Hand) { }

    /// <summary>Every bundle of the scene, in the order they wait at the start.</summary>
    public IReadOnlyList<SceneObject> Bundles => Things;
    public SceneObject Lid => H.AnyObject(MoneyArrangmentScript.LidName)!;
    public SceneObject Dial => Script.dail;
    public SceneObject Box => Script.box;

    public SceneObject Shelf(string tag) => Script.areaInBox.Single(s => s.Tag == tag);

    public IEnumerable<SceneObject> BundlesOf(string tag) => Bundles.Where(b => b.Tag == tag);

    public bool Waiting(SceneObject bundle) => Script.itemsToPut.Contains(bundle);

    /// <summary>Lies in a slot of the shelf of its own tag, and alone there.</summary>
    public static bool OnItsShelf(MoneyArrangmentScript script, SceneObject bundle) =>
        bundle.Parent is { ChildCount: 1 } slot && slot.Parent is { } shelf && shelf.Tag == bundle.Tag && script.areaInBox.Contains(shelf);

    /// <summary>Presses on the bundle and moves it over the shelf of <paramref name="tag"/> (its own by default), still holding.</summary>
    public MoneyPlay DragOverShelf(SceneObject bundle, string? tag = null, int frames = 12)
    {
        H.DragTo(bundle, Shelf(tag ?? bundle.Tag).Position, frames);
        return this;
    }

    /// <summary>Drags the bundle onto its shelf, lets go, and waits until it has landed.</summary>
    public MoneyPlay Place(SceneObject bundle)
    {
        DragOverShelf(bundle);
        H.Release();
        // After the last one the finger stays kept off until the door has come in.
        H.StepUntil(() => !Waiting(bundle) && (!Hand.stop || Script.itemsToPut.Count == 0), 5, bundle.Name + " landed");
        return this;
    }

    public MoneyPlay PlaceAll()
    {
        foreach (var bundle in Script.itemsToPut.ToList()) Place(bundle);
        return this;
    }

    /// <summary>Waits until the door has slid in and can be taken.</summary>
    public MoneyPlay LidArrives()
    {
        H.StepUntil(() => !Hand.stop && Script.boxLid is not null, 5, "the door to come in");
        return this;
    }

    public MoneyPlay PutLidOn()
    {
        H.DragOnto(Lid, Box);
        H.Release();
        H.StepUntil(() => Script.boxLid is null && !Hand.stop, 5, "the door on the box");
        return this;
    }

    /// <summary>Presses on the dial and turns it clockwise a few degrees a frame, <paramref name="frames"/> times, still holding.</summary>
    public TurningHand TurnDial(int frames, float degreesPerFrame = -3)
    {
        var hand = new TurningHand(H, Dial).Press(120);
        return hand.Turn(degreesPerFrame, frames);
    }

    public bool Turnable => Dial.Get<handleRotation>() is not null && Dial.Require<BoxCollider>().IsLive;
}
