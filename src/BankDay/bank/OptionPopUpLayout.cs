/*
 * Builds a hidden card with two picture tiles and returns its root; a press on a tile only hands
 * its number to the bank's ChooseOption, which acts on the choice.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Bank;

/// <summary>For a customer who has an account: two big tiles, the counter (0) or the ATM (1).</summary>
public static class OptionPopUpLayout
{
    public const string PopUpName = "Option PopUp";
    public const string CounterName = "Counter Option";
    public const string AtmName = "ATM Option";

    public static SceneObject Build(SceneObject canvas, Vector2 at, BankScript bank)
    {
        var popup = FormParts.Card(canvas, PopUpName, at, new Vector2(640, 460), Palette.Lilac, "Where to?");
        Tile(popup, CounterName, "Counter", Palette.Leaf, BankIcons.Counter, -150, () => bank.ChooseOption(0));
        Tile(popup, AtmName, "ATM", Palette.Sky, BankIcons.Atm, 150, () => bank.ChooseOption(1));
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Image and button share one size, so the whole picture can be pressed. At x -150 and 150 the
    /// 260 wide tiles span -280 to -20 and 20 to 280, leaving 40 between them and 40 to each edge
    /// of the 640 wide card.
    /// </summary>
    private static void Tile(SceneObject popup, string name, string word, Color colour, Action<Picture, float, float, float> icon, float x, Action chosen)
    {
        var tile = popup.Child(name, x, -40);
        tile.Add(new Image(new Vector2(260, 260), FormArt.ServiceTile(word, 260, 260, colour, icon)));
        tile.Add(new Button(new Vector2(260, 260))).Clicked += chosen;
    }
}
