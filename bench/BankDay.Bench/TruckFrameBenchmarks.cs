using BankDay.Activities;
using BankDay.Platform;

namespace BankDay.Bench;

/// <summary>The truck's doors open with the load in play wobbling by its hatch, and that load carried over the garage floor.</summary>
public class TruckFrameBenchmarks : DragFrameBenchmarks
{
    protected override string Scene => TruckLoadingScene.Name;

    protected override string[] Taps => ["Doors Closed"];

    protected override SceneObject Carried(Engine engine) => engine.MainCamera!.Owner.Require<TruckLoadingScript>().itemsToPut[0];
}
