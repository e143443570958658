using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// The drop-in placement: the object drops into its slot from above, first to one sprite height over
/// the slot, then straight down onto it, each move lasting <c>gameSpeed</c> seconds. Once landed it
/// becomes a child of the slot (keeping its world place), leaves the waiting list and the landing
/// sound plays. One placement runs at a time; the controller's <c>stop</c> keeps it so.
/// Which slot of an area an object takes is the activity's rule: <see cref="Slots"/>.
/// </summary>
public sealed class DropInPlacement
{
    private readonly Tweens tweens;
    private readonly List<SceneObject> waiting;
    private readonly AudioClip? landSound;
    private readonly Action<SceneObject> aboveSlot;
    private readonly Action<SceneObject> landed;
    private readonly Func<SceneObject, SceneObject, SceneObject?> slotFor;
    private readonly Action onAbove;
    private readonly Action onLanded;
    private SceneObject? item;
    private SceneObject? slot;

    /// <param name="slotFor">the slot of an area (first) that an object (second) takes, or null when it has none for it</param>
    /// <param name="aboveSlot">runs when the object hangs over its slot, before it descends: its layer change</param>
    /// <param name="landed">runs last, once the object is in its slot and off the waiting list</param>
    public DropInPlacement(Engine engine, List<SceneObject> waiting, AudioClip? landSound,
        Func<SceneObject, SceneObject, SceneObject?> slotFor, Action<SceneObject> aboveSlot, Action<SceneObject> landed)
    {
        this.slotFor = slotFor;
        tweens = engine.Tweens;
        this.waiting = waiting;
        this.landSound = landSound;
        this.aboveSlot = aboveSlot;
        this.landed = landed;
        onAbove = Descend;
        onLanded = Land;
    }

    /// <summary>
    /// While carrying: when the object still waits and lies over an area of its own tag (the first of
    /// <paramref name="areas"/>) with a slot for it, the finger lets go and the drop-in starts.
    /// Returns that area, or null when the object is over none.
    /// </summary>
    public SceneObject? TryStart(DragHand hand, SceneObject o, IReadOnlyList<SceneObject> areas)
    {
        if (!waiting.Contains(o)) return null;
        if (HitTest.FirstOverlappingSameTag(o, areas) is not { } area) return null;
        if (slotFor(area, o) is not { } target) return null;
        hand.LetGo();
        Start(o, target);
        return area;
    }

    public void Start(SceneObject o, SceneObject target)
    {
        item = o;
        slot = target;
        var h = o.Get<Sprite>()?.Size.Y ?? 0f;
        var at = target.Position;
        tweens.Move(o, new Vector3(at.X, at.Y + h, 0), GameManager.gameSpeed).OnComplete(onAbove);
    }

    private void Descend()
    {
        aboveSlot(item!);
        var at = slot!.Position;
        tweens.Move(item!, new Vector3(at.X, at.Y, 0), GameManager.gameSpeed).OnComplete(onLanded);
    }

    private void Land()
    {
        var o = item!;
        o.SetParent(slot);
        waiting.Remove(o);
        SoundManager.instance?.PlayEffect(landSound);
        item = null;
        slot = null;
        landed(o);
    }
}
