using System.Numerics;
using BankDay.Activities;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>
/// The hint objects of the counter and the vault, all made hidden: the controller shows each when
/// its step comes. Pulsing rings, bouncing arrows and curved turning arrows, so a child sees what to
/// do without reading.
/// </summary>
public static class BankHints
{
    public const int Order = 60;

    /// <summary>"Tap here": a pulsing spot with an arrow bouncing above it.</summary>
    public static SceneObject Tap(SceneObject parent, string name, Vector2 at, float radius = 0.5f) =>
        ActivityParts.TapHint(parent, name, at, radius, radius + 0.1f, Order);

    /// <summary>"Turn it this way": a curved arrow over a dial or a handle, clockwise until mirrored.</summary>
    public static SceneObject Turn(SceneObject parent, string name, Vector2 at, float radius) =>
        ActivityParts.PulsingHint(parent, name, at, HintArt.TurnArrow(name, radius), Order);

    /// <summary>"Bring it here": a glowing frame around a place of <paramref name="size"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 at, Vector2 size, string layer = SortingLayers.Default)
    {
        var hint = ActivityParts.PulsingHint(parent, name, at, HintArt.Ring(name, size.X, size.Y), Order);
        hint.Require<Sprite>().SortingLayer = layer;
        return hint;
    }

    /// <summary>Whether a turning hint has been turned round to point anticlockwise.</summary>
    public static bool IsMirrored(SceneObject hint) => MathF.Abs(hint.LocalEulerAngles.Y - 180) < 0.01f;

    /// <summary>Mirrors a hint left to right (half a turn about its upright axis).</summary>
    public static void Mirror(SceneObject hint) => hint.LocalEulerAngles = hint.LocalEulerAngles with { Y = 180 };
}
