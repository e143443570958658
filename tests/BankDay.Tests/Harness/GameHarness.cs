using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Tests.Harness;

/// <summary>
/// Plays the game headless the way a child would: presses, moves and releases at world points or on
/// named objects, frames stepped with a fixed time step, and what is shown, logged and heard read back.
/// </summary>
public sealed class GameHarness
{
    public GameHarness(string scene, int seed = 1, float step = 1f / 60, IPreferences? preferences = null, bool online = false,
        SceneRegistry? registry = null, IRandomSource? random = null, ILinkOpener? links = null, TextWriter? record = null)
    {
        StepSeconds = step;
        Log = new MemoryLog();
        Audio = new SilentAudio();
        Input = new EventInput();
        Links = new RecordingLinkOpener(Log);
        Preferences = preferences ?? new MemoryPreferences();
        Reachability = new FixedReachability(online);
        source = new HandOver(Input);
        var services = new Services
        {
            Audio = Audio,
            Preferences = Preferences,
            Reachability = Reachability,
            Links = links ?? Links,
            Random = random ?? new SeededRandom(seed),
            Log = Log,
            // Recording, the game's input is written down as --record writes it.
            Input = record is null ? source : new InputRecorder(source, record, "the recording", Log),
        };
        Engine = BankDayGame.CreateEngine(services, registry);
        Engine.Boot(scene);
    }

    private readonly HandOver source;

    public Engine Engine { get; }
    public MemoryLog Log { get; }
    public SilentAudio Audio { get; }
    public EventInput Input { get; }
    /// <summary>The addresses the game opened, unless the harness was given an opener of its own.</summary>
    public RecordingLinkOpener Links { get; }
    public IPreferences Preferences { get; }
    public FixedReachability Reachability { get; }
    public float StepSeconds { get; }

    public string Scene => Engine.ActiveSceneName;
    public IReadOnlyList<string> Played => Audio.Played;
    public IReadOnlyList<string> LogLines => Log.Lines;

    // ---- time ----

    public GameHarness Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(StepSeconds);
        return this;
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public GameHarness Wait(float seconds) => Step((int)MathF.Ceiling(seconds / StepSeconds - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public GameHarness StepUntil(Func<bool> condition, float maxSeconds = 10f, string? what = null)
    {
        var frames = (int)(maxSeconds / StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return this;
            Step();
        }
        if (condition()) return this;
        throw new Xunit.Sdk.XunitException($"Gave up after {maxSeconds}s waiting for {what ?? "a condition"} in \"{Scene}\"");
    }

    public GameHarness StepUntilScene(string scene, float maxSeconds = 10f) =>
        StepUntil(() => Scene == scene, maxSeconds, $"scene \"{scene}\"");

    // ---- finding ----

    /// <summary>The active object of that name; fails when there is none.</summary>
    public SceneObject Object(string name) =>
        Engine.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object \"{name}\" in \"{Scene}\"");

    /// <summary>Any object of that name, shown or hidden.</summary>
    public SceneObject? AnyObject(string name)
    {
        foreach (var r in Engine.Roots)
            if (r.FindInChildren(name) is { } hit) return hit;
        return null;
    }

    public bool Shown(string name) => AnyObject(name) is { ActiveInHierarchy: true, IsDestroyed: false };

    // ---- pointer ----

    public Camera Camera => Engine.MainCamera ?? throw new InvalidOperationException("scene has no camera");

    public Vector2 ToScreen(Vector3 world) => Camera.WorldToScreen(world);

    /// <summary>Where a child would touch the object: the centre of its collider, widget or drawn size,
    /// the same point the autoplay aims at.</summary>
    public Vector2 ScreenPointOf(SceneObject o) => AutoplayKit.TouchPoint(Engine, o);

    public Vector3 WorldPointOf(SceneObject o) => Camera.ScreenToWorld(ScreenPointOf(o));

    public GameHarness PressScreen(Vector2 screen) { Input.Down(screen); return this; }
    public GameHarness MoveScreen(Vector2 screen) { Input.Move(screen); return this; }
    public GameHarness ReleaseScreen(Vector2 screen) { Input.Up(screen); return this; }

    public GameHarness Press(Vector3 world) => PressScreen(ToScreen(world));
    public GameHarness Move(Vector3 world) => MoveScreen(ToScreen(world));
    public GameHarness Release(Vector3 world) => ReleaseScreen(ToScreen(world));
    public GameHarness Release() { Input.Up(); return this; }

    /// <summary>Press on the object, hold for a frame, release, and step a frame: one tap.</summary>
    public GameHarness Tap(string name) => TapScreen(ScreenPointOf(Object(name)));

    public GameHarness Tap(SceneObject o) => TapScreen(ScreenPointOf(o));

    public GameHarness TapScreen(Vector2 screen)
    {
        PressScreen(screen).Step();
        ReleaseScreen(screen).Step();
        return this;
    }

    public GameHarness TapWorld(Vector3 world) => TapScreen(ToScreen(world));

    /// <summary>Presses on the object and moves to the world point over several frames, holding at the end (no release).</summary>
    public GameHarness DragTo(SceneObject o, Vector3 world, int frames = 12)
    {
        var from = ScreenPointOf(o);
        var to = ToScreen(world);
        PressScreen(from).Step();
        for (var i = 1; i <= frames; i++)
            MoveScreen(Vector2.Lerp(from, to, i / (float)frames)).Step();
        return this;
    }

    /// <summary>Drags the object onto the centre of another object and keeps holding.</summary>
    public GameHarness DragOnto(SceneObject o, SceneObject target, int frames = 12) => DragTo(o, WorldPointOf(target), frames);

    /// <summary>Types into the focused field on the next frame.</summary>
    public GameHarness Type(string text) { Input.Type(text); return Step(); }

    public GameHarness Back() { Input.Back(); return Step(); }

    /// <summary>From the next frame the autoplayer plays, starting with the scene the game is in now.</summary>
    public GameHarness HandOverTo(Autoplayer player)
    {
        player.Attach(Engine);
        source.Current = player;
        return this;
    }

    /// <summary>From the next frame input comes from <paramref name="input"/> (a replay), not the harness's presses.</summary>
    public GameHarness Play(IInputSource input)
    {
        source.Current = input;
        return this;
    }

    /// <summary>From the next frame the harness's own presses and releases play again. A finger the
    /// autoplayer still holds down is lifted where it is, first.</summary>
    public GameHarness TakeBack()
    {
        if (source.Current != Input && source.Last.Held) Input.Up(source.Last.Position);
        source.Current = Input;
        return this;
    }

    private sealed class HandOver(IInputSource first) : IInputSource
    {
        public IInputSource Current = first;
        public InputState Last;

        public InputState Sample(long frame) => Last = Current.Sample(frame);
    }

    // ---- widgets ----

    public Button ButtonOf(string name) => Object(name).Require<Button>();
    public string TextOf(string name) => Object(name).Get<Label>()?.Text ?? Object(name).Require<TextField>().Text;
}
