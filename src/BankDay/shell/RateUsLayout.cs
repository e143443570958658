/*
 * Builds the rate popup under the given canvas and returns its controller, with both buttons
 * already wired to it. The popup starts switched off over a clear dimmer; the controller tweens
 * the dimmer in, then switches the popup on. The caller must set parentalGate on the result before
 * the rate button can be pressed, since that press goes through it.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>The rate popup: five stars, a rate button and a later button, over a dimmer that starts clear.</summary>
public static class RateUsLayout
{
    public const string ObjectName = "Rate Us";
    public const string RateName = "Rate Button";
    public const string LaterName = "Later Button";
    public const string PopUpName = "Rate PopUp";

    public static RateUsScript Build(SceneObject canvas, bool isCounterBased, string storeIdentifier, SceneObject? exitPopUp)
    {
        var root = canvas.Child(ObjectName);
        var rate = new RateUsScript { isCounterBased = isCounterBased, rateUsLink = storeIdentifier, exitPopUp = exitPopUp };
        rate.blackTexture = UiParts.Dimmer(root, "Black Texture", new Color(1, 1, 1, 0));
        rate.blackTexture.Picture = PopupArt.Dimmer(Palette.Navy);
        // Even fully clear, the dimmer spans the screen, so it lets touches through until
        // ShowRateUsPopUp turns blocking on.
        rate.blackTexture.BlocksPointer = false;
        var popup = root.Child(PopUpName, 0, 10);
        popup.Add(new Image(new Vector2(700, 440), PopupArt.Card(700, 440, Palette.Sunflower)));
        UiParts.Text(popup, "Question", "Do you like Bank Day?", 0, 170, 46, 620, Color.White).OutlineColor = Palette.Outline;
        var stars = new Picture("five stars");
        // Star centres run from x = -200 to 200, symmetric about the middle.
        for (var i = 0; i < 5; i++) stars.Polygon(Palette.Sunflower, Palette.Outline, 4, Shapes.Star(-200 + i * 100, 0, 44, 20));
        UiParts.Picture(popup, "Stars", stars, 0, 55);
        UiParts.PillButton(popup, RateName, "Rate", Icon.Star, ButtonArt.Green, 260, 100, -150, -120, rate.rateUsButton);
        UiParts.PillButton(popup, LaterName, "Later", Icon.Later, ButtonArt.Blue, 260, 100, 150, -120, rate.WillRateUsLaterButton);
        rate.rateUsPopUp = popup;
        popup.SetActive(false);
        // The script sits on the root, not on the popup, so switching the popup off leaves it
        // running.
        root.Add(rate);
        return rate;
    }
}
