using System.Numerics;

namespace BankDay.Platform;

/// <summary>A rectangle of a canvas, <see cref="Size"/> in the canvas's local units, centred on its object.</summary>
public abstract class Widget : Component
{
    private Canvas? canvas;

    protected Widget(Vector2 size) => Size = size;

    public Vector2 Size { get; set; }

    /// <summary>The canvas above this widget, or null when it is not on one.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (canvas is { Owner.IsDestroyed: false } && Owner.IsDescendantOf(canvas.Owner) || canvas?.Owner == Owner) return canvas;
            canvas = null;
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.Get<Canvas>() is { } c) { canvas = c; break; }
            return canvas;
        }
    }

    /// <summary>The widget's box on the virtual screen in pixels (y down).</summary>
    public Bounds ScreenRect(Camera? camera)
    {
        var local = Bounds.FromCenter(Vector2.Zero, Size);
        var m = Owner.WorldMatrix;
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            local.Min, new(local.Max.X, local.Min.Y), local.Max, new(local.Min.X, local.Max.Y),
        };
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var world = Canvas?.Space == CanvasSpace.World;
        foreach (var c in corners)
        {
            var p = Vector3.Transform(new Vector3(c, 0), m);
            var s = world && camera is not null
                ? camera.WorldToScreen(p)
                : new Vector2(Camera.ScreenWidth / 2 + p.X, Camera.ScreenHeight / 2 - p.Y);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return new Bounds(min, max);
    }
}

/// <summary>A picture or plain colour box. <see cref="FillAmount"/> crops it from the left (1 = whole).</summary>
public sealed class Image : Widget, IColoured
{
    private float fill = 1f;

    public Image(Vector2 size, Picture? picture = null) : base(size) => Picture = picture;

    public Picture? Picture { get; set; }
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get => fill; set => fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>A blocking image swallows presses so widgets beneath it are not pressed (popup backdrops).</summary>
    public bool BlocksPointer { get; set; }
}

/// <summary>A line of text centred in its box unless aligned otherwise.</summary>
public sealed class Label : Widget, IColoured
{
    public Label(string text, float fontSize, Vector2 size) : base(size)
    {
        Text = text;
        FontSize = fontSize;
    }

    public string Text { get; set; }
    public float FontSize { get; set; }
    public Color Color { get; set; } = Palette.Navy;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>A soft dark edge around the letters, for text over pictures.</summary>
    public Color? OutlineColor { get; set; }
}

/// <summary>A pressable widget: a press and a release both inside it, while interactable, is a click.</summary>
public sealed class Button : Widget
{
    public Button(Vector2 size) : base(size) { }

    public bool Interactable { get; set; } = true;
    public bool IsHeld { get; internal set; }
    public event Action? Clicked;

    /// <summary>Clicks as if pressed and released, when live and interactable.</summary>
    public bool Click()
    {
        if (!IsLive || !Interactable) return false;
        Clicked?.Invoke();
        return true;
    }

    protected internal override Component CloneDetached()
    {
        var c = (Button)base.CloneDetached();
        c.Clicked = null;
        c.IsHeld = false;
        return c;
    }
}

/// <summary>An on/off box with an optional checkmark object shown while on.</summary>
public sealed class Toggle : Widget
{
    private bool isOn;

    public Toggle(Vector2 size) : base(size) { }

    public SceneObject? Checkmark { get; set; }
    public bool Interactable { get; set; } = true;
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            Checkmark?.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    protected internal override Component CloneDetached()
    {
        var c = (Toggle)base.CloneDetached();
        c.Changed = null;
        return c;
    }

    protected internal override void OnCopied(IReadOnlyDictionary<SceneObject, SceneObject> copies) => Checkmark = CopyOf(Checkmark, copies);
}
