using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>The menu's privacy page: what the game keeps, in plain words, with a big close button.</summary>
public static class PrivacyPageLayout
{
    public const string PageName = "Privacy Policy";
    public const string CloseName = "Privacy Close Button";

    public static SceneObject Build(SceneObject canvas, Action close)
    {
        var page = canvas.Child(PageName);
        UiParts.Dimmer(page, "Dim", new Color(0.12f, 0.1f, 0.25f, 0.55f));
        var card = page.Child("Card", 0, -30);
        card.Add(new Image(new Vector2(1020, 620), PopupArt.Card(1020, 620, Palette.Leaf)));
        UiParts.Picture(card, "Shield", Icons.Draw(new Picture("privacy shield"), Icon.Shield, 0, 0, 70, Palette.Cream), -430, 258);
        UiParts.Text(card, "Heading", "Privacy: what Bank Day keeps", 0, 258, 44, 800, Color.White).OutlineColor = Palette.Outline;
        for (var i = 0; i < PrivacyFacts.Page.Length; i++)
            UiParts.Text(card, "Line " + (i + 1), PrivacyFacts.Page[i], 10, 162 - i * 54, 27, 920, align: TextAlign.Left);
        UiParts.RoundButton(card, CloseName, Icon.Close, ButtonArt.Red, 104, 455, 256, close);
        page.SetActive(false);
        return page;
    }
}
