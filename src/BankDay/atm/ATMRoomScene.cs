using System.Numerics;
using BankDay.Activities;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Atm;

/// <summary>
/// The ATM room's part of the bank scene, above the hall around the camera's ATM view (1.3, 8.11):
/// the room with its friendly machine, and the machine's front panel that opens over it: the screen
/// at (-1.16, 8.32) with its pages, the keypad beside it with the PIN's sticky note, the card slot,
/// the receipt printer and the note dispenser over its tray, the card waiting in a wallet, and the
/// Next button offered after a cancelled transaction. World units; screens and keys are world-space
/// canvases of 200 pixels to the unit. Everything the visit shows later starts hidden.
/// </summary>
public static class ATMRoomScene
{
    public const string MachineName = "ATM";
    public const string PopUpName = "ATM PopUp";
    public const string NextButtonName = "ATM Next Button";
    public const string ReceiptName = "Receipt";
    public const string TrayName = "Cash Tray";
    public const string SlotName = "Card Slot";
    public const string PinNumber = "1234";
    public const string PinScreenName = "PIN Screen";

    private const float CanvasScale = 0.005f;
    private static readonly Vector2 RoomCentre = new(1.3f, 8.11f);
    /// <summary>The room's floor line, below its middle; the machine stands on it.</summary>
    private const float RoomFloor = -2.75f;
    private static readonly Vector2 MachineAt = new(1.3f, 8.11f + RoomFloor + AtmCabinetArt.HalfHeight - 0.1f);
    private static readonly Vector2 FrontAt = new(0, 8.05f);
    private static readonly Vector2 FrontSize = new(8.7f, 7.5f);
    private static readonly Vector2 ScreenAt = new(-1.16f, 8.32f);
    private static readonly Vector2 GlassSize = new(3.0f, 1.85f);
    private static readonly Vector2 KeypadAt = new(1.22f, 8.14f);
    private static readonly Vector2 KeypadPlate = new(1.36f, 1.74f);
    private const float KeyPitch = 80;
    private const float KeySize = 66;
    private static readonly Vector2 PinNoteAt = new(1.22f, 9.33f);
    private static readonly Vector2 CardSlit = new(3.05f, 9.4f);
    private static readonly Vector2 PrinterSlit = new(3.05f, 7.9f);
    private const float PrinterWidth = 1.35f;
    private static readonly Vector2 CashSlit = new(-1.16f, 6.75f);
    private const float CashWidth = 2.5f;
    // Clear of the Next button below it, which a cancelled visit brings in.
    private static readonly Vector2 CardRest = new(5.65f, 7.1f);
    /// <summary>The card's drawn size at rest; a third of it fits the slot.</summary>
    private static readonly Vector2 CardSize = new(1.6f, 1.0f);
    // The receipt is drawn five times its printed size and copied at a fifth; its paper hangs off to
    // the right of its origin, so the resting point the visit gives lies on the keypad while the paper
    // hangs from the printer beside it.
    private static readonly Vector2 ReceiptPaper = new(6.0f, 7.5f);
    private static readonly Vector2 PaperOffset = (PrinterSlit - new Vector2(ATMScript.ReceiptRest.X, ATMScript.ReceiptRest.Y)) * 5 - new Vector2(0, ReceiptPaper.Y / 2);

    private const int BackOrder = 0;
    private const int FrontOrder = 10;
    private const int NoteOrder = 30;
    private const int WalletOrder = 35;
    private const int CardOrder = 40;
    private const int HintOrder = 60;

    /// <summary>The bank's notes a machine pays out in steps of 500, largest first: every such amount is made of them.</summary>
    private static readonly int[] Denominations = { 5000, 2000, 1000, 500 };
    /// <summary>The notes are the bank's, drawn larger: issued at 0.62 of this they are about 1.6 wide.</summary>
    private const float NoteDrawScale = 1.7f;

    /// <summary>Builds the room and the panel, and puts the ATM's controller, switched off, on the main camera.</summary>
    public static ATMScript Build(Engine engine, SceneKit kit)
    {
        var room = engine.Create("ATM Room");
        // The machine the cash service filled this morning, in its room.
        room.Child("ATM Room Backdrop", RoomCentre.X, RoomCentre.Y).Add(new Sprite(AtmCabinetArt.Room(14.2f, 8.2f, RoomFloor)) { SortingOrder = -100 });
        room.Child("ATM Room Decor", RoomCentre.X, RoomCentre.Y).Add(new Sprite(ATMArt.RoomDecor()) { SortingOrder = -95 });
        var machine = room.Child(MachineName, MachineAt.X, MachineAt.Y);
        machine.Add(new Sprite(AtmCabinetArt.Front()) { SortingOrder = -90 });
        // The bank switches the machine's box on when the customer has reached it.
        machine.Add(new BoxCollider(new Vector2(AtmCabinetArt.HalfWidth, AtmCabinetArt.HalfHeight) * 2)).Enabled = false;

        var popUp = room.Child(PopUpName);
        popUp.Child("Backdrop", RoomCentre.X, RoomCentre.Y).Add(new Sprite(ATMArt.Backdrop()) { SortingOrder = BackOrder });
        Vector2 OnFace(Vector2 world) => world - FrontAt;
        var layout = new ATMArt.FrontLayout(FrontSize, OnFace(ScreenAt), GlassSize, OnFace(KeypadAt), KeypadPlate, KeyPitch * CanvasScale, KeySize * CanvasScale,
            OnFace(CardSlit), OnFace(PrinterSlit), PrinterWidth, OnFace(CashSlit), CashWidth);
        popUp.Child("Front", FrontAt.X, FrontAt.Y).Add(new Sprite(ATMArt.Front(layout)) { SortingOrder = FrontOrder });

        var script = new ATMScript
        {
            ATM = machine,
            ATMPopUp = popUp,
            pinNumber = PinNumber,
            characterLimit = PinNumber.Length,
            cardInsertSound = SoundLibrary.CardInsert,
            moneyWithdrawalSound = SoundLibrary.CashDispenser,
            receiptSound = SoundLibrary.ReceiptPrinter,
            completeSound = SoundLibrary.StepComplete,
            endSound = SoundLibrary.ActivityComplete,
            Enabled = false,
        };
        Screens(popUp, script);
        Keypad(popUp, script);
        CardParts(popUp, script);
        CashParts(popUp, script);
        ReceiptParts(popUp, script);
        Hints(room, machine, script);
        script.nextButton = NextButton(engine, script);
        script.completePS = Particles(engine, "ATM Complete Particles", Vector2.Zero, 50, ParticleShape.Star);
        script.endPS = Particles(engine, "ATM End Particles", new Vector2(1.3f, 9.5f), 90, ParticleShape.Confetti);
        popUp.SetActive(false);
        kit.MainCamera.Add(script);
        return script;
    }

    // ---- screens ----

    private static void Screens(SceneObject popUp, ATMScript script)
    {
        var screen = popUp.Child("ATM Screen", ScreenAt.X, ScreenAt.Y);
        screen.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        screen.Add(new Canvas(CanvasSpace.World));
        var size = GlassSize / CanvasScale;
        UiParts.Picture(screen, "Welcome", ATMArt.Welcome(size), 0, 0);

        var pin = Page(screen, PinScreenName, "Enter your PIN", Palette.Sky);
        UiParts.Picture(pin, "Entry Box", ATMArt.EntryBox(new Vector2(360, 96)), 0, 10);
        script.numText = Text(pin, "PIN Stars", "", 0, 0, 76, 340).Owner;
        Text(pin, "Use Keys", "Use the keys beside the screen", 0, -120, 26, 600);
        script.showPinScreen = pin;

        var menu = Page(screen, "Menu Screen", "What would you like to do?", Palette.Leaf);
        // A banknote and a pile of coins beside the words, for a child who cannot read them yet.
        Glyph(ScreenButton(menu, script, "Withdraw Money", "Withdraw Money", ButtonArt.Green, 0, 50, 440, 76), ATMArt.CashGlyph(58), -172);
        Glyph(ScreenButton(menu, script, "Balance Inquiry", "Balance Inquiry", ButtonArt.Blue, 0, -40, 440, 76), ATMArt.CoinsGlyph(54), -172);
        ScreenButton(menu, script, "CancelButton", "Cancel", ButtonArt.Red, 0, -128, 240, 58);
        script.menuScreen = menu;

        var fast = Page(screen, "Fast Cash Screen", "Fast Cash", Palette.Sunflower);
        var words = new[] { "1000", "2000", "5000", "8000", "10000", "OtherAmount" };
        for (var i = 0; i < words.Length; i++)
        {
            var caption = words[i] == "OtherAmount" ? "Other Amount" : ATMScript.Dollars(int.Parse(words[i], System.Globalization.CultureInfo.InvariantCulture));
            ScreenButton(fast, script, words[i], caption, i == 5 ? ButtonArt.Purple : ButtonArt.Green, i % 2 == 0 ? -142 : 142, 78 - (i / 2) * 70, 270, 60);
        }
        ScreenButton(fast, script, "CancelButton", "Cancel", ButtonArt.Red, 0, -142, 200, 50);
        script.fastCashScreen = fast;

        var other = Page(screen, "Amount Screen", "Type the amount", Palette.Lilac);
        UiParts.Picture(other, "Entry Box", ATMArt.EntryBox(new Vector2(360, 90)), 0, 52);
        script.amountText = Text(other, "Amount Typed", "", 0, 52, 58, 340).Owner;
        Text(other, "In Steps", "In steps of 500", 0, -20, 26, 600);
        ScreenButton(other, script, "ContinueButton", "Continue", ButtonArt.Green, -135, -110, 240, 66);
        ScreenButton(other, script, "CancelButton", "Cancel", ButtonArt.Red, 135, -110, 240, 66);
        script.chooseAmountScreen = other;

        var balance = Page(screen, "Balance Screen", "Your balance", Palette.Sky);
        script.balanceNumberText = Text(balance, "Balance", "", 0, 40, 72, 560).Owner;
        ScreenButton(balance, script, "ContinueButton", "Continue", ButtonArt.Green, -135, -100, 240, 66);
        ScreenButton(balance, script, "CancelButton", "Cancel", ButtonArt.Red, 135, -100, 240, 66);
        script.balanceScreen = balance;

        script.receiptScreen = Question(screen, script, "Receipt Screen", "Would you like a receipt?");
        script.cancelTransactionScreen = Question(screen, script, "Cancel Screen", "Cancel this transaction?");
        script.performTransactionScreen = Question(screen, script, "Another Transaction Screen", "Another transaction?");

        var error = Page(screen, "Error Screen", "Oops!", Palette.Coral);
        UiParts.Picture(error, "Warning", ATMArt.Warning(100), 0, 45);
        var message = Text(error, "Error Message", "", 0, -70, 40, 600, Palette.Coral.Darker(0.35f));
        script.errorText = message.Owner;
        script.errorScreen = error;
    }

    private static SceneObject Page(SceneObject screen, string name, string heading, Color band)
    {
        var size = GlassSize / CanvasScale;
        var page = screen.Child(name);
        page.Add(new Image(size, ATMArt.Page(name, size, band)));
        Text(page, "Heading", heading, 0, size.Y / 2 - 34, 34, size.X - 40, Palette.Navy);
        page.SetActive(false);
        return page;
    }

    private static SceneObject Question(SceneObject screen, ATMScript script, string name, string question)
    {
        var page = Page(screen, name, question, Palette.Sunflower);
        ScreenButton(page, script, "yes", "Yes", ButtonArt.Green, -140, -40, 230, 90);
        ScreenButton(page, script, "no", "No", ButtonArt.Red, 140, -40, 230, 90);
        return page;
    }

    private static Label Text(SceneObject parent, string name, string text, float x, float y, float size, float width, Color? colour = null) =>
        UiParts.Text(parent, name, text, x, y, size, width, colour);

    private static void Glyph(SceneObject button, Picture glyph, float x) => UiParts.Picture(button, "Glyph", glyph, x, 0);

    // Yes, no, go on and cancel carry a pictogram as well, for a child who cannot read them yet.
    private static SceneObject ScreenButton(SceneObject page, ATMScript script, string word, string caption, Color face, float x, float y, float w, float h)
    {
        var icon = word switch
        {
            "yes" => Icon.Tick,
            "no" or "CancelButton" => Icon.Close,
            "ContinueButton" => Icon.Next,
            _ => Icon.None,
        };
        var o = UiParts.PillButton(page, word, caption, icon, face, w, h, x, y);
        Bind(o, () => script.ButtonPressed(word), null);
        return o;
    }

    // A press sounds first (a key beeps, any other button clicks), then does its work.
    private static void Bind(SceneObject o, Action pressed, AudioClip? sound)
    {
        o.Require<Button>().Clicked += () =>
        {
            if (SoundManager.instance is { } player) player.PlayEffect(sound ?? player.buttonClick);
            pressed();
        };
    }

    // ---- keypad ----

    private static void Keypad(SceneObject popUp, ATMScript script)
    {
        var keypad = popUp.Child("Keypad", KeypadAt.X, KeypadAt.Y);
        keypad.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        keypad.Add(new Canvas(CanvasSpace.World, 1));
        string[] rows = { "123", "456", "789", "C0E" };
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < 3; c++)
            {
                var ch = rows[r][c];
                var (name, word, caption, face) = ch switch
                {
                    'C' => (ATMScript.CancelKeyName, "Cancel", "Cancel", ButtonArt.Red),
                    'E' => (ATMScript.EnterKeyName, "Enter", "Enter", ButtonArt.Green),
                    _ => (ATMScript.KeyName(ch), ch.ToString(), ch.ToString(), Palette.Cream),
                };
                var key = keypad.Child(name, (c - 1) * KeyPitch, (1.5f - r) * KeyPitch);
                key.Add(new Image(new Vector2(KeySize), ATMArt.Key(caption, KeySize, face)));
                key.Add(new Button(new Vector2(KeySize)));
                // Every key passes its own word.
                Bind(key, () => script.ButtonPressed(word), SoundLibrary.KeypadBeep);
                script.numberOnKeypad.Add(key);
            }
        keypad.SetActive(false);
        script.keypad = keypad;

        var note = popUp.Child("Pin Hint", PinNoteAt.X, PinNoteAt.Y);
        note.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        note.Add(new Canvas(CanvasSpace.World, 1));
        var noteSize = new Vector2(272, 80);
        note.Add(new Image(noteSize, ATMArt.StickyNote(noteSize)));
        note.Add(new Label("", 30, new Vector2(250, 50)) { Color = Palette.Navy });
        note.SetActive(false);
        script.pinHintText = note;
    }

    // ---- card ----

    private static void CardParts(SceneObject popUp, ATMScript script)
    {
        // The slot's box sits just under the slit; the card enters at its middle.
        var slot = popUp.Child(SlotName, CardSlit.X, CardSlit.Y - CardSize.Y * 0.32f / 2 - 0.005f);
        slot.Add(new BoxCollider(new Vector2(1.0f, 0.7f)));
        script.cardSlot = slot;

        // Inside the slot, the card is seen only below the slit.
        var inside = CardSlit + new Vector2(0, 0.22f);
        var cardMask = popUp.Child("Card Mask", inside.X, inside.Y);
        var visible = cardMask.Add(new SpriteMask(new Vector2(2f, 5f), new Vector2(0, CardSlit.Y - inside.Y - 2.5f)));
        cardMask.SetActive(false);
        script.cardSpriteMask = cardMask;

        popUp.Child("Wallet", CardRest.X, CardRest.Y - 0.45f).Add(new Sprite(ATMArt.Wallet()) { SortingOrder = WalletOrder });
        var card = popUp.Child(ATMScript.CardName, CardRest.X, CardRest.Y);
        card.Add(new Sprite(ATMArt.BankCard(), CardSize) { SortingOrder = CardOrder });
        card.Add(new BoxCollider(CardSize + new Vector2(0.3f)));
        card.Add(new Animator(Animator.Wobble).Register(Animator.Wobble, new WobbleState(4f, 1.1f)));
        card.Add(new MaskedBy(visible));
        // Its own shape, darkened and set down-right while it is carried, so it seems lifted off the wallet.
        card.Child(CarryShadow.ShadowName, 0.12f, -0.15f).Add(new Sprite(ATMArt.BankCard(), CardSize) { Color = Palette.Shadow, SortingOrder = CardOrder - 1 });
        card.Add(new CarryShadow());
        script.card = card;
    }

    // ---- cash ----

    private static void CashParts(SceneObject popUp, ATMScript script)
    {
        var cashMask = popUp.Child("Cash Mask", CashSlit.X, CashSlit.Y);
        var visible = cashMask.Add(new SpriteMask(new Vector2(CashWidth + 0.6f, 5f), new Vector2(0, -2.5f)));
        cashMask.SetActive(false);
        script.moneySpriteMask = cashMask;

        // A note's origin is the middle of its bottom edge. Notes land below the tray's point, each a
        // little lower, the first just clear of the slit; the tray's box covers the pile.
        var tray = popUp.Child(TrayName, CashSlit.X, CashSlit.Y - 0.7f);
        tray.Add(new BoxCollider(new Vector2(CashWidth + 0.3f, 2.1f), new Vector2(0, -0.35f)));
        tray.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.04f, 1.1f)));
        script.cashCollider = tray;

        foreach (var value in Denominations)
        {
            // Inside the dispenser, just above its slit.
            var note = popUp.Child($"Note {value}", CashSlit.X, CashSlit.Y + 0.02f);
            var picture = CurrencyArt.Note(value);
            note.Add(new Sprite(picture, picture.Bounds.Size * NoteDrawScale) { Offset = picture.Bounds.Center * NoteDrawScale, SortingOrder = NoteOrder });
            note.Add(new MaskedBy(visible));
            note.SetActive(false);
            script.arrayOfGeneratedNotes.Add(note);
            script.cash.Add(value);
        }
    }

    // ---- receipt ----

    private static void ReceiptParts(SceneObject popUp, ATMScript script)
    {
        var printerMask = popUp.Child("Receipt Mask", PrinterSlit.X, PrinterSlit.Y);
        var visible = printerMask.Add(new SpriteMask(new Vector2(PrinterWidth + 0.4f, 4f), new Vector2(0, -2f)));
        printerMask.SetActive(false);
        script.receiptSpriteMask = printerMask;

        // Printed, it slides down out of the printer by one length of paper.
        var start = new Vector3(ATMScript.ReceiptRest.X, ATMScript.ReceiptRest.Y + ReceiptPaper.Y / 5, 0);
        var receipt = popUp.Child(ReceiptName, start.X, start.Y);
        receipt.Add(new Canvas(CanvasSpace.World, 2));
        receipt.Add(new BoxCollider(ReceiptPaper + new Vector2(0.5f), PaperOffset));
        receipt.Add(new Animator(Animator.Bounce).Register(Animator.Bounce, new BounceState(0.04f, 1.2f)));
        receipt.Add(new MaskedBy(visible));
        var paper = receipt.Child("Paper", PaperOffset.X, PaperOffset.Y);
        paper.Add(new Image(ReceiptPaper, ATMArt.Receipt(ReceiptPaper)));
        // The amount, on the paper's middle line under the bank's name: the printing writes it here.
        paper.Child("Amount", 0, 0).Add(new Label("", 1.05f, new Vector2(ReceiptPaper.X * 0.85f, 1.4f)) { Color = Palette.Navy });
        receipt.SetActive(false);
        script.receipt = receipt;
    }

    // ---- hints, the Next button, particles ----

    private static void Hints(SceneObject room, SceneObject machine, ATMScript script)
    {
        var hint = room.Child("ATM Indicator", machine.LocalPosition.X, machine.LocalPosition.Y + 0.9f);
        // A glowing frame round the machine's screen, clear of its hello.
        var ring = hint.Child("Ring", 0, 0.05f);
        ring.Add(new Sprite(HintArt.Ring("atm ring", 3.0f, 1.65f)) { SortingOrder = HintOrder - 80 });
        ring.Add(new Animator(Animator.Pulse, enabled: true));
        // The arrow points down at the machine's sign, clear of the top of the view as it bounces.
        var arrow = hint.Child("Arrow", 0, 1.75f);
        arrow.Add(new Sprite(HintArt.DownArrow("atm arrow", 0.9f)) { SortingOrder = HintOrder - 80 });
        arrow.Add(new Animator(Animator.Bounce, enabled: true));
        hint.SetActive(false);
        script.atmIndicator = hint;

        var slotHint = script.ATMPopUp.Child("Card Slot Hint", CardSlit.X, CardSlit.Y - 0.1f);
        slotHint.Add(new Sprite(HintArt.Ring("card slot ring", 1.4f, 0.9f)) { SortingOrder = HintOrder });
        slotHint.Add(new Animator(Animator.Pulse, enabled: true));
        slotHint.SetActive(false);
        script.cardIndicator = slotHint;
    }

    private static SceneObject NextButton(Engine engine, ATMScript script)
    {
        var canvas = engine.Create("ATM Canvas");
        canvas.Add(new Canvas(CanvasSpace.Screen, SceneKit.SceneUiOrder));
        var button = UiParts.RoundButton(canvas, NextButtonName, Icon.Next, ButtonArt.Green, 170, 560, -270);
        Bind(button, script.NextButtonPressed, null);
        button.Add(new Animator(Animator.Pulse));
        button.LocalScale = Vector3.Zero;
        button.Require<Button>().Interactable = false;
        return button;
    }

    private static ParticleEffect Particles(Engine engine, string name, Vector2 at, int count, ParticleShape shape) =>
        engine.Create(name, at.X, at.Y).Add(new ParticleEffect(count) { Shape = shape });
}
