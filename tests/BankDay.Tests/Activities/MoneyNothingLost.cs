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
internal sealed class MoneyNothingLost(GameHarness h) : SceneInvariant<MoneyArrangmentScript>(h, MoneyArrangementScene.Name)
{
    private SceneObject lid = null!;
    private readonly Dictionary<SceneObject, Vector3> mat = new();

    protected override void Started(MoneyArrangmentScript s)
    {
        lid = s.boxLid!;
        mat.Clear();
        foreach (var bundle in s.itemsToPut) mat[bundle] = bundle.Position;
    }

    protected override void Check(MoneyArrangmentScript s)
    {
        foreach (var (bundle, start) in mat)
        {
            if (!s.itemsToPut.Contains(bundle))
                Assert.True(MoneyPlay.OnItsShelf(s, bundle), $"{bundle.Name} is placed but not alone on a shelf of its kind");
            else if (s.Hand.selectedItem != bundle && !Moving(bundle))
                Assert.True(bundle.Position == start, $"{bundle.Name} is lost at {bundle.Position}");
        }
        if (s.boxLid is null)
            Assert.True(Near(lid.Position, OnTheBox(s)) || Moving(lid), $"the door is lost at {lid.Position}");
        else if (s.Hand.selectedItem != lid && !Moving(lid))
            Assert.True(Near(lid.Position, MoneyArrangementScene.LidStart) || Near(lid.Position, MoneyArrangementScene.LidWaiting),
                $"the door is lost at {lid.Position}");
        Assert.True(s.Hand.selectedItem is null || s.itemsToPut.Contains(s.Hand.selectedItem) || s.Hand.selectedItem == s.boxLid,
            $"{s.Hand.selectedItem?.Name} is held but not waiting");
        if (s.itemsToPut.Count > 0) Assert.True(Near(lid.Position, MoneyArrangementScene.LidStart), "the door came in before the bundles were all in");
    }

    protected override void AtRest(MoneyArrangmentScript s)
    {
        Assert.Null(s.Hand.selectedItem);
        Assert.False(s.Hand.stop, "touches are still kept off");
        Assert.DoesNotContain(H.Engine.Tweens.Running, t => t.Target == lid || mat.ContainsKey(t.Target));
    }

    private static Vector3 OnTheBox(MoneyArrangmentScript s) => s.box.Position + new Vector3(0, -0.1f, 0);

    // The door's slide adds 6.5 to its x: a float sum, not the scene's constant to the last bit.
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
}
