/*
 * Builds the quit popup's backdrop, card and two buttons, and wires them to an ExitPopUp, whose
 * Start hides backdrop and card until the question is asked.
 */
using System.Numerics;
using BankDay.Art;
using BankDay.Platform;

namespace BankDay.Shell;

/// <summary>The quit confirmation: "Leave the game?" with a green stay button and a red leave button.</summary>
public static class ExitPopUpLayout
{
    public const string ObjectName = "Exit PopUp";
    public const string YesName = "Exit Yes Button";
    public const string NoName = "Exit No Button";
    public const string BgName = "Exit PopUp Bg";

    public static ExitPopUp Build(SceneObject canvas)
    {
        var root = canvas.Child(ObjectName);
        // Created before the buttons so they can bind to its handlers; the fields those handlers
        // read are filled in below, before any press.
        var exit = new ExitPopUp { buttonAudioSource = root.Add(new AudioSource()) };
        exit.blackTexture = UiParts.Dimmer(root, "Black Texture", new Color(0.12f, 0.1f, 0.25f, 0.6f)).Owner;
        var bg = root.Child(BgName, 0, 10);
        bg.Add(new Image(new Vector2(640, 400), PopupArt.Card(640, 400, Palette.Coral)));
        UiParts.Text(bg, "Question", "Leave the game?", 0, 150, 48, 560, Color.White).OutlineColor = Palette.Outline;
        UiParts.RoundButton(bg, NoName, Icon.Play, ButtonArt.Green, 170, -130, -40, exit.NoButton);
        UiParts.Text(bg, "Stay Caption", "Keep playing", -130, -150, 28, 240);
        UiParts.RoundButton(bg, YesName, Icon.Exit, ButtonArt.Red, 130, 140, -30, exit.YesButton);
        UiParts.Text(bg, "Leave Caption", "Leave", 140, -150, 28, 200);
        exit.ExitPopBg = bg;
        // The script sits on the root, not the card: closing hides only card and backdrop, so
        // Update keeps watching for the back key.
        root.Add(exit);
        return exit;
    }
}
