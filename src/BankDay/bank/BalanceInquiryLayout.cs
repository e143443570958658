using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// "BalanceInquiryPopUp": the inquiry panel (child 0: the account holder's name 0/0, the account
/// number 0/1, the enter button 0/2, not pressable until both are right) and the answer panel
/// (child 1, hidden), whose input 1/0 shows the balance.
/// </summary>
public static class BalanceInquiryLayout
{
    public const string EnterName = "Enter Button";

    public static SceneObject Build(SceneObject canvas, BankScript bank)
    {
        var popup = canvas.Child(BankScript.BalanceInquiryPopUp, 0, 30);
        // Each panel carries its card itself, so the card is drawn under the panel's children.
        var inquiry = popup.Child("Inquiry");
        inquiry.Add(new Image(new Vector2(1100, 560), FormArt.Sheet("Check Balance", 1100, 560, Palette.Lilac)));
        var name = FormParts.Input(inquiry, "Name", "Name", 60, 90, 520, bank.CheckBalanceInquiry, characterLimit: 30);
        var account = FormParts.Input(inquiry, "Account Number", "Account", 60, -40, 520, bank.CheckBalanceInquiry, characterLimit: 20, digits: true);
        var enter = UiParts.PillButton(inquiry, EnterName, "Show me", Icon.Next, ButtonArt.Blue, 320, 100, 60, -175, bank.EnterButtonPressed);
        enter.Require<Button>().Interactable = false;
        UiParts.Picture(inquiry, "Icon", FormParts.Pictogram("balance icon", BankIcons.Balance), -470, 220);
        FormParts.TabOrder(name, account);

        var answer = popup.Child("Answer");
        answer.Add(new Image(new Vector2(900, 460), FormArt.Sheet("Your money", 900, 460, Palette.Leaf)));
        var shown = FormParts.Input(answer, "Balance", "", 0, -20, 520, () => { }, tag: null);
        var field = shown.Require<TextField>();
        field.Editable = false;
        field.Interactable = false;
        field.FontSize = 60;
        field.TextColor = Palette.LeafDark;
        UiParts.Text(answer, "Says", "In the account:", 0, 100, 40, 600);
        answer.SetActive(false);

        popup.SetActive(false);
        return popup;
    }
}
