using System.Numerics;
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
internal sealed class BriefcaseNothingLost(GameHarness h) : SceneInvariant<BriefcaseItemArrangmentScript>(h, BriefcasePackingScene.Name)
{
    private readonly Dictionary<SceneObject, Vector3> desk = new();

    protected override void Started(BriefcaseItemArrangmentScript s)
    {
        desk.Clear();
        foreach (var item in s.itemsToPut) desk[item] = item.Position;
    }

    protected override void Check(BriefcaseItemArrangmentScript s)
    {
        foreach (var (item, start) in desk)
        {
            if (!s.itemsToPut.Contains(item))
                Assert.True(BriefcasePlay.InOwnSlot(s, item), $"{item.Name} is packed but not in its slot");
            else if (s.Hand.selectedItem != item && !Moving(item))
                Assert.True(item.Position == start, $"{item.Name} is lost at {item.Position}");
        }
        Assert.True(s.Hand.selectedItem is null || s.itemsToPut.Contains(s.Hand.selectedItem), $"{s.Hand.selectedItem?.Name} is held but not waiting");
    }

    protected override void AtRest(BriefcaseItemArrangmentScript s) => Assert.Null(s.Hand.selectedItem);
}
