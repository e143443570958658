using BankDay.Platform;

namespace BankDay.Host;

/// <summary>
/// The game loop with no window and no sound: fixed steps, silent audio that still keeps time, and
/// the same input, recording and snapshot options as the window. Never touches the native library.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>Exit code of a headless run refused for a bad --frames value, which would never end.</summary>
    public const int BadFramesExit = 2;

    /// <returns>The process exit code.</returns>
    public static int Run(HostOptions options, ILog log)
    {
        if (options.BadFrames is not null) return BadFramesExit;
        if (options.ScreenshotDir is not null) log.Line("--screenshot-dir needs a window; no screenshots are taken headless");
        if (options.Frames is null) log.Line("Running headless until the game quits (--frames N stops sooner)");
        var step = options.HeadlessStep;
        // A run with no window opens no browser either: links are noted as if opened.
        using var session = new GameSession(options, log, new SilentAudio(), liveInput: null, new RecordingLinkOpener(log, succeed: true));
        var stats = options.Stats ? FrameStats.Watching(session.Engine, rendering: false, options.Frames ?? 0) : null;
        while (!session.Finished)
        {
            stats?.BeginFrame();
            session.Step(step);
            stats?.EndUpdate();
            stats?.EndFrame();
        }
        session.WriteStateOut();
        stats?.WriteTo(log);
        return 0;
    }
}
