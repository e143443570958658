using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Activities;

/// <summary>
/// Nothing lost at the ATM: every stack either waits (below the screen, or where it came up to, in
/// the finger, or moving) or rests at half size in the compartment of its own tag, and the finger
/// holds only a stack still waiting. At rest nothing is held and every waiting stack is at its place.
/// </summary>
internal sealed class AtmFillNothingLost : ISceneInvariant
{
    private readonly GameHarness h;
    private ATMFillScript? script;
    private readonly Dictionary<SceneObject, float> columns = new();

    public AtmFillNothingLost(GameHarness h)
    {
        this.h = h;
        h.Engine.SceneLoaded += Watch;
        Watch(h.Scene);
    }

    private void Watch(string scene)
    {
        if (scene != FillAtmScene.Name) return;
        script = h.Engine.MainCamera!.Owner.Require<ATMFillScript>();
        columns.Clear();
        foreach (var stack in script.cash) columns[stack] = stack.Position.X;
    }

    private bool InScene => script is { Owner.IsDestroyed: false };

    public void AfterFrame()
    {
        if (!InScene) return;
        var s = script!;
        var tweens = h.Engine.Tweens.Running;
        foreach (var stack in columns.Keys)
        {
            if (!s.cash.Contains(stack))
            {
                Assert.True(AtmFillPlay.InOwnCompartment(s, stack), $"{stack.Name} is in but not in its compartment");
                continue;
            }
            if (s.Hand.selectedItem == stack || tweens.Any(t => t.Target == stack)) continue;
            Assert.True(AtItsPlace(stack), $"{stack.Name} is lost at {stack.Position}");
        }
        Assert.True(s.Hand.selectedItem is null || s.cash.Contains(s.Hand.selectedItem), $"{s.Hand.selectedItem?.Name} is held but not waiting");
    }

    public void Settled()
    {
        AfterFrame();
        if (!InScene) return;
        Assert.Null(script!.Hand.selectedItem);
        foreach (var stack in script.cash) Assert.True(AtItsPlace(stack), stack.Name);
    }

    // Below the screen until the door opens, then in its own column at the stacks' height.
    private bool AtItsPlace(SceneObject stack) =>
        stack.Position.X == columns[stack] && stack.Position.Y is FillAtmScene.WaitingY or ATMFillScript.StacksY;
}
