using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// The finger of a drag activity: the held object, the pointer's world point, and the <c>stop</c>
/// guard that keeps one interaction from starting while another runs. Lift, carry and drop are
/// written here once; the controller decides what may be lifted and where it may go.
/// Positions are world units in the plane z = 0.
/// </summary>
public sealed class DragHand
{
    private readonly Engine engine;
    private readonly ITargetIndicators indicators;
    private readonly Func<SceneObject, bool> tryPlace;
    private CarryRules heldRules = null!;

    /// <summary>The held object: the one the finger carries; null when nothing is carried.</summary>
    public SceneObject? selectedItem;
    /// <summary>The pointer's point in world units, z = 0.</summary>
    public Vector3 location;
    /// <summary>Where the held object was when it was lifted; a drop puts it back there.</summary>
    public Vector3 previousPosition;
    /// <summary>The held object's position after the previous move; (0, 0, 0) until first written.</summary>
    public Vector3 lastPosition;
    /// <summary>An interaction is under way; a touch that begins meanwhile is ignored.</summary>
    public bool stop;

    /// <param name="tryPlace">called while carrying, each time the held object has moved: starts the
    /// activity's placement and returns true when the object is over a target that accepts it</param>
    public DragHand(Engine engine, ITargetIndicators indicators, Func<SceneObject, bool> tryPlace)
    {
        this.engine = engine;
        this.indicators = indicators;
        this.tryPlace = tryPlace;
    }

    public ITargetIndicators Indicators => indicators;

    /// <summary>Start of <c>OnTouchBegin</c>: refreshes <see cref="location"/> (also for a touch that is
    /// then ignored) and says whether a new interaction may begin.</summary>
    public bool BeginTouch()
    {
        RefreshLocation();
        return !stop;
    }

    public void RefreshLocation() => location = engine.PointerWorld with { Z = 0 };

    /// <summary>
    /// Takes the object in the finger: sets <c>stop</c>, shows the hint under <paramref name="hint"/>,
    /// switches off the attention of the object and of <paramref name="waiting"/>, resets scales and
    /// clicks as the rules say, moves it to the carry layer and remembers where it lay.
    /// </summary>
    public void Lift(SceneObject o, CarryRules rules, string hint, IReadOnlyList<SceneObject>? waiting = null)
    {
        stop = true;
        selectedItem = o;
        heldRules = rules;
        indicators.Show(hint);
        if (waiting is not null) Attention.Switch(waiting, false);
        Attention.Switch(o, false);
        switch (rules.ScaleOnLift)
        {
            case LiftScale.Lifted:
                o.LocalScale = rules.LiftedScale;
                break;
            case LiftScale.Waiting:
                if (waiting is not null)
                    for (var i = 0; i < waiting.Count; i++) waiting[i].LocalScale = rules.LiftedScale;
                o.LocalScale = rules.LiftedScale;
                break;
        }
        if (rules.ClickOnLift && SoundManager.instance is { } sound) sound.PlayEffect(sound.buttonClick);
        Layering.MoveTo(o, rules.CarryLayer);
        previousPosition = o.Position;
    }

    /// <summary>
    /// <c>OnTouchMoved</c>: the held object's origin jumps to the finger (no grab offset). When it has
    /// moved since the last move, the activity may start a placement, which ends the carry.
    /// </summary>
    public void Carry()
    {
        if (selectedItem is not { } held) return;
        RefreshLocation();
        held.Position = location;
        if (Vector3.Distance(lastPosition, held.Position) != 0 && tryPlace(held)) return;
        lastPosition = held.Position;
    }

    /// <summary>Start of a placement: the finger lets go at once; <c>stop</c> stays set until the activity clears it.</summary>
    public SceneObject LetGo()
    {
        var held = selectedItem ?? throw new InvalidOperationException("nothing is held");
        selectedItem = null;
        return held;
    }

    /// <summary>
    /// <c>OnTouchEnded</c> with an object held: every hint hidden, back to the rest layer and to where
    /// it was lifted (no animation), its attention and that of <paramref name="waiting"/> on again.
    /// </summary>
    public void Drop(IReadOnlyList<SceneObject>? waiting = null)
    {
        if (selectedItem is not { } held) return;
        indicators.HideAll();
        Layering.MoveTo(held, heldRules.RestLayer);
        held.Position = previousPosition;
        if (waiting is not null) Attention.Switch(waiting, true);
        Attention.Switch(held, true);
        if (heldRules.StopLoopOnDrop) SoundManager.instance?.StopLoop();
        selectedItem = null;
        stop = false;
    }
}
