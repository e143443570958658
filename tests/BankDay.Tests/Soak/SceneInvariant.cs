using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Soak;

/// <summary>
/// An invariant about one scene, checked on every visit of it through that visit's controller (the
/// <typeparamref name="TController"/> on the main camera); frames in other scenes pass unchecked.
/// </summary>
internal abstract class SceneInvariant<TController> : ISceneInvariant where TController : Behaviour
{
    private readonly string scene;
    private TController? controller;

    protected SceneInvariant(GameHarness h, string scene)
    {
        H = h;
        this.scene = scene;
        h.Engine.SceneLoaded += Watch;
        Watch(h.Scene);
    }

    protected GameHarness H { get; }

    /// <summary>A visit has begun: the scene is built and awake, no frame has run. Note where things start.</summary>
    protected abstract void Started(TController controller);

    /// <summary>After every frame of the visit.</summary>
    protected abstract void Check(TController controller);

    /// <summary>Once at rest, after a last <see cref="Check"/>.</summary>
    protected virtual void AtRest(TController controller) { }

    /// <summary>The object is being moved by a tween (dropping in, coming up).</summary>
    protected bool Moving(SceneObject o)
    {
        var running = H.Engine.Tweens.Running;
        for (var i = 0; i < running.Count; i++)
            if (running[i].Target == o) return true;
        return false;
    }

    public void AfterFrame()
    {
        if (Visit is { } c) Check(c);
    }

    public void Settled()
    {
        if (Visit is not { } c) return;
        Check(c);
        AtRest(c);
    }

    private TController? Visit => controller is { Owner.IsDestroyed: false } ? controller : null;

    private void Watch(string loaded)
    {
        if (loaded != scene) return;
        controller = H.Engine.MainCamera!.Owner.Require<TController>();
        Started(controller);
    }
}
