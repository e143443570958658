using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// "Deposite Catalogue PopUp", the deposit slip in two columns: the date (child 1: month 1/0, day
/// 1/1, year 1/2, marker 1/3), first and last name in plain letters (2, 3), the town (4), the
/// account number (5, its hint filled when the slip opens), a phone number (6), the amount (7) and,
/// not to be typed in, the amount as the bank reads it (8).
/// </summary>
public static class DepositSlipLayout
{
    private const float LeftBox = -380;
    private const float RightBox = 220;

    public static SceneObject Build(SceneObject canvas, BankScript bank, string amountHint)
    {
        var popup = FormParts.Card(canvas, BankScript.DepositPopUp, new Vector2(50, 18), new Vector2(1240, 660), Palette.Sunflower.Darker(0.1f), "Deposit Slip",
            FormParts.Pictogram("deposit icon", BankIcons.Deposit));
        // The widest form: a little smaller and to the right, it keeps clear of the overlay's buttons
        // at the top left, of the online banner over its title and of the Done button under it.
        popup.LocalScale = new Vector3(0.9f, 0.9f, 1);

        var date = popup.Child("Date", LeftBox - 12 - AccountOpeningLayout.BoxLeft, 158);
        date.Tag = BankScript.FillTag;
        var (month, day, year) = AccountOpeningLayout.DateParts(date, bank.CheckDepositeForm, withSlashes: false);
        FormParts.Marker(date, "Marker", AccountOpeningLayout.BoxLeft + 426, 0);
        FormParts.Between(date, "/", AccountOpeningLayout.BoxLeft + 104);
        FormParts.Between(date, "/", AccountOpeningLayout.BoxLeft + 222);
        FormParts.GroupCaption(date, "Date", AccountOpeningLayout.BoxLeft);

        var first = FormParts.Input(popup, "First Name", "First name", LeftBox + 140, 38, 280, bank.CheckDepositeForm, characterLimit: 12);
        var last = FormParts.Input(popup, "Last Name", "Last name", LeftBox + 140, -82, 280, bank.CheckDepositeForm, characterLimit: 12);
        var town = FormParts.Input(popup, "Town", "Town", LeftBox + 140, -202, 280, bank.CheckDepositeForm, "Toytown", 12);
        var account = FormParts.Input(popup, "Account Number", "Account", RightBox + 150, 158, 300, bank.CheckDepositeForm, characterLimit: 16, digits: true);
        account.Require<TextField>().FontSize = 30;
        var phone = FormParts.Input(popup, "Phone", "Phone", RightBox + 150, 38, 300, bank.CheckDepositeForm, "5551234", 10, digits: true);
        var amount = FormParts.Input(popup, "Amount", "Amount", RightBox + 150, -82, 300, bank.CheckDepositeForm, amountHint);
        var shown = FormParts.Input(popup, "Amount Shown", "Money", RightBox + 150, -202, 300, () => { }, tag: null);
        var display = shown.Require<TextField>();
        display.Editable = false;
        display.Interactable = false;
        display.TextColor = Palette.LeafDark;

        FormParts.TabOrder(month, day, year, first, last, town, account, phone, amount);
        popup.SetActive(false);
        return popup;
    }
}
