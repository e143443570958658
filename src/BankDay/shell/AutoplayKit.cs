using System.Numerics;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// What every scene's autoplay is made of: taps and drags aimed where a child would touch (the
/// middle of the object's box on screen, the same box a state snapshot gives), and a grown-up's
/// dealing with what may pop up. A script nests them, so it reads like the steps of play:
/// <code>
/// yield return AutoStep.Run(AutoplayKit.Tap(engine, lid));
/// yield return AutoStep.Run(AutoplayKit.Drag(engine, coin, slot.Position));
/// yield return AutoStep.Run(AutoplayKit.TapWhenPressable(engine, SceneKit.NextButtonName));
/// </code>
/// </summary>
public static class AutoplayKit
{
    /// <summary>Frames an autoplay drag takes from press to arrival.</summary>
    public const int DragFrames = 36;

    private static readonly string[] AdvertPanels = { "Test Interstitial", "Test Placement Interstitial_Android" };

    /// <summary>Where a child touches the object, in virtual screen pixels: the middle of its widget,
    /// collider or drawn size on screen, else the point under its origin.</summary>
    public static Vector2 TouchPoint(Engine engine, SceneObject o)
    {
        var camera = engine.MainCamera;
        if (StateSnapshot.ScreenBox(o, camera) is { } box) return box.Center;
        return camera?.WorldToScreen(o.Position) ?? new Vector2(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);
    }

    /// <summary>A press on the object, a release five frames later at the same point, and ten frames
    /// of rest. The point is read when the tap begins; a missing object is not tapped.</summary>
    public static IEnumerable<AutoStep> Tap(Engine engine, SceneObject? target)
    {
        if (target is null) yield break;
        var at = TouchPoint(engine, target);
        yield return AutoStep.Down(at);
        yield return AutoStep.Frames(4);
        yield return AutoStep.Up(at);
        yield return AutoStep.Frames(10);
    }

    /// <summary>Presses on the object and slides it to <paramref name="to"/> (world units) over
    /// <see cref="DragFrames"/> frames, eased like a hand: quick at first, slowing as it arrives;
    /// then lets go there.</summary>
    public static IEnumerable<AutoStep> Drag(Engine engine, SceneObject item, Vector3 to)
    {
        var from = TouchPoint(engine, item);
        var end = engine.MainCamera?.WorldToScreen(to) ?? from;
        yield return AutoStep.Down(from);
        yield return AutoStep.Frames(6);
        for (var i = 1; i <= DragFrames; i++)
            yield return AutoStep.Move(Vector2.Lerp(from, end, Easing.Apply(Ease.InOutSine, i / (float)DragFrames)));
        yield return AutoStep.Frames(4);
        yield return AutoStep.Up(end);
    }

    /// <summary>
    /// Turns a dial, handle or wheel as a child does: presses on it a little way out from its centre
    /// and goes round it, <paramref name="degreesPerFrame"/> a frame (anticlockwise when positive),
    /// until <paramref name="done"/> holds or <paramref name="maxFrames"/> moves are made; then lets go.
    /// </summary>
    public static IEnumerable<AutoStep> Turn(Engine engine, SceneObject control, float degreesPerFrame, Func<bool> done, int maxFrames = 150)
    {
        if (engine.MainCamera is not { } camera) yield break;
        var centre = camera.WorldToScreen(control.Position);
        var box = StateSnapshot.ScreenBox(control, camera);
        var radius = MathF.Max(20f, 0.3f * MathF.Min(box?.Size.X ?? 60f, box?.Size.Y ?? 60f));
        var angle = 120f;
        Vector2 At(float degrees) => centre + new Vector2(MathF.Cos(degrees * MathF.PI / 180), -MathF.Sin(degrees * MathF.PI / 180)) * radius;
        yield return AutoStep.Down(At(angle));
        yield return AutoStep.Frames(4);
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            angle += degreesPerFrame;
            yield return AutoStep.Move(At(angle));
        }
        yield return AutoStep.Frames(4);
        yield return AutoStep.Up(At(angle));
        yield return AutoStep.Frames(10);
    }

    /// <summary>Waits until the named button can be pressed, clearing popups out of the way, then taps it.</summary>
    public static IEnumerable<AutoStep> TapWhenPressable(Engine engine, string buttonName)
    {
        while (true)
        {
            // While the rate popup is on its way its dimmer already takes every touch.
            yield return AutoStep.WaitUntil(() => (Pressable(engine, buttonName) && !GameManager.rateUsActive) || Popup(engine) is not null);
            if (Popup(engine) is null) break;
            yield return AutoStep.Run(ClearPopups(engine));
        }
        yield return AutoStep.Frames(20);
        yield return AutoStep.Run(Tap(engine, engine.Find(buttonName)));
    }

    /// <summary>Closes whatever covers the scene (a practice advert, the grown-ups' check, the rate popup) until nothing does.</summary>
    public static IEnumerable<AutoStep> ClearPopups(Engine engine)
    {
        while (Popup(engine) is { } popup)
        {
            yield return AutoStep.Frames(30);
            yield return AutoStep.Run(Tap(engine, popup));
        }
    }

    /// <summary>Something the autoplay clears away covers the scene.</summary>
    public static bool Covered(Engine engine) => Popup(engine) is not null;

    /// <summary>The close button of a practice advert on show, or null when none is.</summary>
    public static SceneObject? AdvertClose(Engine engine)
    {
        foreach (var panel in AdvertPanels)
            if (engine.Find(panel) is { } ad) return ad.FindInChildren("Close");
        return null;
    }

    /// <summary>The object is there and shown.</summary>
    public static bool Shown(Engine engine, string name) => engine.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The button is shown, has grown in fully and takes presses.</summary>
    public static bool Pressable(Engine engine, string name) =>
        engine.Find(name) is { ActiveInHierarchy: true } o && o.Get<Button>() is { Interactable: true } && o.LocalScale.X > 0.99f;

    // The button that dismisses whatever covers the scene, topmost first: an advert's close button, the
    // grown-ups' check's close button (autoplay never leaves the game), the rate popup's "later".
    private static SceneObject? Popup(Engine engine) =>
        AdvertClose(engine)
        ?? (Shown(engine, ParentalGateLayout.PopUpName) ? engine.Find(ParentalGateLayout.CloseName) : null)
        ?? (Shown(engine, RateUsLayout.PopUpName) ? engine.Find(RateUsLayout.LaterName) : null);
}
