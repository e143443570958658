using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Driving;

/// <summary>A finger going round a control on a circle about its centre, a frame per move. Angles in degrees anticlockwise.</summary>
internal sealed class TurningHand(GameHarness h, SceneObject control, float radiusPixels = 60)
{
    public float At { get; private set; }

    public Vector2 ScreenAt(float degrees)
    {
        var c = h.ToScreen(control.Position);
        var a = degrees * MathF.PI / 180;
        return c + new Vector2(MathF.Cos(a), -MathF.Sin(a)) * radiusPixels;
    }

    public TurningHand Press(float degrees)
    {
        At = degrees;
        h.PressScreen(ScreenAt(degrees)).Step();
        return this;
    }

    /// <summary>Moves the finger by <paramref name="stepDegrees"/> each frame, <paramref name="frames"/> times (negative: clockwise).</summary>
    public TurningHand Turn(float stepDegrees, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            At += stepDegrees;
            h.MoveScreen(ScreenAt(At)).Step();
        }
        return this;
    }

    public TurningHand Hold(int frames)
    {
        h.Step(frames);
        return this;
    }

    public TurningHand Release()
    {
        h.ReleaseScreen(ScreenAt(At)).Step();
        return this;
    }
}
