using BankDay.Demo;
using BankDay.Platform;

namespace BankDay;

/// <summary>Where the game is put together: its scenes, its first scene, autoplay and its state for snapshots.</summary>
public static class BankDayGame
{
    public const string StartScene = DemoScene.Name;

    public static SceneRegistry CreateRegistry() =>
        new SceneRegistry().Register(DemoScene.Name, DemoScene.Build);

    public static Engine CreateEngine(Services services) => new(services, CreateRegistry());

    /// <summary>The scene that --scene N starts in; null when N names none.</summary>
    public static string? SceneName(int number) => number == 0 ? StartScene : null;

    /// <summary>The scripts --autoplay plays, scene by scene. Attach the engine once it exists.</summary>
    public static Autoplayer CreateAutoplayer() => new Autoplayer().Add(DemoScene.Name, DemoScene.Autoplay);

    /// <summary>The game state written into --state-out snapshots.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> StateFields() => Array.Empty<KeyValuePair<string, object?>>();
}
