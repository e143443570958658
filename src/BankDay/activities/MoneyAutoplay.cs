using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// How --autoplay fills the cash box, with the pointer events a child makes: each bundle slid onto
/// its shelf, the door onto the box once it has come in, the dial turned round clockwise until it
/// locks, and a tap on Next when it has come in.
/// </summary>
public static class MoneyAutoplay
{
    /// <summary>Degrees a frame, clockwise: the dial locks after 90 such frames, most of a turn.</summary>
    private const float DialDegreesPerFrame = -3.5f;

    /// <summary>Each move is chosen from where the box stands, so a player who takes over half-way carries on from there.</summary>
    public static IEnumerable<AutoStep> Play(Engine engine)
    {
        var script = engine.MainCamera!.Owner.Require<MoneyArrangmentScript>();
        yield return AutoStep.Frames(40);
        while (true)
        {
            yield return AutoStep.Run(WhenFree(engine, script));
            if (script.itemsToPut.Count > 0)
                yield return AutoStep.Run(AutoplayKit.Drag(engine, script.itemsToPut[0], ShelfOf(script, script.itemsToPut[0]).Position));
            else if (script.boxLid is { } lid)
                yield return AutoStep.Run(AutoplayKit.Drag(engine, lid, script.box.Position));
            else break;
        }
        while (!Locked(script))
        {
            yield return AutoStep.Run(WhenFree(engine, script));
            yield return AutoStep.Run(AutoplayKit.Turn(engine, script.dail, DialDegreesPerFrame, () => Locked(script)));
        }
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, SceneKit.NextButtonName));
    }

    // Nothing on its way, and no popup over the box.
    private static IEnumerable<AutoStep> WhenFree(Engine engine, MoneyArrangmentScript script)
    {
        yield return AutoStep.WaitUntil(() => !script.Hand.stop);
        yield return AutoStep.Frames(12);
        yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
    }

    private static bool Locked(MoneyArrangmentScript script) => script.dail.Get<handleRotation>() is null;

    // Reached or not, the drop-in starts on the way there.
    private static SceneObject ShelfOf(MoneyArrangmentScript script, SceneObject bunch)
    {
        foreach (var shelf in script.areaInBox)
            if (shelf.Tag == bunch.Tag) return shelf;
        return script.box;
    }
}
