using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>
/// The skeleton every popup card is built on: a dimmer over the screen that swallows touches, a
/// cream card with a coloured header band, an icon at the band's left, the heading in the band, and
/// below it the card's lines and buttons. A popup's layout builds the skeleton, then adds its own:
/// <code>
/// var popup = CardPopup.Build(canvas, "Oops PopUp", new Vector2(700, 420), Palette.Coral, "Not enough money", Icon.Close);
/// popup.Line("The account holds $ 20.", 60, 30, 620);
/// UiParts.PillButton(popup.Card, "Oops OK Button", "OK", Icon.Tick, ButtonArt.Green, 300, 100, 0, -130, close);
/// </code>
/// Units are the canvas's (screen pixels, or pixels on a world canvas scaled to them); the card's
/// centre is the origin of everything on it. The popup starts hidden: show and hide <see cref="Root"/>.
/// Children come in a fixed order, for layouts that reach parts by index: the root holds the dimmer
/// (when dimmed), then the card; the card holds the icon (when given), the heading, then what the
/// layout adds, in the order it adds it.
/// </summary>
public sealed class CardPopup
{
    public const string DimName = "Dim";
    public const string CardName = "Card";
    public const string HeadingName = "Heading";
    /// <summary>Height of the card's header band, where the icon and the heading sit.</summary>
    public const float BandHeight = 90;
    /// <summary>The dimmer's usual colour: a soft dusk over the scene.</summary>
    public static readonly Color DimColour = new(0.12f, 0.1f, 0.25f, 0.55f);

    private int lines;

    private CardPopup(SceneObject root, SceneObject card, Vector2 size)
    {
        Root = root;
        Card = card;
        Size = size;
    }

    /// <summary>The popup's object, child of the canvas: shown and hidden as one.</summary>
    public SceneObject Root { get; }
    /// <summary>The card: parent of the heading, the icon, the lines and the buttons.</summary>
    public SceneObject Card { get; }
    public Vector2 Size { get; }
    /// <summary>The y of the middle of the header band, from the card's centre.</summary>
    public float BandY => Size.Y / 2 - 52;

    /// <summary>
    /// Builds the hidden popup <paramref name="name"/> on <paramref name="canvas"/>: the dimmer
    /// (unless <paramref name="dimmed"/> is false, for a card that lies on a scene without covering it),
    /// and a card of <paramref name="size"/> centred <paramref name="y"/> above the canvas's centre,
    /// its band in <paramref name="band"/>, the heading in white with a dark outline, and an icon at
    /// the band's left unless <paramref name="icon"/> is <see cref="Icon.None"/>.
    /// </summary>
    public static CardPopup Build(SceneObject canvas, string name, Vector2 size, Color band, string heading,
        Icon icon = Icon.None, float headingSize = 48, float y = 0, bool dimmed = true)
    {
        var root = canvas.Child(name);
        if (dimmed) UiParts.Dimmer(root, DimName, DimColour);
        var card = root.Child(CardName, 0, y);
        card.Add(new Image(size, PopupArt.Card(size.X, size.Y, band, BandHeight)));
        var popup = new CardPopup(root, card, size);
        if (icon != Icon.None)
            UiParts.Picture(card, icon.ToString(), Icons.Draw(new Picture($"{icon} icon"), icon, 0, 0, 70, Palette.Cream), -size.X / 2 + 70, popup.BandY);
        UiParts.Text(card, HeadingName, heading, 0, popup.BandY, headingSize, size.X - 200, Color.White).OutlineColor = Palette.Outline;
        root.SetActive(false);
        return popup;
    }

    /// <summary>The card's next line of text, named "Line 1", "Line 2", ... in the order they are added;
    /// <paramref name="y"/> from the card's centre, navy unless told.</summary>
    public Label Line(string text, float y, float fontSize, float width, Color? colour = null, TextAlign align = TextAlign.Center, float x = 0) =>
        UiParts.Text(Card, "Line " + ++lines, text, x, y, fontSize, width, colour ?? Palette.Navy, align);
}
