using BankDay.Activities;
using BankDay.Bank;
using BankDay.Driving;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay;

/// <summary>Where the game is put together: its scenes, its first scene, autoplay and its state for snapshots.</summary>
public static class BankDayGame
{
    public const string StartScene = SceneNames.MainMenu;

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry()
            .Register(SceneNames.MainMenu, MainMenuScene.Build)
            .Register(SceneNames.Loading, LoadingScreenScene.Build);
        for (var n = 1; n <= SceneNames.Last; n++) registry.Register(SceneNames.Of(n)!, StandInScene.For(n));
        // The activities built so far take the place of their stand-ins.
        registry.Register(BriefcasePackingScene.Name, BriefcasePackingScene.Build);
        registry.Register(MoneyArrangementScene.Name, MoneyArrangementScene.Build);
        registry.Register(TruckLoadingScene.Name, TruckLoadingScene.Build);
        registry.Register(TruckMinigameScene.Name, TruckMinigameScene.Build);
        registry.Register(FillAtmScene.Name, FillAtmScene.Build);
        registry.Register(BankScene.Name, BankScene.Build);
        return registry;
    }

    /// <summary>A new game (on the game's scenes, or on <paramref name="registry"/>): the shell's
    /// process-wide state starts from its initial values.</summary>
    public static Engine CreateEngine(Services services, SceneRegistry? registry = null)
    {
        GameRun.Start();
        return new Engine(services, registry ?? CreateRegistry());
    }

    /// <summary>
    /// Starts on a worker what the first scene will ask for and that takes long to make: the
    /// music, synthesized once for the run. A window host calls it before opening the window, so
    /// the two overlap; the scene that plays the music waits for it only if it is not done yet.
    /// </summary>
    public static Task Prefetch() => Task.Run(() => SoundLibrary.BackgroundMusic);

    /// <summary>The scene that --scene N starts in; null when N names none.</summary>
    public static string? SceneName(int number) => SceneNames.Of(number);

    /// <summary>The scripts --autoplay plays, scene by scene. Attach the engine once it exists.</summary>
    public static Autoplayer CreateAutoplayer()
    {
        var player = new Autoplayer().Add(SceneNames.MainMenu, ShellAutoplay.MainMenu);
        for (var n = 1; n <= SceneNames.Last; n++) player.Add(SceneNames.Of(n)!, ShellAutoplay.StandIn);
        player.Add(BriefcasePackingScene.Name, BriefcaseAutoplay.Play);
        player.Add(MoneyArrangementScene.Name, MoneyAutoplay.Play);
        player.Add(TruckLoadingScene.Name, TruckLoadingAutoplay.Play);
        player.Add(TruckMinigameScene.Name, TruckAutoplay.Play);
        player.Add(FillAtmScene.Name, FillAtmAutoplay.Play);
        player.Add(BankScene.Name, BankAutoplay.Play);
        return player;
    }

    /// <summary>The game state written into --state-out snapshots.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> StateFields() => GameManager.Fields();
}
