namespace Tolvek.Engine;

/// <summary>The game's music, one sheet a mood. Each ends on a rest or a chord that leads back to its start.</summary>
internal static class SongBook
{
    // The main menu: bright C major, a tune that climbs and comes home.
    public static readonly SongSheet Menu = new("menu", 132,
        """
        E5 - G5 E5 C5 - D5 E5   D5 - B4 - G4 - B4 D5   C5 - E5 - A5 - G5 E5   F5 - E5 D5 C5 - A4 .
        E5 - G5 E5 C5 - D5 E5   F5 - A5 - G5 F5 E5 D5  D5 - G5 - F5 E5 D5 B4  C5 - - - G4 - . .
        """,
        "C G Am F C F G C")
    {
        ChordPattern = "x.x.x.x.",
        BassPattern = "R.F.O.F.",
        Kick = "x...x...",
        Snare = "....x...",
        HiHat = "..x...x.",
    };

    // The farm by day: G major in a lilting six-eight, a flute over a light bass.
    public static readonly SongSheet Farm = new("farm", 66,
        """
        D5 - B4 G4 - B4   C5 - E5 G5 - E5   D5 - B4 D5 - G5   F#5 - E5 D5 - -
        B4 - D5 G5 - F#5  E5 - G5 E5 - C5   D5 - C5 B4 - A4   G4 - - - . .
        """,
        "G C G D G C D G")
    {
        StepsPerBeat = 3,
        StepsPerChord = 6,
        Lead = Waveform.Triangle,
        Echo = 0.2f,
        ChordPattern = "x-----",
        BassPattern = "R..F..",
        Kick = "x.....",
        HiHat = "...x..",
    };

    // The farm at night: E minor, slow and soft, the dominant B7 pulling back to the start.
    public static readonly SongSheet FarmNight = new("farm-night", 100,
        """
        B4 - - G4 E4 - G4 B4   C5 - - B4 G4 - E4 .   D5 - - B4 G4 - B4 D5   F#4 - A4 - D5 - - .
        G4 - B4 - E5 - D5 B4   C5 - B4 A4 E4 - A4 C5  B4 - A4 - F#4 - D#4 -  E4 - - - - - . .
        """,
        "Em C G D Em Am B7 Em")
    {
        Lead = Waveform.Sine,
        Echo = 0.3f,
        BassPattern = "R---F---",
        Kick = "x.......",
        HiHat = "....x...",
    };

    // The minigames: A major at a run, octave-bouncing bass, ending on E to spring back to A.
    public static readonly SongSheet Minigame = new("minigame", 150,
        """
        A4 C#5 E5 C#5 A5 - E5 C#5   D5 F#5 A5 F#5 D5 - A4 -   B4 E5 G#5 E5 B5 - G#5 E5   C#5 - A4 - E5 - A5 .
        F#5 - E5 - C#5 - A4 C#5     D5 - F#5 - A5 - F#5 D5    E5 - G#5 - B5 - G#5 -      E5 D5 C#5 B4 G#4 - . .
        """,
        "A D E A F#m D E E")
    {
        ChordPattern = "x.x.x.x.",
        BassPattern = "RORORORO",
        Kick = "x...x...",
        Snare = "..x...x.",
        HiHat = "xxxxxxxx",
    };

    // The boss and the soldiers: D minor over a driving bass, the A major chord sharpening the seventh.
    public static readonly SongSheet Tension = new("tension", 140,
        """
        D5 . D5 F5 E5 . D5 A4   D5 . D5 F5 G5 - F5 E5   F5 . F5 D5 Bb4 - D5 F5   E5 - C#5 - A4 - . .
        A5 . A5 G5 F5 . E5 D5   F5 . F5 E5 D5 - A4 -    Bb4 - D5 - F5 - Bb5 -    A5 - G5 F5 E5 C#5 . .
        """,
        "Dm Dm Bb A Dm Dm Bb A")
    {
        BassPattern = "RRRRRRRR",
        Kick = "x..x..x.",
        Snare = "....x...",
        HiHat = "x.x.x.x.",
    };

    // The pond and the ending: F major, unhurried, no drums.
    public static readonly SongSheet Calm = new("calm", 84,
        """
        A4 - - C5 F5 - - E5   E5 - C5 - A4 - - .   D5 - - F5 Bb5 - A5 G5
        A5 - F5 - C5 - - .    D5 - F5 - Bb4 - D5 -  C5 - - - G4 - . .
        """,
        "F Am Bb F Bb C")
    {
        Lead = Waveform.Triangle,
        Echo = 0.3f,
        BassPattern = "R---F---",
    };

    public static readonly IReadOnlyDictionary<string, SongSheet> ByName = new Dictionary<string, SongSheet>
    {
        ["menu"] = Menu,
        ["farm"] = Farm,
        ["farm-night"] = FarmNight,
        ["farm2"] = FarmNight,
        ["minigame"] = Minigame,
        ["tension"] = Tension,
        ["calm"] = Calm,
    };
}
