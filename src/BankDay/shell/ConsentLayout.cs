using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>The consent and privacy popup: a note for grown-ups over a dimmed screen, and one big OK.</summary>
public static class ConsentLayout
{
    public const string PopUpName = "Consent PopUp";
    public const string AcceptName = "Accept Button";

    /// <summary>Builds the hidden popup on <paramref name="canvas"/>; its OK calls the overlay's accept.</summary>
    public static SceneObject Build(SceneObject canvas, GoToSceneScript overlay)
    {
        var popup = canvas.Child(PopUpName);
        UiParts.Dimmer(popup, "Dim", new Color(0.12f, 0.1f, 0.25f, 0.55f));
        var card = popup.Child("Card", 0, 10);
        card.Add(new Image(new System.Numerics.Vector2(900, 560), PopupArt.Card(900, 560, Palette.Sky)));
        UiParts.Picture(card, "Shield", Icons.Draw(new Picture("consent shield"), Icon.Shield, 0, 0, 70, Palette.Cream), -380, 228);
        UiParts.Text(card, "Heading", PrivacyFacts.Heading, 0, 228, 48, 700, Color.White).OutlineColor = Palette.Outline;
        for (var i = 0; i < PrivacyFacts.Summary.Length; i++)
            UiParts.Text(card, "Line " + (i + 1), PrivacyFacts.Summary[i], 0, 140 - i * 42, i >= 4 ? 28 : 26, 840, i >= 4 ? Palette.LeafDark : Palette.Navy);
        UiParts.PillButton(card, AcceptName, "OK, let's play!", Icon.Tick, ButtonArt.Green, 520, 104, 0, -190, overlay.PrivacyPolicyPopUpButtonPressed);
        popup.SetActive(false);
        return popup;
    }
}
