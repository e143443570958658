using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using static BankDay.Tests.Bank.CounterPlay;

namespace BankDay.Tests.Bank;

/// <summary>
/// Online, at the counter, no title, field, hint or caption of a service's form lies under the
/// overlay's privacy and sound buttons or under the test banner across the top.
/// </summary>
public class FormsClearOfOverlayTests
{
    private const string BannerName = "Test Banner Banner";

    [Theory]
    [InlineData("AccountOpening")]
    [InlineData("Deposit")]
    [InlineData("Cheque")]
    [InlineData("Bill")]
    [InlineData("BalanceInquiry")]
    public void Every_writing_on_the_form_is_clear_of_the_overlay_buttons_and_the_banner(string name)
    {
        var service = Enum.Parse<Service>(name);
        var play = new CounterPlay(service, online: true).AutoplayUntil(b => Forms(b, service).Any(f => f.ActiveInHierarchy), $"the {service} form open");
        // The view may still be settling as the form opens: look for a second.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.True(play.H.Shown(BannerName), "the banner shows online");
            var covers = new[] { BannerName, SceneKit.PrivacyButtonName, SceneKit.SoundButtonName }
                .Select(n => (Name: n, Box: StateSnapshot.ScreenBox(play.H.Object(n), play.Camera)!.Value)).ToList();
            var writings = Forms(play.Bank, service).Where(f => f.ActiveInHierarchy).SelectMany(Writings).ToList();
            Assert.NotEmpty(writings);
            foreach (var w in writings)
            {
                var box = StateSnapshot.ScreenBox(w, play.Camera)!.Value;
                foreach (var cover in covers)
                    Assert.False(box.Intersects(cover.Box), $"{w.Parent?.Name}/{w.Name} ({box}) under {cover.Name} ({cover.Box})");
            }
            play.H.Step();
        }
    }

    // The bill's paper carries its title under the popup with the amount; the cheque's form lies on the open book.
    private static IEnumerable<SceneObject> Forms(BankScript bank, Service service) => service switch
    {
        Service.Bill => new[] { bank.billPopUp, bank.transactionPopUp[(int)service] },
        Service.Cheque => new[] { bank.chequeBook, bank.chequeBookObject },
        _ => new[] { bank.transactionPopUp[(int)service] },
    };

    private static IEnumerable<SceneObject> Writings(SceneObject form) =>
        Descendants(form).Where(o => o.ActiveInHierarchy && (o.Get<Label>() is { Text.Length: > 0 } || o.Get<TextField>() is not null));

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(c => Descendants(c).Prepend(c));
}
