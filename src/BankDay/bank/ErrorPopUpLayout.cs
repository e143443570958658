/*
 * Builds the notice once as a hidden card on the canvas and returns its root, so other code
 * decides when it shows. The card goes in first, then the picture, two lines of text and the
 * button, whose press goes straight to the bank's handler; nothing here closes the popup.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>The refused cheque: a kind note that the account has not enough money, and an OK.</summary>
public static class ErrorPopUpLayout
{
    public const string PopUpName = "Error PopUp";
    public const string OkName = "OK Button";

    public static SceneObject Build(SceneObject canvas, BankScript bank)
    {
        var popup = FormParts.Card(canvas, PopUpName, new Vector2(0, 20), new Vector2(820, 480), Palette.Coral, "Oh dear!");
        UiParts.Picture(popup, "Empty Piggy", EmptyPiggy(), 0, 60);
        UiParts.Text(popup, "Line 1", "There is not enough money", 0, -40, 40, 760);
        UiParts.Text(popup, "Line 2", "in the account for this cheque.", 0, -90, 40, 760);
        UiParts.PillButton(popup, OkName, "OK", Icon.Tick, ButtonArt.Green, 260, 100, 0, -170, bank.OkButtonPressed);
        popup.SetActive(false);
        return popup;
    }

    private static Picture EmptyPiggy()
    {
        var p = new Picture("empty piggy");
        var pink = Color.FromHex(0xFFA8C5);
        p.Ellipse(0, 0, 90, 62, pink, Palette.Outline, 5);
        p.Circle(80, 5, 26, Color.FromHex(0xFF8FB4), Palette.Outline, 4);
        p.Circle(30, 18, 7, Palette.Navy);
        // The middle point is higher than the two ends (-12 against -20, with y pointing up), so
        // the mouth curves down into a frown.
        p.Path(5, Palette.Navy, new Vector2(10, -20), new Vector2(30, -12), new Vector2(50, -20));
        p.Rect(0, 58, 50, 8, Palette.Outline);
        // The feet are centred at the height of the body's lower edge, 62 below its middle.
        foreach (var x in new[] { -50f, -20f, 20f, 50f }) p.RoundedRect(x, -62, 18, 28, 8, pink, Palette.Outline, 3);
        return p;
    }
}
