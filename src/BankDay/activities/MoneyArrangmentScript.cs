using System.Numerics;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// Money arrangement: the child drags each bunch of notes onto the shelf of its tag in the cash box
/// (it drops into the shelf's first free slot, over the bunches already there), then the box's lid
/// slides in; dragged onto the box it settles there, and the dial on it can be turned. Turned to the
/// end, the dial calls <see cref="Next"/>, which locks the box; the completion follows a second later.
/// There are no progress flags: the waiting bunches, <see cref="boxLid"/> and the dial's collider
/// carry the progress.
/// </summary>
public sealed class MoneyArrangmentScript : TouchController, ITurnCompletion
{
    public const string Top = "top";
    public const string Middle = "middle";
    public const string Bottom = "bottom";
    public const string LidName = "Cash Locker box door";

    /// <summary>Bunches click when lifted, and every waiting bunch is set back to full size; all ride on
    /// "Drag_Layer" and rest on "Default_Layer"; a drop stops the loop.</summary>
    public static readonly CarryRules BunchRules =
        new(ClickOnLift: true, LiftScale.Waiting, SortingLayers.Drag, SortingLayers.Default, StopLoopOnDrop: true);

    /// <summary>The lid as the bunches, but only its own size is reset.</summary>
    public static readonly CarryRules LidRules = BunchRules with { ScaleOnLift = LiftScale.Lifted };

    /// <summary>The lid settles this far below the box's position.</summary>
    private static readonly Vector3 LidDrop = new(0, -0.1f, 0);

    /// <summary>World units the lid slides to the right as it is brought into play.</summary>
    private const float LidSlide = 6.5f;

    private const string LidHint = "lid";

    public List<SceneObject> itemsToPut = new();
    public SceneObject box = null!;
    public List<SceneObject> areaInBox = new();
    /// <summary>Per shelf, at the shelf's index in <see cref="areaInBox"/>: the highest sorting order given to a bunch placed there.</summary>
    public List<int> highestSortingOrder = new();
    public SceneObject? boxLid;
    public SceneObject dail = null!;
    public SceneObject? cash1Indicator;
    public SceneObject? cash2Indicator;
    public SceneObject? cash3Indicator;
    public SceneObject? boxIndicator;
    public SceneObject? dailIndicator;
    public AudioClip? itemPutSound;
    public AudioClip? lockSound;
    public AudioClip? completeSound;
    public AudioClip? endSound;
    /// <summary>The lid sliding in, and the lid settling on the box: heard with the step's own sounds.</summary>
    public AudioClip? lidSlideSound;
    public AudioClip? lidPlaceSound;
    /// <summary>A padlock on the door, shown when the dial has locked the box.</summary>
    public SceneObject? lockedSign;
    public ParticleEffect completePS = null!;
    public ParticleEffect endPS = null!;
    public SceneObject button = null!;

    private DropInPlacement dropIn = null!;
    private int placingShelf;
    private Action lidOn = null!;
    private Action lidArrived = null!;

    /// <summary>The finger: <c>selectedItem</c>, <c>location</c>, <c>previousPosition</c>, <c>lastPosition</c> and <c>stop</c>.</summary>
    public DragHand Hand { get; private set; } = null!;

    protected internal override void Awake()
    {
        Hand = new DragHand(Engine,
            new TargetIndicators((Top, cash1Indicator), (Middle, cash2Indicator), (Bottom, cash3Indicator), (LidHint, boxIndicator)),
            TryPlace);
        dropIn = new DropInPlacement(Engine, itemsToPut, itemPutSound, Slots.FirstFreeFor, OverSlot, Landed);
        lidOn = LidOn;
        lidArrived = LidArrived;
        ReportMissingPlaces();
    }

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        Hand.stop = false;
    }

    public override void OnTouchBegin()
    {
        if (!Hand.BeginTouch()) return;
        var at = Hand.location;
        if (HitTest.FirstTouched(itemsToPut, at) is { } bunch) Hand.Lift(bunch, BunchRules, bunch.Tag, itemsToPut);
        if (boxLid is not null && HitTest.Touches(boxLid, at)) Hand.Lift(boxLid, LidRules, LidHint);
    }

    public override void OnTouchMoved() => Hand.Carry();

    public override void OnTouchEnded() => Hand.Drop(itemsToPut);

    /// <summary>Slides the lid into play, <see cref="LidSlide"/> units to the right; once there it waits to be taken.
    /// Its collider comes on now: out of sight, it lies beyond the screen's edge, where a press in the
    /// window's letterbox margin (or a replayed point) could still reach it.</summary>
    public void BringItem()
    {
        if (boxLid is not { } lid) return;
        if (lid.Get<BoxCollider>() is { } collider) collider.Enabled = true;
        Play(lidSlideSound);
        var at = lid.Position;
        Engine.Tweens.Move(lid, new Vector3(at.X + LidSlide, at.Y, 0), GameManager.gameSpeed).OnComplete(lidArrived);
    }

    /// <summary>The dial has been turned to the end: the box is locked, the dial leaves play for good, and
    /// the completion follows a second later.</summary>
    public void Next()
    {
        GameManager.anticlockwise = true;
        dailIndicator?.SetActive(false);
        if (dail.Get<BoxCollider>() is { } collider) collider.Enabled = false;
        if (dail.Get<handleRotation>() is { } turning) Engine.Destroy(turning);
        lockedSign?.SetActive(true);
        Play(lockSound);
        Invoke(nameof(TaskComplete), 1f);
    }

    /// <summary>The dial's press goes on: <see cref="Next"/> takes the dial out of play itself.</summary>
    public bool TurnedToTheEnd(handleRotation control)
    {
        Next();
        return false;
    }

    /// <summary>The end of the activity: end sound, end particles, a cheer, and the Next button's reveal.</summary>
    public void TaskComplete()
    {
        CompletionSequence.Celebrate(Engine, endSound, endPS);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, button);

    // While carrying: a waiting bunch drops into the first free slot of the shelf of its tag; the lid
    // is taken whenever it is over the box.
    private bool TryPlace(SceneObject held)
    {
        if (itemsToPut.Contains(held))
        {
            if (dropIn.TryStart(Hand, held, areaInBox) is not { } shelf) return false;
            Hand.Indicators.Hide(shelf.Tag);
            placingShelf = areaInBox.IndexOf(shelf);
            return true;
        }
        if (held.Name != LidName || !HitTest.Overlaps(held, box)) return false;
        Hand.LetGo();
        Hand.Indicators.Hide(LidHint);
        Engine.Tweens.Move(held, box.Position with { Z = 0 } + LidDrop, GameManager.gameSpeed).OnComplete(lidOn);
        return true;
    }

    // A bunch for the top shelf is back on the resting layer before its last short drop; the others on landing.
    private void OverSlot(SceneObject bunch)
    {
        if (bunch.Tag == Top) Settle(bunch);
    }

    private void Landed(SceneObject bunch)
    {
        if (bunch.Tag != Top) Settle(bunch);
        if (itemsToPut.Count > 0)
        {
            Attention.Switch(itemsToPut, true);
            Hand.stop = false;
            return;
        }
        CompletionSequence.StepDone(completeSound, completePS, box.Position with { Z = 0 });
        Invoke(nameof(BringItem), 1f);
    }

    // Each bunch placed on a shelf is drawn over those placed there before it.
    private void Settle(SceneObject bunch)
    {
        Layering.MoveTo(bunch, SortingLayers.Default);
        if (placingShelf < highestSortingOrder.Count)
            highestSortingOrder[placingShelf] = Layering.Renumber(bunch, highestSortingOrder[placingShelf]);
    }

    private void LidArrived()
    {
        if (boxLid is { } lid) Attention.Switch(lid, true);
        Hand.stop = false;
    }

    // The lid keeps its sorting order and is not made a child of the box.
    private void LidOn()
    {
        if (boxLid is { } lid) Layering.MoveTo(lid, SortingLayers.Default);
        Play(lidPlaceSound);
        CompletionSequence.StepDone(completeSound, completePS, box.Position with { Z = 0 });
        dailIndicator?.SetActive(true);
        if (dail.Get<BoxCollider>() is { } collider) collider.Enabled = true;
        GameManager.anticlockwise = false;
        boxLid = null;
        Hand.stop = false;
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    // A bunch without a free slot on a shelf of its tag could never be placed: say so once.
    private void ReportMissingPlaces()
    {
        foreach (var shelf in areaInBox)
        {
            var free = Slots.FreeCount(shelf);
            var bunches = itemsToPut.Count(b => b.Tag == shelf.Tag);
            if (bunches > free) Engine.Log.Line($"Money arrangement: {bunches} \"{shelf.Tag}\" bunches for {free} free slots");
        }
        foreach (var bunch in itemsToPut)
            if (areaInBox.All(s => s.Tag != bunch.Tag)) Engine.Log.Line($"Money arrangement: no shelf for \"{bunch.Tag}\" bunches");
        if (highestSortingOrder.Count < areaInBox.Count)
            Engine.Log.Line($"Money arrangement: {areaInBox.Count} shelves but {highestSortingOrder.Count} sorting counters");
    }
}
