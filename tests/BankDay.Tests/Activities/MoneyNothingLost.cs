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
internal sealed class MoneyNothingLost(GameHarness h) : DragNothingLost<MoneyArrangmentScript>(h, MoneyArrangementScene.Name)
{
    private SceneObject lid = null!;

    protected override List<SceneObject> Waiting(MoneyArrangmentScript s) => s.itemsToPut;

    protected override DragHand Hand(MoneyArrangmentScript s) => s.Hand;

    protected override bool Placed(MoneyArrangmentScript s, SceneObject bundle) => MoneyPlay.OnItsShelf(s, bundle);

    protected override bool MayHold(MoneyArrangmentScript s, SceneObject thing) => s.itemsToPut.Contains(thing) || thing == s.boxLid;

    protected override void Started(MoneyArrangmentScript s)
    {
        base.Started(s);
        lid = s.boxLid!;
    }

    protected override void Check(MoneyArrangmentScript s)
    {
        base.Check(s);
        if (s.boxLid is null)
            Assert.True(Near(lid.Position, OnTheBox(s)) || Moving(lid), $"the door is lost at {lid.Position}");
        else if (s.Hand.selectedItem != lid && !Moving(lid))
            Assert.True(Near(lid.Position, MoneyArrangementScene.LidStart) || Near(lid.Position, MoneyArrangementScene.LidWaiting),
                $"the door is lost at {lid.Position}");
        if (s.itemsToPut.Count > 0) Assert.True(Near(lid.Position, MoneyArrangementScene.LidStart), "the door came in before the bundles were all in");
    }

    protected override void AtRest(MoneyArrangmentScript s)
    {
        base.AtRest(s);
        Assert.False(s.Hand.stop, "touches are still kept off");
        Assert.DoesNotContain(H.Engine.Tweens.Running, t => t.Target == lid || Things.Contains(t.Target));
    }

    private static Vector3 OnTheBox(MoneyArrangmentScript s) => s.box.Position + new Vector3(0, -0.1f, 0);

    // The door's slide adds 6.5 to its x: a float sum, not the scene's constant to the last bit.
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
}
