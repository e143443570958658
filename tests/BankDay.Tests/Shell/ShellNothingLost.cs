using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Shell;

/// <summary>
/// Nothing lost in the shell: once the menu has started it, exactly one background music plays
/// through every scene (a visit to the menu hands it over, never doubles or drops it; the frame in
/// which a new menu has been built but not yet started is the one moment two overlap), and the
/// child's account never goes below zero.
/// </summary>
internal sealed class ShellNothingLost : ISceneInvariant
{
    private readonly GameHarness h;
    private long menuBuiltAt = -1;

    public ShellNothingLost(GameHarness h)
    {
        this.h = h;
        h.Engine.SceneLoaded += scene =>
        {
            if (scene == SceneNames.MainMenu) menuBuiltAt = h.Engine.Time.FrameCount;
        };
    }

    public void AfterFrame()
    {
        Assert.True(GameManager.balanceInAccount >= 0, $"The account holds {GameManager.balanceInAccount}");
        if (MainMenuScript.bgMusic is null) return;
        var music = h.Audio.Voices.Count(v => v.Loop && v.Clip == SoundLibrary.BackgroundMusic.Name);
        if (h.Engine.Time.FrameCount == menuBuiltAt) Assert.InRange(music, 1, 2);
        else Assert.True(music == 1, $"{music} background tunes play in \"{h.Scene}\" at frame {h.Engine.Time.FrameCount}");
    }

    public void Settled() => AfterFrame();
}
