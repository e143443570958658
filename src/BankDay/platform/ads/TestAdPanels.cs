using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// The plainly labelled panels the simulated services draw when an advertisement "shows": a banner
/// strip or a full-screen card, each with a close button. Built on the services' own screen canvas,
/// which draws above the game.
/// </summary>
internal static class TestAdPanels
{
    public const string Caption = "Test advertisement";
    private static readonly Color Paper = Color.FromHex(0xF4F4F4);
    private static readonly Color Ink = Color.FromHex(0x333333);
    private static readonly Color Edge = Color.FromHex(0x888888);

    public static Vector2 PixelSize(AdSize size) => size switch
    {
        AdSize.SmartBanner => new Vector2(Camera.ScreenWidth, 80),
        AdSize.MediumRectangle => new Vector2(360, 300),
        _ => new Vector2(560, 80),
    };

    /// <summary>Centre of a panel of that size anchored at <paramref name="position"/> (screen canvas units: origin at the centre, y up).</summary>
    public static Vector2 Anchor(AdPosition position, Vector2 size)
    {
        var x = Camera.ScreenWidth / 2 - size.X / 2;
        var y = Camera.ScreenHeight / 2 - size.Y / 2;
        return position switch
        {
            AdPosition.Top => new Vector2(0, y),
            AdPosition.Bottom => new Vector2(0, -y),
            AdPosition.TopLeft => new Vector2(-x, y),
            AdPosition.TopRight => new Vector2(x, y),
            AdPosition.BottomLeft => new Vector2(-x, -y),
            AdPosition.BottomRight => new Vector2(x, -y),
            _ => Vector2.Zero,
        };
    }

    /// <summary>A hidden banner panel; the close button calls <paramref name="onClose"/>.</summary>
    public static SceneObject Banner(SceneObject canvas, string name, AdSize size, AdPosition position, Action onClose)
    {
        var px = PixelSize(size);
        var at = Anchor(position, px);
        var panel = canvas.Child(name, at.X, at.Y);
        panel.Add(new Image(px, new Picture("test ad banner").Rect(0, 0, px.X, px.Y, Paper, Edge, 3)) { BlocksPointer = true });
        var fontSize = Math.Min(34f, px.Y * 0.4f);
        panel.Child("Caption").Add(new Label(Caption, fontSize, new Vector2(px.X - 100, px.Y)) { Color = Ink });
        AddClose(panel, new Vector2(px.X / 2 - 32, px.Y / 2 - 32), 44, onClose);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A full-screen card over a grey backdrop that swallows every touch. Tapping the card calls
    /// <paramref name="onClick"/> when given; the close button calls <paramref name="onClose"/>.</summary>
    public static SceneObject FullScreen(SceneObject canvas, string name, Action onClose, Action? onClick = null)
    {
        var panel = canvas.Child(name);
        panel.Add(new Image(new Vector2(Camera.ScreenWidth, Camera.ScreenHeight),
            new Picture("test ad backdrop").Rect(0, 0, Camera.ScreenWidth, Camera.ScreenHeight, new Color(0.2f, 0.2f, 0.2f, 0.85f))) { BlocksPointer = true });
        var card = panel.Child("Card");
        var cardSize = new Vector2(820, 480);
        card.Add(new Image(cardSize, new Picture("test ad card").RoundedRect(0, 0, cardSize.X, cardSize.Y, 12, Paper, Edge, 4)));
        if (onClick is not null) card.Add(new Button(cardSize)).Clicked += onClick;
        card.Child("Caption", 0, 40).Add(new Label(Caption, 64, new Vector2(760, 100)) { Color = Ink });
        card.Child("Note", 0, -60).Add(new Label("Nothing here is real and nothing is sent anywhere.", 28, new Vector2(760, 60)) { Color = Edge });
        AddClose(panel, new Vector2(cardSize.X / 2 - 10, cardSize.Y / 2 - 10), 72, onClose);
        return panel;
    }

    private static void AddClose(SceneObject panel, Vector2 at, float size, Action onClose)
    {
        var close = panel.Child("Close", at.X, at.Y);
        var r = size / 2;
        var arm = r * 0.45f;
        close.Add(new Image(new Vector2(size, size), new Picture("test ad close")
            .Circle(0, 0, r, Color.White, Ink, 3)
            .Line(new Vector2(-arm, -arm), new Vector2(arm, arm), size * 0.1f, Ink)
            .Line(new Vector2(-arm, arm), new Vector2(arm, -arm), size * 0.1f, Ink)));
        close.Add(new Button(new Vector2(size, size))).Clicked += onClose;
    }
}
