using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Activities;

/// <summary>
/// "4. Truck Loading Scene": the bank's garage, the cash truck seen from behind in front of its
/// roller door, and a hatch in the floor at the front right where the loads come up one at a time.
/// The hold has a shelf for the money bags and, below it, room for two cash boxes and the strongbox.
/// World units; the camera shows 13.6 by 7.68 around (0, 0).
/// </summary>
public static class TruckLoadingScene
{
    public const string Name = SceneNames.TruckLoading;
    public const int NextSceneNumber = 4;

    public const string Bag = "moneyBag";
    public const string Box = "cashBox";
    public const string Strongbox = "strongbox";

    /// <summary>The middle of the truck's rear doors; its pictures and the hold's areas hang from it.</summary>
    public static readonly Vector3 TruckPosition = new(-1.0f, -0.3f, 0);

    /// <summary>Where a load waits below the screen's foot, 2 units under the place it is raised to.</summary>
    public static readonly Vector3 WaitingPosition = new(3.7f, -5.0f, 0);

    private static readonly Vector2 View = new(Camera.ScreenWidth / 100f, Camera.ScreenHeight / 100f);
    private static readonly Vector2 OpeningCentre = new(-1.0f, 0.3f);
    private static readonly Vector2 Opening = new(8.6f, 3.0f);
    private static readonly Color GhostTint = new(0.3f, 0.22f, 0.12f, 0.22f);

    private const int TruckOrder = 0;
    private const int DoorsOrder = 2;
    private const int GhostOrder = 5;
    private const int ItemOrder = 10;
    private const int ClosedDoorsOrder = 20;
    private const int SmokeOrder = 30;
    private const int HintOrder = 40;

    // Object name, tag, centre and size in truck units, and the slots' places in area units. Each
    // area's middle is where its loads' middles rest: on the shelf or on the floor of the hold.
    private static readonly (string Name, string Tag, Vector2 Centre, Vector2 Size, Vector2[] Slots)[] Areas =
    {
        ("Shelf Area", Bag, new(0, TruckRearArt.ShelfTop + 0.55f), new(4.2f, 1.1f), new Vector2[] { new(-1.3f, 0), new(0, 0), new(1.3f, 0) }),
        ("Floor Area", Box, new(-0.75f, TruckRearArt.HoldFloor + 0.36f), new(2.8f, 0.9f), new Vector2[] { new(-0.65f, 0), new(0.65f, 0) }),
        ("Strongbox Area", Strongbox, new(1.35f, TruckRearArt.HoldFloor + 0.52f), new(1.5f, 1.1f), new Vector2[] { new(0, 0) }),
    };

    // The loads in the order they come up: name, tag, picture.
    private static readonly (string Name, string Tag, Func<Picture> Art)[] Loads =
    {
        ("Orange Money Bag", Bag, () => TruckRearArt.MoneyBag(Palette.Orange)),
        ("Red Cash Box", Box, () => TruckRearArt.CashBox(Palette.Coral)),
        ("Purple Money Bag", Bag, () => TruckRearArt.MoneyBag(Palette.Lilac)),
        ("Strongbox", Strongbox, TruckRearArt.Strongbox),
        ("Green Cash Box", Box, () => TruckRearArt.CashBox(Palette.Mint)),
        ("Green Money Bag", Bag, () => TruckRearArt.MoneyBag(Palette.Leaf)),
    };

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options { NextSceneNumber = NextSceneNumber });
        var garageDoor = Garage(engine);

        var truck = engine.Create("Truck", TruckPosition.X, TruckPosition.Y);
        truck.Add(new Sprite(TruckRearArt.Truck()) { SortingOrder = TruckOrder });
        var doorRect = new Vector2(TruckRearArt.DoorHalfWidth * 2, TruckRearArt.DoorTop - TruckRearArt.DoorBottom);
        var doorMiddle = new Vector2(0, (TruckRearArt.DoorTop + TruckRearArt.DoorBottom) / 2);
        var doorClose = truck.Child("Doors Closed");
        doorClose.Add(new Sprite(TruckRearArt.DoorsClosed()) { SortingOrder = ClosedDoorsOrder });
        doorClose.Add(new BoxCollider(doorRect, doorMiddle));
        var doorOpen = truck.Child("Doors Open");
        doorOpen.Add(new Sprite(TruckRearArt.DoorsOpen()) { SortingOrder = DoorsOrder });
        doorOpen.Add(new BoxCollider(doorRect + new Vector2(2.1f, 0.5f), doorMiddle));
        doorOpen.SetActive(false);

        var areas = new List<SceneObject>();
        foreach (var (name, tag, centre, size, slots) in Areas)
        {
            var area = doorOpen.Child(name, centre.X, centre.Y);
            area.Tag = tag;
            area.Add(new BoxCollider(size));
            for (var i = 0; i < slots.Length; i++) area.Child($"Slot {i + 1}", slots[i].X, slots[i].Y);
            areas.Add(area);
        }

        var script = kit.MainCamera.Add(new TruckLoadingScript
        {
            doorClose = doorClose,
            doorOpen = doorOpen,
            areaInTruck = areas,
            garageDoor = garageDoor,
            button = kit.NextButton!,
            doorOpenSound = SoundLibrary.DoorOpen,
            doorCloseSound = SoundLibrary.DoorClose,
            itemPutSound = SoundLibrary.ItemPut,
            truckIgnitionSound = SoundLibrary.TruckStart,
            garageDoorOpenSound = SoundLibrary.GarageDoor,
            exhaustSound = SoundLibrary.TruckExhaust,
            completeSound = SoundLibrary.StepComplete,
            endSound = SoundLibrary.ActivityComplete,
        });

        var ghosts = new Dictionary<string, Picture>();
        foreach (var (name, tag, art) in Loads)
        {
            var picture = art();
            ghosts.TryAdd(tag, picture);
            script.itemsToPut.Add(ActivityParts.Draggable(engine, name, tag, picture, WaitingPosition, ItemOrder));
        }
        // A faint print of each kind of load where it goes; not in the slot itself, which must stay empty to be free.
        foreach (var area in areas)
            for (var i = 0; i < area.ChildCount; i++)
            {
                var at = area.LocalPosition + area.GetChild(i).LocalPosition;
                doorOpen.Child(area.Tag + " Print", at.X, at.Y).Add(new Sprite(ghosts[area.Tag]) { Color = GhostTint, SortingOrder = GhostOrder });
            }

        script.doorIndicator.Add(ActivityParts.TapHint(doorClose, "Open Hint", new Vector2(0, -0.4f), 0.92f, 0.98f, HintOrder));
        script.doorIndicator.Add(CloseHint(truck));
        script.areaIndicator = ActivityParts.PulsingHint(truck, "Area Hint", doorMiddle, HintArt.Ring("hold ring", doorRect.X + 0.1f, doorRect.Y + 0.1f), HintOrder);

        var exhaust = TruckPosition + new Vector3(TruckRearArt.Exhaust.X - 0.2f, TruckRearArt.Exhaust.Y, 0);
        script.smokePS = engine.Create("Exhaust Smoke", exhaust.X, exhaust.Y).Add(new ParticleEffect(28)
        {
            Shape = ParticleShape.Circle,
            Speed = 1.4f,
            Lifetime = 2.2f,
            Gravity = -0.9f,
            ParticleSize = 0.42f,
            Colors = [Color.FromHex(0xEEF1F6, 0.8f), Color.FromHex(0xD3D9E3, 0.75f), Color.FromHex(0xBFC7D4, 0.7f)],
            SortingLayer = SortingLayers.Default,
            SortingOrder = SmokeOrder,
        });
        truck.Add(new EngineRumbleScript { exhaust = script.smokePS });
        script.completePS = ActivityParts.Particles(engine, "Complete Particles", Vector3.Zero, 50, ParticleShape.Star);
        script.endPS = ActivityParts.Particles(engine, "End Particles", TruckPosition + new Vector3(0, 2.2f, 0), 90, ParticleShape.Confetti);
    }

    // The street, the roller door over it and the walls round them; returns the door.
    private static SceneObject Garage(Engine engine)
    {
        engine.Create("Street", OpeningCentre.X, OpeningCentre.Y).Add(new Sprite(GarageArt.Street(Opening.X, Opening.Y))).SortingOrder = -100;
        var door = engine.Create("Garage Door", OpeningCentre.X, OpeningCentre.Y);
        door.Add(new Sprite(GarageArt.RollerDoor(Opening.X, Opening.Y))).SortingOrder = -95;
        var floorY = OpeningCentre.Y - Opening.Y / 2;
        engine.Create("Garage").Add(new Sprite(GarageArt.Walls(View, OpeningCentre, Opening, floorY))).SortingOrder = -90;
        var light = engine.Create("Daylight", OpeningCentre.X, floorY);
        light.Add(new Sprite(GarageArt.Daylight(Opening.X, 2.2f)) { SortingOrder = -88 });
        light.Add(new GarageLightScript { door = door, rise = 2f });
        engine.Create("Tool Board", 5.3f, 1.3f).Add(new Sprite(GarageArt.ToolBoard())).SortingOrder = -85;
        engine.Create("Tyres", -5.75f, -1.5f).Add(new Sprite(GarageArt.Tyres())).SortingOrder = -85;
        engine.Create("Cone", 2.95f, -1.55f).Add(new Sprite(GarageArt.Cone())).SortingOrder = -85;
        engine.Create("Loading Hatch", WaitingPosition.X, -3.5f).Add(new Sprite(GarageArt.LoadingHatch())).SortingOrder = -80;
        return door;
    }

    // Two curved arrows, one on each open door, swinging in towards the middle.
    private static SceneObject CloseHint(SceneObject truck)
    {
        var hint = truck.Child("Close Hint");
        foreach (var (name, x, mirror) in new[] { ("Right Arrow", 3.0f, 0f), ("Left Arrow", -3.0f, 180f) })
        {
            var arrow = hint.Child(name, x, 0.2f);
            arrow.LocalEulerAngles = new Vector3(0, mirror, 0);
            arrow.Add(new Sprite(HintArt.FoldArrow("close arrow", 2.4f)) { SortingOrder = HintOrder });
            arrow.Add(new Animator(Animator.Pulse, enabled: true));
        }
        hint.SetActive(false);
        return hint;
    }
}
