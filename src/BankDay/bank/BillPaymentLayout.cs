using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The bill payment: the bill paper (<see cref="BankScript.billPopUp"/>, shown while it is signed and
/// stamped) and over it "Bill Payment PopUp" with the amount (child 0) and the stamp's mark, hidden
/// until the stamp strikes (child 2).
/// </summary>
public static class BillPaymentLayout
{
    public const string PaperName = "Bill Paper";
    private const float AmountY = 64;
    private const float CardDrop = 40;

    public static SceneObject Paper(SceneObject canvas)
    {
        // Narrow enough that the pen waiting at its left (x 9.6) and the stamp at its right (x 18.15)
        // lie beside it, not under it.
        var paper = FormParts.Card(canvas, PaperName, new Vector2(20, 20), new Vector2(620, 660), Palette.Coral, "Bill", FormParts.Pictogram("bill icon", BankIcons.Bill));
        // The card and its title lie lower, under the online banner; what is written stays put, since
        // the pen signs and the stamp strikes at fixed places.
        paper.GetChild(0).LocalPosition = new Vector3(0, -CardDrop, 0);
        UiParts.Text(paper, "Water", "Water and light", -20, 142, 34, 420, Palette.Navy, TextAlign.Left);
        // The amount's row stands well above the sign line: a signature's loops rise above the line.
        UiParts.Text(paper, "To Pay", "To pay:", -170, AmountY, 38, 200, Palette.Navy, TextAlign.Left);
        // The pen's nib writes along the line from its left end, where the pen stands to sign (15.401, -0.123 in the world).
        UiParts.Text(paper, "Sign", "Sign:", -170, -62, 34, 200, Palette.Navy, TextAlign.Left);
        paper.Child("Sign Line", 166, -62).Add(new Image(new Vector2(200, 60), ChequeArt.SignLine(200)));
        paper.SetActive(false);
        return paper;
    }

    public static SceneObject Build(SceneObject canvas)
    {
        var popup = canvas.Child(BankScript.BillPaymentPopUp, 0, 20);
        UiParts.Text(popup, "Amount", "$ 0", 90, AmountY, 56, 360, Palette.Coral.Darker(0.3f));
        UiParts.Text(popup, "Paid Line", "Thank you!", 0, -200, 30, 400, Palette.Navy.Lighter(0.3f));
        // Just under the stamp's rubber at the lowest point of its strike, (14.52, -0.45) in the world.
        var mark = popup.Child("Stamp Mark", 23.5f, -100);
        var print = CounterArt.StampMark();
        mark.Add(new Image(print.Bounds.Size * 100, print));
        mark.SetActive(false);
        popup.SetActive(false);
        return popup;
    }
}
