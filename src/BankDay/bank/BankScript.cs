using System.Numerics;
using BankDay.Activities;
using BankDay.Atm;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The bank hall, the last scene of the day. A customer chosen at random walks in; the child picks
/// the service they ask for, walks them to the counter (or sends them to the ATM in the next room),
/// fills in the service's form and serves them; then the home and replay buttons come in. One visit
/// is served per playing of the scene. This file holds the flow: the start, the customer's walks,
/// the camera's moves, the choice of service, the ATM hand-over and the completion; the forms and
/// their checks are in the other parts of the class. Positions are world units (z = 0, the camera
/// at z = -10); every duration is <see cref="GameManager.gameSpeed"/> seconds plus or minus a constant.
/// </summary>
public sealed partial class BankScript : TouchController
{
    public const string AccountOpeningPopUp = "Bank Account Opening PopUp";
    public const string DepositPopUp = "Deposite Catalogue PopUp";
    public const string WithdrawChequePopUp = "Withdraw Cheque PopUp";
    public const string BillPaymentPopUp = "Bill Payment PopUp";
    public const string BalanceInquiryPopUp = "BalanceInquiryPopUp";
    /// <summary>Service buttons of this name keep the pressable state the scene gave them.</summary>
    public const string PlainOptionName = "option";
    public const string FillTag = "fill";

    /// <summary>Where the camera stands: the hall's entrance, the ATM room, the counter and the vault (x).</summary>
    public const float AtmRoomX = 1.5f;
    public const float CounterX = 14.285f;
    public const float VaultX = 28.8f;
    public static readonly Vector3 AtmOverview = new(1.3f, 8.11f, -10);

    public SceneObject frontDoorLeft = null!;
    public SceneObject frontDoorRight = null!;
    public List<SceneObject> character = new();
    public List<string> idleFrontViewAnimation = new();
    public List<string> walkingFrontViewAnimation = new();
    public List<string> walkingSideViewAnimation = new();
    public List<string> walkingBackViewAnimation = new();
    public List<string> idleBackViewAnimation = new();
    public SceneObject selectionPopUp = null!;
    public List<SceneObject> optionSet1 = new();
    public List<SceneObject> optionSet2 = new();
    public SceneObject nextArrow = null!;
    public SceneObject backArrow = null!;
    public SceneObject optionPopUp = null!;
    public SceneObject door = null!;
    public SceneObject ATM = null!;
    public List<SceneObject> transactionPopUp = new();
    public SceneObject closeButton = null!;
    public Picture tickSprite = null!;
    public Picture crossSprite = null!;
    public SceneObject? accountOpeningForm;
    public SceneObject? accountOpeningObject;
    public SceneObject? depositObject;
    public SceneObject chequeBookObject = null!;
    public SceneObject chequeBook = null!;
    public SceneObject? cheque;
    public List<string> numberWords = new();
    public List<string> number = new();
    public SceneObject? pen;
    public SceneObject? signAreaForCheque;
    public SceneObject? signAreaForBill;
    public SceneObject? signature;
    public SceneObject? vaultDial;
    public SceneObject? vaultHandle;
    public SceneObject? vaultDoorOpen;
    public SceneObject? vaultDoorClose;
    public SceneObject? moneyBunch;
    public SceneObject? moneyBunch1;
    public SceneObject? moneyArea;
    public SceneObject? withdrawObject;
    public SceneObject? bill;
    public SceneObject billPopUp = null!;
    public SceneObject? stamp;
    public SceneObject? stampArea;
    public SceneObject? signature1;
    public List<int> dateList = new();
    public SceneObject errorPopUp = null!;
    public SceneObject? signArea;
    public List<SceneObject> arrayOfGeneratedNotes = new();
    public List<int> cash = new();
    public AudioClip? doorOpenSound, doorCloseSound;
    public AudioClip? doorSlideOpen, doorSlideClose;
    public AudioClip? vaultDoorOpenSound, vaultDoorCloseSound;
    public AudioClip? paperSound, penSound, stampSound;
    public AudioClip? completeSound, endSound;
    public ParticleEffect completePS = null!;
    public ParticleEffect endPS = null!;
    public SceneObject? indicator;
    public SceneObject? signIndicator, sign1Indicator;
    public SceneObject? dialIndicator, handleIndicator;
    public SceneObject? moneyIndicator;
    public SceneObject? doorIndicator, door1Indicator;
    public SceneObject? stampIndicator;
    public SceneObject? atmIndicator;
    public SceneObject? penIndicator;
    public SceneObject homeButton = null!;
    public SceneObject replayButton = null!;
    public SceneObject? characterChoosen;
    public int rand;
    public int transactionIndex;
    public List<bool> textEntered = new();
    public int index;
    public int money;
    public int balance;
    public int numberIndex;
    public bool takeform, takeObject, openVaultDoor, closeVaultDoor, takeMoney, putMoney, returnToCounter, depositeMoney, withdrawMoney, giveCheque, takeBill, useStamp;
    public int highestSortingOrder;
    public string username = "";
    public string accountNumber = "";
    public bool doOnce;

    /// <summary>The finger: <c>selectedItem</c>, <c>location</c>, <c>previousPosition</c>, <c>lastPosition</c> and <c>stop</c>.</summary>
    public DragHand Hand { get; private set; } = null!;

    /// <summary>What a touch at the counter or in the vault may do, tested in list order on every
    /// touch that begins while <c>stop</c> is clear: every candidate, also after one has applied, each
    /// seeing the flags as the earlier ones left them.</summary>
    public readonly List<TouchCandidate> touchCandidates = new();

    /// <summary>The counter's part of the services.</summary>
    public ICounterSteps? counter;

    /// <summary>The hints a carried object shows, by object name; a drop hides them all.</summary>
    public TargetIndicators carryHints = new();

    // The chosen customer's views; the side view looks right, and left once turned half a turn.
    private SceneObject Front => characterChoosen!.GetChild(0);
    private SceneObject Side => characterChoosen!.GetChild(1);
    private SceneObject Back => characterChoosen!.GetChild(2);
    private static float Speed => GameManager.gameSpeed;
    private ICounterSteps Counter => counter ??= new CounterSteps(this);

    protected internal override void Awake()
    {
        Hand = new DragHand(Engine, carryHints, held => Counter.TryPlace(held));
        ReportMissingClips();
    }

    // Scene start: the banner, the camera's aspect, every run-time field at its start, and stop set:
    // no touch is taken until a step of the chosen service clears it.
    protected internal override void Start()
    {
        MobAdsNetwork.instance?.ShowBanner();
        SceneStart.SetCameraAspect(Engine);
        index = money = balance = rand = transactionIndex = numberIndex = highestSortingOrder = 0;
        characterChoosen = null;
        takeform = takeObject = openVaultDoor = closeVaultDoor = takeMoney = putMoney = false;
        returnToCounter = depositeMoney = withdrawMoney = giveCheque = takeBill = useStamp = false;
        doOnce = false;
        username = accountNumber = "";
        Hand.stop = true;
    }

    protected override void AfterTouch()
    {
        // Once per scene, as soon as no rate popup is up: the customer comes a second later.
        if (doOnce || GameManager.rateUsActive) return;
        doOnce = true;
        if (GameManager.accountOpened)
        {
            MakePressable(optionSet1);
            MakePressable(optionSet2);
        }
        Invoke(nameof(BringCharacter), 1f);
    }

    private static void MakePressable(List<SceneObject> options)
    {
        foreach (var option in options)
            if (option.Name != PlainOptionName) ServiceButtons.SetPressable(option, true);
    }

    // ---- touches ----

    public override void OnTouchBegin()
    {
        if (!Hand.BeginTouch()) return;
        for (var i = 0; i < touchCandidates.Count; i++)
            if (touchCandidates[i].Applies(Hand.location)) touchCandidates[i].Effect();
    }

    public override void OnTouchMoved() => Hand.Carry();

    public override void OnTouchEnded() => Hand.Drop();

    // ---- the customer arrives ----

    /// <summary>A customer drawn uniformly walks in through the entrance towards the viewer.</summary>
    public void BringCharacter()
    {
        rand = Engine.Random.Range(0, character.Count);
        characterChoosen = character[rand];
        characterChoosen.SetActive(true);
        SwingDoor(open: true);
        Play(doorOpenSound);
        PlayOn(Front, walkingFrontViewAnimation[rand]);
        var who = characterChoosen;
        Engine.Tweens.Scale(who, 1f, Speed + 1.5f);
        Engine.Tweens.Move(who, who.Position with { Y = -2.5f, Z = 0 }, Speed + 1.5f).OnComplete(InTheHall);
    }

    private void InTheHall()
    {
        SkinnedPart.MoveAllTo(characterChoosen!, SortingLayers.Character);
        SwingDoor(open: false);
        Play(doorCloseSound);
        if (GameManager.accountOpened)
        {
            PlayOn(Front, idleFrontViewAnimation[rand]);
            optionPopUp.SetActive(true);
            return;
        }
        StepAsideToChoose();
    }

    private void SwingDoor(bool open)
    {
        foreach (var leaf in new[] { frontDoorLeft, frontDoorRight })
        {
            leaf.GetChild(0).SetActive(!open);
            leaf.GetChild(1).SetActive(open);
        }
    }

    // The customer turns to walk left a little, stands and waits for the service to be chosen.
    private void StepAsideToChoose()
    {
        Front.SetActive(false);
        Side.SetActive(true);
        Turn(Side, 180f);
        PlayOn(Side, walkingSideViewAnimation[rand]);
        var who = characterChoosen!;
        Engine.Tweens.Move(who, who.Position with { X = who.Position.X - 1.2f, Y = -2.5f, Z = 0 }, Speed + 1f).OnComplete(() =>
        {
            PlayOn(Side, Customers.IdleAnimation);
            selectionPopUp.SetActive(true);
        });
    }

    /// <summary>The option popup's buttons: 0 the counter, 1 the ATM; any other index leaves the customer standing.</summary>
    public void ChooseOption(int index)
    {
        optionPopUp.SetActive(false);
        if (index == 0) StepAsideToChoose();
        else if (index == 1) WalkToAtmRoom();
    }

    private void WalkToAtmRoom()
    {
        Front.SetActive(false);
        Side.SetActive(true);
        PlayOn(Side, walkingSideViewAnimation[rand]);
        var camera = Engine.MainCamera!.Owner;
        Engine.Tweens.Move(camera, camera.Position with { X = AtmRoomX, Z = -10 }, Speed + 1.5f);
        var who = characterChoosen!;
        Engine.Tweens.Scale(who, 0.6f, Speed + 2f);
        Engine.Tweens.Move(who, new Vector3(1.45f, -0.4f, 0), Speed + 2f).OnComplete(IntoAtmRoom);
    }

    // ---- the selection popup ----

    public void NextArrowPressed() => ShowPage(nextArrow, backArrow, optionSet1, optionSet2);

    public void BackArrowPressed() => ShowPage(backArrow, nextArrow, optionSet2, optionSet1);

    private static void ShowPage(SceneObject pressed, SceneObject other, List<SceneObject> hide, List<SceneObject> show)
    {
        Attention.Switch(pressed, false);
        ServiceButtons.SetPressable(pressed, false);
        pressed.LocalScale = Vector3.One;
        Attention.Switch(other, true);
        ServiceButtons.SetPressable(other, true);
        foreach (var o in hide) o.SetActive(false);
        foreach (var o in show) o.SetActive(true);
    }

    /// <summary>A service button: <paramref name="num"/> is the index of the service's popup in <see cref="transactionPopUp"/>.</summary>
    public void OptionPressed(int num)
    {
        transactionIndex = num;
        selectionPopUp.SetActive(false);
        var popup = transactionPopUp[num];
        var fields = popup.Name switch
        {
            WithdrawChequePopUp => chequeBookObject,
            BalanceInquiryPopUp => popup.GetChild(0),
            _ => popup,
        };
        foreach (var child in fields.Children)
            if (child.Tag == FillTag) textEntered.Add(false);
        if (popup.Name == BalanceInquiryPopUp)
        {
            username = GameManager.username;
            accountNumber = GameManager.accountNumber;
        }
        Turn(Side, -180f);
        PlayOn(Side, walkingSideViewAnimation[rand]);
        var camera = Engine.MainCamera!.Owner;
        Engine.Tweens.Move(camera, camera.Position with { X = CounterX, Z = -10 }, Speed + 6.5f);
        var who = characterChoosen!;
        Engine.Tweens.Move(who, who.Position with { X = 14.5f, Z = 0 }, Speed + 6.5f).OnComplete(StepUpToCounter);
    }

    private void StepUpToCounter()
    {
        Side.SetActive(false);
        Front.SetActive(true);
        PlayOn(Front, walkingFrontViewAnimation[rand]);
        var who = characterChoosen!;
        Engine.Tweens.Scale(who, 2f, Speed + 1.5f);
        Engine.Tweens.Move(who, who.Position with { Y = -5.75f, Z = 0 }, Speed + 1.5f).OnComplete(AtCounter);
    }

    private void AtCounter()
    {
        PlayOn(Front, idleFrontViewAnimation[rand]);
        if (ServiceName != BillPaymentPopUp)
        {
            ShowTransactionPopUp();
            return;
        }
        var amount = BillAmount(Engine.Random.Range(1000, 10000));
        rand = amount;
        money = amount;
        Counter.BillOnCounter();
    }

    /// <summary>A drawn bill amount rounded to the nearest hundred, halves up: 1000 to 10000.</summary>
    public static int BillAmount(int draw) => (draw / 100 + (draw % 100 >= 50 ? 1 : 0)) * 100;

    /// <summary>The object name of the chosen service's popup.</summary>
    public string ServiceName => transactionPopUp[transactionIndex].Name;

    // ---- the ATM room ----

    private void IntoAtmRoom()
    {
        PlayOn(Side, Customers.IdleAnimation);
        Side.SetActive(false);
        Back.SetActive(true);
        PlayOn(Back, idleBackViewAnimation[rand]);
        SlideDoor(open: true, doorSlideOpen, () =>
        {
            PlayOn(Back, walkingBackViewAnimation[rand]);
            var who = characterChoosen!;
            Engine.Tweens.Scale(who, 0.5f, Speed + 2f);
            Engine.Tweens.Move(who, new Vector3(1.45f, 0.2f, 0), Speed + 2f).OnComplete(() =>
            {
                SkinnedPart.MoveAllTo(who, SortingLayers.Default);
                PlayOn(Back, idleBackViewAnimation[rand]);
                SlideDoor(open: false, doorSlideClose, () => StartRoutine(GoToATM()));
            });
        });
    }

    // Both panels slide over gameSpeed with the door's sound looping; the step after waits for panel 1.
    private void SlideDoor(bool open, AudioClip? sound, Action arrived)
    {
        if (sound is not null) SoundManager.instance?.PlayLoop(sound);
        var left = door.GetChild(0);
        var right = door.GetChild(1);
        Engine.Tweens.Move(left, left.Position with { X = open ? -0.49f : 0.81f, Z = 0 }, Speed);
        Engine.Tweens.Move(right, right.Position with { X = open ? 3.55f : 2.19f, Z = 0 }, Speed).OnComplete(() =>
        {
            SoundManager.instance?.StopLoop();
            arrived();
        });
    }

    /// <summary>Hands the visit to the ATM: fade out, the view to the machine, fade in, and the ATM's controller takes over.</summary>
    public IEnumerator<Wait> GoToATM()
    {
        yield return Wait.Seconds(Speed);
        var fader = ScreenFader.instance;
        if (fader is not null) fader.FadingDirection = 1;
        yield return Wait.RealSeconds(fader?.FadingSpeed ?? 0);
        var move = Engine.Tweens.Move(Engine.MainCamera!.Owner, AtmOverview, Speed);
        yield return Wait.For(move);
        if (ScreenFader.instance is { } f) f.FadingDirection = -1;
        if (ATM.Get<BoxCollider>() is { } box) box.Enabled = true;
        if (Owner.Get<ATMScript>() is { } atm) atm.Enabled = true;
        Enabled = false;
        atmIndicator?.SetActive(true);
    }

    /// <summary>Called by the ATM's controller once the view is back in the hall: the customer walks out of the ATM room and the visit is complete.</summary>
    public void EnterBank()
    {
        Front.SetActive(true);
        Back.SetActive(false);
        SlideDoor(open: true, doorSlideOpen, () =>
        {
            PlayOn(Front, walkingFrontViewAnimation[rand]);
            var who = characterChoosen!;
            Engine.Tweens.Scale(who, 0.6f, Speed + 1.5f);
            Engine.Tweens.Move(who, new Vector3(1.45f, -0.4f, 0), Speed + 1.5f).OnComplete(() =>
            {
                SkinnedPart.MoveAllTo(who, SortingLayers.Character);
                PlayOn(Front, idleFrontViewAnimation[rand]);
                SlideDoor(open: false, doorSlideClose, TaskComplete);
            });
        });
    }

    // ---- the vault trips ----

    /// <summary>Fades through to the vault, or back to the counter once <see cref="returnToCounter"/> is set.</summary>
    public IEnumerator<Wait> MoveCamera()
    {
        yield return Wait.Seconds(Speed);
        var fader = ScreenFader.instance;
        if (fader is not null) fader.FadingDirection = 1;
        yield return Wait.RealSeconds(fader?.FadingSpeed ?? 0);
        var camera = Engine.MainCamera!.Owner;
        var move = Engine.Tweens.Move(camera, camera.Position with { X = returnToCounter ? CounterX : VaultX, Z = -10 }, Speed);
        yield return Wait.For(move);
        if (ScreenFader.instance is { } f) f.FadingDirection = -1;
        if (returnToCounter) Counter.BackAtCounter();
        else Counter.ArrivedAtVault();
    }

    // ---- the end ----

    /// <summary>The end of the visit: end sound, particles and a cheer; the home and replay buttons come in a second later.</summary>
    public void TaskComplete()
    {
        // The confetti falls in the middle of wherever the visit ended.
        endPS.Owner.Position = Engine.MainCamera!.Owner.Position with { Y = 1, Z = 0 };
        CompletionSequence.Celebrate(Engine, endSound, endPS);
        StartRoutine(NextScene());
    }

    public IEnumerator<Wait> NextScene() => CompletionSequence.RevealNextButton(Engine, homeButton, replayButton);

    // ---- helpers ----

    private static void PlayOn(SceneObject view, string state) => view.Require<Animator>().Play(state);

    private static void Turn(SceneObject view, float degrees)
    {
        var e = view.LocalEulerAngles;
        view.LocalEulerAngles = e with { Y = e.Y + degrees };
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    // A customer without a clip in every list could not be served: say so once, at the start.
    private void ReportMissingClips()
    {
        var lists = new[] { idleFrontViewAnimation, walkingFrontViewAnimation, walkingSideViewAnimation, walkingBackViewAnimation, idleBackViewAnimation };
        foreach (var list in lists)
            if (list.Count < character.Count) Engine.Log.Line($"Bank: {character.Count} customers but only {list.Count} clips in a list");
    }
}
