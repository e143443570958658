using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// One step of an autoplay script: a pointer event or typing to send, then something to wait for:
/// frames, a condition, or a whole nested sequence of steps played to its end. <see cref="Finger"/> 1
/// is a second finger, for two controls held at once (the engine's multi-touch must be on).
/// </summary>
public readonly record struct AutoStep(InputEventKind? Kind, Vector2 Position, int WaitFrames, Func<bool>? Until = null, string Text = "",
    IEnumerable<AutoStep>? Nested = null, int Finger = 0)
{
    public static AutoStep Down(Vector2 at) => new(InputEventKind.Down, at, 1);
    public static AutoStep Move(Vector2 at) => new(InputEventKind.Move, at, 1);
    public static AutoStep Up(Vector2 at) => new(InputEventKind.Up, at, 1);
    public static AutoStep SecondDown(Vector2 at) => new(InputEventKind.Down, at, 1, Finger: 1);
    public static AutoStep SecondMove(Vector2 at) => new(InputEventKind.Move, at, 1, Finger: 1);
    public static AutoStep SecondUp(Vector2 at) => new(InputEventKind.Up, at, 1, Finger: 1);
    public static AutoStep Type(string text) => new(InputEventKind.Text, default, 1, Text: text);
    public static AutoStep Frames(int n) => new(null, default, n);
    /// <summary>Waits until the condition holds (checked once per frame).</summary>
    public static AutoStep WaitUntil(Func<bool> condition) => new(null, default, 0, condition);
    /// <summary>Plays <paramref name="steps"/> to their end, then carries on: <c>yield return AutoStep.Run(Tap(...))</c>.
    /// The nested steps start at once, in the frame this step is reached.</summary>
    public static AutoStep Run(IEnumerable<AutoStep> steps) => new(null, default, 0, Nested: steps);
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
    // The script's steps at the bottom, each nested sequence being played above the one that ran it.
    private readonly Stack<IEnumerator<AutoStep>> playing = new();
    private Engine? engine;
    private string scene = "";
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
            playing.Clear();
            if (scripts.TryGetValue(scene, out var script)) playing.Push(script(engine).GetEnumerator());
            wait = 0;
            until = null;
        }
        if (until is not null)
        {
            if (!until()) return;
            until = null;
        }
        if (wait > 0) { wait--; return; }
        while (playing.TryPeek(out var steps))
        {
            if (!steps.MoveNext()) { playing.Pop(); continue; }
            var s = steps.Current;
            switch (s.Kind)
            {
                case InputEventKind.Down: events.Enqueue(new InputEvent(-1, InputEventKind.Down, s.Position, Finger: s.Finger)); break;
                case InputEventKind.Move: events.Enqueue(new InputEvent(-1, InputEventKind.Move, s.Position, Finger: s.Finger)); break;
                case InputEventKind.Up: events.Enqueue(new InputEvent(-1, InputEventKind.Up, s.Position, Finger: s.Finger)); break;
                case InputEventKind.Text: events.Type(s.Text); break;
            }
            if (s.Nested is not null) { playing.Push(s.Nested.GetEnumerator()); continue; }
            if (s.Until is not null && !s.Until()) { until = s.Until; return; }
            if (s.WaitFrames > 0) { wait = s.WaitFrames - 1; return; }
        }
    }
}
