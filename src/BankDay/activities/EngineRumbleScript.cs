using System.Numerics;
using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// The truck's motor running: from the first puff of its exhaust the truck trembles gently up and
/// down on its springs for as long as the scene lasts. World units and game time.
/// </summary>
public sealed class EngineRumbleScript : Behaviour
{
    private const float Height = 0.025f;
    private const float Hertz = 9f;

    public ParticleEffect exhaust = null!;

    private Vector3 rest;
    private float running;

    protected internal override void Awake() => rest = Owner.LocalPosition;

    protected internal override void Update()
    {
        if (exhaust.PlayCount == 0) return;
        running += Time.DeltaTime;
        Owner.LocalPosition = rest + new Vector3(0, Height * MathF.Abs(MathF.Sin(running * MathF.PI * Hertz)), 0);
    }
}
