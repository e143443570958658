using BankDay.Platform;
using BankDay.Shell;
using BenchmarkDotNet.Attributes;

namespace BankDay.Bench;

/// <summary>
/// One headless frame of the main menu in steady state: the entrance done, the buttons and title
/// pulsing, the figures bobbing and blinking, the clock turning, the music looping. The target is
/// no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class MainMenuFrameBenchmarks
{
    private const float Step = 1f / 60;
    private readonly RenderList renderList = new();
    private Engine menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        var log = new MemoryLog();
        var preferences = new MemoryPreferences();
        preferences.SetInt(GoToSceneScript.ConsentKey, 1);
        menu = BankDayGame.CreateEngine(new Services
        {
            Audio = new SilentAudio(),
            Preferences = preferences,
            Reachability = new FixedReachability(false),
            Links = new RecordingLinkOpener(log),
            Random = new SeededRandom(1),
            Log = log,
            Input = new EventInput(),
        });
        menu.Boot(SceneNames.MainMenu);
        // Past the fade, the entrance and the first blinks, so every list has reached its size.
        for (var i = 0; i < 600; i++) Frame();
    }

    [Benchmark]
    public void MenuFrame() => Frame();

    private void Frame()
    {
        menu.Step(Step);
        renderList.Build(menu);
    }
}
