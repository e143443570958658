using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// How --autoplay fills the ATM, with the pointer events a child makes: a tap on the front, a tap
/// on the service door, each stack pressed, slid over its compartment and let go, a tap on the open
/// door, and a tap on Next when it has come in.
/// </summary>
public static class FillAtmAutoplay
{
    /// <summary>Each move is chosen from where the filling stands, so a player who takes over half-way
    /// (even with a stack still in the finger) carries on from there.</summary>
    public static IEnumerable<AutoStep> Play(Engine engine)
    {
        var script = engine.MainCamera!.Owner.Require<ATMFillScript>();
        yield return AutoStep.Frames(40);
        while (script.tapFront || script.openDoor || script.cash.Count > 0 || script.closeDoor)
        {
            if (script.Hand.selectedItem is not null) yield return AutoStep.Up(AutoplayKit.TouchPoint(engine, script.Hand.selectedItem));
            yield return AutoStep.WaitUntil(() => !script.Hand.stop && (script.tapFront || script.openDoor || script.putcash || script.closeDoor));
            yield return AutoStep.Frames(12);
            yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
            yield return AutoStep.Run(script.tapFront ? AutoplayKit.Tap(engine, script.ATMFront)
                : script.openDoor ? AutoplayKit.Tap(engine, script.ATMDoorClose)
                : script.putcash ? AutoplayKit.Drag(engine, script.cash[0], CompartmentOf(script, script.cash[0]).Position)
                : AutoplayKit.Tap(engine, script.ATMDoorOpen));
        }
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, SceneKit.NextButtonName));
    }

    // The compartment of the stack's kind: reached or not, the stack shrinks in on the way.
    private static SceneObject CompartmentOf(ATMFillScript script, SceneObject stack)
    {
        foreach (var slot in script.CashStack.Children)
            if (slot.Tag == stack.Tag) return slot;
        return stack;
    }
}
