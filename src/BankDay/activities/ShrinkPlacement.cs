using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// The shrink-in placement, three moves: the object shrinks to half size while it dips to just under
/// its slot, then rises to rest just over it; each lasts <c>gameSpeed</c> seconds. It stays where it
/// rests, at half size, and is not made a child of the slot. One placement runs at a time; the
/// controller's <c>stop</c> keeps it so. Positions are world units in the plane z = 0.
/// </summary>
public sealed class ShrinkPlacement
{
    /// <summary>The size the object shrinks to.</summary>
    public const float Shrunk = 0.5f;
    /// <summary>How far under the slot it dips, and over it it comes to rest.</summary>
    public const float Dip = 0.15f;

    private readonly Tweens tweens;
    private readonly Action<SceneObject> underSlot;
    private readonly Action<SceneObject, SceneObject> settled;
    private readonly Action onUnder;
    private readonly Action onSettled;
    private SceneObject? item;
    private SceneObject? slot;

    /// <param name="underSlot">runs when the object has dipped under its slot, before it rises: its layer change</param>
    /// <param name="settled">runs last, with the object and its slot, once it is at rest</param>
    public ShrinkPlacement(Engine engine, Action<SceneObject> underSlot, Action<SceneObject, SceneObject> settled)
    {
        tweens = engine.Tweens;
        this.underSlot = underSlot;
        this.settled = settled;
        onUnder = Rise;
        onSettled = Settle;
    }

    /// <summary>Where an object placed in the slot comes to rest.</summary>
    public static Vector3 RestingPlace(SceneObject slot) => slot.Position with { Z = 0 } + new Vector3(0, Dip, 0);

    public void Start(SceneObject o, SceneObject target)
    {
        item = o;
        slot = target;
        tweens.Scale(o, Shrunk, GameManager.gameSpeed);
        tweens.Move(o, target.Position with { Z = 0 } - new Vector3(0, Dip, 0), GameManager.gameSpeed).OnComplete(onUnder);
    }

    private void Rise()
    {
        underSlot(item!);
        tweens.Move(item!, RestingPlace(slot!), GameManager.gameSpeed).OnComplete(onSettled);
    }

    private void Settle()
    {
        var (o, s) = (item!, slot!);
        item = null;
        slot = null;
        settled(o, s);
    }
}
