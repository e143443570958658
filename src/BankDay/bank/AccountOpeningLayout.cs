using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// "Bank Account Opening PopUp": first name (child 1), last name (2), a number in three parts of 5,
/// 7 and 1 characters (3: inputs 3/0, 3/2, 3/4, marker 3/5), the date of birth (4: month 4/0, day
/// 4/2, year 4/4, marker 4/5) and a choice of two kinds of account (5: toggles 5/0 and 5/1, marker
/// 5/2). The hints above the boxes show what to copy.
/// </summary>
public static class AccountOpeningLayout
{
    public const float BoxLeft = -200;

    public static SceneObject Build(SceneObject canvas, BankScript bank)
    {
        var popup = FormParts.Card(canvas, BankScript.AccountOpeningPopUp, new Vector2(0, 30), new Vector2(1100, 700), Palette.Leaf, "Open an Account",
            FormParts.Pictogram("account icon", BankIcons.NewAccount));

        var first = FormParts.Input(popup, "First Name", "First name", BoxLeft + 210, 180, 420, bank.CheckForm, characterLimit: 14);
        var last = FormParts.Input(popup, "Last Name", "Last name", BoxLeft + 210, 60, 420, bank.CheckForm, characterLimit: 14);

        var number = popup.Child("Secret Number", 0, -60);
        number.Tag = BankScript.FillTag;
        var a = FormParts.Input(number, "Number Start", "", BoxLeft + 80, 0, 160, bank.CheckForm, "12345", 5, digits: true, tag: null);
        FormParts.Between(number, "-", BoxLeft + 180);
        var b = FormParts.Input(number, "Number Middle", "", BoxLeft + 200 + 100, 0, 200, bank.CheckForm, "1234567", 7, digits: true, tag: null);
        FormParts.Between(number, "-", BoxLeft + 420);
        var c = FormParts.Input(number, "Number End", "", BoxLeft + 440 + 40, 0, 80, bank.CheckForm, "1", 1, digits: true, tag: null);
        FormParts.Marker(number, "Marker", BoxLeft + 566, 0);
        FormParts.GroupCaption(number, "Number", BoxLeft);

        var birth = popup.Child("Birthday", 0, -180);
        birth.Tag = BankScript.FillTag;
        var (month, day, year) = DateParts(birth, bank.CheckForm, withSlashes: true, "7", "15", "1990");
        FormParts.Marker(birth, "Marker", BoxLeft + 426, 0);
        FormParts.GroupCaption(birth, "Birthday", BoxLeft);

        var kind = popup.Child("Account Kind", 0, -285);
        kind.Tag = BankScript.FillTag;
        FormParts.Toggle(kind, "Saving", "Saving", BoxLeft + 32, 0, _ => bank.TogglePressed(0));
        FormParts.Toggle(kind, "Spending", "Spending", BoxLeft + 360, 0, _ => bank.TogglePressed(1));
        FormParts.Marker(kind, "Marker", BoxLeft + 640, 0);
        FormParts.GroupCaption(kind, "Kind", BoxLeft);

        FormParts.TabOrder(first, last, a, b, c, month, day, year);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>Month, day and year boxes from the form's box column; with slashes between as children of the group, or without (the slashes then go after).</summary>
    public static (SceneObject Month, SceneObject Day, SceneObject Year) DateParts(SceneObject group, Action check, bool withSlashes, string month = "12", string day = "24", string year = "2026")
    {
        var m = FormParts.Input(group, "Month", "", BoxLeft + 45, 0, 90, check, month, 2, digits: true, tag: null);
        if (withSlashes) FormParts.Between(group, "/", BoxLeft + 104);
        var d = FormParts.Input(group, "Day", "", BoxLeft + 163, 0, 90, check, day, 2, digits: true, tag: null);
        if (withSlashes) FormParts.Between(group, "/", BoxLeft + 222);
        var y = FormParts.Input(group, "Year", "", BoxLeft + 311, 0, 140, check, year, 4, tag: null);
        return (m, d, y);
    }
}
