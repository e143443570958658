using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The withdrawal by cheque: "Withdraw Cheque PopUp" is a cheque book whose two pages the child turns
/// by dragging them over; under the last lies a blank cheque with a button that asks for the form.
/// The form (<see cref="BankScript.chequeBookObject"/>: the date 0 with month 0/0, day 0/2, year 0/4
/// and marker 0/5, the amount in words 1, in figures 2) lies on the open book
/// (<see cref="BankScript.chequeBook"/>, whose child 1 is the place to sign).
/// </summary>
public static class ChequeLayout
{
    public const string WriteButtonName = "Write Cheque Button";
    public const string BookName = "Cheque Book";
    public const string FormName = "Cheque Form";
    private const float PageW = 560;
    private const float PageH = 560;
    /// <summary>The middle of the line the cheque is signed on, in the counter canvas's pixels: the pen's
    /// nib writes along it from its left end, where the pen stands to sign (18.616, 0.387 in the world).</summary>
    public static readonly Vector2 SignSpot = new(508, 8.7f);
    private const float SignLineWidth = 200;

    public static SceneObject BookPopUp(SceneObject canvas, BankScript bank, Action<bool> pageDragged)
    {
        var popup = canvas.Child(BankScript.WithdrawChequePopUp, 0, 10);
        UiParts.Picture(popup, "Left Board", ChequeArt.Board(PageW, PageH), -PageW / 2, 0);
        var right = popup.Child("Blank Cheque", PageW / 2, 0);
        right.Add(new Image(new Vector2(PageW, PageH), ChequeArt.BlankLeaf(PageW, PageH)));
        var write = UiParts.PillButton(right, WriteButtonName, "Write it!", Icon.Next, ButtonArt.Green, 320, 100, 0, -170, bank.EnterText);
        write.SetActive(false);

        var book = new PageTurningBook { PageWidth = PageW };
        // Listed top first; made bottom first, so the top page is drawn over the one under it.
        var pages = new[] { (ChequeArt.Cover(PageW, PageH), ChequeArt.InsideCover(PageW, PageH)), (ChequeArt.HowTo(PageW, PageH), ChequeArt.Stub(PageW, PageH)) };
        var made = new SceneObject[pages.Length];
        for (var i = pages.Length - 1; i >= 0; i--)
        {
            var page = popup.Child("Page " + (i + 1));
            page.Child("Front", PageW / 2, 0).Add(new Image(new Vector2(PageW, PageH), pages[i].Item1));
            var back = page.Child("Back", PageW / 2, 0);
            back.LocalScale = new Vector3(-1, 1, 1);
            back.Add(new Image(new Vector2(PageW, PageH), pages[i].Item2));
            made[i] = page;
        }
        book.Pages.AddRange(made);
        popup.Add(new BoxCollider(new Vector2(PageW * 2, PageH)));
        popup.Add(new PointerShape());
        popup.Add(book);
        book.DragStarted += () => pageDragged(true);
        book.DragEnded += () => pageDragged(false);
        book.PageTurned += _ => write.SetActive(book.AllTurned);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>The open cheque book lying on the counter under the form; child 1 is where it is signed.</summary>
    public static SceneObject OpenBook(SceneObject canvas)
    {
        var book = canvas.Child(BookName, 0, 20);
        book.Add(new Image(new Vector2(1260, 560), ChequeArt.OpenBook(1260, 560)));
        // Right of the overlay's sound button.
        UiParts.Text(book, "Bank Name", "Bank Day Bank", -390, 200, 34, 320, Palette.Navy.Lighter(0.3f));
        var sign = book.Child("Sign Here", SignSpot.X, SignSpot.Y - 20);
        sign.Add(new Image(new Vector2(SignLineWidth, 60), ChequeArt.SignLine(SignLineWidth)));
        book.SetActive(false);
        return book;
    }

    /// <summary>The cheque form over the book: date, amount in words, amount in figures.</summary>
    public static SceneObject Form(SceneObject canvas, BankScript bank)
    {
        var form = canvas.Child(FormName, 0, 20);
        var date = form.Child("Date", 330, 170);
        date.Tag = BankScript.FillTag;
        var (month, day, year) = AccountOpeningLayout.DateParts(date, bank.CheckWithdrawalCheque, withSlashes: true);
        FormParts.Marker(date, "Marker", AccountOpeningLayout.BoxLeft + 426, 0);
        FormParts.GroupCaption(date, "Date", AccountOpeningLayout.BoxLeft);
        var words = FormParts.Input(form, "Amount In Words", "Pay", -140, 60, 600, bank.CheckWithdrawalCheque, characterLimit: 30);
        var figures = FormParts.Input(form, "Amount In Figures", "$", -340, -80, 260, bank.CheckWithdrawalCheque, characterLimit: 8);
        FormParts.TabOrder(month, day, year, words, figures);
        form.SetActive(false);
        return form;
    }
}
