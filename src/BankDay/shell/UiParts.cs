using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>Small helpers for putting pictures, words and buttons on a canvas; positions in the canvas's units.</summary>
public static class UiParts
{
    /// <summary>A picture at its own size.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Picture picture, float x, float y)
    {
        var o = parent.Child(name, x, y);
        var b = picture.Bounds;
        o.Add(new Image(b.Size, picture));
        o.LocalPosition += new Vector3(b.Center, 0);
        return o;
    }

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float fontSize, float width, Color? colour = null, TextAlign align = TextAlign.Center)
    {
        var o = parent.Child(name, x, y);
        return o.Add(new Label(text, fontSize, new Vector2(width, fontSize * 1.4f)) { Color = colour ?? Palette.Navy, Align = align });
    }

    /// <summary>A round pictogram button of diameter <paramref name="size"/>.</summary>
    public static SceneObject RoundButton(SceneObject parent, string name, Icon icon, Color face, float size, float x, float y, Action? onClick = null)
    {
        var o = parent.Child(name, x, y);
        o.Add(new Image(new Vector2(size, size), ButtonArt.Round(icon, size, face)));
        var button = o.Add(new Button(new Vector2(size, size)));
        if (onClick is not null) button.Clicked += onClick;
        return o;
    }

    /// <summary>A wide button with a word and an optional pictogram.</summary>
    public static SceneObject PillButton(SceneObject parent, string name, string text, Icon icon, Color face, float width, float height, float x, float y, Action? onClick = null)
    {
        var o = parent.Child(name, x, y);
        o.Add(new Image(new Vector2(width, height), ButtonArt.Pill(text, width, height, face, icon)));
        var button = o.Add(new Button(new Vector2(width, height)));
        if (onClick is not null) button.Clicked += onClick;
        return o;
    }

    /// <summary>A full-screen dimmer that swallows touches while shown.</summary>
    public static Image Dimmer(SceneObject parent, string name, Color colour)
    {
        var o = parent.Child(name);
        return o.Add(new Image(PopupArt.ScreenSize, PopupArt.Dimmer(Color.White)) { Color = colour, BlocksPointer = true });
    }
}
