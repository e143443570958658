using BankDay.Driving;
using BankDay.Platform;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Driving;

/// <summary>
/// Nothing lost on the road: the truck stays in the world and on the screen, its speed stays between
/// standing still and a tenth over top speed, and once the drive has ended the truck stands, its
/// motor is silent and neither control responds.
/// </summary>
internal sealed class TruckDriveNothingLost : ISceneInvariant
{
    private readonly GameHarness h;
    private TruckMinigameScript? script;

    public TruckDriveNothingLost(GameHarness h)
    {
        this.h = h;
        h.Engine.SceneLoaded += Watch;
        Watch(h.Scene);
    }

    private void Watch(string scene)
    {
        if (scene == TruckMinigameScene.Name) script = h.Engine.MainCamera!.Owner.Require<TruckMinigameScript>();
    }

    public void AfterFrame()
    {
        if (script is not { Owner.IsDestroyed: false } s) return;
        var at = s.truck.Position;
        var view = h.Camera.ViewSize;
        var camera = s.Owner.Position;
        Assert.True(s.drivingArea.Contains(at), $"The truck has left the world at {at}");
        Assert.True(Math.Abs(at.X - camera.X) <= view.X / 2 && Math.Abs(at.Y - camera.Y) <= view.Y / 2, $"The truck at {at} is off the screen around {camera}");
        Assert.InRange(s.speed, 0, s.maxSpeed + 0.1f + 1e-4f);
        if (!s.stop) return;
        Assert.Equal(0f, s.speed);
        Assert.False(s.truck.Require<AudioSource>().IsPlaying, "The motor runs after the finish");
        Assert.False(s.raceButton.Require<VirtualButton>().Interactable || s.steeringWheel.Require<SteeringWheel>().Interactable, "A control still responds after the finish");
    }

    public void Settled() => AfterFrame();
}
