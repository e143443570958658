using System.Globalization;

namespace BankDay.Sound;

/// <summary>
/// Plays one note of an instrument into a mix: starting at <paramref name="at"/> seconds, at <paramref name="hz"/>,
/// let go after <paramref name="held"/> seconds (it may ring on a little after that).
/// </summary>
internal delegate void Instrument(Mix mix, double at, double hz, double held, double gain);

/// <summary>
/// A line of music written as text: tokens "name:beats" separated by spaces, where name is a note ("E5"),
/// a chord of notes joined by '+' ("C4+E4+G4") or "r" for a rest; "|" marks a bar and is only for the reader.
/// Example: "E5:1 G5:0.5 A5:0.5 | C4+E4+G4:2 r:2".
/// </summary>
internal sealed class Score
{
    public readonly record struct Event(double Beat, int Midi, double Beats);

    private Score(IReadOnlyList<Event> events, double beats)
    {
        Events = events;
        Beats = beats;
    }

    public IReadOnlyList<Event> Events { get; }

    /// <summary>Length of the line in beats, rests included.</summary>
    public double Beats { get; }

    public static Score Parse(string text)
    {
        var events = new List<Event>();
        var beat = 0.0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            if (colon < 0) throw new ArgumentException($"A note needs a length in beats: \"{token}\"", nameof(text));
            var length = double.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture);
            var name = token[..colon];
            if (name != "r")
                foreach (var note in name.Split('+')) events.Add(new Event(beat, Note.Midi(note), length));
            beat += length;
        }
        return new Score(events, beat);
    }

    public Score Transpose(int semitones) =>
        new(Events.Select(e => e with { Midi = e.Midi + semitones }).ToList(), Beats);

    /// <summary>Plays every note with <paramref name="instrument"/> at <paramref name="bpm"/> beats a minute, from <paramref name="startBeat"/>.</summary>
    public void Play(Mix mix, Instrument instrument, double bpm, double gain, double startBeat = 0)
    {
        var beatSeconds = 60 / bpm;
        foreach (var e in Events)
            instrument(mix, (startBeat + e.Beat) * beatSeconds, Note.Hz(e.Midi), e.Beats * beatSeconds, gain);
    }
}
