using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Activities;

/// <summary>
/// ATM filling: the child taps the ATM to see its service side, taps the service door open, the
/// stacks of notes come up, each is dragged into the cassette's compartment of its kind (it shrinks
/// into it), and the child taps the door shut; a second later the ATM shows its front again and the
/// completion follows. Each touch serves exactly one step, chosen by the flags alone: the front
/// (<see cref="tapFront"/>), the door (<see cref="openDoor"/>), a stack (<see cref="putcash"/>), or
/// the door again (<see cref="closeDoor"/>); a touch that misses that step's object does nothing.
/// </summary>
public sealed class ATMFillScript : TouchController
{
    /// <summary>Stacks are lifted silently at their own size, ride on "Drag_Layer" and rest on "Default_Layer"; the sound loop is left alone.</summary>
    public static readonly CarryRules StackRules =
        new(ClickOnLift: false, LiftScale.Keep, SortingLayers.Drag, SortingLayers.Default, StopLoopOnDrop: false);

    /// <summary>The height, in world units, the stacks come to when the door opens.</summary>
    public const float StacksY = -3.12f;

    public SceneObject? ATMFront;
    public SceneObject ATMBack = null!;
    public SceneObject? ATMDoorClose;
    public SceneObject? ATMDoorOpen;
    public SceneObject CashStack = null!;
    public List<SceneObject> cash = new();
    public AudioClip? doorOpenSound;
    public AudioClip? doorCloseSound;
    public AudioClip? completeSound;
    public AudioClip? endSound;
    public ParticleEffect completePS = null!;
    public ParticleEffect endPS = null!;
    public SceneObject? indicator;
    public SceneObject? indicator1;
    public List<SceneObject> stackIndicator = new();
    public List<SceneObject> doorOpenIndicator = new();
    public SceneObject nextButton = null!;
    public bool tapFront;
    public bool openDoor;
    public bool closeDoor;
    public bool putcash;

    private TaggedIndicators stackHints = null!;
    private ShrinkPlacement shrink = null!;
    private Action stacksUp = null!;

    /// <summary>The finger: <c>selectedItem</c>, <c>location</c>, <c>previousPosition</c>, <c>lastPosition</c> and <c>stop</c>.</summary>
    public DragHand Hand { get; private set; } = null!;

    protected internal override void Awake()
    {
        stackHints = new TaggedIndicators(stackIndicator);
        Hand = new DragHand(Engine, stackHints, TryPlace);
        shrink = new ShrinkPlacement(Engine, stack => Layering.MoveTo(stack, StackRules.RestLayer), Settled);
        stacksUp = StacksUp;
        ReportMissingPlaces();
    }

    protected internal override void Start()
    {
        SceneStart.SetCameraAspect(Engine);
        Hand.stop = false;
        tapFront = true;
        openDoor = false;
        closeDoor = false;
        putcash = false;
        indicator?.SetActive(true);
    }

    public override void OnTouchBegin()
    {
        if (!Hand.BeginTouch()) return;
        var at = Hand.location;
        if (ATMFront is not null && tapFront)
        {
            if (HitTest.Touches(ATMFront, at)) TurnToBack(ATMFront);
        }
        else if (ATMDoorClose is not null && openDoor)
        {
            if (HitTest.Touches(ATMDoorClose, at)) OpenDoor(ATMDoorClose);
        }
        else if (cash.Count > 0 && putcash)
        {
            if (HitTest.FirstTouched(cash, at) is { } stack) Hand.Lift(stack, StackRules, stack.Tag, cash);
        }
        else if (ATMDoorOpen is not null && closeDoor)
        {
            if (HitTest.Touches(ATMDoorOpen, at)) CloseDoor(ATMDoorOpen);
        }
    }

    public override void OnTouchMoved() => Hand.Carry();

    public override void OnTouchEnded() => Hand.Drop(cash);

    /// <summary>Shows the ATM's front again; the completion follows <c>gameSpeed</c> seconds later.</summary>
    public void GoToFront()
    {
        ATMBack.SetActive(false);
        ATMFront?.SetActive(true);
        Invoke(nameof(TaskComplete), GameManager.gameSpeed);
    }

    /// <summary>The end of the activity: end sound, end particles, a cheer, and the Next button's reveal.</summary>
    public void TaskComplete()
    {
        CompletionSequence.Celebrate(Engine, endSound, endPS);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, nextButton);

    private void TurnToBack(SceneObject front)
    {
        tapFront = false;
        indicator?.SetActive(false);
        if (SoundManager.instance is { } sound) sound.PlayEffect(sound.buttonClick);
        front.SetActive(false);
        ATMBack.SetActive(true);
        indicator1?.SetActive(true);
        openDoor = true;
    }

    // Every stack comes up together; stop stays set until they are there.
    private void OpenDoor(SceneObject closed)
    {
        openDoor = false;
        Hand.stop = true;
        Play(doorOpenSound);
        indicator1?.SetActive(false);
        closed.SetActive(false);
        ATMDoorOpen?.SetActive(true);
        foreach (var stack in cash)
            Engine.Tweens.Move(stack, stack.Position with { Y = StacksY, Z = 0 }, GameManager.gameSpeed).OnComplete(stacksUp);
    }

    private void CloseDoor(SceneObject open)
    {
        closeDoor = false;
        Hand.stop = true;
        Play(doorCloseSound);
        foreach (var hint in doorOpenIndicator) hint.SetActive(false);
        open.SetActive(false);
        ATMDoorClose?.SetActive(true);
        Invoke(nameof(GoToFront), 1f);
        Hand.stop = false;
    }

    private void StacksUp()
    {
        Attention.Switch(cash, true);
        putcash = true;
        Hand.stop = false;
    }

    // While carrying: a stack still waiting shrinks into the first compartment of its tag it is over.
    private bool TryPlace(SceneObject stack)
    {
        if (!cash.Contains(stack)) return false;
        if (HitTest.FirstOverlappingSameTag(stack, CashStack.Children) is not { } slot) return false;
        Hand.LetGo();
        stackHints.HideAll();
        shrink.Start(stack, slot);
        return true;
    }

    private void Settled(SceneObject stack, SceneObject slot)
    {
        CompletionSequence.StepDone(completeSound, completePS, slot.Position with { Z = 0 });
        stackHints.RetireFirst(stack.Tag);
        cash.Remove(stack);
        if (cash.Count > 0)
        {
            Attention.Switch(cash, true);
        }
        else
        {
            putcash = false;
            foreach (var hint in doorOpenIndicator) hint.SetActive(true);
            closeDoor = true;
        }
        Hand.stop = false;
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    // A stack with no compartment or no hint of its tag could never be put in, or shown where: say so once.
    private void ReportMissingPlaces()
    {
        foreach (var stack in cash)
        {
            var tag = stack.Tag;
            if (!CashStack.Children.Any(c => c.Tag == tag)) Engine.Log.Line($"ATM: no compartment for \"{tag}\" notes");
            if (!stackIndicator.Any(i => i.Tag == tag)) Engine.Log.Line($"ATM: no hint for \"{tag}\" notes");
        }
    }
}
