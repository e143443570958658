using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Soak;

/// <summary>
/// Nothing lost in a drag activity: every thing the child may carry either still waits (where it was
/// when the visit began, unless it is in the finger or moving) or lies in its place, and the finger
/// holds only a thing that may be taken. At rest nothing is held. An activity says where its things
/// wait, what "in its place" means and, where it differs, where a waiting thing may rest.
/// </summary>
internal abstract class DragNothingLost<TController>(GameHarness h, string scene) : SceneInvariant<TController>(h, scene)
    where TController : Behaviour
{
    private readonly Dictionary<SceneObject, Vector3> start = new();

    /// <summary>Every thing that waited when the visit began.</summary>
    protected IReadOnlyCollection<SceneObject> Things => start.Keys;

    protected abstract List<SceneObject> Waiting(TController c);

    protected abstract DragHand Hand(TController c);

    /// <summary>The thing, no longer waiting, lies where it belongs.</summary>
    protected abstract bool Placed(TController c, SceneObject thing);

    /// <summary>Where a waiting thing that is neither held nor moving may be: where it was at the start.</summary>
    protected virtual bool AtRestingPlace(TController c, SceneObject thing, Vector3 startedAt) => thing.Position == startedAt;

    /// <summary>The finger may hold this thing: by default, any thing still waiting.</summary>
    protected virtual bool MayHold(TController c, SceneObject thing) => Waiting(c).Contains(thing);

    protected override void Started(TController c)
    {
        start.Clear();
        foreach (var thing in Waiting(c)) start[thing] = thing.Position;
    }

    protected override void Check(TController c)
    {
        var waiting = Waiting(c);
        var held = Hand(c).selectedItem;
        foreach (var (thing, at) in start)
        {
            if (!waiting.Contains(thing))
                Assert.True(Placed(c, thing), $"{thing.Name} is placed but not where it belongs");
            else if (thing != held && !Moving(thing))
                Assert.True(AtRestingPlace(c, thing, at), $"{thing.Name} is lost at {thing.Position}");
        }
        Assert.True(held is null || MayHold(c, held), $"{held?.Name} is held but may not be");
    }

    protected override void AtRest(TController c) => Assert.Null(Hand(c).selectedItem);
}
