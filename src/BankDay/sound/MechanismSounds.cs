using BankDay.Platform;

namespace BankDay.Sound;

/// <summary>Cases, lids, locks, dials and doors: friendly clicks and thuds, nothing that rattles a small child.</summary>
internal static class MechanismSounds
{
    /// <summary>Two latches snapping open and the lid lifting with a breath of air.</summary>
    public static AudioClip CaseOpen()
    {
        var mix = Mix.OneShot(0.45);
        Foley.Click(mix, 0, 2800, 1, 11);
        Foley.Click(mix, 0.07, 3100, 0.9, 12);
        Foley.Thump(mix, 0, 300, 200, 0.06, 0.3);
        Foley.Hiss(mix, 0.1, 0.33, new Curve((0, 500), (0.33, 1400)), 1.5, Foley.Swell(0.12, 0.32), 1, 13);
        return mix.ToClip("Case Open", 0.65);
    }

    /// <summary>The lid coming down with a soft thud and two latches clicking shut.</summary>
    public static AudioClip CaseClose()
    {
        var mix = Mix.OneShot(0.4);
        Foley.Hiss(mix, 0, 0.1, new Curve((0, 1200), (0.1, 500)), 1.5, Foley.Swell(0.07, 0.1), 0.3, 14);
        Foley.Thump(mix, 0.08, 170, 90, 0.2, 1);
        Foley.Click(mix, 0.17, 2300, 0.8, 15);
        Foley.Click(mix, 0.23, 2500, 0.8, 16);
        return mix.ToClip("Case Close", 0.65);
    }

    /// <summary>A wooden lid settling on its box.</summary>
    public static AudioClip LidPlace()
    {
        var mix = Mix.OneShot(0.25);
        Foley.Thump(mix, 0, 340, 260, 0.16, 1);
        var knock = Adsr.Struck(0.001, 0.012, 0.01);
        mix.Render(0, 0.05, t => Osc.Sine(930 * t) * knock.At(t, 0.03), 0.4);
        Foley.Click(mix, 0, 1500, 0.3, 17);
        return mix.ToClip("Lid Place", 0.65);
    }

    /// <summary>A lock's click-clack, and a tiny bell to say it is safe.</summary>
    public static AudioClip LockClick()
    {
        var mix = Mix.OneShot(0.7);
        Foley.Click(mix, 0, 3200, 1, 18);
        Foley.Click(mix, 0.08, 2000, 1, 19);
        Foley.Thump(mix, 0.08, 220, 140, 0.1, 0.5);
        Instruments.Bell(mix, 0.14, Note.Hz("C7"), 0.3, 0.18);
        return mix.ToClip("Lock Click", 0.65);
    }

    /// <summary>A dial's ratchet, eight ticks a second, played over and over while it turns.</summary>
    public static AudioClip DialTicks()
    {
        const double spacing = 0.12;
        var mix = Mix.Loop(4 * spacing);
        for (var i = 0; i < 4; i++)
        {
            var at = spacing / 2 + i * spacing;
            Foley.Click(mix, at, i % 2 == 0 ? 3000 : 2700, 1, 20 + (uint)i);
            var knock = Adsr.Struck(0.001, 0.01, 0.01);
            mix.Render(at, 0.04, t => Osc.Sine(1250 * t) * knock.At(t, 0.025), 0.35);
        }
        return mix.ToLoopClip("Dial Ticks", 0.5);
    }

    /// <summary>A handle turning, the latch letting go and the door swinging open.</summary>
    public static AudioClip DoorOpen()
    {
        var mix = Mix.OneShot(0.6);
        Foley.Click(mix, 0, 2400, 0.8, 24);
        Foley.Click(mix, 0.06, 1500, 0.8, 25);
        Foley.Thump(mix, 0.06, 200, 150, 0.08, 0.3);
        Foley.Hiss(mix, 0.08, 0.5, new Curve((0, 600), (0.5, 300)), 0.9, Foley.Swell(0.15, 0.5), 1.2, 26);
        return mix.ToClip("Door Open", 0.6);
    }

    /// <summary>A door swinging to and closing with a soft thud and its latch.</summary>
    public static AudioClip DoorClose()
    {
        var mix = Mix.OneShot(0.45);
        Foley.Hiss(mix, 0, 0.14, new Curve((0, 300), (0.14, 700)), 0.9, Foley.Swell(0.1, 0.14), 0.4, 27);
        Foley.Thump(mix, 0.12, 140, 70, 0.25, 1);
        Foley.Click(mix, 0.13, 1800, 0.6, 28);
        return mix.ToClip("Door Close", 0.65);
    }

    /// <summary>
    /// A roller door rising all the way, about five and a half seconds: a motor's hum climbing gently
    /// under the rattle of its slats as they wind on, and a soft clunk as it stops at the top.
    /// </summary>
    public static AudioClip GarageDoor()
    {
        const double seconds = 5.6;
        const double stop = 5.3;
        var mix = Mix.OneShot(seconds);
        var level = new Curve((0, 0), (0.25, 1), (stop - 0.4, 0.9), (stop, 0));
        var smooth = new LowPass();
        var phase = new Phase();
        mix.Render(0, stop, t =>
            smooth.Process(Osc.SoftSquare(phase.Next(Glide.Exp(58, 74, t, stop)), 2), 400) * level.At(t), 0.5);
        var noise = new Noise(30);
        var band = new BandPass();
        mix.Render(0, stop, t =>
        {
            var slat = Math.Pow(Math.Abs(Osc.Sine(6 * t)), 6);
            return band.Process(noise.Next(), 1500, 2) * slat * level.At(t);
        }, 1.2);
        Foley.Thump(mix, 0, 120, 80, 0.2, 0.5);
        Foley.Thump(mix, stop - 0.05, 140, 70, 0.25, 0.6);
        Foley.Click(mix, stop, 1200, 0.5, 31);
        return mix.ToClip("Garage Door", 0.6);
    }

    /// <summary>The bolts drawn back, then the heavy vault door swinging slowly open.</summary>
    public static AudioClip VaultDoorOpen()
    {
        var mix = Mix.OneShot(1.0);
        Foley.Thump(mix, 0, 120, 60, 0.3, 0.9);
        Foley.Click(mix, 0, 900, 0.8, 31);
        Foley.Click(mix, 0.05, 1100, 0.6, 32);
        Foley.Hiss(mix, 0.12, 0.85, new Curve((0, 300), (0.85, 200)), 1, Foley.Swell(0.3, 0.85), 0.6, 33);
        var envelope = new Adsr(0.15, 0.3, 0.6, 0.3);
        var smooth = new LowPass();
        var phase = new Phase();
        mix.Render(0.15, envelope.Length(0.5), t =>
            smooth.Process(Osc.SoftSquare(phase.Next(Glide.Exp(180, 250, t, 0.8)), 2), 500) * envelope.At(t, 0.5), 0.15);
        return mix.ToClip("Vault Door Open", 0.65);
    }

    /// <summary>The heavy door swinging shut with a deep thud and its bolts sliding home.</summary>
    public static AudioClip VaultDoorClose()
    {
        var mix = Mix.OneShot(0.85);
        Foley.Hiss(mix, 0, 0.28, new Curve((0, 200), (0.28, 400)), 1, Foley.Swell(0.2, 0.28), 0.5, 34);
        Foley.Thump(mix, 0.25, 100, 45, 0.45, 1);
        Foley.Click(mix, 0.32, 1000, 0.7, 35);
        Foley.Click(mix, 0.4, 1200, 0.7, 36);
        return mix.ToClip("Vault Door Close", 0.68);
    }

    /// <summary>A glass door gliding open along its rail: a soft rising hum.</summary>
    public static AudioClip SlidingDoorOpen() => SlidingDoor("Sliding Door Open", 500, 900);

    /// <summary>The glass door gliding shut: the same hum falling.</summary>
    public static AudioClip SlidingDoorClose() => SlidingDoor("Sliding Door Close", 900, 500);

    private static AudioClip SlidingDoor(string name, double fromHz, double toHz)
    {
        const double seconds = 0.6;
        var mix = Mix.OneShot(seconds);
        var level = Foley.Swell(0.15, seconds);
        Foley.Hiss(mix, 0, seconds, new Curve((0, fromHz), (seconds, toHz)), 1.2, level, 1, 37);
        var phase = new Phase();
        mix.Render(0, seconds, t => Osc.Sine(phase.Next(Glide.Exp(fromHz / 4, toHz / 4, t, seconds))) * level.At(t), 0.25);
        return mix.ToClip(name, 0.55);
    }
}
