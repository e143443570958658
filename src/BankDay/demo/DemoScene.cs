/*
 * Builds a small playable scene and supplies a script of touches that plays it. Build makes the
 * camera, the scenery, a star to drag, and a screen canvas with a button that counts its taps and
 * a text field. Autoplay finds the star, button and field by the names Build gave them, so it has
 * to run after Build and the names must stay in step. DemoDrag sits on the star and moves it from
 * the pointer state it reads at each update.
 */
using System.Numerics;
using BankDay.Platform;

namespace BankDay.Demo;

/// <summary>A small scene that shows the window, drawing, input and sound working.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Engine engine)
    {
        var cam = engine.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.Add(new Camera());

        // The sky is 13.6 by 7.68 units centred on the origin, so its gradient runs from the top
        // edge at 3.84 to the bottom at -3.84.
        var sky = new Picture("sky").Rect(0, 0, 13.6f, 7.68f, Paint.Vertical(Palette.Sky, Palette.SkyLight, 3.84f, -3.84f));
        engine.Create("Background").Add(new Sprite(sky)).SortingOrder = -10;

        var sun = new Picture("sun").Circle(0, 0, 0.9f, Palette.Sunflower, Palette.Outline, 0.06f);
        engine.Create("Sun", -5.2f, 2.5f).Add(new Sprite(sun));

        var ground = new Picture("ground").RoundedRect(0, 0, 14f, 2.2f, 0.6f, Paint.Vertical(Palette.Leaf, Palette.LeafDark, 1.1f, -1.1f), Palette.Outline, 0.05f);
        engine.Create("Ground", 0, -3.2f).Add(new Sprite(ground)).SortingOrder = -5;

        var star = new Picture("star").Polygon(Palette.Coral, Palette.Outline, 0.06f, StarPoints(0.8f, 0.38f));
        var drag = engine.Create("Star", 2.5f, 0.5f);
        drag.Add(new Sprite(star));
        // The side is twice the star's outer radius of 0.8, so the box reaches every tip.
        drag.Add(new BoxCollider(new Vector2(1.6f, 1.6f)));
        drag.Add(new Animator(Animator.Wobble, enabled: true));
        // DemoDrag requires the sprite, box and animator added above on this same object.
        drag.Add(new DemoDrag());

        var blip = new AudioClip("blip", 22050, Tone(660, 0.15f, 22050));
        var audio = engine.Create("Audio").Add(new AudioSource());

        var ui = engine.Create("Canvas");
        ui.Add(new Canvas(CanvasSpace.Screen));
        var button = ui.Child("Button", -450, -280);
        button.Add(new Image(new Vector2(260, 90), new Picture("button").RoundedRect(0, 0, 260, 90, 40, Paint.Vertical(Palette.Sunflower, Palette.Orange, 45, -45), Palette.Outline, 5)));
        var clicks = button.Child("Caption").Add(new Label("Tap me!", 40, new Vector2(240, 80)));
        // The click handler captures this local, so the count lasts as long as the handler and
        // starts at 0 for each scene built.
        var pressCount = 0;
        button.Add(new Button(new Vector2(260, 90))).Clicked += () =>
        {
            pressCount++;
            clicks.Text = pressCount == 1 ? "Tapped once" : $"Tapped {pressCount} times";
            audio.PlayOneShot(blip);
        };

        var field = ui.Child("Name Field", 300, 280);
        field.Add(new Image(new Vector2(420, 80), new Picture("field").RoundedRect(0, 0, 420, 80, 20, Palette.Cream, Palette.Outline, 4)));
        var hint = field.Child("Placeholder");
        hint.Add(new Label("Type your name", 32, new Vector2(400, 70)) { Color = Palette.Grey });
        field.Add(new TextField(new Vector2(420, 80), 34) { Placeholder = hint, CharacterLimit = 16 });

        ui.Child("Title", 0, 320).Add(new Label("Bank Day", 64, new Vector2(600, 90)) { Color = Palette.Navy });
    }

    /// <summary>Drags the star across the meadow, then taps the button and types a name.</summary>
    public static IEnumerable<AutoStep> Autoplay(Engine engine)
    {
        var cam = engine.MainCamera!;
        yield return AutoStep.Frames(30);
        var star = cam.WorldToScreen(engine.Find("Star")!.Position);
        yield return AutoStep.Down(star);
        // Forty moves of (-12, 4) pixels end at (-480, 160), the very point where the finger is
        // then lifted.
        for (var i = 1; i <= 40; i++)
            yield return AutoStep.Move(star + new Vector2(-12 * i, 4 * i));
        yield return AutoStep.Up(star + new Vector2(-480, 160));
        var button = engine.Find("Button")!.Require<Button>().ScreenRect(cam).Center;
        yield return AutoStep.Down(button);
        yield return AutoStep.Up(button);
        var field = engine.Find("Name Field")!.Require<TextField>().ScreenRect(cam).Center;
        yield return AutoStep.Down(field);
        yield return AutoStep.Up(field);
        yield return AutoStep.Type("Sam");
    }

    /// <summary>
    /// Ten corners, 36 degrees apart and anticlockwise from straight up, alternate between the two
    /// radii. With 0.8 and 0.38 the first is (0, 0.8) and the second, at 126 degrees, about (-0.22,
    /// 0.31).
    /// </summary>
    private static Vector2[] StarPoints(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>
    /// The sample count is cut to a whole number: 0.15 s at 22050 gives 3307.
    /// </summary>
    private static float[] Tone(float hz, float seconds, int rate)
    {
        var n = (int)(seconds * rate);
        var s = new float[n];
        for (var i = 0; i < n; i++)
        {
            // Rises over the first 200 samples while falling linearly towards 0 at the end, so the
            // tone neither starts nor stops with a jump, which would be heard as a click.
            var env = MathF.Min(1, i / 200f) * (1 - i / (float)n);
            s[i] = 0.4f * env * MathF.Sin(MathF.Tau * hz * i / rate);
        }
        return s;
    }
}

/// <summary>Drags its object with the pointer; lets go where it is released.</summary>
public sealed class DemoDrag : Behaviour
{
    /// <summary>
    /// Set only by a press inside the box, so a finger that goes down elsewhere and slides over the
    /// object doesn't pick it up.
    /// </summary>
    private bool held;

    protected internal override void Update()
    {
        var input = Input;
        var box = Owner.Require<BoxCollider>();
        if (input.WentDown && box.Contains(Engine.PointerWorld))
        {
            held = true;
            Owner.Require<Animator>().Enabled = false;
            Owner.Require<Sprite>().SortingLayer = SortingLayers.Drag;
        }
        else if (input.WentUp && held)
        {
            held = false;
            Owner.Require<Animator>().Enabled = true;
            Owner.Require<Sprite>().SortingLayer = SortingLayers.Default;
        }
        else if (input.Held && held)
        {
            // The object's centre goes to the pointer, wherever in the box it was gripped. The
            // frames of press and release take the branches above and don't move it.
            Owner.Position = Engine.PointerWorld;
        }
    }
}
