using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// How --autoplay loads the truck, with the pointer events a child makes: a tap on the shut doors,
/// each load as it comes up pressed, slid into the hold over its place and let go, a tap on the open
/// doors, and, once the garage door is up and the truck has started, a tap on Next.
/// </summary>
public static class TruckLoadingAutoplay
{
    /// <summary>Each move is chosen from where the loading stands, so a player who takes over half-way
    /// (even with a load still in the finger) carries on from there.</summary>
    public static IEnumerable<AutoStep> Play(Engine engine)
    {
        var script = engine.MainCamera!.Owner.Require<TruckLoadingScript>();
        yield return AutoStep.Frames(40);
        while (script.tapCaseToOpen || script.itemsToPut.Count > 0 || script.tapCaseToClose)
        {
            if (script.Hand.selectedItem is not null) yield return AutoStep.Up(AutoplayKit.TouchPoint(engine, script.Hand.selectedItem));
            yield return AutoStep.WaitUntil(() => !script.Hand.stop);
            yield return AutoStep.Frames(12);
            yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
            yield return AutoStep.Run(script.tapCaseToOpen ? AutoplayKit.Tap(engine, script.doorClose)
                : script.itemsToPut.Count > 0 ? AutoplayKit.Drag(engine, script.itemsToPut[0], PlaceOf(script, script.itemsToPut[0]))
                : AutoplayKit.Tap(engine, script.doorOpen));
        }
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, SceneKit.NextButtonName));
    }

    // The middle of the area the load belongs to: reached or not, the drop-in starts on the way.
    private static Vector3 PlaceOf(TruckLoadingScript script, SceneObject item)
    {
        foreach (var area in script.areaInTruck)
            if (area.Tag == item.Tag) return area.Position;
        return item.Position;
    }
}
