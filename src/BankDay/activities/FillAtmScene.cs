using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Activities;

/// <summary>
/// "6. Fill ATM Scene": the ATM in its little room, the cash truck waiting outside the window. Its
/// front and its service side share one place; the service door opens on a cassette of four
/// compartments, one for each kind of note, and the four stacks the truck brought come up from
/// below the screen's foot when the door opens. World units; the camera shows 13.6 by 7.68 around (0, 0).
/// </summary>
public static class FillAtmScene
{
    public const string Name = SceneNames.FillAtm;
    public const int NextSceneNumber = 6;

    /// <summary>The middle of the machine; its views, doors and cassette hang from it.</summary>
    public static readonly Vector3 MachinePosition = new(-0.6f, 0.6f, 0);

    /// <summary>How far under the screen's foot the stacks wait until the door opens.</summary>
    public const float WaitingY = -4.7f;

    private static readonly Vector2 View = new(Camera.ScreenWidth / 100f, Camera.ScreenHeight / 100f);
    private const float FloorY = -2.2f;
    private const float SlotSpacing = 0.84f;

    private const int MachineOrder = 0;
    private const int DoorOpenOrder = 2;
    private const int CassetteOrder = 4;
    private const int CompartmentOrder = 5;
    private const int StackOrder = 10;
    private const int CoverOrder = 20;
    private const int HintOrder = 40;

    /// <summary>The kinds of note, in the cassette's order from the left: the value is the tag.</summary>
    public static readonly int[] Values = { 100, 200, 500, 1000 };

    // Where each kind's stack waits, left to right, in an order the cassette's does not follow.
    private static readonly (int Value, float X)[] Stacks = { (500, -4.9f), (100, -2.45f), (1000, 1.9f), (200, 4.1f) };

    public static string TagOf(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options { NextSceneNumber = NextSceneNumber });
        Room(engine);

        var machine = engine.Create("ATM", MachinePosition.X, MachinePosition.Y);
        var front = machine.Child("ATM Front");
        front.Add(new Sprite(AtmCabinetArt.Front()) { SortingOrder = CoverOrder });
        front.Add(new BoxCollider(new Vector2(AtmCabinetArt.HalfWidth * 2, AtmCabinetArt.HalfHeight * 2)));
        var back = machine.Child("ATM Back");
        back.Add(new Sprite(AtmCabinetArt.Back()) { SortingOrder = MachineOrder });
        back.SetActive(false);
        front.Add(new TurnInScript());
        back.Add(new TurnInScript());
        var door = AtmCabinetArt.DoorCentre;
        var doorClose = back.Child("Door Closed");
        doorClose.Add(new Sprite(AtmCabinetArt.DoorClosed()) { SortingOrder = CoverOrder });
        doorClose.Add(new BoxCollider(AtmCabinetArt.DoorSize, door));
        var doorOpen = back.Child("Door Open");
        doorOpen.Add(new Sprite(AtmCabinetArt.DoorOpen()) { SortingOrder = DoorOpenOrder });
        doorOpen.Add(new BoxCollider(AtmCabinetArt.DoorSize + new Vector2(1.3f, 0.6f), door - new Vector2(0.65f, 0)));
        doorOpen.SetActive(false);

        var at = AtmCabinetArt.CassetteCentre;
        var cassette = doorOpen.Child("Cassette", at.X, at.Y);
        cassette.Add(new Sprite(AtmCabinetArt.Cassette(SlotSpacing * Values.Length + 0.2f, 1.45f)) { SortingOrder = CassetteOrder });

        var script = kit.MainCamera.Add(new ATMFillScript
        {
            ATMFront = front,
            ATMBack = back,
            ATMDoorClose = doorClose,
            ATMDoorOpen = doorOpen,
            CashStack = cassette,
            nextButton = kit.NextButton!,
            doorOpenSound = SoundLibrary.DoorOpen,
            doorCloseSound = SoundLibrary.DoorClose,
            completeSound = SoundLibrary.StepComplete,
            endSound = SoundLibrary.ActivityComplete,
        });

        for (var i = 0; i < Values.Length; i++)
        {
            var value = Values[i];
            var ink = CurrencyArt.ColourOf(value);
            var x = (i - (Values.Length - 1) / 2f) * SlotSpacing;
            var slot = cassette.Child($"Compartment {TagOf(value)}", x, 0.1f);
            slot.Tag = TagOf(value);
            slot.Add(new Sprite(AtmCabinetArt.Compartment(value, ink)) { SortingOrder = CompartmentOrder });
            slot.Add(new BoxCollider(new Vector2(SlotSpacing, 1.1f), new Vector2(0, -0.05f)));
            var hint = ActivityParts.PulsingHint(doorOpen, $"Hint {TagOf(value)}", new Vector2(at.X + x, at.Y + 0.1f - 0.05f),
                HintArt.Ring($"compartment ring {TagOf(value)}", SlotSpacing - 0.02f, 1.1f, 0.2f), HintOrder);
            hint.Tag = TagOf(value);
            script.stackIndicator.Add(hint);
        }

        foreach (var (value, x) in Stacks)
            script.cash.Add(ActivityParts.Draggable(engine, $"Stack of {TagOf(value)}", TagOf(value),
                AtmCabinetArt.Stack(value, CurrencyArt.ColourOf(value)), new Vector3(x, WaitingY, 0), StackOrder));

        // On the card slot, where a visit to an ATM begins.
        script.indicator = ActivityParts.TapHint(machine, "Front Hint", new Vector2(1.05f, -0.2f), 0.55f, 0.65f, HintOrder, arrowLength: 0.85f);
        // On the handle, which is what opens it.
        script.indicator1 = ActivityParts.TapHint(doorClose, "Door Hint", door + new Vector2(0.75f, -0.65f), 0.62f, 0.8f, HintOrder);
        script.doorOpenIndicator.Add(CloseArrow(doorOpen, door));
        script.doorOpenIndicator.Add(ActivityParts.TapHint(doorOpen, "Close Ring", door + new Vector2(-AtmCabinetArt.DoorSize.X / 2 - 0.62f, -0.2f), 0.5f, 0.6f, HintOrder));

        script.completePS = ActivityParts.Particles(engine, "Complete Particles", Vector3.Zero, 40, ParticleShape.Star);
        script.endPS = ActivityParts.Particles(engine, "End Particles", MachinePosition + new Vector3(0, 2.2f, 0), 90, ParticleShape.Confetti);
    }

    // The curved arrow on the open door, sweeping round to the right: "swing it shut".
    private static SceneObject CloseArrow(SceneObject doorOpen, Vector2 door)
    {
        var arrow = doorOpen.Child("Close Arrow", door.X - AtmCabinetArt.DoorSize.X / 2 - 1.45f, door.Y + 0.4f);
        arrow.LocalEulerAngles = new Vector3(0, 180, 0);
        arrow.Add(new Sprite(HintArt.FoldArrow("atm close arrow", 2.6f)) { SortingOrder = HintOrder });
        arrow.Add(new Animator(Animator.Pulse, enabled: true));
        arrow.SetActive(false);
        return arrow;
    }

    // The room: a warm wall and a tiled floor, a plant, and the window with the truck waiting outside.
    private static void Room(Engine engine)
    {
        engine.Create("Room").Add(new Sprite(AtmCabinetArt.Room(View.X + 0.2f, View.Y + 0.2f, FloorY))).SortingOrder = -100;
        engine.Create("Window", 4.4f, 1.3f).Add(new Sprite(OfficeArt.Window(2.8f, 2.2f))).SortingOrder = -95;
        // Parked in the street, seen through the lower right pane.
        var truck = engine.Create("Truck Outside", 5.12f, 0.67f);
        truck.Add(new Sprite(TruckRearArt.Truck()) { SortingOrder = -94 });
        truck.Add(new Sprite(TruckRearArt.DoorsClosed()) { SortingOrder = -93 });
        truck.LocalScale = new Vector3(0.15f);
        engine.Create("Plant", -5.6f, FloorY + 0.45f).Add(new Sprite(OfficeArt.Plant())).SortingOrder = -90;
    }
}
