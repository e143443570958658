using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

// The service popups: opening one, the cheque book giving way to the cheque form, closing a popup
// with its service's next step, the balance answer and the refused cheque.
public sealed partial class BankScript
{
    /// <summary>The chosen popup opens with the paper sound.</summary>
    public void ShowTransactionPopUp()
    {
        var popup = transactionPopUp[transactionIndex];
        Play(paperSound);
        popup.SetActive(true);
        FillCustomerHints(popup);
        FocusFirstField(popup);
        switch (popup.Name)
        {
            case WithdrawChequePopUp:
                indicator?.SetActive(true);
                break;
            case DepositPopUp:
                HintOf(popup.GetChild(5)).Text = "Type " + GameManager.accountNumber;
                break;
            case BillPaymentPopUp:
                Engine.Log.Line(rand.ToString(System.Globalization.CultureInfo.InvariantCulture));
                popup.GetChild(0).Require<Label>().Text = "$ " + FormRules.Group(rand);
                billPopUp.SetActive(true);
                Counter.PenComesIn();
                break;
            case BalanceInquiryPopUp:
                username = GameManager.username;
                accountNumber = GameManager.accountNumber;
                var inquiry = popup.GetChild(0);
                HintOf(inquiry.GetChild(0)).Text = "Quembly " + username;
                HintOf(inquiry.GetChild(1)).Text = "123456789 " + accountNumber;
                break;
        }
    }

    // The names and the date a customer writes are shown to copy: they are the customer's own.
    private void FillCustomerHints(SceneObject popup)
    {
        if (characterChoosen?.Get<CustomerProfile>() is not { } profile) return;
        var look = profile.Look;
        switch (popup.Name)
        {
            case AccountOpeningPopUp:
                HintOf(popup.GetChild(1)).Text = look.FirstName;
                HintOf(popup.GetChild(2)).Text = look.LastName;
                break;
            case DepositPopUp:
                HintOf(popup.GetChild(2)).Text = look.FirstName;
                HintOf(popup.GetChild(3)).Text = look.LastName;
                break;
        }
    }

    /// <summary>The cheque book's control: the book gives way to the cheque form, asking for an amount drawn afresh.</summary>
    public void EnterText()
    {
        var book = transactionPopUp[transactionIndex];
        book.SetActive(false);
        chequeBook.SetActive(true);
        chequeBookObject.SetActive(true);
        if (book.Get<PageTurningBook>() is { } pages) pages.Interactive = false;
        numberIndex = Engine.Random.Range(0, numberWords.Count);
        HintOf(chequeBookObject.GetChild(1)).Text = numberWords[numberIndex];
        HintOf(chequeBookObject.GetChild(2)).Text = number[numberIndex];
        indicator?.SetActive(false);
        FocusFirstField(chequeBookObject);
    }

    // The caret waits in the form's first box, so a child at a keyboard can start at once.
    private void FocusFirstField(SceneObject form)
    {
        var fields = form.GetAllInChildren<TextField>();
        if (fields.Find(f => f.Editable && f.Interactable) is { } first) Engine.Focus(first);
    }

    /// <summary><see cref="closeButton"/>: closes the popup and takes the service on to its next step.</summary>
    public void CloseButtonPressed()
    {
        closeButton.SetActive(false);
        var popup = transactionPopUp[transactionIndex];
        popup.SetActive(false);
        switch (popup.Name)
        {
            case AccountOpeningPopUp:
                username = FieldText(popup.GetChild(1)) + " " + FieldText(popup.GetChild(2));
                var digits = new System.Text.StringBuilder(accountNumber, accountNumber.Length + 15);
                for (var i = 0; i < 15; i++) digits.Append((char)('0' + Engine.Random.Range(0, 9)));
                accountNumber = digits.ToString();
                Engine.Log.Line(accountNumber);
                GameManager.username = username;
                GameManager.accountNumber = accountNumber;
                Counter.FormClosed();
                break;
            case DepositPopUp:
                Counter.FormClosed();
                break;
            case WithdrawChequePopUp:
                chequeBook.SetActive(false);
                chequeBookObject.SetActive(false);
                Counter.FormClosed();
                break;
            case BillPaymentPopUp:
                billPopUp.SetActive(false);
                TaskComplete();
                break;
            case BalanceInquiryPopUp:
                TaskComplete();
                break;
        }
    }

    /// <summary>The inquiry's enter button: the answer panel shows the balance, and the popup can be closed.</summary>
    public void EnterButtonPressed()
    {
        var popup = transactionPopUp[transactionIndex];
        popup.GetChild(0).SetActive(false);
        var answer = popup.GetChild(1);
        answer.SetActive(true);
        answer.GetChild(0).Require<TextField>().Text = "$ " + FormRules.Group(GameManager.balanceInAccount);
        closeButton.SetActive(true);
    }

    /// <summary>The refused cheque's OK: the visit ends there.</summary>
    public void OkButtonPressed()
    {
        errorPopUp.SetActive(false);
        TaskComplete();
    }

    private static Label HintOf(SceneObject input) => input.GetChild(0).Require<Label>();

    private static string FieldText(SceneObject input) => input.Require<TextField>().Text;
}
