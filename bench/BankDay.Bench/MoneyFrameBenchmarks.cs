using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;

namespace BankDay.Bench;

/// <summary>The bundles wobbling on the mat from the start, and the first carried to and fro over the mat, where no shelf lies.</summary>
public class MoneyFrameBenchmarks : DragFrameBenchmarks
{
    protected override string Scene => MoneyArrangementScene.Name;

    protected override string[] Taps => [];

    protected override SceneObject Carried(Engine engine) => engine.MainCamera!.Owner.Require<MoneyArrangmentScript>().itemsToPut[0];

    protected override Vector2 Swing(int frame) => new(frame % 2 == 0 ? -30 : 30, frame % 3 * 30);
}
