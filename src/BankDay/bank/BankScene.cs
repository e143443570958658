/*
 * Builds the bank hall and hands its pieces to a BankScript, which runs the visit. Build makes the
 * script first, then its private helpers create the doors, counter, popups and hints and store
 * what the script needs in its fields. Several lists are filled in step, because the script reads
 * them by a shared index. The script goes onto the main camera once these fields are set, and the
 * ATM room, built last, is linked to it afterwards.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Atm;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Bank;

/// <summary>
/// "7. Bank Scene": a hall several screens wide. From the left: the entrance door with its two
/// leaves (x -2.6), where the view starts (x -1.2); the ATM room behind its sliding glass door
/// (x 1.5); the teller's counter (x 14.285), with the counter itself drawn in front of the
/// customers; and the steel vault room (x 28.8). The ATM's own room lies above the hall (around
/// (1.3, 8.11)). Popups are on two world canvases, one at the entrance view and one at the counter,
/// so the pen and the stamp (on "UI_Layer") can be carried over them. World units; the floor meets
/// the wall at y = -1.
/// </summary>
public static class BankScene
{
    public const string Name = SceneNames.Bank;
    public const string HomeButtonName = "Home Button";
    public const string ReplayButtonName = "Replay Button";
    public const string CloseButtonName = "Close Button";
    public const string DoorName = "ATM Room Door";
    public const string HallCanvasName = "Hall Canvas";
    public const string CounterCanvasName = "Counter Canvas";
    /// <summary>
    /// The camera starts here, and the first bunting, the popup canvas of the hall and the closing
    /// confetti use the same x, so moving the view moves them too.
    /// </summary>
    public const float HallViewX = -1.2f;
    public const float EntranceX = -2.6f;
    public static readonly Vector3 CustomerStart = new(EntranceX, -0.35f, 0);
    public const float CustomerStartScale = 0.55f;
    /// <summary>Sorting orders on "Default_Layer": the hall at the back, customers, then the ATM room's door over them.</summary>
    public const int CustomerOrder = 20;
    /// <summary>
    /// Above CustomerOrder, and the glass panels take this less 2: a customer at 20 is drawn behind
    /// the panels at 43 and the frame at 45.
    /// </summary>
    private const int DoorFrameOrder = 45;
    /// <summary>The counter is drawn over the customers on "Character_Layer"; what lies on it above that.</summary>
    public const int CounterOrder = 30;

    /// <summary>
    /// Each pair must state one amount in both forms. EnterText draws a single index for both
    /// lists, and CheckWithdrawalCheque compares the typed text with each entry, then drops the
    /// comma to read the money, so "1,000" is read as 1000.
    /// </summary>
    public static readonly (string Words, string Figures)[] ChequeAmounts =
    {
        ("Five Hundred", "500"), ("One Thousand", "1,000"), ("Two Thousand", "2,000"), ("Three Hundred", "300"), ("Eight Hundred", "800"),
    };

    /// <summary>
    /// January comes first. ValidateDate checks days against these lengths, where February has 28
    /// in whatever year is typed.
    /// </summary>
    public static readonly int[] MonthLengths = { 31, 28, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31 };

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options { RatePopUp = true });
        kit.MainCamera.LocalPosition = new Vector3(HallViewX, 0, -10);
        var bank = new BankScript
        {
            tickSprite = FormArt.Tick(),
            crossSprite = FormArt.Cross(),
            doorOpenSound = SoundLibrary.DoorOpen,
            doorCloseSound = SoundLibrary.DoorClose,
            doorSlideOpen = SoundLibrary.SlidingDoorOpen,
            doorSlideClose = SoundLibrary.SlidingDoorClose,
            vaultDoorOpenSound = SoundLibrary.VaultDoorOpen,
            vaultDoorCloseSound = SoundLibrary.VaultDoorClose,
            paperSound = SoundLibrary.PaperRustle,
            penSound = SoundLibrary.PenScribble,
            stampSound = SoundLibrary.StampThump,
            completeSound = SoundLibrary.StepComplete,
            endSound = SoundLibrary.ActivityComplete,
        };
        bank.dateList.AddRange(MonthLengths);
        // Words and figures are added in the same pass, so one index finds both halves of an
        // amount.
        foreach (var (words, figures) in ChequeAmounts)
        {
            bank.numberWords.Add(words);
            bank.number.Add(figures);
        }

        Hall(engine, bank);
        var people = engine.Create("Customers");
        // One pass per look keeps the character list and the five clip lists aligned: entry i of
        // each belongs to customer i. The customers are all built at the same spot by the
        // entrance.
        for (var i = 0; i < Customers.Looks.Length; i++)
        {
            bank.character.Add(Customers.Build(people, i, new Vector2(CustomerStart.X, CustomerStart.Y), CustomerStartScale, SortingLayers.Default, CustomerOrder));
            var clips = Customers.Clips(i);
            bank.idleFrontViewAnimation.Add(clips.IdleFront);
            bank.walkingFrontViewAnimation.Add(clips.WalkFront);
            bank.walkingSideViewAnimation.Add(clips.WalkSide);
            bank.walkingBackViewAnimation.Add(clips.WalkBack);
            bank.idleBackViewAnimation.Add(clips.IdleBack);
        }
        Counter(engine);
        PopUps(engine, bank);
        CounterScene.AddTo(engine, bank);

        bank.homeButton = kit.AddNextButton(HomeButtonName, SceneNames.First, new Vector2(-110, -250), Icon.Home, ButtonArt.Yellow);
        bank.replayButton = kit.AddNextButton(ReplayButtonName, SceneNames.Last, new Vector2(110, -250), Icon.Replay, ButtonArt.Blue);
        bank.completePS = engine.Create("Complete Particles").Add(new ParticleEffect(50) { Shape = ParticleShape.Star });
        bank.endPS = engine.Create("End Particles", HallViewX, 1).Add(new ParticleEffect(90) { Shape = ParticleShape.Confetti });

        // ATM and atmIndicator are assigned only after this, so nothing that runs while the script
        // is being added may rely on them.
        kit.MainCamera.Add(bank);
        // The ATM's room above the hall, its machine and its controller beside the bank's.
        var atm = ATMRoomScene.Build(engine, kit);
        bank.ATM = atm.ATM;
        bank.atmIndicator = atm.atmIndicator;
    }

    /// <summary>
    /// Sets the script's two front door leaves and its sliding door. The sprites placed here
    /// directly have orders 0 to 6, below the customers' 20, except the ATM room's panels and
    /// frame.
    /// </summary>
    private static void Hall(Engine engine, BankScript bank)
    {
        var hall = engine.Create("Hall");
        // Taken as widths centred on x, the three walls run from -8.5 to 5.7, 5.6 to 22.0 and 22.0
        // to 36.2, so no gap shows between them. Changing one width or centre means checking its
        // neighbours.
        Sprite(hall, "Entrance Wall", BankHallArt.WallAndFloor("entrance wall", 14.2f), -1.4f, 0, 0);
        Sprite(hall, "Counter Wall", BankHallArt.WallAndFloor("counter wall", 16.4f), 13.8f, 0, 0);
        Sprite(hall, "Vault Wall", BankHallArt.WallAndFloor("vault wall", 14.2f, vault: true), 29.1f, 0, 0);
        Sprite(hall, "Bunting", Bunting(), HallViewX, 3.55f, 1);
        Sprite(hall, "Bunting Along", Bunting(), HallViewX + 13.6f, 3.55f, 1);
        Sprite(hall, "Window", OfficeArt.Window(2.4f, 1.6f), -6.0f, 1.5f, 1);
        Sprite(hall, "Piggy Poster", BankHallArt.PiggyPoster(), 5.3f, 1.6f, 1);
        Sprite(hall, "Plant Left", BankHallArt.FloorPlant(), -5.2f, -1.3f, 6);
        Sprite(hall, "Plant Right", BankHallArt.FloorPlant(), 4.4f, -1.3f, 6);
        Sprite(hall, "Bench", BankHallArt.Bench(), 7.6f, -1.15f, 6);
        Sprite(hall, "Teller Wall", BankHallArt.TellerWall(), 14.285f, 0, 1);
        Figures.AddClock(hall, new Vector2(9.6f, 2.7f), 0.55f, 6f, startHour: 10);

        Sprite(hall, "Doorway", BankHallArt.Doorway(), EntranceX, 0, 2);
        bank.frontDoorLeft = Leaf(hall, "Front Door Left", EntranceX - 0.63f, left: true);
        bank.frontDoorRight = Leaf(hall, "Front Door Right", EntranceX + 0.63f, left: false);

        Sprite(hall, "ATM Room", BankHallArt.AtmRoom(), BankScript.AtmRoomX, 0, 3);
        var door = hall.Child(DoorName, BankScript.AtmRoomX, 0);
        // Open, the panels slide into the wall on either side rather than over the hall's wall.
        var opening = BankHallArt.AtmOpening;
        // The mask hangs on the hall and not on the door, so it stays in place when the door's
        // panels move.
        var pocket = hall.Child("ATM Room Opening", BankScript.AtmRoomX, 0).Add(new SpriteMask(opening.Size, opening.Center));
        door.Add(new MaskedBy(pocket));
        // The positions are written in hall coordinates and made relative to the door: with the
        // room at x 1.5, 0.81 becomes -0.69 and 2.19 becomes 0.69, an even pair about the middle.
        foreach (var (name, x) in new[] { ("Panel Left", 0.81f), ("Panel Right", 2.19f) })
            Sprite(door, name, BankHallArt.GlassPanel(), x - BankScript.AtmRoomX, 0, DoorFrameOrder - 2);
        // A sibling of the door, so the frame stays still while the panels slide.
        Sprite(hall, "ATM Room Frame", BankHallArt.AtmDoorFrame(), BankScript.AtmRoomX, 0, DoorFrameOrder);
        bank.door = door;
    }

    /// <summary>
    /// Holds both looks of one leaf under a single object, starting with the closed one showing.
    /// </summary>
    private static SceneObject Leaf(SceneObject hall, string name, float x, bool left)
    {
        var leaf = hall.Child(name, x, 0);
        Sprite(leaf, "Closed", BankHallArt.LeafClosed(left), 0, 0, 4);
        // The open look lies 0.63 further out from the doorway: the left leaf stands at -3.23, so
        // its open picture is at -3.86.
        Sprite(leaf, "Open", BankHallArt.LeafOpen(left), left ? -0.63f : 0.63f, 0, 4).SetActive(false);
        return leaf;
    }

    private static Picture Bunting()
    {
        var p = new Picture("hall bunting");
        BackgroundArt.Bunting(p, 0);
        return p;
    }

    private static void Counter(Engine engine)
    {
        var counter = engine.Create("Counter", BankScript.CounterX, 0);
        counter.Add(new Sprite(BankHallArt.Counter(13.9f)) { SortingLayer = SortingLayers.Character, SortingOrder = CounterOrder });
    }

    private static void PopUps(Engine engine, BankScript bank)
    {
        var hallCanvas = WorldCanvas(engine, HallCanvasName, HallViewX, 0);
        // The closing numbers 0 to 4 run in the same order as the popups added to transactionPopUp
        // below, from account opening to balance inquiry. Keep the two in step when adding or
        // moving a service.
        var services = new[]
        {
            new SelectionPopUpLayout.Service("Open Account Option", "New account", Palette.Leaf, BankIcons.NewAccount, 0),
            new SelectionPopUpLayout.Service("Deposit Option", "Put in money", Palette.Sunflower.Darker(0.1f), BankIcons.Deposit, 1),
            new SelectionPopUpLayout.Service("Cheque Option", "Cash a cheque", Palette.Sky, BankIcons.Cheque, 2),
            new SelectionPopUpLayout.Service("Bill Option", "Pay a bill", Palette.Coral, BankIcons.Bill, 3),
            new SelectionPopUpLayout.Service("Balance Option", "How much?", Palette.Lilac, BankIcons.Balance, 4),
        };
        // Splits the services into a group of three and a group with the last two, bill and
        // balance.
        bank.selectionPopUp = SelectionPopUpLayout.Build(hallCanvas, new Vector2(330, 20), bank, services[..3], services[3..]);
        bank.optionPopUp = OptionPopUpLayout.Build(hallCanvas, new Vector2(330, 40), bank);

        var counter = WorldCanvas(engine, CounterCanvasName, BankScript.CounterX, 0);
        // The open book and the cheque form are separate from the book popup: EnterText hides that
        // popup and shows these two, and CloseButtonPressed hides them again.
        bank.chequeBook = ChequeLayout.OpenBook(counter);
        bank.chequeBookObject = ChequeLayout.Form(counter, bank);
        bank.billPopUp = BillPaymentLayout.Paper(counter);
        // The position in this list is the transactionIndex by which the script finds a popup. It
        // also reads the fields by child position and chooses the next step by popup name, so a
        // layout's child order and name matter as much as its place here.
        bank.transactionPopUp.Add(AccountOpeningLayout.Build(counter, bank));
        bank.transactionPopUp.Add(DepositSlipLayout.Build(counter, bank, "2500"));
        bank.transactionPopUp.Add(ChequeLayout.BookPopUp(counter, bank, dragged =>
        {
            // The sound manager is looked up at each drag, not while building; if there is none,
            // the page turns silently.
            if (SoundManager.instance is not { } sound) return;
            if (dragged) sound.PlayLoop(SoundLibrary.PageTurn);
            else sound.StopLoop();
        }));
        bank.transactionPopUp.Add(BillPaymentLayout.Build(counter));
        bank.transactionPopUp.Add(BalanceInquiryLayout.Build(counter, bank));
        bank.errorPopUp = ErrorPopUpLayout.Build(counter, bank);
        // One button serves the popups on this canvas. It stays hidden until IsFormFilled finds a
        // form complete or EnterButtonPressed has shown the balance.
        var close = UiParts.PillButton(counter, CloseButtonName, "Done", Icon.Tick, ButtonArt.Green, 280, 100, 470, -335, bank.CloseButtonPressed);
        close.SetActive(false);
        bank.closeButton = close;

        // The cheque book's hint: an arrow at its cover's edge, "turn me".
        var hint = engine.Create("Cheque Book Indicator", BankScript.CounterX + 5.0f, -0.6f);
        // With angles counted anticlockwise, -90 turns the down arrow to point left.
        hint.LocalEulerAngles = new Vector3(0, 0, -90);
        hint.Add(new Sprite(HintArt.DownArrow("page hint arrow")) { SortingLayer = SortingLayers.UI, SortingOrder = 10 });
        hint.Add(new Animator(Animator.Bounce, enabled: true));
        // ShowTransactionPopUp shows the arrow with the cheque book, and EnterText hides it once
        // the form takes over.
        hint.SetActive(false);
        bank.indicator = hint;
    }

    /// <summary>
    /// At a scale of 0.01, 100 canvas units make one world unit: the close button at (470, -335)
    /// lies 4.7 to the right of the counter's centre and 3.35 below it.
    /// </summary>
    private static SceneObject WorldCanvas(Engine engine, string name, float x, float y)
    {
        var canvas = engine.Create(name, x, y);
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
        canvas.Add(new Canvas(CanvasSpace.World));
        return canvas;
    }

    /// <summary>
    /// Takes x and y relative to the parent and sets no sorting layer, so only the order separates
    /// these pictures. Inside the class, a plain call to Sprite means this helper, while "new
    /// Sprite" still makes the component.
    /// </summary>
    private static SceneObject Sprite(SceneObject parent, string name, Picture picture, float x, float y, int order)
    {
        var o = parent.Child(name, x, y);
        o.Add(new Sprite(picture) { SortingOrder = order });
        return o;
    }
}
