using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bench;

/// <summary>The game booted headless in one scene, with silent doubles and input the benchmark drives.</summary>
internal static class HeadlessGame
{
    public const float Step = 1f / 60;

    public static (Engine Engine, EventInput Input) Boot(string scene)
    {
        var input = new EventInput();
        return (Boot(scene, input), input);
    }

    /// <summary>The game booted with <paramref name="input"/> as its pointer (an autoplayer, or one handed over).</summary>
    public static Engine Boot(string scene, IInputSource input)
    {
        var log = new MemoryLog();
        var preferences = new MemoryPreferences();
        // Consent given on an earlier day, so no note pauses the scene.
        preferences.SetInt(GoToSceneScript.ConsentKey, 1);
        var engine = BankDayGame.CreateEngine(new Services
        {
            Audio = new SilentAudio(),
            Preferences = preferences,
            Reachability = new FixedReachability(false),
            Links = new RecordingLinkOpener(log),
            Random = new SeededRandom(1),
            Log = log,
            Input = input,
        });
        engine.Boot(scene);
        return engine;
    }
}
