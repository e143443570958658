using System.Numerics;
using BankDay.Driving;
using BankDay.Platform;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the truck drive in steady state: standing with the wheel let go, and driving
/// at top speed with the accelerator held by one finger and the wheel turned to and fro by the other,
/// so the truck turns, the camera scrolls and the motor's pitch is set every frame. The target is no
/// allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class TruckDriveFrameBenchmarks
{
    private const float Step = HeadlessGame.Step;
    private readonly RenderList renderList = new();
    private Engine standing = null!;
    private Engine driving = null!;
    private EventInput driveInput = null!;
    private TruckMinigameScript script = null!;
    private Vector2 hub;
    private Vector3 start;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        (standing, _) = HeadlessGame.Boot(TruckMinigameScene.Name);
        (driving, driveInput) = HeadlessGame.Boot(TruckMinigameScene.Name);
        script = driving.MainCamera!.Owner.Require<TruckMinigameScript>();
        // Never to the finish: the drive goes on however long the benchmark runs.
        script.finishLine.SetActive(false);
        start = script.truck.Position;
        for (var i = 0; i < 120; i++) standing.Step(Step);
        driving.Step(Step);
        hub = driving.MainCamera!.WorldToScreen(Vector3.Zero) + TruckMinigameScene.WheelAt * new Vector2(1, -1);
        driveInput.SecondDown(driving.MainCamera.WorldToScreen(Vector3.Zero) + TruckMinigameScene.PedalAt * new Vector2(1, -1));
        driveInput.Down(Rim(90));
        for (var i = 0; i < 120; i++) Drive();
        if (script.speed < script.maxSpeed) throw new InvalidOperationException("the truck should be at top speed");
    }

    private Vector2 Rim(float degrees) =>
        hub + new Vector2(MathF.Cos(degrees * MathF.PI / 180), -MathF.Sin(degrees * MathF.PI / 180)) * 100;

    // Up the world and back to the start again and again, the wheel swinging 20 degrees either way.
    private void Drive()
    {
        frame++;
        if (script.truck.Position.Y > 15) script.truck.Position = start;
        driveInput.Move(Rim(90 + 20 * MathF.Sin(frame * 0.05f)));
        driving.Step(Step);
        renderList.Build(driving);
    }

    [Benchmark(Description = "truck frame, standing")]
    public void StandingFrame()
    {
        standing.Step(Step);
        renderList.Build(standing);
    }

    [Benchmark(Description = "truck frame, driving and steering")]
    public void DrivingFrame() => Drive();
}
