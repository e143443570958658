using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The pieces the bank's forms are made of, in canvas pixels. A text input is a white box with a
/// text field; its child 0 is the hint above it (what to copy), child 1 its caption, child 2 its
/// marker (hidden until the field is checked). Tab in a field moves on to the next one of its form.
/// </summary>
public static class FormParts
{
    public const float BoxHeight = 72;
    public const float FontSize = 40;
    public const float HintSize = 30;
    private static readonly Color HintInk = Palette.Sky.Darker(0.45f);

    /// <summary>
    /// A popup card that lies on the scene without dimming it (the pen and the stamp are carried over
    /// the bank's papers), centred at <paramref name="at"/>, with the service's picture at the left of
    /// its band. The card is child 0; what the layout adds follows it. Hidden.
    /// </summary>
    public static SceneObject Card(SceneObject canvas, string name, Vector2 at, Vector2 size, Color band, string heading, Picture? icon = null)
    {
        var card = CardPopup.Build(canvas, name, size, band, heading, dimmed: false);
        card.Root.LocalPosition = new Vector3(at, 0);
        if (icon is not null) UiParts.Picture(card.Card, "Icon", icon, -size.X / 2 + 75, card.BandY);
        return card.Root;
    }

    /// <summary>A service's pictogram at <paramref name="size"/> pixels, for a card's band.</summary>
    public static Picture Pictogram(string name, Action<Picture, float, float, float> draw, float size = 80)
    {
        var p = new Picture(name);
        draw(p, 0, 0, size);
        return p;
    }

    /// <summary>A text input centred at (x, y); the caption sits left of the box unless it is empty.</summary>
    public static SceneObject Input(SceneObject parent, string name, string caption, float x, float y, float width,
        Action onChange, string hint = "", int characterLimit = 0, bool digits = false, string? tag = BankScript.FillTag)
    {
        var o = parent.Child(name, x, y);
        if (tag is not null) o.Tag = tag;
        o.Add(new Image(new Vector2(width, BoxHeight), FormArt.Box(width, BoxHeight)));
        var field = o.Add(new TextField(new Vector2(width, BoxHeight), FontSize) { CharacterLimit = characterLimit, DigitsOnly = digits });
        field.Changed += _ => onChange();
        var hintLabel = UiParts.Text(o, "Hint", hint, 0, BoxHeight / 2 + 24, HintSize, Math.Max(width, 300), HintInk);
        hintLabel.Align = TextAlign.Center;
        UiParts.Text(o, "Caption", caption, -width / 2 - 16 - 120, 0, 34, 240, Palette.Navy, TextAlign.Right);
        Marker(o, "Marker", width / 2 + 46, 0);
        return o;
    }

    /// <summary>A marker picture, hidden until its field is checked; it starts as a tick.</summary>
    public static SceneObject Marker(SceneObject parent, string name, float x, float y)
    {
        var m = parent.Child(name, x, y);
        var tick = FormArt.Tick();
        m.Add(new Image(tick.Bounds.Size, tick));
        m.SetActive(false);
        return m;
    }

    /// <summary>A caption for a group of inputs, left of its first box.</summary>
    public static void GroupCaption(SceneObject group, string caption, float leftOfFirstBox) =>
        UiParts.Text(group, "Caption", caption, leftOfFirstBox - 16 - 120, 0, 34, 240, Palette.Navy, TextAlign.Right);

    /// <summary>A slash or a dash between the parts of a group.</summary>
    public static void Between(SceneObject parent, string mark, float x) => UiParts.Text(parent, "Between", mark, x, 0, 44, 40);

    /// <summary>Links the text fields of a form in order, for the Tab key.</summary>
    public static void TabOrder(params SceneObject[] inputs)
    {
        for (var i = 0; i < inputs.Length; i++)
            inputs[i].Require<TextField>().Next = inputs[(i + 1) % inputs.Length].Require<TextField>();
    }

    /// <summary>A toggle box with its word to the right; its check shows while it is on.</summary>
    public static SceneObject Toggle(SceneObject parent, string name, string word, float x, float y, Action<bool> onChange)
    {
        const float size = 64;
        var o = parent.Child(name, x, y);
        o.Add(new Image(new Vector2(size, size), FormArt.ToggleBox(size)));
        var toggle = o.Add(new Toggle(new Vector2(size + 230, size)));
        var check = o.Child("Check");
        var tick = FormArt.ToggleCheck(size);
        check.Add(new Image(new Vector2(size, size), tick));
        check.SetActive(false);
        toggle.Checkmark = check;
        toggle.Changed += onChange;
        UiParts.Text(o, "Word", word, size / 2 + 16 + 100, 0, 36, 200, Palette.Navy, TextAlign.Left);
        return o;
    }
}
