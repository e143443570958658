using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>
/// The hint objects of the counter and the vault, all made hidden: the controller shows each when
/// its step comes. Pulsing rings and bouncing arrows, so a child sees what to do without reading.
/// </summary>
public static class BankHints
{
    public const int Order = 60;

    /// <summary>"Tap here": a pulsing spot with an arrow bouncing above it.</summary>
    public static SceneObject Tap(SceneObject parent, string name, Vector2 at, float radius = 0.5f)
    {
        var hint = parent.Child(name, at.X, at.Y);
        var ring = hint.Child("Ring");
        ring.Add(new Sprite(HintArt.Spot(name + " ring", radius)) { SortingOrder = Order });
        ring.Add(new Animator(Animator.Pulse, enabled: true));
        var arrow = hint.Child("Arrow", 0, radius + 0.1f);
        arrow.Add(new Sprite(HintArt.DownArrow(name + " arrow")) { SortingOrder = Order });
        arrow.Add(new Animator(Animator.Bounce, enabled: true));
        hint.SetActive(false);
        return hint;
    }

    /// <summary>"Turn it this way": a curved arrow over a dial or a handle, clockwise until mirrored.</summary>
    public static SceneObject Turn(SceneObject parent, string name, Vector2 at, float radius)
    {
        var hint = parent.Child(name, at.X, at.Y);
        hint.Add(new Sprite(HintArt.TurnArrow(name, radius)) { SortingOrder = Order });
        hint.Add(new Animator(Animator.Pulse, enabled: true));
        hint.SetActive(false);
        return hint;
    }

    /// <summary>"Bring it here": a glowing frame around a place of <paramref name="size"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 at, Vector2 size, string layer = SortingLayers.Default)
    {
        var hint = parent.Child(name, at.X, at.Y);
        hint.Add(new Sprite(HintArt.Ring(name, size.X, size.Y)) { SortingOrder = Order, SortingLayer = layer });
        hint.Add(new Animator(Animator.Pulse, enabled: true));
        hint.SetActive(false);
        return hint;
    }

    /// <summary>Whether a turning hint has been turned round to point anticlockwise.</summary>
    public static bool IsMirrored(SceneObject hint) => MathF.Abs(hint.LocalEulerAngles.Y - 180) < 0.01f;

    /// <summary>Mirrors a hint left to right (half a turn about its upright axis).</summary>
    public static void Mirror(SceneObject hint) => hint.LocalEulerAngles = hint.LocalEulerAngles with { Y = 180 };
}
