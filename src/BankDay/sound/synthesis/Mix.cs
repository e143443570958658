using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>
/// The sample of a voice <c>t</c> seconds after it starts. A voice is called once per sample in time order,
/// so it may keep state (a phase, a filter).
/// </summary>
internal delegate double Voice(double t);

/// <summary>
/// The samples of one clip while it is being synthesized, mono at <see cref="Rate"/> Hz. Voices are added
/// with <see cref="Render"/>; <see cref="ToClip"/> or <see cref="ToLoopClip"/> finishes it.
/// </summary>
internal sealed class Mix
{
    public const int Rate = 22050;
    private const double EdgeFadeSeconds = 0.005;

    private readonly double[] samples;
    private readonly bool wraps;

    private Mix(double seconds, bool wraps)
    {
        samples = new double[(int)Math.Round(seconds * Rate)];
        this.wraps = wraps;
    }

    /// <summary>A clip played once; whatever would sound past its end is cut.</summary>
    public static Mix OneShot(double seconds) => new(seconds, wraps: false);

    /// <summary>A clip played over and over; whatever sounds past its end wraps round to its start, so the end flows into the beginning.</summary>
    public static Mix Loop(double seconds) => new(seconds, wraps: true);

    /// <summary>Adds <paramref name="voice"/> from <paramref name="at"/> seconds for <paramref name="seconds"/> seconds, times <paramref name="gain"/>.</summary>
    public void Render(double at, double seconds, Voice voice, double gain = 1)
    {
        var start = (int)Math.Round(at * Rate);
        var count = (int)Math.Round(seconds * Rate);
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (wraps) index %= samples.Length;
            else if (index >= samples.Length) return;
            if (index >= 0) samples[index] += gain * voice(i / (double)Rate);
        }
    }

    /// <summary>
    /// Fills the whole loop with a voice that never repeats by itself (noise, a rumble): the voice runs
    /// <paramref name="crossfade"/> seconds past the end, fading out there while it fades in at the start,
    /// so the seam is never heard. Only for loops.
    /// </summary>
    public void RenderAround(double crossfade, Voice voice, double gain = 1)
    {
        if (!wraps) throw new InvalidOperationException("Only a loop can be filled all the way round.");
        var fade = (int)Math.Round(crossfade * Rate);
        for (var i = 0; i < samples.Length + fade; i++)
        {
            var v = gain * voice(i / (double)Rate);
            if (i < fade) v *= Math.Sin(Math.PI / 2 * i / fade);
            else if (i >= samples.Length) v *= Math.Cos(Math.PI / 2 * (i - samples.Length) / fade);
            samples[i % samples.Length] += v;
        }
    }

    /// <summary>Turns the loop round so that it starts at its quietest moment, where starting it cannot click.</summary>
    public void StartAtQuietest()
    {
        var window = Rate / 100;
        var energy = 0.0;
        for (var i = 0; i < window; i++) energy += samples[i] * samples[i];
        var quietest = 0;
        var least = double.MaxValue;
        for (var i = 0; i < samples.Length; i++)
        {
            if (energy < least) (quietest, least) = (i, energy);
            var entering = samples[(i + window) % samples.Length];
            energy += entering * entering - samples[i] * samples[i];
        }
        var start = Enumerable.Range(quietest, window).Select(i => i % samples.Length).MinBy(i => Math.Abs(samples[i]));
        var turned = samples[start..].Concat(samples[..start]).ToArray();
        turned.CopyTo(samples, 0);
    }

    /// <summary>Finishes a one-shot: no DC offset, a few milliseconds of fade at both ends, loudest sample at <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, double peak)
    {
        RemoveOffset();
        var fade = (int)(EdgeFadeSeconds * Rate);
        for (var i = 0; i < fade && i < samples.Length; i++)
        {
            var gain = 0.5 - 0.5 * Math.Cos(Math.PI * i / fade);
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
        return Finish(name, peak);
    }

    /// <summary>Finishes a loop: loudest sample at <paramref name="peak"/>, nothing else touched so the seam stays whole.</summary>
    public AudioClip ToLoopClip(string name, double peak) => Finish(name, peak);

    private void RemoveOffset()
    {
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    private AudioClip Finish(string name, double peak)
    {
        var loudest = samples.Max(Math.Abs);
        var scale = loudest > 0 ? peak / loudest : 0;
        return new AudioClip(name, Rate, samples.Select(s => (float)(s * scale)).ToArray());
    }
}
