/*
 * Measures the samples of the game's clips, so that a change to how a sound is made can't bring in
 * clicks, silence, harsh levels or a different result on each build. Clip tests run once per
 * SoundId, passed by name and parsed back by Id; the loop tests take only the ids that IsLoop
 * accepts. The remaining tests compare clips with one another through the library's own lists.
 */
using BankDay.Platform;
using BankDay.Sound;

namespace BankDay.Tests.Sound;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> Clips() => new(Enum.GetNames<SoundId>());

    private static SoundId Id(string name) => Enum.Parse<SoundId>(name);

    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    [Theory, MemberData(nameof(Clips))]
    public void Every_clip_is_audible_soft_and_starts_and_ends_without_a_click(string name)
    {
        var clip = SoundLibrary.Get(Id(name));
        var s = clip.Samples;
        // Whole-number division: 22050 / 2000 gives 11 samples at each end.
        var edge = clip.SampleRate / 2000; // half a millisecond

        Assert.Equal(22050, clip.SampleRate);
        Assert.False(string.IsNullOrWhiteSpace(clip.Name));
        Assert.InRange(Rms(s), 0.02, 0.5);
        Assert.InRange(s.Max(Math.Abs), 0.4f, 0.85f);
        Assert.InRange(s.Average(x => (double)x), -0.01, 0.01);
        Assert.InRange(Math.Abs(s[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(s[^1]), 0f, 0.01f);
        Assert.InRange(s.Take(edge).Max(Math.Abs), 0f, 0.1f);
        Assert.InRange(s.TakeLast(edge).Max(Math.Abs), 0f, 0.1f);
        // The garage door rises for five and a half seconds, and sounds for all of it.
        Assert.InRange(clip.Length, 0.05f, SoundLibrary.IsLoop(Id(name)) ? 30f : Id(name) == SoundId.GarageDoor ? 6f : 2.5f);
    }

    [Theory, MemberData(nameof(Clips))]
    public void Building_a_clip_twice_gives_the_same_samples(string name)
    {
        // Build is called rather than Get so that two separate builds are compared, sample by
        // sample and with no tolerance.
        var first = SoundLibrary.Build(Id(name));
        var second = SoundLibrary.Build(Id(name));
        Assert.Equal(first.Name, second.Name);
        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public void A_clip_is_built_once_and_every_name_is_its_own()
    {
        Assert.Same(SoundLibrary.ButtonClick, SoundLibrary.ButtonClick);
        var names = SoundLibrary.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void There_are_at_least_four_cheers_and_no_two_sound_alike()
    {
        var cheers = SoundLibrary.Cheers;
        Assert.True(cheers.Count >= 4);
        // The lower bound matters too: a clip turned upside down correlates at -1 yet sounds the
        // same.
        foreach (var a in cheers)
        foreach (var b in cheers.Where(b => b != a))
            Assert.InRange(Correlation(a.Samples, b.Samples), -0.5, 0.5);
    }

    [Fact]
    public void The_background_music_is_a_long_gentle_loop()
    {
        var music = SoundLibrary.BackgroundMusic;
        Assert.InRange(music.Length, 16f, 30f);
        Assert.Contains(music, SoundLibrary.Loops);
    }

    public static TheoryData<string> LoopClips() =>
        new(Enum.GetValues<SoundId>().Where(SoundLibrary.IsLoop).Select(id => id.ToString()));

    [Theory, MemberData(nameof(LoopClips))]
    public void A_loop_runs_from_its_end_into_its_start_without_a_jump(string name)
    {
        var s = SoundLibrary.Get(Id(name)).Samples;
        // The seam must be small and also carry on the slope on both sides. After a step of -0.02,
        // a seam of 0.04 is within its own limit but bends by 0.06 and fails.
        var seamStep = s[0] - s[^1];
        var stepBefore = s[^1] - s[^2];
        var stepAfter = s[1] - s[0];
        Assert.InRange(Math.Abs(seamStep), 0f, 0.05f);
        Assert.InRange(Math.Abs(seamStep - stepBefore), 0f, 0.03f);
        Assert.InRange(Math.Abs(stepAfter - seamStep), 0f, 0.03f);
    }

    /// <summary>
    /// Likeness over the shorter clip's length, sample against sample with no shift in time.
    /// Dividing by both energies cancels loudness: if b is twice a, the result is 2 / sqrt(1 * 4) =
    /// 1. A silent clip would give NaN.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }
}
