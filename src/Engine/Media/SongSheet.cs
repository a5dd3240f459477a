namespace Tolvek.Engine;

/// <summary>
/// A loopable piece written as text. Time runs in steps (<see cref="StepsPerBeat"/> to a beat at
/// <see cref="Bpm"/>). <see cref="Melody"/> takes one token a step: a note ("E5", "F#4"), "-" to
/// hold the note before, "." for silence. <see cref="Chords"/> names one chord ("C", "Am", "G7")
/// for every <see cref="StepsPerChord"/> steps, and must cover the melody exactly. Patterns take one
/// character a step: the pad's <see cref="ChordPattern"/> and the bass's <see cref="BassPattern"/>
/// repeat under every chord (x strikes the chord; R, T, F, O play the chord's root, third, fifth and
/// octave; "-" holds; "." rests); the drum patterns (x hits) repeat through the whole piece.
/// </summary>
public sealed record SongSheet(string Name, float Bpm, string Melody, string Chords)
{
    public int StepsPerBeat { get; init; } = 2;
    public int StepsPerChord { get; init; } = 8;
    public Waveform Lead { get; init; } = Waveform.Square;

    /// <summary>How loud the lead's echo comes back three steps later; 0 for none.</summary>
    public float Echo { get; init; }

    public string ChordPattern { get; init; } = "x-------";
    public string BassPattern { get; init; } = "R...F...";
    public string Kick { get; init; } = "";
    public string Snare { get; init; } = "";
    public string HiHat { get; init; } = "";
}
