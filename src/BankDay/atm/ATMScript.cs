using System.Numerics;
using BankDay.Activities;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Atm;

/// <summary>
/// The customer's visit to the ATM, in the bank scene, on the camera beside <see cref="BankScript"/>:
/// enabled by the bank when the customer has walked into the ATM room, it lets the child tap the
/// machine open, carry the card into the slot, type the PIN, choose on the screens (fast cash,
/// another amount, the balance), take card, cash and receipt, and hands back to the bank at the end.
/// The camera moves between four views: the machine (overview), the keypad and the screen close up,
/// and back to the hall. Screen buttons and keys all call <see cref="ButtonPressed"/> with their word.
/// </summary>
public sealed partial class ATMScript : TouchController
{
    public const string CardName = "ATMCard";
    public const string EnterKeyName = "button Enter";
    public const string CancelKeyName = "button Cancel";
    public const string PinPrompt = "Pin Number: ";
    public const string InvalidPin = "Invalid Pin Number";
    public const string AmountNotEntered = "Amount Not Entered.";
    public const string InvalidAmount = "Invalid Amount Entered.";
    public const string Insufficient = "Insufficient Amount In Your Account";
    /// <summary>Keys an amount may take.</summary>
    public const int AmountKeys = 5;
    /// <summary>Accepted amounts are whole multiples of this.</summary>
    public const int AmountStep = 500;
    /// <summary>Where a printed receipt comes to rest, world units.</summary>
    public static readonly Vector3 ReceiptRest = new(0.892f, 8.175f, 0);

    /// <summary>Camera views: where the camera stands and its orthographic size (null: unchanged).</summary>
    public readonly record struct View(Vector3 Position, float? Size);

    public static readonly View Overview = new(new Vector3(1.3f, 8.11f, -10), 3.84f);
    public static readonly View KeypadCloseUp = new(new Vector3(-0.4f, 8.3f, -10), 1.35f);
    public static readonly View ScreenCloseUp = new(new Vector3(-1.16f, 8.319f, -10), 1.1f);
    public static readonly View Hall = new(new Vector3(1.5f, 0, -10), null);

    /// <summary>The card's way out of the slot ends in one of these.</summary>
    public enum CardEnding { Reinsert, Issue, NextButton, Leave }

    private static readonly CarryRules CardRules =
        new(ClickOnLift: true, LiftScale.Keep, SortingLayers.Drag, SortingLayers.Default, StopLoopOnDrop: true);
    private const float CardInSlotScale = 0.32f;
    private static readonly Vector3 NoteScale = new(0.62f, 0.62f, 0);
    private static readonly Vector3 ReceiptScale = new(0.2f, 0.2f, 0);
    private const float NoteFlight = 0.6f;
    private const float NotePause = 0.8f;
    private const float NoteSpacing = 0.2f;
    private static readonly Color AsleepKey = Color.White.WithAlpha(0.4f);

    public SceneObject ATM = null!;
    public SceneObject ATMPopUp = null!;
    public SceneObject card = null!;
    public SceneObject cardSlot = null!;
    public SceneObject receipt = null!;
    public SceneObject showPinScreen = null!;
    public SceneObject numText = null!;
    public SceneObject pinHintText = null!;
    public SceneObject keypad = null!;
    public List<SceneObject> numberOnKeypad = new();
    public SceneObject menuScreen = null!;
    public SceneObject fastCashScreen = null!;
    public SceneObject chooseAmountScreen = null!;
    public SceneObject amountText = null!;
    public SceneObject balanceScreen = null!;
    public SceneObject balanceNumberText = null!;
    public SceneObject receiptScreen = null!;
    public SceneObject cancelTransactionScreen = null!;
    public SceneObject performTransactionScreen = null!;
    public SceneObject errorScreen = null!;
    public SceneObject errorText = null!;
    public SceneObject cashCollider = null!;
    public SceneObject cardSpriteMask = null!;
    public SceneObject receiptSpriteMask = null!;
    public SceneObject moneySpriteMask = null!;
    /// <summary>Keys an entry may take: the PIN's length, 5 while an amount is typed.</summary>
    public int characterLimit;
    public string pinNumber = "";
    public List<SceneObject> arrayOfGeneratedNotes = new();
    public List<SceneObject> notes = new();
    /// <summary>Denominations, largest first, in the order of <see cref="arrayOfGeneratedNotes"/>.</summary>
    public List<int> cash = new();
    public SceneObject? atmIndicator;
    public SceneObject? cardIndicator;
    public AudioClip? cardInsertSound;
    public AudioClip? moneyWithdrawalSound;
    public AudioClip? receiptSound;
    public AudioClip? completeSound;
    public AudioClip? endSound;
    public ParticleEffect completePS = null!;
    public ParticleEffect endPS = null!;
    public SceneObject nextButton = null!;
    /// <summary>The screen the next screen button acts on.</summary>
    public SceneObject? tmp;
    /// <summary>The screen the cancel question was asked from.</summary>
    public SceneObject? previousScreen;
    public SceneObject? instantiatedReceipt;
    public Vector3 cardPosition;
    public int numberCount;
    /// <summary>The withdrawal's sum; counts down to 0 while notes are issued.</summary>
    public int amount;
    public int index;
    /// <summary>The withdrawn sum, printed on the receipt.</summary>
    public int money;
    /// <summary>How far below the tray the next note lands, world units.</summary>
    public float dist;
    public bool tapATM;
    public bool doOnce;
    public bool cashWithdrawn;
    public bool cardInserted;
    public bool generateCash;
    public bool takeMoney;
    public bool takeReceipt;
    public bool buttonActive;
    /// <summary>The keys typed so far, or null when nothing has been typed.</summary>
    public string? number;

    /// <summary>The finger: <c>selectedItem</c> (only ever the card), <c>location</c>, <c>previousPosition</c>, <c>lastPosition</c> and <c>stop</c>.</summary>
    public DragHand Hand { get; private set; } = null!;

    protected internal override void Awake() =>
        Hand = new DragHand(Engine, new TargetIndicators((CardName, cardIndicator)), TryInsert);

    // Runs once, when the bank first enables the controller.
    protected internal override void Start()
    {
        MobAdsNetwork.instance?.HideBanner();
        dist = 0.15f;
        buttonActive = doOnce = cashWithdrawn = cardInserted = takeMoney = takeReceipt = false;
        Hand.stop = false;
        tapATM = generateCash = true;
        number = null;
        numberCount = index = money = 0;
        cardPosition = card.Position;
    }

    // ---- touches ----

    public override void OnTouchBegin()
    {
        if (!Hand.BeginTouch()) return;
        var at = Hand.location;
        if (tapATM && HitTest.Touches(ATM, at)) OpenATM();
        if (cardInserted && HitTest.Touches(card, at)) Hand.Lift(card, CardRules, CardName);
        if (takeReceipt && instantiatedReceipt is { } slip && HitTest.Touches(slip, at)) TakeReceipt(slip);
        if (takeMoney && HitTest.Touches(cashCollider, at)) TakeCash();
    }

    public override void OnTouchMoved() => Hand.Carry();

    public override void OnTouchEnded() => Hand.Drop();

    // Digits, Enter and Backspace on a keyboard press the keypad's keys while it is shown; on the
    // amount page, where the Enter key sleeps, Enter confirms the amount.
    protected override void AfterTouch()
    {
        var typed = Engine.Input.Typed;
        if (typed.Length == 0 || !keypad.ActiveInHierarchy || Engine.FocusedField is not null) return;
        foreach (var ch in typed)
        {
            if (char.IsAsciiDigit(ch)) PressKey(KeyName(ch));
            else if (ch is '\n' or '\r')
            {
                if (!PressKey(EnterKeyName) && tmp == chooseAmountScreen) ButtonPressed("ContinueButton");
            }
            else if (ch == '\b') PressKey(CancelKeyName);
        }
    }

    /// <summary>The object name of the key for a digit.</summary>
    public static string KeyName(char digit) => "button " + digit;

    private bool PressKey(string name)
    {
        foreach (var key in numberOnKeypad)
            if (key.Name == name) return key.Get<Button>()?.Click() ?? false;
        return false;
    }

    private void OpenATM()
    {
        Hand.stop = true;
        tapATM = false;
        atmIndicator?.SetActive(false);
        Click();
        ATMPopUp.SetActive(true);
        Hand.stop = false;
        cardInserted = true;
        // The card comes into play: it wobbles to be taken, as every waiting thing does.
        Attention.Switch(card, true);
    }

    // While the card is carried: at the first move in which its drawn box overlaps the slot, it is taken in.
    private bool TryInsert(SceneObject held)
    {
        if (held.Name != CardName || held.Get<Sprite>() is not { } sprite) return false;
        if (cardSlot.Get<BoxCollider>() is not { IsLive: true } slot || !sprite.WorldBounds.Intersects(slot.WorldBounds)) return false;
        Hand.LetGo();
        Hand.Indicators.HideAll();
        Layering.MoveTo(card, SortingLayers.Default);
        // Straight, as a slot takes it: its wobble may have left it tilted when it was lifted.
        card.LocalEulerAngles = Vector3.Zero;
        if (buttonActive) HideNextButton();
        Engine.Tweens.Scale(card, CardInSlotScale, GameManager.gameSpeed);
        Engine.Tweens.Move(card, cardSlot.Position, GameManager.gameSpeed).OnComplete(() =>
        {
            cardSpriteMask.SetActive(true);
            moneySpriteMask.SetActive(true);
            StartRoutine(Halt());
        });
        return true;
    }

    /// <summary>The card slides in behind its mask; then the PIN page and the keypad close up.</summary>
    public IEnumerator<Wait> Halt()
    {
        yield return Wait.Seconds(GameManager.gameSpeed);
        Play(cardInsertSound);
        Engine.Tweens.Move(card, cardSpriteMask.Position, 0.6f).OnComplete(() =>
        {
            cardInserted = false;
            showPinScreen.SetActive(true);
            cardSpriteMask.SetActive(false);
            card.SetActive(false);
            MoveTo(KeypadCloseUp, PromptForPin);
        });
    }

    // The length of the PIN comes back at every prompt: after an amount was typed the limit is 5,
    // and a shorter PIN could then never be finished.
    private void PromptForPin()
    {
        characterLimit = pinNumber.Length;
        Label(pinHintText).Text = PinPrompt + pinNumber;
        pinHintText.SetActive(true);
        keypad.SetActive(true);
        SetKeysPressable(all: true, pressable: true);
        Hand.stop = false;
    }

    private void TakeReceipt(SceneObject slip)
    {
        Hand.stop = true;
        slip.SetActive(false);
        takeReceipt = false;
        // Where the paper is seen: its origin is the fixed resting point beside it.
        CompletionSequence.PlayAt(completePS, new Vector3(slip.Require<BoxCollider>().WorldBounds.Center, 0));
        Play(completeSound);
        Engine.Destroy(slip);
        instantiatedReceipt = null;
        Invoke(cashWithdrawn ? nameof(Withdrawn) : nameof(GotoScreen), 1f);
        Hand.stop = false;
    }

    private void TakeCash()
    {
        Attention.Switch(cashCollider, false);
        foreach (var note in notes)
        {
            note.SetActive(false);
            note.SetParent(null);
            Engine.Destroy(note);
        }
        notes.Clear();
        takeMoney = false;
        Hand.stop = true;
        CompletionSequence.PlayAt(completePS, cashCollider.Position with { Z = 0 });
        Play(completeSound);
        generateCash = true;
        PrintReceipt(money, withdrawal: true);
    }

    // ---- helpers ----

    /// <summary>Moves the camera to a view over <c>gameSpeed</c> seconds, size and position together;
    /// <paramref name="then"/> runs when the position arrives.</summary>
    private void MoveTo(View view, Action then)
    {
        if (view.Size is { } size) Engine.Tweens.CameraSize(Owner.Require<Camera>(), size, GameManager.gameSpeed);
        Engine.Tweens.Move(Owner, view.Position, GameManager.gameSpeed).OnComplete(then);
    }

    /// <summary>"$ " and the amount with a comma before every group of three figures.</summary>
    public static string Dollars(int sum) => "$ " + FormRules.Group(sum);

    private static Label Label(SceneObject o) => o.Require<Label>();

    private static void Click()
    {
        if (SoundManager.instance is { } sound) sound.PlayEffect(sound.buttonClick);
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);
}
