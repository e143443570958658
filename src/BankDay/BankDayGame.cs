using BankDay.Demo;
using BankDay.Platform;

namespace BankDay;

/// <summary>Where the game is put together: its scenes, its first scene and its state for snapshots.</summary>
public static class BankDayGame
{
    public const string StartScene = DemoScene.Name;

    public static SceneRegistry CreateRegistry() =>
        new SceneRegistry().Register(DemoScene.Name, DemoScene.Build);

    public static Engine CreateEngine(Services services)
    {
        var engine = new Engine(services, CreateRegistry());
        return engine;
    }

    /// <summary>The game state written into --state-out snapshots.</summary>
    public static IEnumerable<KeyValuePair<string, object?>> StateFields() => Array.Empty<KeyValuePair<string, object?>>();
}
