using System.Numerics;
using BankDay.Activities;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>The objects on the counter that the bank's controller reaches, as <see cref="CounterScene"/> makes them.</summary>
public sealed record CounterObjects(
    SceneObject accountOpeningForm,
    SceneObject accountOpeningObject,
    SceneObject depositObject,
    SceneObject bill,
    SceneObject cheque,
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
    public static readonly Vector3 PaperPlace = new(14.285f, -3.0f, 0);
    /// <summary>The bank book waits below the view and slides up to y = -1.11.</summary>
    public static readonly Vector3 BankBookWaits = new(14.285f, -5.6f, 0);
    /// <summary>The pen waits, and is put back after signing, at x = 3.29, off the left edge.</summary>
    public static readonly Vector3 PenWaits = new(3.29f, -3.78f, 0);
    /// <summary>The stamp waits at x = 22, off the right edge.</summary>
    public static readonly Vector3 StampWaits = new(22f, -2.1f, 0);
    /// <summary>Around the point where the stamp strikes the bill, (14.52, -0.45).</summary>
    public static readonly Vector3 StampPlace = new(14.52f, -0.55f, 0);

    public const int PaperOrder = 40;
    private const int ToolOrder = 80;

    /// <summary>Width of the signature on the cheque and on the bill, world units: the cheque is signed near
    /// the right edge of the view, and the pen writing it must stay in sight.</summary>
    public const float ChequeSignatureWidth = 1.25f;
    public const float BillSignatureWidth = 1.5f;

    /// <summary>
    /// Puts the counter's things and the vault into the bank scene and hands them to its controller,
    /// with the signatures on the cheque book and the bill, the hints shown while something is carried,
    /// the notes and the counter's steps. Call it once the popups are built, before the controller is added.
    /// </summary>
    public static void AddTo(Engine engine, BankScript bank)
    {
        var counter = Build(engine);
        bank.accountOpeningForm = counter.accountOpeningForm;
        bank.accountOpeningObject = counter.accountOpeningObject;
        bank.depositObject = counter.depositObject;
        bank.bill = counter.bill;
        bank.cheque = counter.cheque;
        bank.withdrawObject = counter.withdrawObject;
        bank.pen = counter.pen;
        bank.stamp = counter.stamp;
        bank.stampArea = counter.stampArea;
        bank.stampIndicator = counter.stampIndicator;
        bank.cash.AddRange(Banknotes.Denominations);
        bank.arrayOfGeneratedNotes.AddRange(counter.arrayOfGeneratedNotes);

        var cheque = Signature(engine, counter.pen, bank.chequeBook, "Signature", BankAnimations.SignCheque, SigningTools.SigningCheque, ChequeSignatureWidth, 3);
        bank.signature = cheque.Signature;
        bank.signAreaForCheque = cheque.SignArea;
        bank.signIndicator = cheque.Hint;
        var bill = Signature(engine, counter.pen, bank.billPopUp, "Signature 1", BankAnimations.SignBill, SigningTools.SigningBill, BillSignatureWidth, 7);
        bank.signature1 = bill.Signature;
        bank.signAreaForBill = bill.SignArea;
        bank.sign1Indicator = bill.Hint;

        var vault = VaultScene.Build(engine);
        bank.vaultDoorClose = vault.vaultDoorClose;
        bank.vaultDoorOpen = vault.vaultDoorOpen;
        bank.vaultDial = vault.vaultDial;
        bank.vaultHandle = vault.vaultHandle;
        bank.moneyBunch = vault.moneyBunch;
        bank.moneyBunch1 = vault.moneyBunch1;
        bank.moneyArea = vault.moneyArea;
        bank.dialIndicator = vault.dialIndicator;
        bank.handleIndicator = vault.handleIndicator;
        bank.doorIndicator = vault.doorIndicator;
        bank.door1Indicator = vault.door1Indicator;
        bank.moneyIndicator = vault.moneyIndicator;

        bank.carryHints = CounterTouches.CarryHints(bank.signIndicator, bank.sign1Indicator, bank.stampIndicator, bank.moneyIndicator);
        bank.counter = new CounterSteps(bank);
    }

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
            cheque: Cheque(engine),
            withdrawObject: CashTray(engine),
            pen: Pen(engine),
            stamp: Stamp(engine),
            stampArea: stampArea,
            stampIndicator: stampIndicator,
            arrayOfGeneratedNotes: Banknotes.Templates(engine, SortingLayers.Character));
    }

    /// <summary>
    /// A signature on <paramref name="paper"/> (a widget of a canvas), hidden until the pen writes it: it
    /// starts at <paramref name="nib"/>, where the pen's nib stands when it signs, and runs
    /// <paramref name="width"/> to the right. The pen gets the writing state <paramref name="state"/> that
    /// traces it; the returned place is where the nib must be brought, with its hint.
    /// </summary>
    public static (SceneObject Signature, SceneObject SignArea, SceneObject Hint) Signature(
        Engine engine, SceneObject pen, SceneObject paper, string name, string state, Vector3 nib, float width, int seed)
    {
        var path = CounterArt.SignaturePath(width, seed);
        var picture = CounterArt.Signature(name, path);
        var bounds = picture.Bounds;
        var centre = nib + new Vector3(bounds.Center - path[0], 0);
        var signature = paper.Child(name);
        signature.Position = centre;
        var scale = paper.LossyScale;
        signature.Add(new Image(new Vector2(bounds.Size.X / scale.X, bounds.Size.Y / scale.Y), picture) { FillAmount = 0 });
        pen.Require<Animator>().Register(state, new PenWritingState(path, bounds, () => GameManager.gameSpeed + SigningTools.SigningExtra));

        var middle = nib + new Vector3(width / 2, 0, 0);
        var area = engine.Create(name + " Place", middle.X, middle.Y);
        area.Add(new BoxCollider(new Vector2(width + 0.4f, 0.7f)));
        var hint = BankHints.Place(area, name + " Hint", Vector2.Zero, new Vector2(width + 0.5f, 0.8f), SortingLayers.UI);
        return (signature, area, hint);
    }

    // A paper on the counter, hidden until its step: its picture (child 0) stands on its origin, so the
    // notes fanned from there cover the middle of the paper and leave its title in sight.
    private static SceneObject Paper(Engine engine, string name, Picture art)
    {
        var paper = engine.Create(name, PaperPlace.X, PaperPlace.Y);
        var sheet = paper.Child("Paper", 0, 0.95f);
        sheet.Add(new Sprite(art) { SortingLayer = SortingLayers.Character, SortingOrder = PaperOrder });
        paper.Add(new BoxCollider(new Vector2(2.7f, 2.0f), new Vector2(0, 0.95f)));
        paper.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.04f, 1.1f)));
        paper.SetActive(false);
        return paper;
    }

    /// <summary>The name of the signed cheque's child that shows its amount.</summary>
    public const string ChequeAmountName = "Amount";

    // The signed cheque, with its amount written in (child 1) when the cheque is made out.
    private static SceneObject Cheque(Engine engine)
    {
        var cheque = Paper(engine, "Cheque", CounterArt.Cheque());
        var amount = cheque.Child(ChequeAmountName, 0, cheque.GetChild(0).LocalPosition.Y);
        amount.Add(new Sprite(CounterArt.ChequeAmount("0")) { SortingLayer = SortingLayers.Character, SortingOrder = PaperOrder + 1 });
        return cheque;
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
        tray.Child("Tray", 0, 0.85f).Add(new Sprite(CounterArt.CashTray()) { SortingLayer = SortingLayers.Character, SortingOrder = PaperOrder });
        tray.Add(new BoxCollider(new Vector2(2.9f, 1.5f), new Vector2(0, 0.95f)));
        tray.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.05f, 1f)));
        tray.SetActive(false);
        return tray;
    }

    // The pen's tip is its child 0: that, not the body, is what signs. Its origin is the nib, so a pen
    // held by the finger writes where the finger is.
    private static SceneObject Pen(Engine engine)
    {
        var pen = engine.Create(PenName, PenWaits.X, PenWaits.Y);
        var art = CounterArt.Pen();
        pen.Child("Tip", 0.06f, 0.04f).Add(new BoxCollider(new Vector2(0.28f, 0.28f)));
        pen.Add(new Sprite(art) { SortingLayer = SortingLayers.Character, SortingOrder = ToolOrder });
        var body = CounterArt.PenSlant * CounterArt.PenLength;
        pen.Add(new BoxCollider(Vector2.Abs(body) + new Vector2(0.3f), body / 2));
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
