using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Activities;

/// <summary>
/// Nothing lost at the truck: every load either waits (under the floor, or the one in play where it
/// came up, in the finger, or moving) or lies in a slot of its own tag, and the finger holds only the
/// load in play. At rest nothing is held and every waiting load is back where it waited.
/// </summary>
internal sealed class TruckNothingLost(GameHarness h) : DragNothingLost<TruckLoadingScript>(h, TruckLoadingScene.Name)
{
    private static readonly Vector3 Raised = new(0, 2, 0);

    protected override List<SceneObject> Waiting(TruckLoadingScript s) => s.itemsToPut;

    protected override DragHand Hand(TruckLoadingScript s) => s.Hand;

    protected override bool Placed(TruckLoadingScript s, SceneObject load) => TruckPlay.InOwnSlot(s, load);

    // Under the floor, or, for the load in play, where it has come up to.
    protected override bool AtRestingPlace(TruckLoadingScript s, SceneObject load, Vector3 startedAt) =>
        load.Position == TruckLoadingScene.WaitingPosition
        || s.itemsToPut.IndexOf(load) == 0 && load.Position == TruckLoadingScene.WaitingPosition + Raised;

    protected override bool MayHold(TruckLoadingScript s, SceneObject load) => s.itemsToPut.IndexOf(load) == 0;
}
