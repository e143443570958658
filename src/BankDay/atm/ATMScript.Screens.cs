using System.Globalization;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Atm;

/// <summary>The ATM's screens and keys: the button table, the PIN and amount entries, the questions and the errors.</summary>
public sealed partial class ATMScript
{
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
        // A page already answered takes no second answer: Enter typed twice in one frame comes here twice.
        if (tmp is not { ActiveInHierarchy: true }) return;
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
}
