using System.Diagnostics;
using BankDay.Desktop.Audio;
using BankDay.Desktop.Rendering;
using BankDay.Host;
using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop;

/// <summary>
/// The game in a window: a resizable "Bank Day" window letterboxed to the virtual screen, F11 for
/// full screen, the mouse or first touch as the pointer, sound when there is a device. Each frame
/// runs the game one step (the real frame time, at most 0.1 s, unless --fixed-step), draws it and
/// presents it, paced to 60 frames a second.
/// </summary>
public static class WindowHost
{
    private const double TargetFrameSeconds = 1.0 / 60;
    private const float LongestStep = 0.1f;

    public static int Run(HostOptions options, ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // These ask the system or compute and may take a while; they run on workers while the window opens.
        BankDayGame.Prefetch();
        var network = options.Online is null ? new SystemReachability() : null;
        var fontFile = SystemFont.FindAsync(log);
        var fontAtlas = GameFont.PrepareAsync(fontFile);
        // The game itself needs no window: its sound and its first scene are made meanwhile too.
        var game = Task.Run(() => Game.Open(options, log, network));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow((int)Camera.ScreenWidth, (int)Camera.ScreenHeight, "Bank Day");
        try
        {
            Raylib.SetWindowMinSize(340, 192);
            // Escape is the game's back key, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            using var font = GameFont.Load(fontAtlas.Result, log, hadFile: fontFile.Result is not null);
            using var opened = game.GetAwaiter().GetResult();
            Play(options, log, opened.Session, font);
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The game's side of a window run: its sound device, link opener and session, made off the window's thread and then handed to it.</summary>
    private sealed class Game(AudioDevice audio, ProcessLinkOpener links, GameSession session) : IDisposable
    {
        public GameSession Session { get; } = session;

        public static Game Open(HostOptions options, ILog log, IReachability? network)
        {
            var audio = AudioDevice.Open(log);
            var links = new ProcessLinkOpener(log);
            return new Game(audio, links, new GameSession(options, log, audio.Output, new WindowInput(), links, network));
        }

        public void Dispose()
        {
            Session.Dispose();
            links.Dispose();
            audio.Dispose();
        }
    }

    private static void Play(HostOptions options, ILog log, GameSession session, GameFont font)
    {
        var rasterTimes = options.Stats ? new RasterTimes() : null;
        var engine = session.Engine;
        using var renderer = new Renderer(engine, font, rasterTimes);
        var shots = Screenshots.Create(options.ScreenshotDir, log, engine);
        var stats = options.Stats ? FrameStats.Watching(engine, rendering: true, options.Frames ?? 0) : null;

        var clock = Stopwatch.StartNew();
        var frameStart = clock.Elapsed.TotalSeconds - TargetFrameSeconds;
        while (!session.Finished && !Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed.TotalSeconds;
            var step = options.FixedStep ?? (float)Math.Clamp(now - frameStart, 0, LongestStep);
            frameStart = now;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            stats?.BeginFrame();
            session.Step(step);
            stats?.EndUpdate();
            Raylib.BeginDrawing();
            renderer.Draw(CurrentLetterbox());
            shots?.AfterDraw();
            Raylib.EndDrawing();
            stats?.EndFrame();
            rasterTimes?.EndFrame();

            var spare = TargetFrameSeconds - (clock.Elapsed.TotalSeconds - frameStart);
            if (spare > 0.001) Thread.Sleep(TimeSpan.FromSeconds(spare));
        }

        if (shots is not null)
        {
            Raylib.BeginDrawing();
            renderer.Draw(CurrentLetterbox());
            shots.AtExit();
            Raylib.EndDrawing();
        }
        session.WriteStateOut();
        stats?.WriteTo(log);
        rasterTimes?.WriteTo(log);
    }

    private static Letterbox CurrentLetterbox() => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
