using BankDay.Atm;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Atm;

/// <summary>
/// A child at the ATM: the bank hall with an account already open, its customer sent to the ATM from
/// the option popup, and the taps, drags and key presses of the visit once the bank has handed over.
/// </summary>
internal sealed class ATMPlay
{
    public ATMPlay(int balance = 1000, int seed = 1)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GoToSceneScript.ConsentKey, 1);
        H = new GameHarness(BankScene.Name, seed, preferences: prefs);
        GameManager.accountOpened = true;
        GameManager.accountNumber = "123456781234567";
        GameManager.username = "Quembly";
        GameManager.balanceInAccount = balance;
        SendToTheMachine();
    }

    /// <summary>Plays on in a harness whose bank hall is about to ask the customer: counter or ATM.</summary>
    public ATMPlay(GameHarness h)
    {
        H = h;
        SendToTheMachine();
    }

    private void SendToTheMachine()
    {
        H.StepUntil(() => ShellPlay.Pressable(H, OptionPopUpLayout.AtmName), 30, "the choice of counter or ATM");
        H.Tap(OptionPopUpLayout.AtmName);
        H.StepUntil(() => Script.Enabled && Script.atmIndicator!.ActiveInHierarchy, 30, "the hand-over to the ATM");
    }

    public GameHarness H { get; }
    public ATMScript Script => H.Engine.MainCamera!.Owner.Require<ATMScript>();
    public Camera Camera => H.Camera;
    public int Balance => GameManager.balanceInAccount;
    public BankScript Bank => H.Engine.MainCamera!.Owner.Require<BankScript>();

    public ATMPlay TapMachine()
    {
        H.Tap(Script.ATM);
        return this;
    }

    /// <summary>Carries the card onto the slot and keeps holding it.</summary>
    public ATMPlay DragCardToSlot()
    {
        H.DragOnto(Script.card, Script.cardSlot);
        return this;
    }

    /// <summary>Card into the slot, let go, and wait for the PIN prompt on the keypad close-up.</summary>
    public ATMPlay InsertCard()
    {
        DragCardToSlot();
        H.Release().Step();
        H.StepUntil(() => Script.keypad.ActiveInHierarchy && !Script.Hand.stop && CameraAt(ATMScript.KeypadCloseUp), 6, "the PIN prompt");
        return this;
    }

    public ATMPlay TapMachineAndInsertCard() => TapMachine().InsertCard();

    /// <summary>Presses keypad keys one after another: digits, and 'E' for Enter, 'C' for Cancel.</summary>
    public ATMPlay Keys(string keys)
    {
        foreach (var k in keys)
            H.Tap(Key(k switch { 'E' => ATMScript.EnterKeyName, 'C' => ATMScript.CancelKeyName, _ => ATMScript.KeyName(k) }));
        return this;
    }

    public SceneObject Key(string name) => Script.numberOnKeypad.Single(k => k.Name == name);

    public bool KeysPressable => Script.numberOnKeypad.All(k => k.Require<Button>().Interactable);

    /// <summary>The right PIN, and wait for the menu on the screen close-up.</summary>
    public ATMPlay EnterPin()
    {
        Keys(Script.pinNumber + "E");
        return WaitForScreen(Script.menuScreen, ATMScript.ScreenCloseUp);
    }

    public ATMPlay WaitForScreen(SceneObject screen, ATMScript.View? view = null, float seconds = 6)
    {
        H.StepUntil(() => screen.ActiveInHierarchy && (view is not { } v || CameraAt(v)), seconds, screen.Name);
        return this;
    }

    /// <summary>Taps the button of the current page that passes this word.</summary>
    public ATMPlay Press(string word)
    {
        H.Tap(word);
        return this;
    }

    public bool CameraAt(ATMScript.View view) =>
        (H.Engine.MainCamera!.Owner.Position - view.Position).Length() < 1e-3f &&
        (view.Size is not { } size || MathF.Abs(Camera.OrthographicSize - size) < 1e-3f);

    public string Text(SceneObject o) => o.Require<Label>().Text;

    public string ErrorShown => Script.errorScreen.ActiveInHierarchy ? Text(Script.errorText) : "";

    /// <summary>Waits for the cash in the tray and taps it.</summary>
    public ATMPlay TakeCash()
    {
        H.StepUntil(() => Script.takeMoney, 30, "the cash in the tray");
        H.Tap(Script.cashCollider);
        return this;
    }

    /// <summary>Waits for the printed receipt and taps it.</summary>
    public ATMPlay TakeReceipt()
    {
        H.StepUntil(() => Script.takeReceipt, 6, "the printed receipt");
        H.Tap(Script.instantiatedReceipt!);
        return this;
    }

    public string ReceiptText => Text(Script.instantiatedReceipt!.GetChild(0).GetChild(0));

    /// <summary>Waits until the ATM has handed back to the bank.</summary>
    public ATMPlay WaitUntilBackInTheHall(float seconds = 10)
    {
        H.StepUntil(() => !Script.Enabled, seconds, "the hand-back to the bank");
        return this;
    }

    /// <summary>The customer has walked out of the ATM room and the scene's home and replay buttons can be pressed.</summary>
    public bool Completed => ShellPlay.Pressable(H, BankScene.HomeButtonName) && ShellPlay.Pressable(H, BankScene.ReplayButtonName);

    public int NotesInTray => Script.cashCollider.Children.Count(c => !c.IsDestroyed && c.Name.StartsWith("Note", StringComparison.Ordinal));
}
