using System.Numerics;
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
        var popup = CardPopup.Build(canvas, PopUpName, new Vector2(900, 560), Palette.Sky, PrivacyFacts.Heading, Icon.Shield, y: 10);
        // The last lines are what the grown-up is asked to agree to: a little larger, in green.
        for (var i = 0; i < PrivacyFacts.Summary.Length; i++)
            popup.Line(PrivacyFacts.Summary[i], 140 - i * 42, i >= 4 ? 28 : 26, 840, i >= 4 ? Palette.LeafDark : Palette.Navy);
        UiParts.PillButton(popup.Card, AcceptName, "OK, let's play!", Icon.Tick, ButtonArt.Green, 520, 104, 0, -190, overlay.PrivacyPolicyPopUpButtonPressed);
        return popup.Root;
    }
}
