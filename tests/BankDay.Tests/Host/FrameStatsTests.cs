/*
 * Checks the report FrameStats gives for one scene visit, by timing 130 almost empty frames with a
 * single slow one among them.
 */
using BankDay.Host;

namespace BankDay.Tests.Host;

public class FrameStatsTests
{
    /// <summary>
    /// The first second is counted as 60 frames, not by the clock, which leaves 130 - 60 = 70. The
    /// sleep falls between EndUpdate and EndFrame, so it must count as render time; 25 ms leaves
    /// slack below the 30 slept.
    /// </summary>
    [Fact]
    public void A_scene_visit_names_its_slowest_frame_and_where_its_time_went()
    {
        var stats = new FrameStats(rendering: true);
        stats.SceneStarted("Slow Scene");
        for (var i = 0; i < 130; i++)
        {
            stats.BeginFrame();
            stats.EndUpdate();
            // One frame after the first second draws for a while.
            if (i == 100) Thread.Sleep(30);
            stats.EndFrame();
        }
        var visit = Assert.Single(stats.Report(), l => l.Contains("scene \"Slow Scene\""));
        Assert.Contains("70 frames after its first second", visit);
        var slowest = visit[(visit.IndexOf("(frame ", StringComparison.Ordinal) + 7)..];
        Assert.StartsWith("100: update ", slowest);
        var render = double.Parse(slowest[(slowest.IndexOf("render ", StringComparison.Ordinal) + 7)..].TrimEnd(')'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(render >= 25, visit);
    }
}
