using System.Numerics;
using BankDay.Activities;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>The objects on the counter that the bank's controller reaches, as <see cref="CounterScene"/> makes them.</summary>
public sealed record CounterObjects(
    SceneObject accountOpeningForm,
    SceneObject accountOpeningObject,
    SceneObject depositObject,
    SceneObject bill,
    SceneObject withdrawObject,
    SceneObject pen,
    SceneObject stamp,
    SceneObject stampArea,
    SceneObject stampIndicator,
    List<SceneObject> arrayOfGeneratedNotes);

/// <summary>
/// The counter's part of "7. Bank Scene", seen when the camera stands at x = 14.285 (x 7.5 to 21.1):
/// the papers laid on the counter (each with its picture as child 0, so notes laid on it are drawn
/// over it), the account's bank book that slides up from below, the teller's cash tray, the pen and
/// the stamp waiting out of sight at the sides, the place the stamp strikes, and the banknote
/// templates. Everything rests on "Character_Layer", in front of the customer.
/// </summary>
public static class CounterScene
{
    public const string PenName = "pen";
    public const string StampName = "stamp";

    /// <summary>Where papers lie on the counter; the notes laid on one fan up from this point.</summary>
    public static readonly Vector3 PaperPlace = new(14.285f, -2.55f, 0);
    /// <summary>The bank book waits below the view and slides up to y = -1.11.</summary>
    public static readonly Vector3 BankBookWaits = new(14.285f, -5.6f, 0);
    /// <summary>The pen waits, and is put back after signing, at x = 3.29, off the left edge.</summary>
    public static readonly Vector3 PenWaits = new(3.29f, -2.25f, 0);
    /// <summary>The stamp waits at x = 22, off the right edge.</summary>
    public static readonly Vector3 StampWaits = new(22f, -2.1f, 0);
    /// <summary>Around the point where the stamp strikes the bill, (14.52, -0.45).</summary>
    public static readonly Vector3 StampPlace = new(14.52f, -0.55f, 0);

    public const int PaperOrder = 40;
    private const int ToolOrder = 80;

    public static CounterObjects Build(Engine engine)
    {
        var counter = engine.Create("Counter Things");
        var stampArea = counter.Child("Stamp Area", StampPlace.X, StampPlace.Y);
        stampArea.Add(new BoxCollider(new Vector2(1.3f, 0.9f)));
        var stampIndicator = BankHints.Place(counter, "Stamp Hint", new Vector2(StampPlace.X, StampPlace.Y), new Vector2(1.4f, 1.0f), SortingLayers.UI);
        return new CounterObjects(
            accountOpeningForm: Paper(engine, "Account Opening Form", CounterArt.AccountForm()),
            accountOpeningObject: BankBook(engine),
            depositObject: Paper(engine, "Deposit Slip", CounterArt.DepositSlip()),
            bill: Paper(engine, "Bill", CounterArt.Bill()),
            withdrawObject: CashTray(engine),
            pen: Pen(engine),
            stamp: Stamp(engine),
            stampArea: stampArea,
            stampIndicator: stampIndicator,
            arrayOfGeneratedNotes: Banknotes.Templates(engine, SortingLayers.Character));
    }

    // A paper on the counter, hidden until its step: its picture (child 0) sits above its origin, so the
    // notes fanned from the origin cover the middle of the paper and leave its title in sight.
    private static SceneObject Paper(Engine engine, string name, Picture art)
    {
        var paper = engine.Create(name, PaperPlace.X, PaperPlace.Y);
        var sheet = paper.Child("Paper", 0, 0.3f);
        sheet.Add(new Sprite(art) { SortingLayer = SortingLayers.Character, SortingOrder = PaperOrder });
        paper.Add(new BoxCollider(new Vector2(2.7f, 2.0f), new Vector2(0, 0.3f)));
        paper.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.04f, 1.1f)));
        paper.SetActive(false);
        return paper;
    }

    private static SceneObject BankBook(Engine engine)
    {
        var book = engine.Create("Bank Book", BankBookWaits.X, BankBookWaits.Y);
        book.Add(new Sprite(CounterArt.BankBook()) { SortingLayer = SortingLayers.Character, SortingOrder = PaperOrder });
        book.Add(new BoxCollider(new Vector2(1.9f, 1.5f)));
        book.Add(new Animator(Animator.Wobble).Register(Animator.Wobble, new WobbleState(5f, 0.9f)));
        return book;
    }

    private static SceneObject CashTray(Engine engine)
    {
        var tray = engine.Create("Cash Tray", PaperPlace.X, PaperPlace.Y);
        tray.Child("Tray", 0, 0.2f).Add(new Sprite(CounterArt.CashTray()) { SortingLayer = SortingLayers.Character, SortingOrder = PaperOrder });
        tray.Add(new BoxCollider(new Vector2(2.9f, 1.3f), new Vector2(0, 0.35f)));
        tray.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.05f, 1f)));
        tray.SetActive(false);
        return tray;
    }

    // The pen's tip is its child 0: that, not the body, is what signs.
    private static SceneObject Pen(Engine engine)
    {
        var pen = engine.Create(PenName, PenWaits.X, PenWaits.Y);
        var art = CounterArt.Pen();
        pen.Child("Tip", CounterArt.PenTip.X + 0.1f, CounterArt.PenTip.Y + 0.1f).Add(new BoxCollider(new Vector2(0.3f, 0.3f)));
        pen.Add(new Sprite(art) { SortingLayer = SortingLayers.Character, SortingOrder = ToolOrder });
        pen.Add(new BoxCollider(new Vector2(1.6f, 1.6f)));
        pen.Add(new Animator(BankAnimations.Jelly).Register(BankAnimations.Jelly, new JellyState()));
        Shadow(pen, art);
        pen.SetActive(false);
        return pen;
    }

    private static SceneObject Stamp(Engine engine)
    {
        var stamp = engine.Create(StampName, StampWaits.X, StampWaits.Y);
        var art = CounterArt.Stamp();
        stamp.Add(new Sprite(art) { SortingLayer = SortingLayers.Character, SortingOrder = ToolOrder });
        stamp.Add(new BoxCollider(new Vector2(1.2f, 1.45f), new Vector2(0, 0.7f)));
        stamp.Add(new Animator(BankAnimations.Jelly).Register(BankAnimations.Jelly, new JellyState(0.06f, 0.8f)));
        Shadow(stamp, art);
        stamp.SetActive(false);
        return stamp;
    }

    // Carried on "UI_Layer", the pen and the stamp cast their own darkened shape, as if lifted off the paper.
    private static void Shadow(SceneObject tool, Picture art)
    {
        tool.Child(CarryShadow.ShadowName, 0.15f, -0.2f).Add(new Sprite(art) { Color = Palette.Shadow, SortingLayer = SortingLayers.Character, SortingOrder = ToolOrder - 1 });
        tool.Add(new CarryShadow { CarryLayer = SortingLayers.UI });
    }
}
