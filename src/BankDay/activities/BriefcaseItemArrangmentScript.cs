using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// Briefcase packing: the child taps the closed case open, drags each item lying beside it into its
/// own place inside (it drops in once it is over the area of its tag), and taps the case shut.
/// Steps, each allowed by one flag: open (<see cref="tapCaseToOpen"/>), pack every item in any order
/// (<see cref="putItem"/>), close (<see cref="tapCaseToClose"/>), then the completion a second later.
/// </summary>
public sealed class BriefcaseItemArrangmentScript : TouchController
{
    public const string Bottom = "bottom";
    public const string Pouch = "pouch";
    public const string Strap = "strap";
    public const string Net = "net";

    /// <summary>Items click when lifted, are set to full size, ride on "Drag_Layer" and rest on "Default_Layer"; a drop stops the loop.</summary>
    public static readonly CarryRules ItemRules =
        new(ClickOnLift: true, LiftScale.Lifted, SortingLayers.Drag, SortingLayers.Default, StopLoopOnDrop: true);

    /// <summary>The completion point of the packing lies this far above the briefcase.</summary>
    private static readonly Vector3 AboveCase = new(0, 1, 0);

    public SceneObject briefcase = null!;
    public SceneObject? caseClose;
    public SceneObject? caseOpen;
    public List<SceneObject> itemsToPut = new();
    public List<SceneObject> areaInBriefcase = new();
    public int highestSortingOrder;
    public List<SceneObject> caseIndicator = new();
    public SceneObject? pouchIndicator;
    public SceneObject? netIndicator;
    public SceneObject? strapIndicator;
    public SceneObject? bottomIndicator;
    public AudioClip? caseOpenSound;
    public AudioClip? caseCloseSound;
    public AudioClip? itemPutSound;
    public AudioClip? completeSound;
    public AudioClip? endSound;
    public ParticleEffect completePS = null!;
    public ParticleEffect endPS = null!;
    public SceneObject button = null!;
    public bool tapCaseToOpen;
    public bool tapCaseToClose;
    public bool putItem;

    private DropInPlacement dropIn = null!;

    /// <summary>The finger: <c>selectedItem</c>, <c>location</c>, <c>previousPosition</c>, <c>lastPosition</c> and <c>stop</c>.</summary>
    public DragHand Hand { get; private set; } = null!;

    protected internal override void Awake()
    {
        Hand = new DragHand(Engine,
            new TargetIndicators((Bottom, bottomIndicator), (Pouch, pouchIndicator), (Strap, strapIndicator), (Net, netIndicator)),
            TryPlace);
        dropIn = new DropInPlacement(Engine, itemsToPut, itemPutSound, Slots.NamedLike, SettleOverSlot, Landed);
        ReportMissingPlaces();
    }

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        Hand.stop = false;
        tapCaseToOpen = true;
        tapCaseToClose = false;
        putItem = false;
        StepIndicators.ShowFirst(caseIndicator);
    }

    public override void OnTouchBegin()
    {
        if (!Hand.BeginTouch()) return;
        var at = Hand.location;
        if (caseClose is not null && tapCaseToOpen && HitTest.Touches(caseClose, at)) OpenCase(caseClose);
        if (itemsToPut.Count > 0 && putItem && HitTest.FirstTouched(itemsToPut, at) is { } item)
            Hand.Lift(item, ItemRules, item.Tag, itemsToPut);
        if (caseOpen is not null && tapCaseToClose && HitTest.Touches(caseOpen, at)) CloseCase(caseOpen);
    }

    public override void OnTouchMoved() => Hand.Carry();

    public override void OnTouchEnded() => Hand.Drop(itemsToPut);

    /// <summary>The end of the activity: end sound, end particles, a cheer, and the Next button's reveal.</summary>
    public void TaskComplete()
    {
        CompletionSequence.Celebrate(Engine, endSound, endPS);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, button);

    private void OpenCase(SceneObject closed)
    {
        Hand.stop = true;
        tapCaseToOpen = false;
        ViewSwap.Swap(closed, caseOpen, caseIndicator, caseOpenSound);
        Attention.Switch(itemsToPut, true);
        putItem = true;
        Hand.stop = false;
    }

    // Stop stays set for good: after closing, the scene only waits for its Next button.
    private void CloseCase(SceneObject open)
    {
        Hand.stop = true;
        tapCaseToClose = false;
        ViewSwap.Swap(open, caseClose, caseIndicator, caseCloseSound);
        Invoke(nameof(TaskComplete), 1f);
    }

    // While carrying: an item still waiting drops into its own slot once it is over the area of its tag.
    private bool TryPlace(SceneObject item)
    {
        if (dropIn.TryStart(Hand, item, areaInBriefcase) is not { } area) return false;
        Hand.Indicators.Hide(area.Tag);
        return true;
    }

    // Back on the resting layer before the last short drop; each "bottom" item lies over those packed before it.
    private void SettleOverSlot(SceneObject item)
    {
        Layering.MoveTo(item, SortingLayers.Default);
        if (item.Tag == Bottom) highestSortingOrder = Layering.Renumber(item, highestSortingOrder);
    }

    private void Landed(SceneObject item)
    {
        if (itemsToPut.Count > 0)
        {
            Attention.Switch(itemsToPut, true);
        }
        else
        {
            CompletionSequence.StepDone(completeSound, completePS, briefcase.Position with { Z = 0 } + AboveCase);
            StepIndicators.ShowFirst(caseIndicator);
            tapCaseToClose = true;
            putItem = false;
        }
        Hand.stop = false;
    }

    // An item without an area of its tag or a slot of its name could never be packed: say so once.
    private void ReportMissingPlaces()
    {
        foreach (var item in itemsToPut)
        {
            var placed = false;
            foreach (var area in areaInBriefcase)
                if (area.Tag == item.Tag && Slots.Named(area, item.Name) is not null) placed = true;
            if (!placed) Engine.Log.Line($"Briefcase: no \"{item.Tag}\" area has a slot named \"{item.Name}\"");
        }
        if (caseIndicator.Count != 2) Engine.Log.Line($"Briefcase: expected 2 case hints, found {caseIndicator.Count}");
    }
}
