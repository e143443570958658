using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The choice of service: a card with big picture tiles on two pages and a pair of page arrows. Each
/// tile's button chooses the service whose popup is at its index in the bank's popups; before an
/// account exists only opening one can be chosen (the others look faded).
/// </summary>
public static class SelectionPopUpLayout
{
    public const string PopUpName = "Selection PopUp";
    public const string NextArrowName = "Next Arrow";
    public const string BackArrowName = "Back Arrow";
    private const float TileHeight = 128;

    /// <summary>A service: the word on its tile, its colour, its pictogram and its popup's index.</summary>
    public readonly record struct Service(string Name, string Word, Color Colour, Action<Picture, float, float, float> Icon, int PopUpIndex);

    public static SceneObject Build(SceneObject canvas, Vector2 at, BankScript bank, IReadOnlyList<Service> page1, IReadOnlyList<Service> page2)
    {
        var popup = FormParts.Card(canvas, PopUpName, at, new Vector2(640, 640), Palette.Sky, "How can we help?");
        Tiles(popup, page1, bank, bank.optionSet1, shown: true);
        Tiles(popup, page2, bank, bank.optionSet2, shown: false);
        bank.nextArrow = Arrow(popup, NextArrowName, 236, bank.NextArrowPressed, pointsRight: true, on: true);
        bank.backArrow = Arrow(popup, BackArrowName, -236, bank.BackArrowPressed, pointsRight: false, on: false);
        popup.SetActive(false);
        return popup;
    }

    private static void Tiles(SceneObject popup, IReadOnlyList<Service> services, BankScript bank, List<SceneObject> set, bool shown)
    {
        for (var i = 0; i < services.Count; i++)
        {
            var s = services[i];
            // Three tiles between the band and the page arrows, the lowest clear of the arrows.
            var tile = popup.Child(s.Name, 0, 146 - i * 142);
            tile.Add(new Image(new Vector2(500, TileHeight), FormArt.ServiceTile(s.Word, 500, TileHeight, s.Colour, s.Icon)));
            var index = s.PopUpIndex;
            tile.Add(new Button(new Vector2(500, TileHeight))).Clicked += () => bank.OptionPressed(index);
            // Before the first account only its opening can be chosen; the scene gives that state.
            ServiceButtons.SetPressable(tile, s.PopUpIndex == 0);
            tile.SetActive(shown);
            set.Add(tile);
        }
    }

    private static SceneObject Arrow(SceneObject popup, string name, float x, Action pressed, bool pointsRight, bool on)
    {
        var arrow = popup.Child(name, x, -258);
        var picture = FormArt.Arrow(96, pointsRight);
        arrow.Add(new Image(new Vector2(96, 96), picture));
        arrow.Add(new Button(new Vector2(110, 110))).Clicked += pressed;
        ServiceButtons.SetPressable(arrow, on);
        arrow.Add(new Animator(Animator.Pulse, enabled: on));
        return arrow;
    }
}
