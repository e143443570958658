using System.Globalization;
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
public sealed class ATMScript : TouchController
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
    }

    // While the card is carried: at the first move in which its drawn box overlaps the slot, it is taken in.
    private bool TryInsert(SceneObject held)
    {
        if (held.Name != CardName || held.Get<Sprite>() is not { } sprite) return false;
        if (cardSlot.Get<BoxCollider>() is not { IsLive: true } slot || !sprite.WorldBounds.Intersects(slot.WorldBounds)) return false;
        Hand.LetGo();
        Hand.Indicators.HideAll();
        Layering.MoveTo(card, SortingLayers.Default);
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

    // ---- screens and keys ----

    /// <summary>What every screen button and key calls with its own word; a word not in the table is a key of the entry.</summary>
    public void ButtonPressed(string num)
    {
        switch (num)
        {
            case "Enter": EnterPin(); break;
            case "Cancel": CancelPin(); break;
            case "Withdraw Money": Show(fastCashScreen); break;
            case "1000" or "2000" or "5000" or "8000" or "10000": FastCash(int.Parse(num, CultureInfo.InvariantCulture)); break;
            case "OtherAmount": OpenAmountEntry(); break;
            case "Balance Inquiry": ShowBalance(); break;
            case "ContinueButton": Continue(); break;
            case "CancelButton": AskToCancel(); break;
            case "yes": Yes(); break;
            case "no": No(); break;
            default: Key(num); break;
        }
    }

    private void Key(string key)
    {
        if (showPinScreen.ActiveInHierarchy)
        {
            if (numberCount >= characterLimit) return;
            var stars = Label(numText);
            if (number is null)
            {
                number = key;
                stars.Text = "*";
            }
            else
            {
                number += key;
                stars.Text += "*";
            }
            numberCount++;
        }
        else if (chooseAmountScreen.ActiveInHierarchy)
        {
            if (numberCount >= characterLimit) return;
            number = number is null ? key : number + key;
            Label(amountText).Text = number;
            numberCount++;
        }
    }

    private void ClearEntry()
    {
        numberCount = 0;
        number = null;
        Label(numText).Text = "";
    }

    private void EnterPin()
    {
        if (numberCount != characterLimit) return;
        if (number == pinNumber)
        {
            ClearEntry();
            keypad.SetActive(false);
            pinHintText.SetActive(false);
            showPinScreen.SetActive(false);
            MoveTo(ScreenCloseUp, () => MakeCurrent(menuScreen));
            return;
        }
        showPinScreen.SetActive(false);
        ClearEntry();
        SetKeysPressable(all: true, pressable: false);
        ShowError(InvalidPin);
        StartRoutine(ResetScreen());
    }

    /// <summary>A second after a wrong PIN: the PIN page again, empty, and the keys awake.</summary>
    public IEnumerator<Wait> ResetScreen()
    {
        yield return Wait.Seconds(1f);
        tmp?.SetActive(false);
        showPinScreen.SetActive(true);
        SetKeysPressable(all: true, pressable: true);
    }

    private void CancelPin()
    {
        ClearEntry();
        showPinScreen.SetActive(false);
        pinHintText.SetActive(false);
        keypad.SetActive(false);
        Hand.stop = true;
        MoveTo(Overview, () => ReturnCard(CardEnding.Reinsert));
    }

    private void FastCash(int value)
    {
        tmp?.SetActive(false);
        amount = money = value;
        if (GameManager.balanceInAccount < value)
        {
            ShowError(Insufficient);
            StartRoutine(GoOutOfScreen());
            return;
        }
        GameManager.balanceInAccount -= value;
        MoveTo(Overview, () => ReturnCard(CardEnding.Issue, keepMoneyMask: true));
    }

    private void OpenAmountEntry()
    {
        Show(chooseAmountScreen);
        MoveTo(KeypadCloseUp, () =>
        {
            keypad.SetActive(true);
            characterLimit = AmountKeys;
            SetKeysPressable(all: false, pressable: false);
        });
    }

    private void Continue()
    {
        if (tmp == chooseAmountScreen)
        {
            keypad.SetActive(false);
            tmp.SetActive(false);
            var typed = Label(amountText).Text;
            // An amount too long for a whole number of the account is no amount a machine pays out.
            if (!TryReadAmount(typed, out amount))
            {
                ShowError(InvalidAmount);
                StartRoutine(GoToAmountScreen());
            }
            else if (amount == 0)
            {
                ShowError(AmountNotEntered);
                StartRoutine(GoToAmountScreen());
            }
            else if (amount > GameManager.balanceInAccount)
            {
                ShowError(Insufficient);
                StartRoutine(GoOutOfScreen());
            }
            else if (amount % AmountStep != 0)
            {
                ShowError(InvalidAmount);
                StartRoutine(GoToAmountScreen());
            }
            else
            {
                GameManager.balanceInAccount -= amount;
                money = amount;
                MoveTo(Overview, () => ReturnCard(CardEnding.Issue));
            }
        }
        else if (tmp == balanceScreen)
        {
            balanceScreen.SetActive(false);
            MakeCurrent(receiptScreen);
        }
    }

    /// <summary>The typed figures as an amount: nothing typed is 0; false when they are no whole number that fits.</summary>
    public static bool TryReadAmount(string typed, out int value)
    {
        value = 0;
        return typed.Length == 0 || int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Two seconds after a refused amount: the amount page and keypad again, with what was typed.</summary>
    public IEnumerator<Wait> GoToAmountScreen()
    {
        yield return Wait.Seconds(2f);
        tmp?.SetActive(false);
        keypad.SetActive(true);
        MakeCurrent(chooseAmountScreen);
    }

    /// <summary>Two seconds after an amount the account cannot cover: the card comes out and the customer leaves.</summary>
    public IEnumerator<Wait> GoOutOfScreen()
    {
        yield return Wait.Seconds(2f);
        tmp?.SetActive(false);
        MoveTo(Overview, () => ReturnCard(CardEnding.Leave));
    }

    private void ShowBalance()
    {
        menuScreen.SetActive(false);
        balanceScreen.SetActive(true);
        Engine.Log.Line(GameManager.balanceInAccount.ToString(CultureInfo.InvariantCulture));
        Label(balanceNumberText).Text = Dollars(GameManager.balanceInAccount);
        tmp = balanceScreen;
    }

    private void AskToCancel()
    {
        keypad.SetActive(false);
        tmp?.SetActive(false);
        Label(amountText).Text = "";
        numberCount = 0;
        number = "";
        cancelTransactionScreen.SetActive(true);
        previousScreen = tmp;
        tmp = cancelTransactionScreen;
    }

    private void Yes()
    {
        if (tmp == cancelTransactionScreen)
        {
            cancelTransactionScreen.SetActive(false);
            MoveTo(Overview, () => ReturnCard(CardEnding.NextButton));
        }
        else if (tmp == receiptScreen)
        {
            receiptScreen.SetActive(false);
            MoveTo(Overview, () => PrintReceipt(GameManager.balanceInAccount, withdrawal: false));
        }
        else if (tmp == performTransactionScreen)
        {
            performTransactionScreen.SetActive(false);
            MakeCurrent(menuScreen);
        }
    }

    private void No()
    {
        if (tmp == cancelTransactionScreen)
        {
            cancelTransactionScreen.SetActive(false);
            if (previousScreen is null) return;
            MakeCurrent(previousScreen);
            if (previousScreen == chooseAmountScreen) keypad.SetActive(true);
        }
        else if (tmp == receiptScreen)
        {
            receiptScreen.SetActive(false);
            MakeCurrent(performTransactionScreen);
        }
        else if (tmp == performTransactionScreen)
        {
            performTransactionScreen.SetActive(false);
            MoveTo(Overview, () => ReturnCard(CardEnding.Leave));
        }
    }

    private void ShowError(string message)
    {
        Label(errorText).Text = message;
        errorScreen.SetActive(true);
        if (SoundManager.instance is { } sound) sound.PlayEffect(sound.error_Sound);
        tmp = errorScreen;
    }

    /// <summary>A second after a balance receipt was taken: the question of another transaction, close up.</summary>
    public void GotoScreen() => MoveTo(ScreenCloseUp, () => MakeCurrent(performTransactionScreen));

    // Hides the current page and brings up another in its place.
    private void Show(SceneObject screen)
    {
        tmp?.SetActive(false);
        MakeCurrent(screen);
    }

    private void MakeCurrent(SceneObject screen)
    {
        screen.SetActive(true);
        tmp = screen;
    }

    // A key asleep is drawn faded, so the child sees it will not answer.
    private void SetKeysPressable(bool all, bool pressable)
    {
        foreach (var key in numberOnKeypad)
        {
            if (!all && key.Name is not (EnterKeyName or CancelKeyName)) continue;
            if (key.Get<Button>() is { } button) button.Interactable = pressable;
            if (key.Get<Image>() is { } face) face.Color = pressable ? Color.White : AsleepKey;
        }
    }

    // ---- the card, the notes and the receipts ----

    /// <summary>
    /// The card comes back out of the slot and returns to its rest place, then the visit goes on as
    /// the ending says. The dispenser's mask stays on only for fast cash.
    /// </summary>
    public void ReturnCard(CardEnding ending, bool keepMoneyMask = false)
    {
        card.SetActive(true);
        cardSpriteMask.SetActive(true);
        Engine.Tweens.Move(card, cardSlot.Position, GameManager.gameSpeed + 0.1f).OnComplete(() =>
        {
            cardSpriteMask.SetActive(false);
            if (!keepMoneyMask) moneySpriteMask.SetActive(false);
            Engine.Tweens.Scale(card, 1f, GameManager.gameSpeed + 0.5f);
            Engine.Tweens.Move(card, cardPosition, 1f).OnComplete(() => CardOut(ending));
        });
    }

    private void CardOut(CardEnding ending)
    {
        switch (ending)
        {
            case CardEnding.Reinsert:
                cardInserted = true;
                Attention.Switch(card, true);
                Hand.stop = false;
                break;
            case CardEnding.Issue:
                StartRoutine(GenerateMoney());
                break;
            case CardEnding.NextButton:
                cardInserted = true;
                Attention.Switch(card, true);
                Engine.Tweens.Scale(nextButton, 1f, GameManager.gameSpeed).OnComplete(() =>
                {
                    nextButton.Require<Button>().Interactable = true;
                    Attention.Switch(nextButton, true);
                });
                buttonActive = true;
                Hand.stop = false;
                break;
            case CardEnding.Leave:
                ATMPopUp.SetActive(false);
                StartRoutine(GoBackToBank());
                break;
        }
    }

    /// <summary>The pause before each note; then the next note, or the end of issuing.</summary>
    public IEnumerator<Wait> GenerateMoney()
    {
        yield return Wait.Seconds(NotePause);
        if (!generateCash) yield break;
        Engine.Log.Line("in");
        GenerateNotes();
    }

    /// <summary>Issues the largest note that still fits into what is left, or ends issuing when nothing is left.</summary>
    public void GenerateNotes()
    {
        while (true)
        {
            if (amount == 0) { EndIssuing(); return; }
            if (index >= cash.Count)
            {
                // No note is small enough for the rest: the machine pays what it can rather than jam.
                Engine.Log.Line($"No note fits the {amount.ToString(CultureInfo.InvariantCulture)} left to pay out");
                EndIssuing();
                return;
            }
            if (cash[index] <= amount && cash[index] > 0)
            {
                IssueNote(index);
                return;
            }
            index++;
        }
    }

    private void IssueNote(int i)
    {
        var template = arrayOfGeneratedNotes[i];
        var note = Engine.Instantiate(template, template.Parent);
        note.Position = template.Position;
        note.LocalEulerAngles = Vector3.Zero;
        note.LocalScale = NoteScale;
        note.SetActive(true);
        notes.Add(note);
        if (!doOnce && moneyWithdrawalSound is not null)
        {
            SoundManager.instance?.PlayLoop(moneyWithdrawalSound);
            doOnce = true;
        }
        var tray = cashCollider.Position;
        Engine.Tweens.Move(note, new Vector3(tray.X, tray.Y - dist, 0), NoteFlight).OnComplete(() =>
        {
            note.SetParent(cashCollider);
            amount -= cash[i];
            dist += NoteSpacing;
            Engine.Log.Line(cash[i].ToString(CultureInfo.InvariantCulture) + " Note Generated");
            Engine.Log.Line(amount.ToString(CultureInfo.InvariantCulture));
            StartRoutine(GenerateMoney());
        });
    }

    private void EndIssuing()
    {
        generateCash = false;
        takeMoney = true;
        Attention.Switch(cashCollider, true);
        SoundManager.instance?.StopLoop();
        doOnce = false;
        index = 0;
        Hand.stop = false;
    }

    /// <summary>Prints a receipt for <paramref name="sum"/>: a copy of the template slides out of the printer behind its mask.</summary>
    public void PrintReceipt(int sum, bool withdrawal)
    {
        var slip = Engine.Instantiate(receipt, receipt.Parent);
        slip.Position = receipt.Position;
        slip.LocalEulerAngles = Vector3.Zero;
        slip.SetActive(true);
        slip.LocalScale = ReceiptScale;
        instantiatedReceipt = slip;
        receiptSpriteMask.SetActive(true);
        Engine.Log.Line(sum.ToString(CultureInfo.InvariantCulture));
        Label(slip.GetChild(0).GetChild(0)).Text = Dollars(sum);
        Play(receiptSound);
        Engine.Tweens.Move(slip, ReceiptRest, GameManager.gameSpeed).OnComplete(() =>
        {
            receiptSpriteMask.SetActive(false);
            Attention.Switch(slip, true);
            takeReceipt = true;
            if (withdrawal) cashWithdrawn = true;
            Hand.stop = false;
        });
    }

    // ---- leaving ----

    /// <summary>A second after the withdrawal's receipt was taken: the customer leaves the ATM.</summary>
    public void Withdrawn()
    {
        ATMPopUp.SetActive(false);
        StartRoutine(GoBackToBank());
    }

    /// <summary>The Next button after a cancelled transaction: the machine closes and the customer leaves.</summary>
    public void NextButtonPressed()
    {
        ATMPopUp.SetActive(false);
        Engine.Tweens.Scale(nextButton, 0f, GameManager.gameSpeed).OnComplete(() => StartRoutine(GoBackToBank()));
        nextButton.Require<Button>().Interactable = false;
        Attention.Switch(nextButton, false);
    }

    private void HideNextButton()
    {
        nextButton.Require<Button>().Interactable = false;
        Attention.Switch(nextButton, false);
        Engine.Tweens.Scale(nextButton, 0f, GameManager.gameSpeed);
    }

    /// <summary>A fade back to the hall, where the bank takes over again and brings the customer out.</summary>
    public IEnumerator<Wait> GoBackToBank()
    {
        yield return Wait.Seconds(1f);
        var fader = ScreenFader.instance;
        if (fader is not null)
        {
            fader.FadingDirection = 1;
            yield return Wait.RealSeconds(fader.FadingSpeed);
        }
        MoveTo(Hall, () =>
        {
            if (fader is not null) fader.FadingDirection = -1;
            if (Owner.Get<BankScript>() is { } bank)
            {
                bank.Enabled = true;
                bank.EnterBank();
            }
            Enabled = false;
        });
    }

    /// <summary>The end-of-activity celebration: end sound, end particles and a cheer. The scene's
    /// completion after the ATM is the bank's, so nothing in the visit calls it.</summary>
    public void TaskComplete() => CompletionSequence.Celebrate(Engine, endSound, endPS);

    // ---- helpers ----

    /// <summary>Moves the camera to a view over <c>gameSpeed</c> seconds, size and position together;
    /// <paramref name="then"/> runs when the position arrives.</summary>
    private void MoveTo(View view, Action then)
    {
        if (view.Size is { } size) Engine.Tweens.CameraSize(Owner.Require<Camera>(), size, GameManager.gameSpeed);
        Engine.Tweens.Move(Owner, view.Position, GameManager.gameSpeed).OnComplete(then);
    }

    /// <summary>"$ " and the amount with a comma before every group of three figures.</summary>
    public static string Dollars(int sum) => "$ " + Grouped(sum.ToString(CultureInfo.InvariantCulture));

    /// <summary>Figures with a comma before every group of three, counted from the right.</summary>
    public static string Grouped(string digits)
    {
        var result = new System.Text.StringBuilder(digits.Length + digits.Length / 3);
        for (var j = 0; j < digits.Length; j++)
        {
            if (j > 0 && (digits.Length - j) % 3 == 0) result.Append(',');
            result.Append(digits[j]);
        }
        return result.ToString();
    }

    private static Label Label(SceneObject o) => o.Require<Label>();

    private static void Click()
    {
        if (SoundManager.instance is { } sound) sound.PlayEffect(sound.buttonClick);
    }

    private static void Play(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);
}
