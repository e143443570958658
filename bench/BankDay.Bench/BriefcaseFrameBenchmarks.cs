using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;

namespace BankDay.Bench;

/// <summary>The briefcase open with every item wobbling, and the documents carried up and down over the desk pad.</summary>
public class BriefcaseFrameBenchmarks : DragFrameBenchmarks
{
    protected override string Scene => BriefcasePackingScene.Name;

    protected override string[] Taps => ["Case Closed"];

    // The slot inside the case bears the same name, so the item is taken from the waiting list.
    protected override SceneObject Carried(Engine engine) =>
        engine.MainCamera!.Owner.Require<BriefcaseItemArrangmentScript>().itemsToPut.Find(i => i.Name == "Documents")!;

    protected override Vector2 Swing(int frame) => new(frame % 2 == 0 ? -30 : 30, frame % 3 * 40);
}
