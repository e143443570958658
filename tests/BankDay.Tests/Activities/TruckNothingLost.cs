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
internal sealed class TruckNothingLost : ISceneInvariant
{
    private static readonly Vector3 Raised = new(0, 2, 0);
    private readonly GameHarness h;
    private TruckLoadingScript? script;
    private readonly List<SceneObject> loads = new();

    public TruckNothingLost(GameHarness h)
    {
        this.h = h;
        h.Engine.SceneLoaded += Watch;
        Watch(h.Scene);
    }

    private void Watch(string scene)
    {
        if (scene != TruckLoadingScene.Name) return;
        script = h.Engine.MainCamera!.Owner.Require<TruckLoadingScript>();
        loads.Clear();
        loads.AddRange(script.itemsToPut);
    }

    private bool InScene => script is { Owner.IsDestroyed: false };

    public void AfterFrame()
    {
        if (!InScene) return;
        var s = script!;
        var tweens = h.Engine.Tweens.Running;
        foreach (var item in loads)
        {
            if (!s.itemsToPut.Contains(item))
            {
                Assert.True(TruckPlay.InOwnSlot(s, item), $"{item.Name} is loaded but not in a slot of its kind");
                continue;
            }
            if (s.Hand.selectedItem == item || tweens.Any(t => t.Target == item)) continue;
            Assert.True(AtItsPlace(s, item), $"{item.Name} is lost at {item.Position}");
        }
        Assert.True(s.Hand.selectedItem is null || s.itemsToPut.IndexOf(s.Hand.selectedItem) == 0, $"{s.Hand.selectedItem?.Name} is held but not in play");
    }

    public void Settled()
    {
        AfterFrame();
        if (!InScene) return;
        Assert.Null(script!.Hand.selectedItem);
        foreach (var item in script.itemsToPut) Assert.True(AtItsPlace(script, item), item.Name);
    }

    // Under the floor, or, for the load in play, where it has come up to.
    private static bool AtItsPlace(TruckLoadingScript s, SceneObject item) =>
        item.Position == TruckLoadingScene.WaitingPosition
        || s.itemsToPut.IndexOf(item) == 0 && item.Position == TruckLoadingScene.WaitingPosition + Raised;
}
