namespace Tolvek.Engine;

/// <summary>
/// A loopable piece written as text. Time runs in steps (<see cref="StepsPerBeat"/> to a beat at
/// <see cref="Bpm"/>). <see cref="Melody"/> takes one token a step: a note ("E5", "F#4"), "-" to
/// hold the note before, "." for silence. <see cref="Chords"/> names one chord ("C", "Am", "G7")
/// for every <see cref="StepsPerChord"/> steps, and must cover the melody exactly. Patterns take one
/// character a step: the pad's <see cref="ChordPattern"/> and the bass's <see cref="BassPattern"/>
/// repeat under every chord (x strikes the chord; R, T, F, O play the chord's root, third, fifth and
/// octave; "-" holds; "." rests); the drum patterns (x hits) repeat through the whole piece.
/// <para>
/// With a <see cref="Bridge"/> (a second theme and its <see cref="BridgeChords"/>) the piece runs
/// in three sections before it repeats: A (the melody), B (the bridge, a quieter passage with a
/// bass of its own and only a light beat) and A' (the melody again over a fuller beat, doubled an
/// octave down). Every fourth chord ends in a fill: a drum roll, or a bass run where there are no
/// drums, that leads into what comes next.
/// </para>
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

    /// <summary>The second theme, one token a step like <see cref="Melody"/>; none for a piece of one section.</summary>
    public string? Bridge { get; init; }

    public string? BridgeChords { get; init; }

    /// <summary>The bass under the bridge; by default the root and the third, once each half chord.</summary>
    public string? BridgeBass { get; init; }
}
