using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>Puts the friendly figures and the wall clock into a scene, with their blinking eyes and turning hands.</summary>
public static class Figures
{
    public enum Kind { Clerk, Coin }

    /// <summary>A world figure with two eyes whose lids blink on their own (each lid its own <see cref="EyeScript"/>).</summary>
    public static SceneObject Add(SceneObject parent, string name, Kind kind, Vector2 at, float scale, Color suit)
    {
        var figure = parent.Child(name, at.X, at.Y);
        figure.LocalScale = new Vector3(scale, scale, 1);
        var body = figure.Child("Body");
        body.Add(new Sprite(kind == Kind.Coin ? CharacterArt.Coin() : CharacterArt.Clerk(suit)) { SortingLayer = SortingLayers.Character });
        var skin = kind == Kind.Coin ? Palette.Sunflower : CharacterArt.Skin;
        var eyeY = kind == Kind.Coin ? 0.12f : 0.8f;
        var radius = kind == Kind.Coin ? 0.12f : 0.11f;
        foreach (var (side, x) in new[] { ("Left", -0.2f), ("Right", 0.2f) })
        {
            var eye = body.Child(side + " Eye", x, eyeY);
            eye.Add(new Sprite(CharacterArt.Eye(radius)) { SortingLayer = SortingLayers.Character, SortingOrder = 1 });
            var lid = eye.Child(side + " Eyelid");
            lid.Add(new Sprite(CharacterArt.Eyelid(radius, skin)) { SortingLayer = SortingLayers.Character, SortingOrder = 2 });
            lid.Add(new EyeScript { minDelay = 1.5f, maxDelay = 4.5f });
        }
        return figure;
    }

    /// <summary>A world wall clock whose minute hand turns <paramref name="minuteDegreesPerSecond"/> clockwise.</summary>
    public static ClockScript AddClock(SceneObject parent, Vector2 at, float radius, float minuteDegreesPerSecond, float startHour = 9)
    {
        var clock = parent.Child("Wall Clock", at.X, at.Y);
        clock.Add(new Sprite(ClockArt.Face(radius)) { SortingOrder = 5 });
        var hour = clock.Child("Hour Hand");
        hour.Add(new Sprite(ClockArt.Hand(radius * 0.45f, radius * 0.14f, Palette.Navy)) { SortingOrder = 6 });
        hour.LocalEulerAngles = new Vector3(0, 0, -startHour * 30f);
        var minute = clock.Child("Minute Hand");
        minute.Add(new Sprite(ClockArt.Hand(radius * 0.65f, radius * 0.1f, Palette.Coral)) { SortingOrder = 7 });
        clock.Child("Pin").Add(new Sprite(ClockArt.Pin(radius * 0.1f)) { SortingOrder = 8 });
        return clock.Add(new ClockScript { hourHand = hour, minuteHand = minute, minuteHandSpeed = minuteDegreesPerSecond });
    }
}
