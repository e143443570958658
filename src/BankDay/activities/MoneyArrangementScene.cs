using System.Numerics;
using BankDay.Art;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Activities;

/// <summary>
/// "3. Money Arrangment Scene": the counting room. Bundles of notes wait on a green mat on the left;
/// the open cash box stands on the right with three shelves, each with a plate in the colour of its
/// notes. The box's door waits out of reach to the left until every bundle is in; its dial, and a
/// pinwheel in a pen cup for turning just for fun, can be turned. World units; the camera shows 13.6
/// by 7.68 around (0, 0).
/// </summary>
public static class MoneyArrangementScene
{
    public const string Name = SceneNames.MoneyArrangement;
    public const int NextSceneNumber = 3;
    public const string BoxName = "Cash Box";
    public const string DialName = "Dial";
    public const string DialHintName = "Dial Hint";
    public const string PinwheelName = "Pinwheel";
    public const string PadlockName = "Padlock";

    public static readonly Vector3 BoxPosition = new(2.3f, -0.5f, 0);

    /// <summary>Where the door waits for the child once it has slid in, and where it starts, out of reach.</summary>
    public static readonly Vector3 LidWaiting = new(-3.65f, -0.9f, 0);
    public static readonly Vector3 LidStart = LidWaiting - new Vector3(6.5f, 0, 0);

    private const int PlateOrder = 2;
    private const int PrintOrder = 5;
    private const int BundleOrder = 10;
    private const int ShelfFrontOrder = 90;
    private const int HintOrder = 95;
    private const int DoorOrder = 100;
    private const int DialOrder = 102;
    private const int DialHintOrder = 110;

    private static readonly Color PrintTint = new(1, 1, 1, 0.3f);

    // Tag, note value, slots across the shelf (shelf units), the counter's start: each shelf counts
    // its own sorting orders, clear of the others', so its bundles lie over one another in turn.
    private static readonly (string Tag, int Value, float[] Slots, int FirstOrder)[] Shelves =
    {
        (MoneyArrangmentScript.Top, 100, new[] { -0.8f, 0.8f }, 20),
        (MoneyArrangmentScript.Middle, 500, new[] { -0.8f, 0.8f }, 40),
        (MoneyArrangmentScript.Bottom, 1000, new[] { -1.2f, 0f, 1.2f }, 60),
    };

    // Bundles in the order they wait, and where on the mat.
    private static readonly (string Tag, Vector2 At)[] Bundles =
    {
        (MoneyArrangmentScript.Top, new(-5.45f, 0.45f)),
        (MoneyArrangmentScript.Bottom, new(-3.6f, 0.5f)),
        (MoneyArrangmentScript.Middle, new(-1.8f, 0.45f)),
        (MoneyArrangmentScript.Middle, new(-5.5f, -1.05f)),
        (MoneyArrangmentScript.Top, new(-3.65f, -1.0f)),
        (MoneyArrangmentScript.Bottom, new(-1.85f, -1.05f)),
        (MoneyArrangmentScript.Bottom, new(-4.55f, -2.55f)),
    };

    private const float BundleWidth = 1.45f;
    private const float BundleHeight = 0.8f;
    // A bundle is wide: a smaller swing keeps its corners calm.
    private const float BundleWobble = 3f;

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options { NextSceneNumber = NextSceneNumber });
        Room(engine);

        var box = engine.Create(BoxName, BoxPosition.X, BoxPosition.Y);
        box.Add(new Sprite(CashBoxArt.Body()));
        box.Add(new BoxCollider(CashBoxArt.BodySize, new Vector2(0, CashBoxArt.FrontY)));
        box.Child("Shelf Fronts").Add(new Sprite(CashBoxArt.ShelfFronts()) { SortingOrder = ShelfFrontOrder });
        var prints = box.Child("Prints");

        var script = kit.MainCamera.Add(new MoneyArrangmentScript
        {
            box = box,
            button = kit.NextButton!,
            itemPutSound = SoundLibrary.ItemPut,
            lockSound = SoundLibrary.LockClick,
            completeSound = SoundLibrary.StepComplete,
            endSound = SoundLibrary.ActivityComplete,
            lidSlideSound = SoundLibrary.Whoosh,
            lidPlaceSound = SoundLibrary.LidPlace,
        });

        var pictures = new Dictionary<string, Picture>();
        var hints = new List<SceneObject>();
        for (var i = 0; i < Shelves.Length; i++)
        {
            var (tag, value, slots, firstOrder) = Shelves[i];
            var floor = CashBoxArt.FloorY[i];
            var ceiling = i == 0 ? CashBoxArt.FrontY + CashBoxArt.InsideSize.Y / 2 : CashBoxArt.FloorY[i - 1] - 0.15f;
            var centre = (floor + ceiling) / 2;
            var shelf = box.Child(ShelfName(tag), 0, centre);
            shelf.Tag = tag;
            shelf.Add(new BoxCollider(new Vector2(CashBoxArt.InsideSize.X - 0.1f, ceiling - floor)));
            var picture = CurrencyArt.Bundle("bundle of " + value, CurrencyArt.ColourOf(value), BundleWidth, BundleHeight);
            pictures[tag] = picture;
            var slotY = floor - centre + BundleHeight / 2 + 0.02f;
            for (var s = 0; s < slots.Length; s++)
            {
                shelf.Child($"Slot {s + 1}", slots[s], slotY);
                prints.Child($"{tag} print {s + 1}", slots[s], floor + BundleHeight / 2 + 0.02f)
                    .Add(new Sprite(picture) { Color = PrintTint, SortingOrder = PrintOrder });
            }
            box.Child($"{tag} plate", 0, ceiling - 0.38f).Add(new Sprite(CashBoxArt.NamePlate(value)) { SortingOrder = PlateOrder });
            script.areaInBox.Add(shelf);
            script.highestSortingOrder.Add(firstOrder);
            hints.Add(AreaHint(box, shelf, tag + " hint"));
        }
        script.cash1Indicator = hints[0];
        script.cash2Indicator = hints[1];
        script.cash3Indicator = hints[2];

        for (var i = 0; i < Bundles.Length; i++)
        {
            var (tag, at) = Bundles[i];
            var bundle = ActivityParts.Draggable(engine, $"{tag} bundle {i + 1}", tag, pictures[tag], new Vector3(at, 0), BundleOrder, BundleWobble);
            // No step comes first: the bundles ask to be taken from the start.
            Attention.Switch(bundle, true);
            script.itemsToPut.Add(bundle);
        }

        script.boxIndicator = AreaHint(box, box, "Box Hint", CashBoxArt.FrontSize + new Vector2(0.2f), new Vector2(0, CashBoxArt.FrontY));
        var lid = Lid(engine, out var dial, out var dialHint);
        script.lockedSign = Padlock(lid);
        script.boxLid = lid;
        script.dail = dial;
        script.dailIndicator = dialHint;

        script.completePS = ActivityParts.Particles(engine, "Complete Particles", Vector3.Zero, 50, ParticleShape.Star);
        script.endPS = ActivityParts.Particles(engine, "End Particles", BoxPosition + new Vector3(0, 2.4f, 0), 90, ParticleShape.Confetti);
    }

    public static string ShelfName(string tag) => char.ToUpperInvariant(tag[0]) + tag[1..] + " Shelf";

    private static void Room(Engine engine)
    {
        engine.Create("Wall").Add(new Sprite(OfficeArt.WallPaper(13.8f, 7.9f))).SortingOrder = -100;
        engine.Create("Window", -3.7f, 2.75f).Add(new Sprite(OfficeArt.Window(2.4f, 1.15f))).SortingOrder = -95;
        engine.Create("Table", 0, -1.2f).Add(new Sprite(OfficeArt.Desk(13.8f, 5.5f))).SortingOrder = -90;
        engine.Create("Counting Mat", -3.65f, -1.05f).Add(new Sprite(OfficeArt.DeskPad(5.9f, 4.7f))).SortingOrder = -85;
        // Nine o'clock, the bank opens; a coin buddy keeps watch on top of the box.
        var wall = engine.Create("Wall Things");
        Figures.AddClock(wall, new Vector2(5.95f, 3.0f), 0.45f, minuteDegreesPerSecond: 6f);
        Figures.Add(wall, "Coin Buddy", Figures.Kind.Coin, new Vector2(BoxPosition.X + 1.2f, BoxPosition.Y + 3.3f), 0.7f, Palette.Sunflower)
            .Add(new Animator(Animator.Wobble, enabled: true));
        // A pinwheel in the pen cup, for turning just for fun: it follows the finger round, either way.
        var at = new Vector2(-0.6f, 2.6f);
        engine.Create("Pen Cup", at.X, at.Y).Add(new Sprite(OfficeArt.PenCup(0.85f))).SortingOrder = -80;
        var pinwheel = engine.Create(PinwheelName, at.X, at.Y);
        pinwheel.Add(new Sprite(OfficeArt.Pinwheel(0.62f)) { SortingOrder = -79 });
        pinwheel.Add(new BoxCollider(new Vector2(1.3f, 1.3f)));
        pinwheel.Add(new TruckSteeringScript());
    }

    // The door, out of reach at the start; its dial (switched off until the door is on the box) and the
    // hint to turn it ride on it.
    private static SceneObject Lid(Engine engine, out SceneObject dial, out SceneObject dialHint)
    {
        var lid = engine.Create(MoneyArrangmentScript.LidName, LidStart.X, LidStart.Y);
        var art = CashBoxArt.Door();
        lid.Add(new Sprite(art) { SortingOrder = DoorOrder });
        lid.Add(new BoxCollider(CashBoxArt.FrontSize) { Enabled = false });
        lid.Add(new Animator(Animator.Pulse).Register(Animator.Pulse, new PulseState(0.03f, 1.1f)));
        CarryShadow.Add(lid, art, DoorOrder, new Vector2(0.15f, -0.22f));

        var at = CashBoxArt.DialAt;
        dialHint = lid.Child(DialHintName, at.X, at.Y);
        dialHint.Add(new Sprite(HintArt.TurnArrow("dial hint", CashBoxArt.DialRadius + 0.55f)) { SortingOrder = DialHintOrder });
        dialHint.Add(new Animator(Animator.Pulse, enabled: true));
        dialHint.SetActive(false);

        dial = lid.Child(DialName, at.X, at.Y);
        dial.Add(new Sprite(CashBoxArt.Dial(CashBoxArt.DialRadius)) { SortingOrder = DialOrder });
        dial.Add(new BoxCollider(new Vector2(CashBoxArt.DialRadius * 2)) { Enabled = false });
        dial.Add(new handleRotation { nutSound = SoundLibrary.DialTicks, indicator = dialHint });
        return lid;
    }

    private static SceneObject Padlock(SceneObject lid)
    {
        // Over the lever: the box is shut and locked.
        var sign = lid.Child(PadlockName, 1.6f, 1.3f);
        sign.Add(new Sprite(CashBoxArt.Padlock(1.25f)) { SortingOrder = DialOrder });
        sign.Add(new Animator(Animator.Pulse, enabled: true).Register(Animator.Pulse, new PulseState(0.1f, 0.9f)));
        sign.SetActive(false);
        return sign;
    }

    private static SceneObject AreaHint(SceneObject box, SceneObject area, string name, Vector2? size = null, Vector2? offset = null)
    {
        var inner = size ?? area.Require<BoxCollider>().Size + new Vector2(0.1f);
        var at = area == box ? offset ?? Vector2.Zero : new Vector2(area.LocalPosition.X, area.LocalPosition.Y);
        return ActivityParts.PulsingHint(box, name, at, HintArt.Ring(name, inner.X, inner.Y), HintOrder);
    }
}
