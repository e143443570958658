/*
 * Simulates short bursts of 2D particles on the processor. Play fills every slot of one array with
 * a random particle, and Update then ages and moves the live ones until the last has expired, when
 * IsPlaying turns false. Speed, size, lifetime and colours are read only when a burst starts,
 * while Gravity is read on each update. Readers of Particles get all slots, expired ones included,
 * so they must check Alive.
 */
using System.Numerics;

namespace BankDay.Platform;

public enum ParticleShape { Circle, Star, Confetti }

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;
    public bool Alive;
}

/// <summary>
/// A burst of particles played at the object's world position. Particles live in a fixed array
/// so playing and updating never allocate.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private Particle[] particles;

    public ParticleEffect(int count = 60)
    {
        Count = count;
        particles = new Particle[count];
    }

    public int Count { get; }
    /// <summary>World units per second of the fastest particle.</summary>
    public float Speed { get; set; } = 5f;
    public float Lifetime { get; set; } = 1.4f;
    /// <summary>World units per second squared, downwards.</summary>
    public float Gravity { get; set; } = 6f;
    public float ParticleSize { get; set; } = 0.18f;
    public ParticleShape Shape { get; set; } = ParticleShape.Confetti;
    public Color[] Colors { get; set; } = { Palette.Sunflower, Palette.Coral, Palette.Leaf, Palette.Sky, Palette.Lilac };
    public string SortingLayer { get; set; } = SortingLayers.UI;
    public int SortingOrder { get; set; } = 100;

    public ReadOnlySpan<Particle> Particles => particles;
    public bool IsPlaying { get; private set; }
    public int PlayCount { get; private set; }

    /// <summary>Starts a new burst at the object's current position.</summary>
    public void Play()
    {
        var origin = Owner.Position;
        var rnd = Engine.Random;
        for (var i = 0; i < particles.Length; i++)
        {
            var angle = rnd.Range(0f, MathF.Tau);
            // Speeds spread over 35% to 100% of Speed, so 1.75 to 5 at the default 5; the launch
            // below then adds 0.4 of Speed upwards (2 here), lifting the whole burst.
            var speed = Speed * (0.35f + 0.65f * rnd.Range(0f, 1f));
            // Overwrites the slot even if its particle is still in flight, so playing again
            // restarts the burst. Age starts at zero, and Life falls between 0.84 and 1.4 seconds
            // at the default Lifetime.
            particles[i] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed + Speed * 0.4f),
                Life = Lifetime * (0.6f + 0.4f * rnd.Range(0f, 1f)),
                Size = ParticleSize * (0.7f + 0.6f * rnd.Range(0f, 1f)),
                Angle = rnd.Range(0f, 360f),
                Spin = rnd.Range(-360f, 360f),
                Color = Colors[rnd.Range(0, Colors.Length)],
                Alive = true,
            };
        }
        IsPlaying = true;
        PlayCount++;
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        var dt = Time.DeltaTime;
        var any = false;
        for (var i = 0; i < particles.Length; i++)
        {
            // Taken by reference because Particle is a struct: changes to a plain local copy would
            // never reach the array.
            ref var p = ref particles[i];
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { p.Alive = false; continue; }
            p.Velocity.Y -= Gravity * dt;
            // Drag scales the velocity after gravity and before the move; a 0.05 second step keeps
            // 96% of it.
            p.Velocity *= 1 - 0.8f * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            any = true;
        }
        IsPlaying = any;
    }

    protected internal override Component CloneDetached()
    {
        var c = (ParticleEffect)base.CloneDetached();
        // The member-wise copy still points at the original's array, so without its own the two
        // effects would overwrite each other's particles.
        c.particles = new Particle[Count];
        c.IsPlaying = false;
        return c;
    }
}
