using System.Globalization;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

// The forms are checked while they are filled in: each check re-reads every field of its form, sets
// the fields' flags in textEntered, shows each field's marker (tick, cross or none) and then asks
// whether the whole form is complete. A wrong field only keeps its cross; nothing is refused aloud.
public sealed partial class BankScript
{
    private enum Marker { None, Tick, Cross }

    // A check that changes a field (the cheque's "/-") would run itself again from inside; the outer one finishes the work.
    private bool checking;
    private bool penCalled;

    /// <summary>Account opening: first and last name filled, the three-part number of 5, 7 and 1 characters, a real date of birth.</summary>
    public void CheckForm()
    {
        if (!BeginCheck()) return;
        var popup = transactionPopUp[transactionIndex];
        Engine.Log.Line("Account Open Form Filling Editing Done");
        var first = popup.GetChild(1);
        if (Filled(first))
        {
            Engine.Log.Line("Got Name From Input Text Field 1");
            Engine.Log.Line(first.GetChild(2).Name);
        }
        RequireFilled(first, 0);
        RequireFilled(popup.GetChild(2), 1);
        var parts = popup.GetChild(3);
        var a = FieldText(parts.GetChild(0));
        var b = FieldText(parts.GetChild(2));
        var c = FieldText(parts.GetChild(4));
        if (a.Length > 0 && b.Length > 0 && c.Length > 0) Mark(parts.GetChild(5), 2, a.Length == 5 && b.Length == 7 && c.Length == 1);
        else Unmark(parts.GetChild(5), 2);
        CheckDate(popup.GetChild(4), 0, 2, 4, 5, 3);
        EndCheck();
    }

    /// <summary>The account opening's two toggles: exactly one of them on makes the pair valid.</summary>
    public void TogglePressed(int index)
    {
        if (!BeginCheck()) return;
        var pair = transactionPopUp[transactionIndex].GetChild(5);
        var first = pair.GetChild(0).Require<Toggle>();
        var second = pair.GetChild(1).Require<Toggle>();
        if (index == 0 && first.IsOn)
        {
            second.IsOn = false;
            textEntered[4] = true;
        }
        else if (index == 1 && second.IsOn)
        {
            first.IsOn = false;
            textEntered[4] = true;
        }
        if (!first.IsOn && !second.IsOn) textEntered[4] = false;
        pair.GetChild(2).SetActive(textEntered[4]);
        EndCheck();
    }

    /// <summary>Deposit slip: date, two names in plain letters, two free fields, the account number and an amount the bank takes.</summary>
    public void CheckDepositeForm()
    {
        if (!BeginCheck()) return;
        var popup = transactionPopUp[transactionIndex];
        CheckDate(popup.GetChild(1), 0, 1, 2, 3, 0);
        CheckLetters(popup.GetChild(2), 1);
        CheckLetters(popup.GetChild(3), 2);
        RequireFilled(popup.GetChild(4), 3);
        var account = popup.GetChild(5);
        if (Filled(account)) Mark(account.GetChild(2), 4, FormRules.NotAfter(FieldText(account), GameManager.accountNumber));
        else Unmark(account.GetChild(2), 4);
        RequireFilled(popup.GetChild(6), 5);
        CheckAmount(popup.GetChild(7), popup.GetChild(8));
        EndCheck();
    }

    private void CheckAmount(SceneObject input, SceneObject shown)
    {
        var text = FieldText(input);
        var marker = input.GetChild(2);
        textEntered[6] = false;
        if (text.Length > 0 && FormRules.DigitsAndCommas().IsMatch(text))
        {
            Engine.Log.Line(text);
            var reading = FormRules.ReadDeposit(text);
            if (text.Count(ch => ch == ',') <= 1)
            {
                Engine.Log.Line(reading.CommaAt.ToString(CultureInfo.InvariantCulture));
                if (reading.Amount is { } n) money = balance = n;
                if (reading.Shown is { } display) shown.Require<TextField>().Text = display;
            }
            textEntered[6] = reading.Valid;
        }
        SetMarker(marker, textEntered[6] ? Marker.Tick : Marker.None);
    }

    /// <summary>The cheque: date, the amount in words and in figures exactly as asked; a right amount locks with "/-".</summary>
    public void CheckWithdrawalCheque()
    {
        if (!BeginCheck()) return;
        CheckDate(chequeBookObject.GetChild(0), 0, 2, 4, 5, 0);
        CheckChequeAmount(chequeBookObject.GetChild(1), 1, numberWords[numberIndex], figures: false);
        CheckChequeAmount(chequeBookObject.GetChild(2), 2, number[numberIndex], figures: true);
        EndCheck();
    }

    private void CheckChequeAmount(SceneObject input, int flag, string expected, bool figures)
    {
        if (textEntered[flag]) return;
        var field = input.Require<TextField>();
        var marker = input.GetChild(2);
        if (field.Text.Length == 0)
        {
            SetMarker(marker, Marker.None);
            field.Editable = true;
            return;
        }
        var typed = field.Text;
        var right = FormRules.Equal(typed, expected);
        if (right && figures)
        {
            // Figures the banknotes could never pay out are not an amount.
            right = FormRules.TryReadWhole(typed.Replace(",", ""), out var amount);
            if (right) money = amount;
        }
        textEntered[flag] = right;
        SetMarker(marker, right ? Marker.Tick : Marker.Cross);
        if (!right) return;
        field.Editable = false;
        field.Text = typed + "/-";
    }

    /// <summary>Balance inquiry: the account holder's name and account number, or the beginning of them.</summary>
    public void CheckBalanceInquiry()
    {
        if (!BeginCheck()) return;
        var inquiry = transactionPopUp[transactionIndex].GetChild(0);
        CheckAgainst(inquiry.GetChild(0), 0, username);
        CheckAgainst(inquiry.GetChild(1), 1, accountNumber);
        EndCheck();
    }

    private void CheckAgainst(SceneObject input, int flag, string expected)
    {
        var marker = input.GetChild(2);
        if (!Filled(input))
        {
            Unmark(marker, flag);
            return;
        }
        var typed = FieldText(input);
        Engine.Log.Line(expected + " " + typed);
        Mark(marker, flag, FormRules.NotAfter(typed, expected));
    }

    /// <summary>A real date: month 1 to 12, a day that month has (by <see cref="dateList"/>), a four-character year.</summary>
    public bool ValidateDate(string month, string day, string year) => FormRules.ValidDate(month, day, year, dateList);

    /// <summary>Offers the form's next step once every flag is set: the pen for the cheque, the enter button for the inquiry, else <see cref="closeButton"/>.</summary>
    public bool IsFormFilled()
    {
        var complete = textEntered.TrueForAll(static f => f);
        switch (ServiceName)
        {
            case WithdrawChequePopUp:
                // The pen comes once; editing the date afterwards leaves it where it is.
                if (complete && !penCalled)
                {
                    penCalled = true;
                    Counter.PenComesIn();
                }
                break;
            case BalanceInquiryPopUp:
                transactionPopUp[transactionIndex].GetChild(0).GetChild(2).Require<Button>().Interactable = complete;
                break;
            default:
                closeButton.SetActive(complete);
                break;
        }
        return complete;
    }

    // ---- one field ----

    private bool BeginCheck()
    {
        if (checking || textEntered.Count == 0) return false;
        checking = true;
        return true;
    }

    private void EndCheck()
    {
        try { IsFormFilled(); }
        finally { checking = false; }
    }

    private void CheckDate(SceneObject group, int month, int day, int year, int marker, int flag)
    {
        var m = FieldText(group.GetChild(month));
        var d = FieldText(group.GetChild(day));
        var y = FieldText(group.GetChild(year));
        if (m.Length > 0 && d.Length > 0 && y.Length > 0) Mark(group.GetChild(marker), flag, ValidateDate(m, d, y));
        else Unmark(group.GetChild(marker), flag);
    }

    private void CheckLetters(SceneObject input, int flag)
    {
        if (Filled(input)) Mark(input.GetChild(2), flag, FormRules.LettersOnly().IsMatch(FieldText(input)));
        else Unmark(input.GetChild(2), flag);
    }

    // Fields that only have to be filled in: the marker the scene gave them shows while they are.
    private void RequireFilled(SceneObject input, int flag)
    {
        textEntered[flag] = Filled(input);
        input.GetChild(2).SetActive(textEntered[flag]);
    }

    private void Mark(SceneObject marker, int flag, bool valid)
    {
        textEntered[flag] = valid;
        SetMarker(marker, valid ? Marker.Tick : Marker.Cross);
    }

    private void Unmark(SceneObject marker, int flag)
    {
        textEntered[flag] = false;
        SetMarker(marker, Marker.None);
    }

    private void SetMarker(SceneObject marker, Marker look)
    {
        marker.SetActive(look != Marker.None);
        if (look == Marker.None) return;
        var image = marker.Require<Image>();
        image.Picture = look == Marker.Tick ? tickSprite : crossSprite;
        image.Size = image.Picture.Bounds.Size;
    }

    private static bool Filled(SceneObject input) => FieldText(input).Length > 0;
}
