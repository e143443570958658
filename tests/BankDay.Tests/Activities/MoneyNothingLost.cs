using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Activities;

/// <summary>
/// Nothing lost at the cash box: every bundle either waits (where it lay on the mat, in the finger, or
/// dropping in) or lies alone in a slot of the shelf of its own kind; the door is out of reach, sliding
/// in, waiting where it slid to, in the finger, settling, or on the box; the finger holds nothing else.
/// At rest, what waits is exactly where it waits.
/// </summary>
internal sealed class MoneyNothingLost : ISceneInvariant
{
    private readonly GameHarness h;
    private MoneyArrangmentScript? script;
    private SceneObject? lid;
    private readonly Dictionary<SceneObject, Vector3> mat = new();

    public MoneyNothingLost(GameHarness h)
    {
        this.h = h;
        h.Engine.SceneLoaded += Watch;
        Watch(h.Scene);
    }

    private void Watch(string scene)
    {
        if (scene != MoneyArrangementScene.Name) return;
        script = h.Engine.MainCamera!.Owner.Require<MoneyArrangmentScript>();
        lid = script.boxLid;
        mat.Clear();
        foreach (var bundle in script.itemsToPut) mat[bundle] = bundle.Position;
    }

    private bool InScene => script is { Owner.IsDestroyed: false };

    private Vector3 OnTheBox => script!.box.Position + new Vector3(0, -0.1f, 0);

    public void AfterFrame()
    {
        if (!InScene) return;
        var s = script!;
        var tweens = h.Engine.Tweens.Running;
        foreach (var (bundle, start) in mat)
        {
            if (!s.itemsToPut.Contains(bundle))
            {
                Assert.True(MoneyPlay.OnItsShelf(s, bundle), $"{bundle.Name} is placed but not alone on a shelf of its kind");
                continue;
            }
            var moving = s.Hand.selectedItem == bundle || tweens.Any(t => t.Target == bundle);
            if (!moving) Assert.True(bundle.Position == start, $"{bundle.Name} is lost at {bundle.Position}");
        }
        var door = lid!;
        if (s.boxLid is null)
            Assert.True(Near(door.Position, OnTheBox) || tweens.Any(t => t.Target == door), $"the door is lost at {door.Position}");
        else if (s.Hand.selectedItem != door && !tweens.Any(t => t.Target == door))
            Assert.True(Near(door.Position, MoneyArrangementScene.LidStart) || Near(door.Position, MoneyArrangementScene.LidWaiting),
                $"the door is lost at {door.Position}");
        Assert.True(s.Hand.selectedItem is null || s.itemsToPut.Contains(s.Hand.selectedItem) || s.Hand.selectedItem == s.boxLid,
            $"{s.Hand.selectedItem?.Name} is held but not waiting");
        if (s.itemsToPut.Count > 0) Assert.True(Near(door.Position, MoneyArrangementScene.LidStart), "the door came in before the bundles were all in");
    }

    // The door's slide adds 6.5 to its x: a float sum, not the scene's constant to the last bit.
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    public void Settled()
    {
        AfterFrame();
        if (!InScene) return;
        Assert.Null(script!.Hand.selectedItem);
        Assert.False(script.Hand.stop, "touches are still kept off");
        Assert.DoesNotContain(h.Engine.Tweens.Running, t => t.Target == lid || mat.ContainsKey(t.Target));
    }
}
