using BankDay.Platform;
using Raylib_cs;

namespace BankDay.Desktop.Audio;

/// <summary>
/// The sound card for the run: real playback when a device opens, otherwise silence that still
/// keeps time like the headless game, with one log line.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private readonly RaylibAudio? playing;

    private AudioDevice(IAudioOutput output, RaylibAudio? playing)
    {
        Output = output;
        this.playing = playing;
    }

    public IAudioOutput Output { get; }

    public static AudioDevice Open(ILog log)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            var audio = new RaylibAudio(log);
            return new AudioDevice(audio, audio);
        }
        log.Line("No audio device; playing silently");
        return new AudioDevice(new SilentAudio(), null);
    }

    public void Dispose()
    {
        if (playing is null) return;
        playing.Dispose();
        Raylib.CloseAudioDevice();
    }
}
