using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Driving;

/// <summary>
/// "5. Truck Minigame Scene": the countryside from above, with the road winding up the world over a
/// few screens from the garage to the bank. The truck starts at the bottom; a chequered finish line
/// crosses the whole world by the bank. The steering wheel sits at the bottom left of the screen and
/// the accelerator at the bottom right; the overlay switches multi-touch on, so one finger can hold
/// each. World units; the camera shows 13.6 by 7.68 and starts at (0, 0).
/// </summary>
public static class TruckMinigameScene
{
    public const string Name = SceneNames.TruckMinigame;
    public const int NextSceneNumber = 5;

    public const string TruckName = "Truck";
    public const string WheelName = "Steering Wheel";
    public const string RaceButtonName = "Race Button";
    public const string FinishLineName = "Finish Line";

    public static readonly Vector3 TruckStart = new(0, -2.2f, 0);
    public const float MinY = 0;
    public const float MaxY = 20f;
    public const float FinishY = 22.2f;
    public const float MaxSpeed = 3f;
    public const float MaxAudioPitch = 1.8f;

    /// <summary>The world is this wide (the camera shows 13.6); the finish line spans all of it.</summary>
    public const float WorldWidth = 14f;

    private const float TileHeight = 8f;
    private const float WorldBottom = -4f;
    private const int Tiles = 4;

    /// <summary>The bank stands beside the road just below the finish line.</summary>
    private static readonly Vector2 BankAt = new(3.0f, 19.3f);

    /// <summary>The wheel's and the pedal's middles on the screen canvas (origin at the screen's centre, y up), and their sizes in pixels.</summary>
    public static readonly Vector2 WheelAt = new(-510, -215);
    public const float WheelRadius = 140;
    public static readonly Vector2 PedalAt = new(530, -225);
    public const float PedalSize = 200;

    private const int GroundOrder = -100;
    private const int MarkingOrder = -60;
    private const int SceneryOrder = 0;
    private const int TruckOrder = 30;
    private const int SignOrder = 40;

    public static void Build(Engine engine)
    {
        var kit = SceneKit.Add(engine, new SceneKit.Options { NextSceneNumber = NextSceneNumber, NextButtonPosition = new Vector2(0, -250) });

        Ground(engine);
        Scenery(engine);
        engine.Create("Start Line", TruckStart.X, TruckStart.Y - 1.2f).Add(new Sprite(RoadArt.StartLine(TruckRoad.Width - 0.3f)) { SortingOrder = MarkingOrder });
        var finish = engine.Create(FinishLineName, 0, FinishY);
        finish.Add(new Sprite(RoadArt.FinishLine(WorldWidth)) { SortingOrder = MarkingOrder });
        finish.Add(new BoxCollider(new Vector2(WorldWidth * 3, 0.8f)));
        var road = TruckRoad.Nearest(new Vector2(0, FinishY), out _);
        foreach (var side in new[] { -1f, 1f })
            engine.Create("Finish Flag", road.X + side * (TruckRoad.Width / 2 + 0.5f), FinishY - 0.2f)
                .Add(new Sprite(RoadArt.FinishFlag()) { SortingOrder = SignOrder });

        var truck = Truck(engine);
        var (wheel, pedal) = Dashboard(engine);

        var view = kit.Camera.ViewSize;
        var half = new Vector2(TruckArt.Length / 2);
        kit.MainCamera.Add(new TruckMinigameScript
        {
            maxY = MaxY,
            minY = MinY,
            truck = truck,
            maxSpeed = MaxSpeed,
            maxAudioPitch = MaxAudioPitch,
            raceButton = pedal,
            steeringWheel = wheel,
            finishLine = finish,
            endSound = SoundLibrary.ActivityComplete,
            hornSound = SoundLibrary.TruckHorn,
            endPS = engine.Create("End Particles", road.X, FinishY - 0.4f).Add(new ParticleEffect(90) { Shape = ParticleShape.Confetti }),
            button = kit.NextButton!,
            // The width the camera shows, and the heights it can show, less the truck's reach.
            drivingArea = new Bounds(new Vector2(-view.X / 2, MinY - view.Y / 2) + half, new Vector2(view.X / 2, MaxY + view.Y / 2) - half),
        });
    }

    private static void Ground(Engine engine)
    {
        for (var i = 0; i < Tiles; i++)
        {
            var bottom = WorldBottom + i * TileHeight;
            var area = new Bounds(new Vector2(-WorldWidth / 2, bottom), new Vector2(WorldWidth / 2, bottom + TileHeight));
            var name = $"Ground {i + 1}";
            engine.Create(name).Add(new Sprite(RoadArt.Ground(name, area, TruckRoad.Centre, TruckRoad.Width)) { SortingOrder = GroundOrder });
        }
    }

    private static SceneObject Truck(Engine engine)
    {
        var truck = engine.Create(TruckName, TruckStart.X, TruckStart.Y);
        truck.Add(new Sprite(TruckArt.Truck()) { SortingOrder = TruckOrder });
        truck.Add(new BoxCollider(new Vector2(TruckArt.Width, TruckArt.Length)));
        truck.Add(new AudioSource { Clip = SoundLibrary.TruckEngine, Loop = true, PlayOnAwake = true, Volume = 0.55f });
        truck.Child("Shadow", 0.1f, -0.12f).Add(new Sprite(TruckArt.Shadow()) { SortingOrder = TruckOrder - 1 });
        return truck;
    }

    private static (SceneObject Wheel, SceneObject Pedal) Dashboard(Engine engine)
    {
        var canvas = engine.Create("Dashboard");
        canvas.Add(new Canvas(CanvasSpace.Screen, SceneKit.SceneUiOrder));
        var shadow = DashboardArt.WheelShadow(WheelRadius);
        canvas.Child("Steering Wheel Shadow", WheelAt.X + 6, WheelAt.Y - 8).Add(new Image(shadow.Bounds.Size, shadow));
        var picture = DashboardArt.SteeringWheel(WheelRadius);
        var wheel = canvas.Child(WheelName, WheelAt.X, WheelAt.Y);
        wheel.Add(new Image(picture.Bounds.Size, picture));
        wheel.Add(new SteeringWheel(TruckMinigameScript.HorizontalAxis, new Vector2(WheelRadius * 2)));
        var pedalPicture = DashboardArt.Pedal(PedalSize);
        var pedal = canvas.Child(RaceButtonName, PedalAt.X, PedalAt.Y);
        pedal.Add(new Image(pedalPicture.Bounds.Size, pedalPicture));
        pedal.Add(new VirtualButton(TruckMinigameScript.RaceButton, new Vector2(PedalSize), HeldKeys.Race));
        // "Press me": the pedal breathes until the child first presses it.
        pedal.Add(new Animator(Animator.Pulse, enabled: true).Register(Animator.Pulse, new PulseState(0.07f, 0.9f)));
        return (wheel, pedal);
    }

    // Houses, a pond and the bank placed by hand, no house under the wheel or the pedal at the start or
    // at the finish, where the child's eyes rest; trees, bushes and flower beds strewn over the fields, never on the road.
    private static void Scenery(Engine engine)
    {
        var parent = engine.Create("Scenery");
        Place(parent, "Bank", TownArt.Bank(), BankAt, 3);
        Color[] roofs = { Palette.Coral, Palette.Lilac, Palette.Orange, Palette.Sky.Darker(0.1f), Palette.Coral.Darker(0.1f) };
        Vector2[] houses = { new(-5.0f, 1.7f), new(4.4f, 3.4f), new(4.6f, 7.4f), new(-5.2f, 12.6f), new(-4.6f, 14.8f) };
        for (var i = 0; i < houses.Length; i++) Place(parent, $"House {i + 1}", TownArt.House(roofs[i], $"house {i + 1}"), houses[i], 2);
        Place(parent, "Pond", TownArt.Pond(), new Vector2(0.4f, 6.4f), 1);

        var tree = TownArt.Tree(0.6f, Palette.Leaf.Darker(0.05f), "tree");
        var pine = TownArt.Tree(0.45f, Palette.LeafDark, "small tree");
        var apple = TownArt.AppleTree(0.65f);
        var bush = TownArt.Bush(0.35f);
        var flowers = TownArt.FlowerBed(0.4f);
        Picture[] kinds = { tree, pine, apple, bush, flowers, tree, pine };
        var taken = new List<(Vector2 At, float Radius)>();
        foreach (var c in parent.Children) taken.Add((new Vector2(c.Position.X, c.Position.Y), 1.4f));
        taken[0] = (BankAt, 3.4f);
        var seed = 12345u;
        for (var y = WorldBottom + 0.6f; y < WorldBottom + Tiles * TileHeight - 0.4f; y += 1.15f)
        for (var x = -WorldWidth / 2 + 0.5f; x < WorldWidth / 2; x += 1.3f)
        {
            var at = new Vector2(x + Jitter(ref seed) * 0.5f, y + Jitter(ref seed) * 0.45f);
            var kind = kinds[(int)(Next(ref seed) % (uint)kinds.Length)];
            var radius = kind.Bounds.Size.X / 2;
            if (Next(ref seed) % 3 == 0) continue;
            if (TruckRoad.DistanceFromMiddle(at) < TruckRoad.Width / 2 + 0.45f + radius) continue;
            if (taken.Exists(t => Vector2.Distance(t.At, at) < t.Radius + radius)) continue;
            taken.Add((at, radius));
            Place(parent, kind.Name, kind, at, 4);
        }
    }

    private static void Place(SceneObject parent, string name, Picture picture, Vector2 at, int order) =>
        parent.Child(name, at.X, at.Y).Add(new Sprite(picture) { SortingOrder = SceneryOrder + order });

    // A small fixed sequence, so the countryside looks the same on every run and with every seed.
    private static uint Next(ref uint state)
    {
        state = state * 1664525u + 1013904223u;
        return state >> 8;
    }

    private static float Jitter(ref uint state) => Next(ref state) / (float)(1u << 24) * 2 - 1;
}
