using System.Numerics;
using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// Makes a view that is shown in place of another seem to swing round towards the child: for
/// <see cref="seconds"/> after it appears its width grows from a sliver to full. It watches its own
/// object: a frame in which it runs after frames in which it did not is one it has just been shown
/// in. Being there from the scene's start does not count. Game time; the scale's x only.
/// </summary>
public sealed class TurnInScript : Behaviour
{
    private const float Sliver = 0.15f;

    public float seconds = 0.3f;

    private Vector3 rest;
    private long lastFrame;
    private float turned = -1;

    protected internal override void Awake()
    {
        rest = Owner.LocalScale;
        lastFrame = Time.FrameCount;
    }

    protected internal override void Update()
    {
        var frame = Time.FrameCount;
        if (frame > lastFrame + 2) turned = 0;
        lastFrame = frame;
        if (turned < 0) return;
        turned = MathF.Min(turned + Time.DeltaTime, seconds);
        var k = Sliver + (1 - Sliver) * Easing.Apply(Ease.OutBack, turned / seconds);
        Owner.LocalScale = rest with { X = rest.X * k };
        if (turned >= seconds) turned = -1;
    }
}
