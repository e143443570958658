using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// The game loop and the loaded scene. One frame, in this order (<see cref="Step"/>):
/// <list type="number">
/// <item>input is sampled once, and the on-screen controls of the input layer read it;</item>
/// <item>each live behaviour runs its per-frame step (Start first, the first time);</item>
/// <item>pointer-shape handlers and widgets receive their events;</item>
/// <item>tweens advance, then their completions run one by one in the order they finished;</item>
/// <item>delayed calls that are due run, then timed routines resume;</item>
/// <item>the overlay pass steps (the fader); the host then renders by sorting layer and order;</item>
/// <item>destroys and a scene load requested during the frame are applied, so the new scene
/// replaces the old before the next frame.</item>
/// </list>
/// Everything runs on one thread.
/// </summary>
public sealed class Engine
{
    private readonly SceneRegistry registry;
    private readonly List<SceneObject> roots = new();
    private readonly ComponentKinds kinds = new();
    private readonly List<Behaviour> behaviours;
    private readonly List<PointerShape> pointerShapes;
    private readonly List<ScreenOverlay> overlays;
    private readonly List<Camera> cameras;
    private readonly WidgetEvents widgets;
    private readonly List<Behaviour> stepping = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> removeQueue = new();
    private readonly List<Behaviour> toAwake = new();
    private string? pendingScene;
    private bool building;
    private int attaching;

    public Engine(Services services, SceneRegistry registry)
    {
        Services = services;
        this.registry = registry;
        Tweens = new Tweens(Time);
        Timers = new Timers(Time);
        // The kinds of component the frame drives (see Step); a new kind is one line here.
        behaviours = kinds.Track<Behaviour>();
        pointerShapes = kinds.Track<PointerShape>();
        overlays = kinds.Track<ScreenOverlay>();
        cameras = kinds.Track<Camera>();
        widgets = new WidgetEvents(kinds.Track<Widget>());
        Controls = new VirtualInput(kinds.Track<VirtualControl>());
    }

    public Services Services { get; }
    public GameTime Time { get; } = new();
    public Tweens Tweens { get; }
    public Timers Timers { get; }
    public InputState Input { get; private set; }

    /// <summary>The input layer's on-screen controls by name: the axis "Horizontal", the button "Race".</summary>
    public VirtualInput Controls { get; }

    /// <summary>The multi-touch switch the game turns on; it lasts across scene loads. The primary
    /// pointer stays the first touch; each frame's <see cref="InputState.MultiTouch"/> reports it.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>
    /// The press now held (or made this frame) began on a popup or advert that blocks the pointer, so
    /// the scene beneath must not take it. Set when input is sampled; cleared when the pointer is up.
    /// </summary>
    public bool PressOnBlockingUi { get; private set; }

    // The same for the second finger, which only the on-screen controls read.
    private bool secondPressOnBlockingUi;

    public IAudioOutput Audio => Services.Audio;
    public IPreferences Preferences => Services.Preferences;
    public IRandomSource Random => Services.Random;
    public ILog Log => Services.Log;
    public IReachability Reachability => Services.Reachability;
    public ILinkOpener Links => Services.Links;

    public string ActiveSceneName { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool QuitRequested { get; private set; }
    public TextField? FocusedField => widgets.Focused;

    /// <summary>Puts the caret in <paramref name="field"/>, as a press on it would (ending any other
    /// edit); a field that is hidden or takes no presses is left alone.</summary>
    public void Focus(TextField field) => widgets.Focus(field);
    /// <summary>True when a scene load waits for the end of the frame.</summary>
    public bool IsLoading => pendingScene is not null;

    /// <summary>Raised after a scene has been built and its behaviours have woken.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The camera tagged "MainCamera", else the first camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (c.IsGone) continue;
                if (c.Owner.Tag == "MainCamera" && c.Owner.ActiveInHierarchy) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The primary pointer in world units through the main camera, z = 0.</summary>
    public Vector3 PointerWorld => MainCamera?.ScreenToWorld(Input.Position) ?? Vector3.Zero;

    // ---- objects ----

    /// <summary>A new root object in the loaded scene.</summary>
    public SceneObject Create(string name, float x = 0, float y = 0)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) };
        o.SetParent(null, keepWorld: false);
        AddRoot(o);
        return o;
    }

    /// <summary>A deep copy of <paramref name="template"/>, placed under <paramref name="parent"/> (or as a root).</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var copy = template.Copy();
        if (parent is not null) parent.Add(copy);
        else AddRoot(copy);
        return copy;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame (step 7).</summary>
    public void Destroy(SceneObject obj)
    {
        if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    /// <summary>
    /// Takes the component off its object at the end of the frame (step 7): a behaviour's
    /// <see cref="Behaviour.OnDestroy"/> runs then, and from that point it is neither stepped nor
    /// sent events, and its delayed calls and routines end. Safe to ask for from the component's own handlers.
    /// </summary>
    public void Destroy(Component component)
    {
        if (!removeQueue.Contains(component)) removeQueue.Add(component);
    }

    /// <summary>Keeps a root object (re-rooted if needed) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Parent is not null) obj.SetParent(null);
        obj.PersistsAcrossLoads = true;
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
        o.SetEngine(this);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject root) => roots.IndexOf(root);

    internal void Register(Component c)
    {
        kinds.Add(c);
        if (c is not Behaviour b) return;
        if (building || attaching > 0) toAwake.Add(b);
        else Wake(b);
    }

    internal void BeginAttach() => attaching++;

    /// <summary>Wakes what joined with a subtree once all of it is registered (never mid-build).</summary>
    internal void EndAttach()
    {
        if (--attaching > 0 || building) return;
        for (var i = 0; i < toAwake.Count; i++) Wake(toAwake[i]);
        toAwake.Clear();
    }

    private static void Wake(Behaviour b)
    {
        if (b.awoken) return;
        b.awoken = true;
        b.Awake();
    }

    /// <summary>First live object of that name, depth-first over the roots (persistent ones included).</summary>
    // Finds walk the tree by index with plain keys: they run every frame in places, and must not allocate.
    public SceneObject? Find(string name)
    {
        foreach (var r in roots)
            if (FindActive(r, name, byTag: false) is { } hit) return hit;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
            if (FindActive(r, tag, byTag: true) is { } hit) return hit;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var r in roots) CollectActive(r, tag, byTag: true, list);
        return list;
    }

    public List<SceneObject> FindAllNamed(string name)
    {
        var list = new List<SceneObject>();
        foreach (var r in roots) CollectActive(r, name, byTag: false, list);
        return list;
    }

    private static bool Matches(SceneObject o, string key, bool byTag) => (byTag ? o.Tag : o.Name) == key;

    private static SceneObject? FindActive(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        if (Matches(o, key, byTag)) return o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindActive(children[i], key, byTag) is { } hit) return hit;
        return null;
    }

    private static void CollectActive(SceneObject o, string key, bool byTag, List<SceneObject> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (Matches(o, key, byTag)) into.Add(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], key, byTag, into);
    }

    // ---- scenes ----

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string sceneName) => pendingScene = sceneName;

    /// <summary>Loads "in the background": here too the scene is replaced before the next frame.</summary>
    public void LoadSceneInBackground(string sceneName) => pendingScene = sceneName;

    /// <summary>Loads the first scene at once, before any frame has run.</summary>
    public void Boot(string sceneName) => ApplyLoad(sceneName);

    /// <summary>
    /// Holds game time still for <paramref name="hold"/>, or lets go of it: tweens, game-time waits and
    /// fades stand still from the next frame on while any hold is on, and every sound is held where
    /// it is. Real-time waits run on. The time scale is left as the game set it, so a popup that paused
    /// the game before is still paused when the last hold lets go.
    /// </summary>
    public void SetHold(PauseHolds hold, bool on)
    {
        var holds = on ? Time.Holds | hold : Time.Holds & ~hold;
        if (holds == Time.Holds) return;
        Time.Holds = holds;
        Audio.Paused = holds != PauseHolds.None;
    }

    public void Quit()
    {
        Log.Line("Quit requested");
        QuitRequested = true;
    }

    private void ApplyLoad(string sceneName)
    {
        var build = registry.Find(sceneName);
        if (build is null)
        {
            Log.Line($"No scene named \"{sceneName}\"; staying in \"{ActiveSceneName}\"");
            return;
        }
        foreach (var r in roots.ToArray())
            if (!r.PersistsAcrossLoads) DestroyNow(r);
        Tweens.EndScene();
        Timers.EndScene();
        widgets.Reset();
        kinds.Prune();
        ActiveSceneName = sceneName;
        building = true;
        try { build(this); }
        finally { building = false; }
        for (var i = 0; i < toAwake.Count; i++) Wake(toAwake[i]);
        toAwake.Clear();
        SceneLoaded?.Invoke(sceneName);
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var dying = obj.GetAllInChildren<Behaviour>();
        foreach (var b in dying)
            if (b.awoken) b.OnDestroy();
        MarkDestroyed(obj);
        obj.DetachForDestroy();
    }

    private static void RemoveNow(Component c)
    {
        if (c.IsGone) return;
        if (c is Behaviour { awoken: true } b) b.OnDestroy();
        c.IsRemoved = true;
        c.Owner.RemoveComponentForDestroy(c);
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.Children) MarkDestroyed(c);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realSeconds"/> (the steps in the class summary).</summary>
    public void Step(float realSeconds)
    {
        // The window's focus comes with the input, so a frame taken while the window is away is
        // already still, and a replay stands still exactly where the recording did.
        Input = Services.Input.Sample(Time.FrameCount) with { MultiTouch = MultiTouchEnabled };
        SetHold(PauseHolds.WindowAway, Input.Away);
        Time.Advance(realSeconds);

        if (Input.WentDown) PressOnBlockingUi = widgets.BlockedAt(Input.Position, MainCamera);
        else if (!Input.Held && !Input.WentUp) PressOnBlockingUi = false;
        if (Input.Second.WentDown) secondPressOnBlockingUi = widgets.BlockedAt(Input.Second.Position, MainCamera);
        Controls.Sample(Input, Time.DeltaTime, MainCamera, PressOnBlockingUi, secondPressOnBlockingUi, Time.IsPaused);

        stepping.AddRange(behaviours);
        for (var i = 0; i < stepping.Count; i++)
        {
            var b = stepping[i];
            if (!b.awoken || !b.IsLive) continue;
            if (!b.started)
            {
                b.started = true;
                b.Start();
                if (!b.IsLive) continue;
            }
            b.Update();
        }
        stepping.Clear();

        var camera = MainCamera;
        var world = PointerWorld;
        for (var i = 0; i < pointerShapes.Count; i++)
            if (!pointerShapes[i].IsGone) pointerShapes[i].Dispatch(Input, world, PressOnBlockingUi);
        widgets.Dispatch(Input, camera);

        Tweens.Update();
        Timers.Update();

        for (var i = 0; i < overlays.Count; i++)
            if (overlays[i].IsLive) overlays[i].OnOverlayPass(Time.DeltaTime);

        Audio.Update(realSeconds);

        if (destroyQueue.Count > 0 || removeQueue.Count > 0)
        {
            // By index: an OnDestroy may ask for more destroys, and they are applied in this pass.
            for (var i = 0; i < removeQueue.Count; i++) RemoveNow(removeQueue[i]);
            removeQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
            kinds.Prune();
        }
        if (pendingScene is { } next)
        {
            pendingScene = null;
            ApplyLoad(next);
        }
    }
}
