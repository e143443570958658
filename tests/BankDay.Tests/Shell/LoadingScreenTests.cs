/*
 * Runs the loading scene by itself and checks its progress bar, its captions, the moment it asks
 * for the next scene, and where each scene number leads. The tests choose the target through the
 * static LoadingScene.SceneNumber and the advert through GameManager.showAds, then step frames
 * until the scene changes.
 */
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Shell;

public class LoadingScreenTests
{
    private const string LoadingLine = ".....................Loading The Desired Scene.....................";

    /// <summary>
    /// Both statics are set after the harness is built, because creating a game puts public statics
    /// back at their starting values. They must also be set before the first step, so that the
    /// scene runs with them.
    /// </summary>
    private static GameHarness Loading(int target, bool adDue = false)
    {
        var h = new GameHarness(SceneNames.Loading);
        LoadingScene.SceneNumber = target;
        GameManager.showAds = adDue;
        return h;
    }

    private static Image Bar(GameHarness h) => h.Object(LoadingScreenScene.BarName).Require<Image>();

    [Fact]
    public void The_caption_counts_up_in_tens_and_the_bar_never_goes_back_or_past_full()
    {
        var h = Loading(2);
        var captions = new List<string>();
        var last = 0f;
        while (h.Scene == SceneNames.Loading)
        {
            h.Step();
            // The step may have changed the scene, and then there is no bar left to read.
            if (h.Scene != SceneNames.Loading) break;
            var fill = Bar(h).FillAmount;
            Assert.InRange(fill, last, 1f);
            last = fill;
            var caption = h.TextOf(LoadingScreenScene.CaptionName);
            // Only changes are kept, so the many frames that share a caption count once; the list
            // must come out as exactly eleven entries, 0% to 100%, with no ten skipped or
            // repeated.
            if (captions.Count == 0 || captions[^1] != caption) captions.Add(caption);
        }
        Assert.Equal(Enumerable.Range(0, 11).Select(i => $"Loading: {i * 10}%"), captions);
        Assert.Equal(SceneNames.MoneyArrangement, h.Scene);
    }

    [Fact]
    public void The_next_scene_is_asked_for_in_the_frame_after_the_bar_first_reads_full_about_1_6_seconds_in()
    {
        var h = Loading(3);
        h.StepUntil(() => Bar(h).FillAmount >= 1f, 3f, "a full bar");
        Assert.InRange(h.Engine.Time.Time, 1.5, 1.7);
        Assert.Equal("Loading: 100%", h.TextOf(LoadingScreenScene.CaptionName));
        Assert.DoesNotContain(LoadingLine, h.LogLines);
        // The screen is not fading out when the bar is full; one more step both logs the line and
        // changes the scene.
        Assert.Equal(-1, ScreenFader.instance!.FadingDirection);

        h.Step();
        Assert.Single(h.LogLines, LoadingLine);
        Assert.Equal(SceneNames.TruckLoading, h.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_advert_caption_shows_only_while_an_advert_is_due_and_the_due_advert_is_cleared_when_asked_for(bool adDue)
    {
        var h = Loading(1, adDue).Step();
        Assert.Equal(adDue, h.Shown(LoadingScreenScene.AdsTextName));
        Assert.Equal(!adDue, h.Shown(LoadingScreenScene.NumTextName));
        h.StepUntilScene(SceneNames.BriefcasePacking);
        Assert.False(GameManager.showAds && adDue);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_scene_number_outside_the_day_leads_home_instead_of_leaving_a_full_bar_for_good(int number)
    {
        var h = Loading(number);
        // The bar still has to fill before the number is used, which takes about 1.6 of these 3
        // seconds.
        h.StepUntilScene(SceneNames.MainMenu, 3f);
        Assert.Contains($"There is no scene number {number}; going to the main menu.", h.LogLines);
    }
}
