using System.Numerics;
using BankDay.Art;
using BankDay.Platform;
using BankDay.Sound;

namespace BankDay.Shell;

/// <summary>
/// The grown-ups' check: a lilac card with a padlock, the digits to tap written in words on the left
/// with three marks that fill in as they are tapped, a keypad of nine on the right, and a close button.
/// </summary>
public static class ParentalGateLayout
{
    public const string ObjectName = "Parental Gate";
    public const string PopUpName = "Parental Gate PopUp";
    public const string CloseName = "Gate Close Button";
    public const string QuestionName = "Gate Question";
    public const string Heading = "Just for grown-ups";
    public const float KeySize = 108;
    private const float KeyPitch = 124;

    /// <summary>The name of the key for <paramref name="digit"/> (1 to 9).</summary>
    public static string KeyName(int digit) => "Gate Key " + digit;

    public static ParentalGateScript Build(SceneObject canvas, SceneObject? exitPopUp)
    {
        // The script sits on a holder that stays on, so it hears the back key while the card is up.
        var holder = canvas.Child(ObjectName);
        var gate = new ParentalGateScript { exitPopUp = exitPopUp, keySound = SoundLibrary.KeypadBeep };
        var popup = CardPopup.Build(holder, PopUpName, new Vector2(1000, 600), Palette.Lilac, Heading, Icon.Lock);
        // Everything below the band is centred on this height, the words on the left, the keypad on the right.
        const float middle = -48;
        popup.Line("To go on, please tap", middle + 190, 30, 460, x: -235);
        popup.Line("these numbers in order:", middle + 148, 30, 460, x: -235);
        gate.question = UiParts.Text(popup.Card, QuestionName, "", -235, middle + 70, 54, 470);
        gate.marks = new Label[ParentalGateScript.Length];
        for (var i = 0; i < gate.marks.Length; i++)
        {
            var x = -235 + (i - 1) * 104f;
            UiParts.Picture(popup.Card, "Gate Mark " + (i + 1), MarkBox(), x, middle - 36);
            gate.marks[i] = UiParts.Text(popup.Card, "Gate Mark Digit " + (i + 1), "", x, middle - 36, 50, 80, Palette.LeafDark);
        }
        popup.Line("A little check that keeps small fingers in the game.", middle - 160, 21, 470, Palette.Navy.Lighter(0.35f), x: -235);
        for (var digit = 1; digit <= 9; digit++)
        {
            var d = digit;
            var row = (digit - 1) / 3;
            var column = (digit - 1) % 3;
            var key = popup.Card.Child(KeyName(digit), 250 + (column - 1) * KeyPitch, middle + (1 - row) * KeyPitch);
            key.Add(new Image(new Vector2(KeySize, KeySize), ButtonArt.Key(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), KeySize, Palette.SkyLight)));
            key.Add(new Button(new Vector2(KeySize, KeySize))).Clicked += () => gate.DigitPressed(d);
        }
        UiParts.RoundButton(popup.Card, CloseName, Icon.Close, ButtonArt.Red, 96, popup.Size.X / 2 - 55, popup.BandY - 2, gate.Close);
        gate.gatePopUp = popup.Root;
        holder.Add(gate);
        return gate;
    }

    // A soft well where a tapped digit shows.
    private static Picture MarkBox() =>
        new Picture("gate mark").RoundedRect(0, 0, 84, 84, 20, Color.White, Palette.Lilac.Darker(0.2f), 5);
}
