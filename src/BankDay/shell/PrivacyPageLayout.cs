/*
 * Builds the privacy card from PrivacyFacts.Page, one row per entry, and returns its root; the
 * caller's action is wired to the close button.
 */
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
        var page = CardPopup.Build(canvas, PageName, new Vector2(1020, 620), Palette.Leaf, "Privacy: what Bank Day keeps", Icon.Shield, 44, y: -30);
        // Rows step down by 50 from 172, so the nine entries end at 172 - 8 * 50 = -228; each
        // added entry needs another 50 below that.
        for (var i = 0; i < PrivacyFacts.Page.Length; i++)
            page.Line(PrivacyFacts.Page[i], 172 - i * 50, 27, 920, align: TextAlign.Left, x: 10);
        UiParts.RoundButton(page.Card, CloseName, Icon.Close, ButtonArt.Red, 104, page.Size.X / 2 - 55, page.BandY - 2, close);
        return page.Root;
    }
}
