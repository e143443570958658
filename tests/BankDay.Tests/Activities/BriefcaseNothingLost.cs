using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Activities;

/// <summary>
/// Nothing lost in the briefcase: every item either waits (where it lay on the desk, in the finger,
/// or dropping in) or lies in its own slot, and the finger holds only an item still waiting. At rest,
/// nothing is held and every waiting item is back exactly where it lay at the start.
/// </summary>
internal sealed class BriefcaseNothingLost(GameHarness h) : DragNothingLost<BriefcaseItemArrangmentScript>(h, BriefcasePackingScene.Name)
{
    protected override List<SceneObject> Waiting(BriefcaseItemArrangmentScript s) => s.itemsToPut;

    protected override DragHand Hand(BriefcaseItemArrangmentScript s) => s.Hand;

    protected override bool Placed(BriefcaseItemArrangmentScript s, SceneObject item) => BriefcasePlay.InOwnSlot(s, item);
}
