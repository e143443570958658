/*
 * Converts clips of float samples to 16-bit PCM for Raylib and steers what sounds through integer
 * voice numbers. Play loads a clip on first use, as a set of one-shot slots or as one stream,
 * keeps it for later plays, and records which slot or stream the new voice holds. Slots and
 * streams note their voice in turn, so a takeover can drop the old number and later calls with it
 * do nothing. Update has to run regularly to feed the streams and clear ended one-shots. The audio
 * device must stay open until Dispose has released the native sounds.
 */
using System.Runtime.InteropServices;
using BankDay.Platform;
using Raylib_cs;
using RlSound = Raylib_cs.Sound;

namespace BankDay.Desktop.Audio;

/// <summary>
/// Plays the game's synthesized clips on the audio device. Each clip becomes a sound with a few
/// aliases so one-shots can overlap; looping clips become a music stream over a WAV image kept in
/// native memory for the stream's life, so loops are seamless. Voices are small integers; a voice
/// whose sound was taken over by a newer one-shot, stopped or finished is simply gone. Muting is the
/// device's master volume; pausing holds each sound and stream where it is.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// With the loaded sound itself this makes four slots, so four plays of one clip can overlap.
    /// </summary>
    private const int AliasesPerClip = 3;
    /// <summary>
    /// Keyed by instance: the same clip object reuses its loaded sound, while another object with
    /// equal contents is loaded separately.
    /// </summary>
    private readonly Dictionary<AudioClip, OneShots> oneShots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, LoopStream> loops = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Scratch list for Update, so voices is not changed while it is being walked; reused to spare
    /// an allocation per call.
    /// </summary>
    private readonly List<int> finished = new();
    private readonly ILog log;
    /// <summary>
    /// Voice numbers count up from 0, which leaves -1 free to mean "no owner".
    /// </summary>
    private int next;
    private bool muted;
    private bool paused;

    public RaylibAudio(ILog log) => this.log = log;

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Raylib.SetMasterVolume(muted ? 0f : 1f);
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in voices.Values) Hold(v, paused);
        }
    }

    private static void Hold(in Voice v, bool hold)
    {
        if (v.Loop is { } loop)
        {
            if (hold) Raylib.PauseMusicStream(loop.Music);
            else Raylib.ResumeMusicStream(loop.Music);
        }
        else if (v.Shots is { } shots)
        {
            if (hold) Raylib.PauseSound(shots.Sounds[v.Slot]);
            else Raylib.ResumeSound(shots.Sounds[v.Slot]);
        }
    }

    /// <summary>
    /// Sounds[0] holds the loaded samples and the rest are aliases sharing them. Owners[i] is the
    /// last voice put in slot i, and may name one that has already ended.
    /// </summary>
    private sealed class OneShots
    {
        public required RlSound[] Sounds;
        public required int[] Owners;
        /// <summary>
        /// The slot to take over next when all are busy; it moves on only at a takeover.
        /// </summary>
        public int Oldest;
    }

    private sealed class LoopStream
    {
        public Music Music;
        /// <summary>
        /// The stream reads from this memory as it plays, so it may be freed only after the music
        /// is unloaded.
        /// </summary>
        public byte* Wav;
        public int Owner = -1;
    }

    /// <summary>
    /// Exactly one of Shots and Loop is set; Slot indexes Shots and is -1 for a loop.
    /// </summary>
    private readonly record struct Voice(OneShots? Shots, int Slot, LoopStream? Loop);

    /// <summary>
    /// A number is returned even when nothing starts, and the other methods then ignore it. While
    /// paused a one-shot is dropped for good, but a loop is set up and held, ready to be resumed.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = next++;
        if (loop) PlayLoop(clip, id, volume, pitch);
        else if (!paused) PlayOnce(clip, id, volume, pitch);
        return id;
    }

    private void PlayOnce(AudioClip clip, int id, float volume, float pitch)
    {
        var shots = OneShotsFor(clip);
        if (shots.Sounds.Length == 0) return;
        var slot = -1;
        for (var i = 0; i < shots.Sounds.Length && slot < 0; i++)
            if (!Raylib.IsSoundPlaying(shots.Sounds[i])) slot = i;
        // With all four slots busy and Oldest at 3, slot 3 is cut off for the new sound and Oldest
        // wraps to (3 + 1) % 4 = 0.
        if (slot < 0)
        {
            slot = shots.Oldest;
            shots.Oldest = (shots.Oldest + 1) % shots.Sounds.Length;
        }
        // The previous owner must go first, or stopping that old voice would silence the new
        // sound. An owner of -1 or one already gone removes nothing.
        voices.Remove(shots.Owners[slot]);
        shots.Owners[slot] = id;
        var sound = shots.Sounds[slot];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, Math.Max(0.01f, pitch));
        Raylib.PlaySound(sound);
        voices[id] = new Voice(shots, slot, null);
    }

    private void PlayLoop(AudioClip clip, int id, float volume, float pitch)
    {
        var stream = LoopFor(clip);
        if (stream is null) return;
        // A clip has a single stream, so playing its loop again takes it from the earlier voice.
        voices.Remove(stream.Owner);
        stream.Owner = id;
        Raylib.SetMusicVolume(stream.Music, volume);
        Raylib.SetMusicPitch(stream.Music, Math.Max(0.01f, pitch));
        // Stopping first rewinds the stream, so the loop starts from its beginning.
        Raylib.StopMusicStream(stream.Music);
        Raylib.PlayMusicStream(stream.Music);
        if (paused) Raylib.PauseMusicStream(stream.Music);
        voices[id] = new Voice(null, -1, stream);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.Loop is { } loop)
        {
            Raylib.StopMusicStream(loop.Music);
            // Without an owner the stream is no longer fed by Update.
            loop.Owner = -1;
        }
        else if (v.Shots is { } shots) Raylib.StopSound(shots.Sounds[v.Slot]);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Loop is { } loop) Raylib.SetMusicVolume(loop.Music, volume);
        else if (v.Shots is { } shots) Raylib.SetSoundVolume(shots.Sounds[v.Slot], volume);
    }

    // Raylib's pitch is a resampling ratio, taken at once by a playing sound or stream.
    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Loop is { } loop) Raylib.SetMusicPitch(loop.Music, Math.Max(0.01f, pitch));
        else if (v.Shots is { } shots) Raylib.SetSoundPitch(shots.Sounds[v.Slot], Math.Max(0.01f, pitch));
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        // A held sound reads as not playing to the device, but it has not ended.
        return v.Loop is not null || paused || Raylib.IsSoundPlaying(v.Shots!.Sounds[v.Slot]);
    }

    /// <summary>Keeps the loops' streams filled and forgets one-shots that have ended.</summary>
    public void Update(float realSeconds)
    {
        foreach (var stream in loops.Values)
            if (stream.Owner >= 0) Raylib.UpdateMusicStream(stream.Music);
        // Held sounds read as not playing, so sweeping now would forget them and leave nothing to
        // resume.
        if (paused) return;
        foreach (var (id, v) in voices)
            if (v.Shots is { } shots && !Raylib.IsSoundPlaying(shots.Sounds[v.Slot])) finished.Add(id);
        foreach (var id in finished) voices.Remove(id);
        finished.Clear();
    }

    /// <summary>
    /// A clip that fails to load is cached with no slots, so the load is tried and logged once and
    /// PlayOnce returns early for it afterwards.
    /// </summary>
    private OneShots OneShotsFor(AudioClip clip)
    {
        if (oneShots.TryGetValue(clip, out var shots)) return shots;
        var sound = LoadSound(clip);
        // An alias of a sound that failed to load would crash the native library: check first.
        var sounds = Raylib.IsSoundValid(sound) ? new RlSound[AliasesPerClip + 1] : Array.Empty<RlSound>();
        if (sounds.Length > 0)
        {
            sounds[0] = sound;
            for (var i = 1; i < sounds.Length; i++) sounds[i] = Raylib.LoadSoundAlias(sound);
        }
        if (sounds.Length == 0) log.Line($"Sound \"{clip.Name}\" could not be loaded; it stays silent");
        shots = new OneShots { Sounds = sounds, Owners = new int[sounds.Length] };
        // Zero is a real voice number, so owners left at the array's default would make a first
        // play drop voice 0.
        Array.Fill(shots.Owners, -1);
        oneShots[clip] = shots;
        return shots;
    }

    private static RlSound LoadSound(AudioClip clip)
    {
        var count = clip.Samples.Length;
        var pcm = (short*)NativeMemory.Alloc((nuint)Math.Max(1, count), sizeof(short));
        try
        {
            WritePcm(clip.Samples, pcm);
            var wave = new Wave
            {
                SampleCount = (uint)count, // frames; the clip is mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // Raylib copies the samples into its own buffer while loading, so this one can go
            // whether or not the load succeeded.
            NativeMemory.Free(pcm);
        }
    }

    /// <summary>
    /// Unlike a one-shot, a failed loop is not cached, so the next play tries to load it again.
    /// </summary>
    private LoopStream? LoopFor(AudioClip clip)
    {
        if (loops.TryGetValue(clip, out var stream)) return stream;
        var count = clip.Samples.Length;
        // Header plus two bytes a sample: 100 samples take 44 + 200 = 244 bytes.
        var size = 44 + count * 2;
        var wav = (byte*)NativeMemory.Alloc((nuint)size);
        WriteWavHeader(wav, count, clip.SampleRate);
        WritePcm(clip.Samples, (short*)(wav + 44));
        fixed (byte* type = ".wav\0"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, size);
            if (!Raylib.IsMusicValid(music))
            {
                // No LoopStream has taken over this memory yet, so Dispose would not reach it.
                NativeMemory.Free(wav);
                log.Line($"Loop \"{clip.Name}\" could not be loaded; it stays silent");
                return null;
            }
            music.Looping = true;
            stream = new LoopStream { Music = music, Wav = wav };
        }
        loops[clip] = stream;
        return stream;
    }

    /// <summary>
    /// Full scale is 32767: 1 gives 32767, -1 gives -32767, and 2 gives 65534, which is clamped to
    /// 32767 instead of wrapping to a negative sample.
    /// </summary>
    private static void WritePcm(float[] samples, short* into)
    {
        for (var i = 0; i < samples.Length; i++)
            into[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
    }

    // A canonical 44-byte header: RIFF, a 16-bit mono PCM "fmt " chunk, then the "data" chunk.
    private static void WriteWavHeader(byte* p, int frames, int rate)
    {
        var data = frames * 2;
        var span = new Span<byte>(p, 44);
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: for 100 frames, 36 + 200 = 236 of 244.
        BitConverter.TryWriteBytes(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[16..], 16);
        BitConverter.TryWriteBytes(span[20..], (short)1);
        BitConverter.TryWriteBytes(span[22..], (short)1);
        BitConverter.TryWriteBytes(span[24..], rate);
        // Bytes per second, at two bytes a frame; the next field is the size of one frame.
        BitConverter.TryWriteBytes(span[28..], rate * 2);
        BitConverter.TryWriteBytes(span[32..], (short)2);
        BitConverter.TryWriteBytes(span[34..], (short)16);
        "data"u8.CopyTo(span[36..]);
        BitConverter.TryWriteBytes(span[40..], data);
    }

    /// <summary>
    /// Order matters: each stream is unloaded before the memory it reads is freed, and aliases go
    /// before the sound whose samples they share.
    /// </summary>
    public void Dispose()
    {
        foreach (var stream in loops.Values)
        {
            Raylib.UnloadMusicStream(stream.Music);
            NativeMemory.Free(stream.Wav);
        }
        foreach (var shots in oneShots.Values)
        {
            for (var i = 1; i < shots.Sounds.Length; i++) Raylib.UnloadSoundAlias(shots.Sounds[i]);
            if (shots.Sounds.Length > 0) Raylib.UnloadSound(shots.Sounds[0]);
        }
        loops.Clear();
        oneShots.Clear();
        voices.Clear();
    }
}
