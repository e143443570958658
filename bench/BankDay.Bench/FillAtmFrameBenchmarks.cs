using BankDay.Activities;
using BankDay.Platform;

namespace BankDay.Bench;

/// <summary>The ATM's service door open with the stacks wobbling on the floor, and one carried over the floor, away from the cassette.</summary>
public class FillAtmFrameBenchmarks : DragFrameBenchmarks
{
    protected override string Scene => FillAtmScene.Name;

    protected override string[] Taps => ["ATM Front", "Door Closed"];

    protected override SceneObject Carried(Engine engine) => engine.MainCamera!.Owner.Require<ATMFillScript>().cash[0];
}
