using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// Truck loading: the child taps the truck's rear doors open; the loads are brought up one at a time
/// and each is dragged into the hold (it drops into the first free slot of the area of its tag); then
/// the child taps the doors shut, the garage door rises and the truck starts. Only the first waiting
/// load is in play; <see cref="BringItem"/> raises it 2 units, out of the child's reach until then.
/// Steps: open (<see cref="tapCaseToOpen"/>), load each item in list order, close
/// (<see cref="tapCaseToClose"/>), the garage a second later, then the completion.
/// </summary>
public sealed class TruckLoadingScript : TouchController
{
    /// <summary>The key of the one hint a lift shows: the glow round the hold.</summary>
    public const string AreaHint = "area";

    /// <summary>Loads click when lifted, are set to full size, ride on "Drag_Layer" and rest on "Default_Layer"; a drop stops the loop.</summary>
    public static readonly CarryRules ItemRules =
        new(ClickOnLift: true, LiftScale.Lifted, SortingLayers.Drag, SortingLayers.Default, StopLoopOnDrop: true);

    /// <summary>How far <see cref="BringItem"/> raises a load, and the garage door, in world units.</summary>
    private static readonly Vector3 Up2 = new(0, 2, 0);

    public SceneObject? doorClose;
    public SceneObject? doorOpen;
    public List<SceneObject> itemsToPut = new();
    public List<SceneObject> areaInTruck = new();
    public SceneObject garageDoor = null!;
    public List<SceneObject> doorIndicator = new();
    public SceneObject? areaIndicator;
    public AudioClip? doorOpenSound;
    public AudioClip? doorCloseSound;
    public AudioClip? itemPutSound;
    public AudioClip? truckIgnitionSound;
    public AudioClip? garageDoorOpenSound;
    /// <summary>Puffs from the exhaust, played with <see cref="smokePS"/>.</summary>
    public AudioClip? exhaustSound;
    public AudioClip? completeSound;
    public AudioClip? endSound;
    public ParticleEffect smokePS = null!;
    public ParticleEffect completePS = null!;
    public ParticleEffect endPS = null!;
    public SceneObject button = null!;
    public bool tapCaseToOpen;
    public bool tapCaseToClose;

    private DropInPlacement dropIn = null!;
    private Action arrived = null!;
    private Action garageUp = null!;

    /// <summary>The finger: <c>selectedItem</c>, <c>location</c>, <c>previousPosition</c>, <c>lastPosition</c> and <c>stop</c>.</summary>
    public DragHand Hand { get; private set; } = null!;

    protected internal override void Awake()
    {
        Hand = new DragHand(Engine, new TargetIndicators((AreaHint, areaIndicator)), TryPlace);
        dropIn = new DropInPlacement(Engine, itemsToPut, itemPutSound, Slots.FirstFreeFor, item => Layering.MoveTo(item, ItemRules.RestLayer), Landed);
        arrived = Arrived;
        garageUp = GarageUp;
        ReportMissingPlaces();
    }

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        Hand.stop = false;
        tapCaseToOpen = true;
        tapCaseToClose = false;
        StepIndicators.ShowFirst(doorIndicator);
    }

    // The three checks run in turn in one call: the tap that opens the door also lifts the load in play
    // if it lies under the same point.
    public override void OnTouchBegin()
    {
        if (!Hand.BeginTouch()) return;
        var at = Hand.location;
        if (doorClose is not null && tapCaseToOpen && HitTest.Touches(doorClose, at)) OpenDoor(doorClose);
        if (itemsToPut.Count > 0 && HitTest.Touches(itemsToPut[0], at)) Hand.Lift(itemsToPut[0], ItemRules, AreaHint);
        if (doorOpen is not null && tapCaseToClose && HitTest.Touches(doorOpen, at)) CloseDoor(doorOpen);
    }

    public override void OnTouchMoved() => Hand.Carry();

    public override void OnTouchEnded() => Hand.Drop();

    /// <summary>Raises the first waiting load 2 units into play over <c>gameSpeed</c> seconds; it wobbles and may be taken once it is up.</summary>
    public void BringItem()
    {
        if (itemsToPut.Count == 0) return;
        var item = itemsToPut[0];
        Engine.Tweens.Move(item, item.Position with { Z = 0 } + Up2, GameManager.gameSpeed).OnComplete(arrived);
    }

    /// <summary>The garage door rises 2 units over <c>gameSpeed</c> + 5 seconds; then the truck starts.</summary>
    public void OpenGarage()
    {
        Play(garageDoorOpenSound);
        Engine.Tweens.Move(garageDoor, garageDoor.Position with { Z = 0 } + Up2, GameManager.gameSpeed + 5f).OnComplete(garageUp);
    }

    /// <summary>The end of the activity: end sound, end particles, a cheer, and the Next button's reveal.</summary>
    public void TaskComplete()
    {
        CompletionSequence.Celebrate(Engine, endSound, endPS);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, button);

    // Stop stays set until the first load has come up.
    private void OpenDoor(SceneObject closed)
    {
        Hand.stop = true;
        tapCaseToOpen = false;
        ViewSwap.Swap(closed, doorOpen, doorIndicator, doorOpenSound);
        Invoke(nameof(BringItem), 1f);
    }

    // Stop stays set for good: after closing, the scene only waits for the garage and its Next button.
    private void CloseDoor(SceneObject open)
    {
        Hand.stop = true;
        tapCaseToClose = false;
        ViewSwap.Swap(open, doorClose, doorIndicator, doorCloseSound);
        Invoke(nameof(OpenGarage), 1f);
    }

    private void Arrived()
    {
        if (itemsToPut.Count > 0) Attention.Switch(itemsToPut[0], true);
        Hand.stop = false;
    }

    private void GarageUp()
    {
        Play(truckIgnitionSound);
        Play(exhaustSound);
        smokePS.Play();
        Invoke(nameof(TaskComplete), 0.1f);
    }

    // While carrying: a load still waiting drops into the first free slot of the first area of its tag it is over.
    private bool TryPlace(SceneObject item)
    {
        if (dropIn.TryStart(Hand, item, areaInTruck) is null) return false;
        Hand.Indicators.Hide(AreaHint);
        return true;
    }

    // Stop stays set while the next load comes up; after the last one the close hint shows.
    private void Landed(SceneObject item)
    {
        if (itemsToPut.Count > 0)
        {
            Invoke(nameof(BringItem), 1f);
            return;
        }
        CompletionSequence.StepDone(completeSound, completePS, (doorClose ?? item).Position with { Z = 0 });
        StepIndicators.ShowFirst(doorIndicator);
        tapCaseToClose = true;
        Hand.stop = false;
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    // A load with no free slot in an area of its tag could never be loaded: say so once.
    private void ReportMissingPlaces()
    {
        foreach (var tag in itemsToPut.Select(i => i.Tag).Distinct())
        {
            var loads = itemsToPut.Count(i => i.Tag == tag);
            var free = areaInTruck.Where(a => a.Tag == tag).Sum(Slots.FreeCount);
            if (free < loads) Engine.Log.Line($"Truck: {loads} \"{tag}\" loads but {free} free slots for them");
        }
        if (doorIndicator.Count != 2) Engine.Log.Line($"Truck: expected 2 door hints, found {doorIndicator.Count}");
    }
}
