namespace BankDay.Platform;

/// <summary>Scene builders by scene name. A builder creates the scene's objects through the engine.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Engine>> builders = new();

    public SceneRegistry Register(string sceneName, Action<Engine> build)
    {
        builders[sceneName] = build;
        return this;
    }

    public bool Contains(string sceneName) => builders.ContainsKey(sceneName);

    public IEnumerable<string> Names => builders.Keys;

    internal Action<Engine>? Find(string sceneName) => builders.GetValueOrDefault(sceneName);
}
