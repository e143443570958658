using BankDay.Activities;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Activities;

/// <summary>A child at the ATM: turns it round, opens its service door, puts each stack in, shuts the door.</summary>
internal sealed class AtmFillPlay : DragPlay<ATMFillScript>
{
    public const string Front = "ATM Front";
    public const string Back = "ATM Back";
    public const string DoorClosed = "Door Closed";
    public const string DoorOpen = "Door Open";

    public AtmFillPlay(int seed = 1) : this(new GameHarness(FillAtmScene.Name, seed)) { }

    public AtmFillPlay(GameHarness h) : base(h, s => s.cash, s => s.Hand) { }

    /// <summary>Every stack of the scene, in the order they wait at the start.</summary>
    public IReadOnlyList<SceneObject> Stacks => Things;

    public SceneObject Stack(int value) => Stacks.Single(s => s.Tag == FillAtmScene.TagOf(value));

    public SceneObject Compartment(string tag) => Script.CashStack.Children.First(c => c.Tag == tag);

    /// <summary>The stack rests, half size, just over the compartment of its own tag.</summary>
    public static bool InOwnCompartment(ATMFillScript script, SceneObject stack) =>
        script.CashStack.Children.Any(c => c.Tag == stack.Tag && stack.Position == ShrinkPlacement.RestingPlace(c))
        && stack.LocalScale == new System.Numerics.Vector3(ShrinkPlacement.Shrunk);

    public AtmFillPlay TurnRound()
    {
        H.Tap(Front);
        return this;
    }

    /// <summary>Taps the service door and waits until the stacks have come up.</summary>
    public AtmFillPlay OpenDoor()
    {
        H.Tap(DoorClosed);
        H.StepUntil(() => Script.putcash, 2, "the stacks up");
        return this;
    }

    /// <summary>Presses on the stack and moves it over the compartment of its tag (or another), still holding.</summary>
    public AtmFillPlay DragOver(SceneObject stack, string? tag = null, int frames = 12)
    {
        H.DragTo(stack, Compartment(tag ?? stack.Tag).Position, frames);
        return this;
    }

    /// <summary>Puts the stack in, lets go, and waits until it has settled.</summary>
    public AtmFillPlay PutIn(SceneObject stack)
    {
        DragOver(stack);
        H.Release();
        H.StepUntil(() => !Script.cash.Contains(stack), 3, stack.Name + " settled");
        return this;
    }

    public AtmFillPlay PutAllIn()
    {
        foreach (var stack in Script.cash.ToList()) PutIn(stack);
        return this;
    }

    public AtmFillPlay CloseDoor()
    {
        H.Tap(DoorOpen);
        return this;
    }
}
