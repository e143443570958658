using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The papers handed over the counter: the account form and the bank book that comes for it, the
/// deposit slip, the cheque, the bill and the withdrawn cash, each with the notes laid on it. Each is
/// put on the counter by the step before it and taken by one tap; a cheque above the balance is
/// refused with the message popup.
/// </summary>
public sealed class CounterPapers(BankScript bank)
{
    /// <summary>The bank book slides up to this height once the form has been taken.</summary>
    public const float BankBookY = -1.11f;

    private static float Speed => GameManager.gameSpeed;

    public TouchCandidate TakeForm => CounterTouches.Tap("account form", () => bank.accountOpeningForm, () => bank.takeform, TakeAccountForm);

    /// <summary>Any touch at all hands the bank book over.</summary>
    public TouchCandidate HandOverBankBook => new("bank book", _ => bank.accountOpeningObject is not null && bank.takeObject, OpenAccount);

    public TouchCandidate TakeDeposit => CounterTouches.Tap("deposit slip", () => bank.depositObject, () => bank.depositeMoney, TakeDepositSlip);

    public TouchCandidate TakeCheque => CounterTouches.Tap("cheque", () => bank.cheque, () => bank.giveCheque, TakeTheCheque);

    public TouchCandidate HandOverCash => CounterTouches.Tap("withdrawn cash", () => bank.withdrawObject, () => bank.withdrawMoney, GiveCash);

    public TouchCandidate TakeBill => CounterTouches.Tap("bill", () => bank.bill, () => bank.takeBill, TakeTheBill);

    /// <summary>A form has been closed: the account form with its opening cash, the deposit slip with the
    /// cash to deposit, or the signed cheque is put on the counter to be taken.</summary>
    public void FormClosed()
    {
        switch (bank.ServiceName)
        {
            case BankScript.AccountOpeningPopUp when bank.accountOpeningForm is { } form:
                bank.money = 1000;
                LayOnCounter(form);
                bank.takeform = true;
                break;
            case BankScript.DepositPopUp when bank.depositObject is { } slip:
                LayOnCounter(slip);
                bank.depositeMoney = true;
                break;
            case BankScript.WithdrawChequePopUp:
                bank.chequeBook.SetActive(false);
                bank.chequeBookObject.SetActive(false);
                bank.giveCheque = true;
                if (bank.cheque is { } cheque)
                {
                    WriteAmount(cheque);
                    cheque.SetActive(true);
                    Attention(cheque, true);
                }
                break;
            default:
                return;
        }
        bank.Hand.stop = false;
    }

    /// <summary>The bill customer puts the bill on the counter with their cash on it; <c>money</c> holds the bill amount.</summary>
    public void BillOnCounter()
    {
        if (bank.bill is not { } bill) return;
        LayOnCounter(bill);
        bank.takeBill = true;
        bank.Hand.stop = false;
    }

    /// <summary>Back from the vault: a deposit is complete a moment later; a withdrawal's cash is laid on the counter to be handed over.</summary>
    public void BackAtCounter()
    {
        switch (bank.ServiceName)
        {
            case BankScript.DepositPopUp:
                bank.Invoke(nameof(BankScript.TaskComplete), Speed + 0.5f);
                break;
            case BankScript.WithdrawChequePopUp when bank.withdrawObject is { } cash:
                bank.highestSortingOrder = 42;
                bank.GenerateNotes(cash);
                Attention(cash, true);
                cash.SetActive(true);
                bank.withdrawMoney = true;
                bank.Hand.stop = false;
                break;
        }
    }

    // The cheque shows the amount the customer wrote on it.
    private void WriteAmount(SceneObject cheque)
    {
        if (cheque.FindInChildren(CounterScene.ChequeAmountName)?.Get<Sprite>() is not { } label) return;
        if (bank.numberIndex < 0 || bank.numberIndex >= bank.number.Count) return;
        var picture = CounterArt.ChequeAmount(bank.number[bank.numberIndex]);
        label.Picture = picture;
        label.Size = picture.Bounds.Size;
        label.Offset = picture.Bounds.Center;
    }

    // Shown, the notes for money laid over its picture (child 0), and waving to be taken.
    private void LayOnCounter(SceneObject paper)
    {
        paper.SetActive(true);
        bank.highestSortingOrder = paper.GetChild(0).Require<Sprite>().SortingOrder;
        bank.GenerateNotes(paper);
        Attention(paper, true);
    }

    private void TakeAccountForm()
    {
        bank.Hand.stop = true;
        bank.takeform = false;
        bank.accountOpeningForm!.SetActive(false);
        CounterTouches.Click();
        var book = bank.accountOpeningObject;
        if (book is null) return;
        bank.Owner.Engine!.Tweens.Move(book, book.Position with { Y = BankBookY, Z = 0 }, Speed).OnComplete(() =>
        {
            Attention(book, true);
            bank.takeObject = true;
            bank.Hand.stop = false;
        });
    }

    // The account is open with the opening deposit, whatever was in it before.
    private void OpenAccount()
    {
        var book = bank.accountOpeningObject!;
        bank.Hand.stop = true;
        bank.takeObject = false;
        Attention(book, false);
        book.SetActive(false);
        CounterTouches.Click();
        bank.CompletionEffect(book.Position);
        GameManager.accountOpened = true;
        GameManager.balanceInAccount = 1000;
        bank.Invoke(nameof(BankScript.TaskComplete), 1f);
        bank.Hand.stop = false;
    }

    // The deposit is credited before the vault is visited.
    private void TakeDepositSlip()
    {
        var slip = bank.depositObject!;
        bank.Hand.stop = true;
        CounterTouches.Click();
        Attention(slip, false);
        slip.SetActive(false);
        bank.depositeMoney = false;
        GameManager.balanceInAccount += bank.balance;
        bank.CompletionEffect(slip.Position);
        bank.StartRoutine(bank.MoveCamera());
        bank.Hand.stop = false;
    }

    // Paid out only when the balance covers it: then to the vault, with every touch held off until it is unlocked.
    private void TakeTheCheque()
    {
        var cheque = bank.cheque!;
        bank.Hand.stop = true;
        CounterTouches.Click();
        cheque.SetActive(false);
        bank.giveCheque = false;
        if (GameManager.balanceInAccount >= bank.money)
        {
            GameManager.balanceInAccount -= bank.money;
            bank.CompletionEffect(cheque.Position);
            bank.StartRoutine(bank.MoveCamera());
            return;
        }
        bank.errorPopUp.SetActive(true);
        bank.Hand.stop = false;
    }

    private void GiveCash()
    {
        var cash = bank.withdrawObject!;
        bank.Hand.stop = true;
        CounterTouches.Click();
        Attention(cash, false);
        cash.SetActive(false);
        bank.withdrawMoney = false;
        bank.CompletionEffect(cash.Position);
        bank.Invoke(nameof(BankScript.TaskComplete), 1f);
        bank.Hand.stop = false;
    }

    // The bill popup opens and the pen comes in; its arrival lets the child touch again, so a pen still
    // sliding in from off the screen cannot be caught and left there.
    private void TakeTheBill()
    {
        bank.Hand.stop = true;
        bank.takeBill = false;
        bank.bill!.SetActive(false);
        CounterTouches.Click();
        bank.ShowTransactionPopUp();
    }

    private static void Attention(SceneObject o, bool on) => Activities.Attention.Switch(o, on);
}
