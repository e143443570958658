using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// How --autoplay packs the briefcase, with the pointer events a child makes: a tap on the closed
/// case, each item pressed, slid over its place and let go, a tap on the open case, and a tap on
/// Next when it has come in.
/// </summary>
public static class BriefcaseAutoplay
{
    /// <summary>Each move is chosen from where the packing stands, so a player who takes over half-way
    /// (or finds the case already shut) carries on from there.</summary>
    public static IEnumerable<AutoStep> Play(Engine engine)
    {
        var script = engine.MainCamera!.Owner.Require<BriefcaseItemArrangmentScript>();
        yield return AutoStep.Frames(40);
        while (script.tapCaseToOpen || script.putItem || script.tapCaseToClose)
        {
            yield return AutoStep.WaitUntil(() => !script.Hand.stop);
            yield return AutoStep.Frames(12);
            yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
            yield return AutoStep.Run(script.tapCaseToOpen ? AutoplayKit.Tap(engine, script.caseClose)
                : script.putItem ? AutoplayKit.Drag(engine, script.itemsToPut[0], PlaceOf(script, script.itemsToPut[0]))
                : AutoplayKit.Tap(engine, script.caseOpen));
        }
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, SceneKit.NextButtonName));
    }

    // The middle of the area the item belongs to: reached or not, the drop-in starts on the way.
    private static Vector3 PlaceOf(BriefcaseItemArrangmentScript script, SceneObject item)
    {
        foreach (var area in script.areaInBriefcase)
            if (area.Tag == item.Tag) return area.Position;
        return item.Position;
    }
}
