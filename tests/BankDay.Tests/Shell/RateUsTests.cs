/*
 * Follows the rate popup through its life in the bank scene: when it is offered, how it pauses the
 * game, and what Later, Rate, the back key and being offline do to the next offers. Two kinds of
 * memory are involved. The static counter lasts across scene loads within one game, so
 * EnterBankAgain reloads the scene in the same harness; the rated mark is in the preferences, so a
 * second harness with the same preferences stands for a later run.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

/// <summary>The bank scene carries the counter-based rate popup; each start of it is a counted start.</summary>
public class RateUsTests
{
    private static GameHarness Bank(bool online = true, IPreferences? prefs = null) =>
        new(SceneNames.Bank, online: online, preferences: prefs);

    private static bool OfferedAtStart(GameHarness h)
    {
        // The scene fades in for about one second and the dimming takes half a second, so a popup
        // that is coming is up by 1.5 seconds.
        h.Wait(1.6f);
        return h.Shown(RateUsLayout.PopUpName);
    }

    private static GameHarness EnterBankAgain(GameHarness h)
    {
        h.Engine.LoadScene(SceneNames.Bank);
        return h.Step();
    }

    /// <summary>
    /// The three times fall in the scene's fade-in, in the dimming and after the popup has
    /// appeared. rateUsActive is already true in all three, so leaving must clear it even when no
    /// popup was seen.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.3f)]
    [InlineData(2.0f)]
    public void Leaving_the_bank_while_the_popup_dims_or_shows_leaves_no_popup_counted_as_up(float after)
    {
        var h = Bank().Step();
        h.Wait(after);
        Assert.True(GameManager.rateUsActive);
        h.Engine.LoadScene(SceneNames.FillAtm);
        h.Step(2);
        Assert.False(GameManager.rateUsActive);
    }

    [Fact]
    public void Offered_at_the_first_counted_start_once_the_scene_has_faded_in_and_half_a_second_of_dimming_with_the_game_paused()
    {
        var h = Bank().Step();
        Assert.True(GameManager.rateUsActive);
        h.StepUntil(() => ScreenFader.instance!.a == 0, 1.1f, "the fade-in");
        // The dimming starts only after the fade-in has ended. It then takes between 0.45 and 0.55
        // seconds.
        Assert.Equal(0f, RateUsScript.instance!.blackTexture.Color.A);
        h.Wait(0.45f);
        Assert.False(h.Shown(RateUsLayout.PopUpName));
        h.Wait(0.1f);
        Assert.True(h.Shown(RateUsLayout.PopUpName));
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        Assert.Equal(0.5f, RateUsScript.instance.blackTexture.Color.A, 3);
        // The dimming is done by the popup's own texture at half strength; the scene's fader stays
        // clear.
        Assert.Equal(0f, ScreenFader.instance!.a);
    }

    [Fact]
    public void Later_skips_exactly_four_counted_starts_and_offers_it_at_the_fifth()
    {
        var h = Bank();
        Assert.True(OfferedAtStart(h));
        h.Tap(RateUsLayout.LaterName);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        Assert.False(GameManager.rateUsActive);
        // Later leaves 4 in the counter, one for each start to be skipped: starts 1 to 4 offer
        // nothing and the fifth does.
        Assert.Equal(4, RateUsScript.iterationCounter);

        for (var start = 1; start <= 4; start++)
            Assert.False(OfferedAtStart(EnterBankAgain(h)), $"counted start {start}");
        Assert.True(OfferedAtStart(EnterBankAgain(h)));
    }

    [Fact]
    public void Rating_opens_the_store_page_and_the_popup_never_comes_again_on_this_computer()
    {
        var prefs = new MemoryPreferences();
        var h = Bank(prefs: prefs);
        Assert.True(OfferedAtStart(h));
        h.Tap(RateUsLayout.RateName);
        Assert.True(h.Shown(RateUsLayout.PopUpName), "the rate popup went before the grown-up answered");
        // Tapping Rate records nothing yet; the mark is written only when the check has been
        // passed.
        Assert.Equal(0, prefs.GetInt(RateUsScript.IsWeRatedKey));
        ShellPlay.AnswerGate(h);
        Assert.Equal(new[] { "market://details?id=" + SceneKit.StoreIdentifier }, h.Links.Opened);
        Assert.False(h.Shown(RateUsLayout.PopUpName));
        Assert.Equal(1, prefs.GetInt(RateUsScript.IsWeRatedKey));
        Assert.Equal(1f, h.Engine.Time.TimeScale);

        // A new game has its statics back at their starting values, so only the saved mark can
        // hold the popup back. The seven starts that follow go beyond the fifth, where Later would
        // have offered it again.
        var again = Bank(prefs: prefs);
        Assert.False(OfferedAtStart(again));
        for (var start = 0; start < 6; start++) Assert.False(OfferedAtStart(EnterBankAgain(again)));
    }

    // Pinned: the question used to open unseen behind the popup and spring up when "later" was tapped,
    // so the next tap on the card could quit the game.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.4f)]
    [InlineData(3f)]
    public void The_back_key_asks_nothing_while_the_popup_dims_or_shows_and_asks_again_once_it_is_gone(float after)
    {
        var h = Bank().Step();
        h.Wait(after).Back();
        Assert.False(h.Shown(ExitPopUpLayout.BgName));

        h.StepUntil(() => h.Shown(RateUsLayout.PopUpName), 3f, "the rate popup");
        // With the check open over the popup, the back key closes the check alone and the popup
        // stays.
        h.Tap(RateUsLayout.RateName).Back();
        Assert.False(ShellPlay.Gate(h).IsOpen);
        Assert.True(h.Shown(RateUsLayout.PopUpName));
        // This press meets the popup by itself. Its effect is looked for after Later, when a
        // question opened behind the popup would come into view.
        h.Back();
        h.Tap(RateUsLayout.LaterName).Step();
        Assert.False(h.Shown(ExitPopUpLayout.BgName));

        h.Back();
        Assert.True(h.Shown(ExitPopUpLayout.BgName));
    }

    [Fact]
    public void Offline_it_is_not_offered_and_the_counter_stays_at_zero_for_the_next_start()
    {
        var h = Bank(online: false);
        Assert.False(OfferedAtStart(h));
        Assert.False(GameManager.rateUsActive);
        // A start that could offer nothing does not use up the offer: with the counter still at
        // zero, the first start after coming online shows the popup.
        Assert.Equal(0, RateUsScript.iterationCounter);
        h.Reachability.IsOnline = true;
        Assert.True(OfferedAtStart(EnterBankAgain(h)));
    }
}
