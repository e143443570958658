using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// How --autoplay packs the briefcase, with the pointer events a child makes: a tap on the closed
/// case, each item pressed, slid over its place a little every frame and let go, a tap on the open
/// case, and a tap on Next when it has come in.
/// </summary>
public static class BriefcaseAutoplay
{
    private const int DragFrames = 36;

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
            foreach (var step in ShellAutoplay.ClearPopups(engine)) yield return step;
            var move = script.tapCaseToOpen ? Tap(engine, script.caseClose!)
                : script.putItem ? Drag(engine, script.itemsToPut[0], PlaceOf(script, script.itemsToPut[0]))
                : Tap(engine, script.caseOpen!);
            foreach (var step in move) yield return step;
        }
        foreach (var step in ShellAutoplay.TapWhenPressable(engine, SceneKit.NextButtonName)) yield return step;
    }

    // The middle of the area the item belongs to: reached or not, the drop-in starts on the way.
    private static Vector3 PlaceOf(BriefcaseItemArrangmentScript script, SceneObject item)
    {
        foreach (var area in script.areaInBriefcase)
            if (area.Tag == item.Tag) return area.Position;
        return item.Position;
    }

    private static IEnumerable<AutoStep> Tap(Engine engine, SceneObject target)
    {
        var at = engine.MainCamera!.WorldToScreen(new Vector3(target.Require<BoxCollider>().WorldBounds.Center, 0));
        yield return AutoStep.Down(at);
        yield return AutoStep.Frames(5);
        yield return AutoStep.Up(at);
        yield return AutoStep.Frames(5);
    }

    // Eased like a hand: quick at first, slowing as it arrives.
    private static IEnumerable<AutoStep> Drag(Engine engine, SceneObject item, Vector3 to)
    {
        var camera = engine.MainCamera!;
        var from = camera.WorldToScreen(new Vector3(item.Require<BoxCollider>().WorldBounds.Center, 0));
        var end = camera.WorldToScreen(to);
        yield return AutoStep.Down(from);
        yield return AutoStep.Frames(6);
        for (var i = 1; i <= DragFrames; i++)
            yield return AutoStep.Move(Vector2.Lerp(from, end, Easing.Apply(Ease.InOutSine, i / (float)DragFrames)));
        yield return AutoStep.Frames(4);
        yield return AutoStep.Up(end);
    }
}
