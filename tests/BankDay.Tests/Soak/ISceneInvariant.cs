namespace BankDay.Tests.Soak;

/// <summary>
/// What "nothing lost" means for one row of the soak. It is made with the harness as the game
/// boots, and watches the scenes it cares about itself (through <c>Engine.SceneLoaded</c>); frames
/// played in other scenes it lets pass.
/// </summary>
internal interface ISceneInvariant
{
    /// <summary>After every frame the child plays: throws when something is lost.</summary>
    void AfterFrame();

    /// <summary>Once the child has let go, the grown-up has closed every popup and everything has come to rest.</summary>
    void Settled();
}
