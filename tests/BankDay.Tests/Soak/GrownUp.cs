using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Soak;

/// <summary>
/// What a grown-up does on taking the tablet from a child: lets go of the screen, then closes
/// whatever covers the scene, topmost first: an advert, the grown-ups' check (closed unanswered), the
/// menu's privacy page, the rate popup ("later"), the quit question ("keep playing"), the consent note (OK).
/// </summary>
internal static class GrownUp
{
    public static void TidyUp(GameHarness h)
    {
        h.Step();
        for (var tries = 0; tries < 12 && Covering(h) is { } close; tries++)
        {
            h.Step(20);
            h.Tap(close);
        }
        Assert.True(Covering(h) is null, $"{Covering(h)?.Path} is still up in \"{h.Scene}\" after the grown-up tidied up");
    }

    /// <summary>The button that closes what lies on top, or null when nothing covers the scene.</summary>
    public static SceneObject? Covering(GameHarness h)
    {
        if (AutoplayKit.AdvertClose(h.Engine) is { } advert) return advert;
        if (h.Shown(ParentalGateLayout.PopUpName)) return h.AnyObject(ParentalGateLayout.CloseName);
        if (h.Shown(PrivacyPageLayout.PageName)) return h.AnyObject(PrivacyPageLayout.CloseName);
        if (h.Shown(RateUsLayout.PopUpName)) return h.AnyObject(RateUsLayout.LaterName);
        if (h.Shown(ExitPopUpLayout.BgName)) return h.AnyObject(ExitPopUpLayout.NoName);
        if (h.Shown(ConsentLayout.PopUpName)) return h.AnyObject(ConsentLayout.AcceptName);
        return null;
    }
}
