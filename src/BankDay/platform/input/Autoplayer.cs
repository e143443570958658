using System.Numerics;

namespace BankDay.Platform;

/// <summary>One step of an autoplay script: pointer events to send, then frames to wait.</summary>
public readonly record struct AutoStep(InputEventKind? Kind, Vector2 Position, int WaitFrames, Func<bool>? Until = null, string Text = "", int Finger = 0)
{
    public static AutoStep Down(Vector2 at) => new(InputEventKind.Down, at, 1);
    public static AutoStep Move(Vector2 at) => new(InputEventKind.Move, at, 1);
    public static AutoStep Up(Vector2 at) => new(InputEventKind.Up, at, 1);
    /// <summary>A second finger, for two controls held at once (the engine's multi-touch must be on).</summary>
    public static AutoStep SecondDown(Vector2 at) => new(InputEventKind.Down, at, 1, Finger: 1);
    public static AutoStep SecondMove(Vector2 at) => new(InputEventKind.Move, at, 1, Finger: 1);
    public static AutoStep SecondUp(Vector2 at) => new(InputEventKind.Up, at, 1, Finger: 1);
    public static AutoStep Type(string text) => new(InputEventKind.Text, default, 1, Text: text);
    public static AutoStep Frames(int n) => new(null, default, n);
    /// <summary>Waits until the condition holds (checked once per frame).</summary>
    public static AutoStep WaitUntil(Func<bool> condition) => new(null, default, 0, condition);
}

/// <summary>
/// Plays the game by itself for --autoplay and demos, through the same pointer events a child makes.
/// Each scene name maps to a script: an iterator of steps that reads the live scene. A scene without
/// a script just waits.
/// </summary>
public sealed class Autoplayer : IInputSource
{
    private readonly Dictionary<string, Func<Engine, IEnumerable<AutoStep>>> scripts = new();
    private readonly EventInput events = new();
    private Engine? engine;
    private string scene = "";
    private IEnumerator<AutoStep>? steps;
    private int wait;
    private Func<bool>? until;

    public Autoplayer Add(string sceneName, Func<Engine, IEnumerable<AutoStep>> script)
    {
        scripts[sceneName] = script;
        return this;
    }

    /// <summary>Call once the engine exists; the player restarts its script at every scene change.</summary>
    public void Attach(Engine e) => engine = e;

    public InputState Sample(long frame)
    {
        if (engine is not null) Advance();
        return events.Sample(frame);
    }

    private void Advance()
    {
        if (engine!.ActiveSceneName != scene)
        {
            scene = engine.ActiveSceneName;
            steps = scripts.TryGetValue(scene, out var script) ? script(engine).GetEnumerator() : null;
            wait = 0;
            until = null;
        }
        if (until is not null)
        {
            if (!until()) return;
            until = null;
        }
        if (wait > 0) { wait--; return; }
        while (steps is not null)
        {
            if (!steps.MoveNext()) { steps = null; return; }
            var s = steps.Current;
            switch (s.Kind)
            {
                case InputEventKind.Down: events.Enqueue(new InputEvent(-1, InputEventKind.Down, s.Position, Finger: s.Finger)); break;
                case InputEventKind.Move: events.Enqueue(new InputEvent(-1, InputEventKind.Move, s.Position, Finger: s.Finger)); break;
                case InputEventKind.Up: events.Enqueue(new InputEvent(-1, InputEventKind.Up, s.Position, Finger: s.Finger)); break;
                case InputEventKind.Text: events.Type(s.Text); break;
            }
            if (s.Until is not null && !s.Until()) { until = s.Until; return; }
            if (s.WaitFrames > 0) { wait = s.WaitFrames - 1; return; }
        }
    }
}
