using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Activities;

/// <summary>
/// Nothing lost in the briefcase: every item either waits (where it lay on the desk, in the finger,
/// or dropping in) or lies in its own slot, and the finger holds only an item still waiting. At rest,
/// every waiting item is back exactly where it lay at the start.
/// </summary>
internal sealed class BriefcaseNothingLost : ISceneInvariant
{
    private readonly GameHarness h;
    private BriefcaseItemArrangmentScript? script;
    private readonly Dictionary<SceneObject, Vector3> desk = new();

    public BriefcaseNothingLost(GameHarness h)
    {
        this.h = h;
        h.Engine.SceneLoaded += Watch;
        Watch(h.Scene);
    }

    // Each visit of the scene has items of its own, each lying where the scene put it.
    private void Watch(string scene)
    {
        if (scene != BriefcasePackingScene.Name) return;
        script = h.Engine.MainCamera!.Owner.Require<BriefcaseItemArrangmentScript>();
        desk.Clear();
        foreach (var item in script.itemsToPut) desk[item] = item.Position;
    }

    private bool InScene => script is { Owner.IsDestroyed: false };

    public void AfterFrame()
    {
        if (!InScene) return;
        var s = script!;
        var tweens = h.Engine.Tweens.Running;
        foreach (var (item, start) in desk)
        {
            if (!s.itemsToPut.Contains(item))
            {
                Assert.True(BriefcasePlay.InOwnSlot(s, item), $"{item.Name} is packed but not in its slot");
                continue;
            }
            var held = s.Hand.selectedItem == item;
            var droppingIn = tweens.Any(t => t.Target == item);
            if (!held && !droppingIn) Assert.True(item.Position == start, $"{item.Name} is lost at {item.Position}");
        }
        Assert.True(s.Hand.selectedItem is null || s.itemsToPut.Contains(s.Hand.selectedItem), $"{s.Hand.selectedItem?.Name} is held but not waiting");
    }

    public void Settled()
    {
        AfterFrame();
        if (!InScene) return;
        Assert.Null(script!.Hand.selectedItem);
        foreach (var (item, start) in desk)
            Assert.True(script.itemsToPut.Contains(item) ? item.Position == start : BriefcasePlay.InOwnSlot(script, item), item.Name);
    }
}
