using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Driving;

/// <summary>
/// How --autoplay drives the truck, through the on-screen controls a child uses: one finger takes the
/// steering wheel at its top, a second holds the accelerator down, and every frame the wheel is turned
/// towards the road a little way ahead of the truck, until the finish line; then Next. It reads where the
/// truck is before each move, so it can take over from wherever a child left the drive.
/// </summary>
public static class TruckAutoplay
{
    /// <summary>How far up the road (world units) the truck is steered towards.</summary>
    private const float LookAhead = 1.6f;

    /// <summary>The most the finger moves round the rim in one frame, in degrees: a steady hand.</summary>
    private const float MaxTurnPerFrame = 6f;

    public static IEnumerable<AutoStep> Play(Engine engine)
    {
        var script = engine.MainCamera!.Owner.Require<TruckMinigameScript>();
        yield return AutoStep.Frames(40);
        yield return AutoStep.Run(AutoplayKit.ClearPopups(engine));
        if (script.gameStart) yield return AutoStep.Run(Drive(engine, script));
        yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, SceneKit.NextButtonName));
    }

    private static IEnumerable<AutoStep> Drive(Engine engine, TruckMinigameScript script)
    {
        var wheel = script.steeringWheel.Require<SteeringWheel>();
        var hub = AutoplayKit.TouchPoint(engine, script.steeringWheel);
        var rim = wheel.Size.X / 2 * 0.8f;
        var finger = 90f;
        yield return AutoStep.Down(OnRim(hub, rim, finger));
        yield return AutoStep.SecondDown(AutoplayKit.TouchPoint(engine, script.raceButton));
        while (script.gameStart)
        {
            var turn = Math.Clamp(Wanted(script) - wheel.Angle, -MaxTurnPerFrame, MaxTurnPerFrame);
            finger += turn;
            yield return AutoStep.Move(OnRim(hub, rim, finger));
        }
        yield return AutoStep.Up(OnRim(hub, rim, finger));
        yield return AutoStep.SecondUp(AutoplayKit.TouchPoint(engine, script.raceButton));
    }

    // The heading towards the road ahead, degrees anticlockwise from straight up: the wheel's angle that steers there.
    private static float Wanted(TruckMinigameScript script)
    {
        var at = new Vector2(script.truck.Position.X, script.truck.Position.Y);
        var to = TruckRoad.Ahead(at, LookAhead) - at;
        return MathF.Atan2(-to.X, to.Y) * (180f / MathF.PI);
    }

    private static Vector2 OnRim(Vector2 hub, float radius, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return hub + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * radius;
    }
}
