using System.Numerics;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Driving;

/// <summary>A child at the truck: a finger on the accelerator, a finger on the wheel, or the keys.</summary>
internal sealed class TruckDrivePlay
{
    public TruckDrivePlay(int seed = 1) : this(new GameHarness(TruckMinigameScene.Name, seed)) { }

    /// <summary>Plays on in a harness that has just come into the scene.</summary>
    public TruckDrivePlay(GameHarness h)
    {
        H = h;
        H.Step();
    }

    public GameHarness H { get; }
    public TruckMinigameScript Script => H.Engine.MainCamera!.Owner.Require<TruckMinigameScript>();
    public SceneObject Truck => Script.truck;
    public SceneObject Camera => Script.Owner;
    public SteeringWheel Wheel => Script.steeringWheel.Require<SteeringWheel>();
    public AudioSource Motor => Truck.Require<AudioSource>();
    public float Heading => Truck.LocalEulerAngles.Z;

    public Vector2 Pedal => H.ScreenPointOf(Script.raceButton);
    public Vector2 Hub => H.ScreenPointOf(Script.steeringWheel);

    /// <summary>The point of the wheel's rim at <paramref name="degrees"/> anticlockwise from three o'clock.</summary>
    public Vector2 OnRim(float degrees)
    {
        var a = degrees * MathF.PI / 180;
        return Hub + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (TruckMinigameScene.WheelRadius * 0.8f);
    }

    /// <summary>The second finger presses the accelerator (the first may be on the wheel).</summary>
    public TruckDrivePlay PressRace()
    {
        H.Input.SecondDown(Pedal);
        return this;
    }

    public TruckDrivePlay ReleaseRace()
    {
        H.Input.SecondUp(Pedal);
        return this;
    }

    // Where round the rim the finger on the wheel is, degrees anticlockwise from three o'clock; none when off it.
    private float? finger;

    /// <summary>Takes the wheel at the top (or goes on from where the finger is) and turns it by
    /// <paramref name="degrees"/> (anticlockwise positive), a few degrees a frame, still holding.</summary>
    public TruckDrivePlay TurnWheel(float degrees)
    {
        if (finger is null)
        {
            finger = 90;
            H.PressScreen(OnRim(90)).Step();
        }
        var from = finger.Value;
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 10);
        for (var i = 1; i <= steps; i++) H.MoveScreen(OnRim(from + degrees * i / steps)).Step();
        finger = from + degrees;
        return this;
    }

    public TruckDrivePlay LetGoOfWheel()
    {
        H.Release();
        finger = null;
        return this;
    }

    /// <summary>Hands the drive to the autoplayer until the truck is over the finish line.</summary>
    public TruckDrivePlay DriveToFinish(float maxSeconds = 40)
    {
        H.HandOverTo(new Autoplayer().Add(TruckMinigameScene.Name, TruckAutoplay.Play));
        H.StepUntil(() => !Script.gameStart, maxSeconds, "the finish line");
        H.TakeBack();
        return this;
    }
}
