/*
 * Holds the music as text: each sheet is a static object built once, from a name, a number, a
 * melody and its chords, with the bridge, the sound and the patterns set in the initialiser; what
 * an initialiser leaves out keeps the value SongSheet gives it. The tokens of a tune have to keep
 * step with its chords: the farm's melody has 48 tokens, which is 8 chords of 6 steps, and its
 * patterns are 6 characters long. A bridge may differ in length from its melody, as the cave's
 * does with 48 tokens and 6 chords against 64 and 8. ByName then finds the sheets by key.
 */
namespace Tolvek.Engine;

/// <summary>
/// The game's music, one sheet a piece: a melody and a bridge, played A, B, A' (see <see cref="SongSheet"/>).
/// Each section ends on a rest or a chord that leads on to the next, the last one back to the start.
/// </summary>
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
        Bridge = """
        A4 - C5 - E5 - D5 C5   B4 - D5 - G5 - F5 E5   F5 - A5 - C6 - B5 A5   G5 - - - E5 - . .
        A4 - C5 - E5 - A5 G5   F5 - E5 - D5 - C5 D5   E5 - G5 - F5 - D5 B4   G4 - - - - - . .
        """,
        BridgeChords = "Am G F C Am Dm G G",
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
        Bridge = """
        E5 - D5 B4 - G4   A4 - B4 C5 - E5   D5 - C5 B4 - A4   B4 - - G4 - -
        C5 - E5 A5 - G5   F#5 - E5 D5 - C5  B4 - A4 G4 - F#4  G4 - A4 B4 - D5
        """,
        BridgeChords = "Em Am D7 G C D7 G D",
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
        Bridge = """
        G4 - B4 - D5 - G5 -   F#5 - E5 - D5 - B4 -   C5 - E5 - G5 - E5 -   D5 - - - A4 - - .
        B4 - D5 - G5 - F#5 E5 C5 - E5 - A5 - G5 E5  F#5 - D#5 - B4 - A4 -  B4 - - - - - . .
        """,
        BridgeChords = "G D C D G Am B7 B7",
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
        Bridge = """
        F#5 - A5 - C#6 - B5 A5   G#5 - E5 - B4 - E5 G#5   A5 - F#5 - D5 - F#5 A5   G#5 - E5 - C#5 - E5 -
        F#5 - A5 - C#6 - A5 F#5   D5 - F#5 - A5 - B5 A5    G#5 - B5 - E6 - D6 B5    C#6 - B5 - G#5 - E5 .
        """,
        BridgeChords = "F#m E D E F#m D E E",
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
        Bridge = """
        G4 - Bb4 - D5 - - .   F4 - A4 - C5 - - .   Eb5 - D5 - C5 - Bb4 -   A4 - - - - - . .
        G4 - Bb4 - D5 - G5 -  F5 - E5 - D5 - C#5 -  D5 - E5 - F5 - G5 -     A5 - - - E5 - C#5 .
        """,
        BridgeChords = "Gm F Cm Dm Gm Dm Gm A",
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
        Bridge = """
        C5 - - D5 E5 - - G5   F5 - - E5 D5 - - .   Bb4 - - C5 D5 - F5 -   E5 - - - C5 - - .
        A4 - - Bb4 C5 - - F5  E5 - D5 - C5 - Bb4 -  A4 - - G4 F4 - A4 -    G4 - - - - - . .
        """,
        BridgeChords = "C Dm Bb C F C F C",
        Lead = Waveform.Triangle,
        Echo = 0.3f,
        BassPattern = "R---F---",
    };

    // The meadow: D major, open and easy, a triangle lead over a walking bass.
    public static readonly SongSheet Meadow = new("meadow", 120,
        """
        D5 - F#5 A5 - F#5 E5 D5   E5 - G5 B5 - A5 G5 E5   F#5 - A5 D6 - C#6 B5 A5   G5 - F#5 E5 - - . .
        D5 - F#5 A5 - F#5 E5 D5   E5 - G5 B5 - G5 F#5 E5  F#5 A5 G5 F#5 E5 - A4 -   D5 - - - . . . .
        """,
        "D Em D G D Em A D")
    {
        Bridge = """
        B4 - D5 - F#5 - E5 D5   A4 - C#5 - E5 - D5 C#5   G4 - B4 - D5 - G5 F#5   E5 - - - A4 - . .
        B4 - D5 - F#5 - B5 A5   G5 - F#5 - E5 - D5 E5    F#5 - E5 - D5 - C#5 -    A4 - - - - - . .
        """,
        BridgeChords = "Bm A G A Bm G A A",
        Lead = Waveform.Triangle,
        Echo = 0.15f,
        ChordPattern = "x---x---",
        BassPattern = "R.T.F.T.",
        Kick = "x.......",
        Snare = "....x...",
        HiHat = "..x...x.",
    };

    // The cave: A minor, slow, a sine with a long echo, drops of sound in the dark.
    public static readonly SongSheet Cave = new("cave", 90,
        """
        A4 - - C5 E5 - - .   D5 - C5 - B4 - - .   C5 - - E5 A5 - G5 E5   F5 - E5 - D5 - - .
        E5 - - C5 A4 - - .   B4 - C5 - D5 - E5 -  C5 - B4 - A4 - G#4 -   A4 - - - . . . .
        """,
        "Am Dm Am Dm Am G E Am")
    {
        Bridge = """
        E4 - - G4 B4 - - .   C5 - - B4 A4 - - .   F4 - - A4 C5 - - .   D5 - C5 - B4 - - .
        E4 - - G#4 B4 - - .  E5 - - D5 B4 - G#4 -
        """,
        BridgeChords = "Em Am F G E E",
        Lead = Waveform.Sine,
        Echo = 0.4f,
        BassPattern = "R-------",
        Kick = "x.......",
        HiHat = "......x.",
    };

    // The soldiers' building: E minor, a march with a snare that never rests.
    public static readonly SongSheet Soldiers = new("soldiers", 112,
        """
        E5 . E5 . B4 - E5 G5   F#5 - E5 - D5 - B4 .   C5 . C5 . A4 - C5 E5   D5 - C5 - B4 - - .
        E5 . E5 . G5 - F#5 E5  D5 - F#5 - A5 - G5 F#5 E5 - D5 - C5 - B4 -  E5 - - - . . . .
        """,
        "Em Bm Am G Em D C Em")
    {
        Bridge = """
        G4 . G4 . D5 - G4 B4   A4 - G4 - F#4 - D4 .   E4 . E4 . B4 - E5 D5   C5 - B4 - A4 - - .
        G4 . G4 . D5 - G5 F#5  E5 - D5 - C5 - B4 -    A4 - C5 - E5 - D5 C5    B4 - - - F#4 - D#4 .
        """,
        BridgeChords = "G D Em Am G C Am B7",
        BassPattern = "R.R.F.R.",
        Kick = "x...x...",
        Snare = "..x.x.xx",
        HiHat = "x.x.x.x.",
    };

    // The slider: F major at a gallop, the lead leaping up and sliding down.
    public static readonly SongSheet Slider = new("slider", 144,
        """
        F5 - A5 - C6 - A5 F5   G5 - Bb5 - D6 - Bb5 G5   A5 - C6 A5 F5 - A5 C6   Bb5 A5 G5 F5 E5 - C5 -
        F5 - A5 - C6 - A5 F5   D5 - F5 - Bb5 - A5 G5    C6 - Bb5 A5 G5 - E5 -   F5 - - - . . . .
        """,
        "F Gm F C F Bb C F")
    {
        Bridge = """
        D5 - F5 - A5 - F5 D5   C5 - E5 - G5 - E5 C5   Bb4 - D5 - F5 - D5 Bb4   A4 - C5 - E5 - G5 -
        D5 - F5 - A5 - D6 C6   Bb5 - A5 - G5 - F5 -   E5 - G5 - Bb5 - A5 G5     C6 - - - G5 - E5 .
        """,
        BridgeChords = "Dm C Bb Am Dm Bb C7 C",
        ChordPattern = "x.x.x.x.",
        BassPattern = "ROROROFO",
        Kick = "x...x...",
        Snare = "..x...x.",
        HiHat = "xxxxxxxx",
    };

    // The theatre: G minor in three, a waltz with an oom-pah-pah under it.
    public static readonly SongSheet Theatre = new("theatre", 132,
        """
        D5 - - G5 Bb5 -   A5 - - G5 F#5 -   G5 - - D5 Bb4 -   C5 - - A4 - -
        D5 - - G5 Bb5 -   C6 - - Bb5 A5 -   G5 - F#5 - A5 -   G5 - - - . .
        """,
        "Gm D7 Gm D7 Gm Cm D7 Gm")
    {
        Bridge = """
        F5 - - D5 Bb4 -   Eb5 - - C5 A4 -   D5 - - Bb4 G4 -   C5 - - - A4 -
        Bb4 - - D5 F5 -   G5 - - F5 Eb5 -   D5 - C5 - Bb4 -   A4 - - - D5 -
        """,
        BridgeChords = "Bb F7 Gm F Bb Eb Bb D7",
        StepsPerChord = 6,
        Lead = Waveform.Triangle,
        Echo = 0.15f,
        ChordPattern = "..x.x.",
        BassPattern = "R.....",
        Kick = "x.....",
        HiHat = "..x.x.",
    };

    // The lake: B-flat major, rocking like water in six-eight.
    public static readonly SongSheet Lake = new("lake", 70,
        """
        F5 - D5 Bb4 - D5   Eb5 - C5 A4 - C5   D5 - Bb4 G4 - Bb4   C5 - - - - .
        F5 - D5 F5 - Bb5   A5 - G5 F5 - Eb5   D5 - C5 Bb4 - A4    Bb4 - - - . .
        """,
        "Bb F7 Gm F Bb F7 F Bb")
    {
        Bridge = """
        G4 - Bb4 D5 - G5   F5 - D5 Bb4 - D5   Eb5 - G5 Bb5 - G5   F5 - - - - .
        D5 - Eb5 F5 - D5   C5 - D5 Eb5 - C5   Bb4 - A4 G4 - A4    F4 - - - . .
        """,
        BridgeChords = "Gm Bb Eb F Bb Cm Gm F",
        StepsPerBeat = 3,
        StepsPerChord = 6,
        Lead = Waveform.Sine,
        Echo = 0.3f,
        ChordPattern = "x-----",
        BassPattern = "R..F..",
        HiHat = "...x..",
    };

    // The tutorial: A major, friendly and unhurried.
    public static readonly SongSheet Tutorial = new("tutorial", 108,
        """
        E5 - C#5 A4 - C#5 E5 -   F#5 - D5 B4 - D5 F#5 -   E5 - C#5 E5 A5 - G#5 F#5   E5 - - B4 - - . .
        E5 - C#5 A4 - C#5 E5 -   F#5 - A5 F#5 D5 - B4 -   C#5 - E5 - B4 - G#4 -      A4 - - - . . . .
        """,
        "A D A E A D E A")
    {
        Bridge = """
        F#5 - E5 D5 - E5 F#5 -   E5 - D5 C#5 - D5 E5 -   D5 - C#5 B4 - C#5 D5 -   C#5 - - A4 - - . .
        F#5 - A5 F#5 - E5 D5 -   E5 - G5 E5 - D5 C#5 -   B4 - D5 - G#4 - B4 -     E5 - - - . . . .
        """,
        BridgeChords = "D A Bm F#m D A7 E7 E",
        Lead = Waveform.Triangle,
        Echo = 0.15f,
        BassPattern = "R...F.T.",
        Kick = "x...x...",
        HiHat = "..x...x.",
    };

    // Minigame 2: G major, bouncing up and down like the flyer.
    public static readonly SongSheet Flyer = new("flyer", 138,
        """
        G5 - D5 G5 B5 - A5 G5   A5 - E5 A5 C6 - B5 A5   B5 - G5 B5 D6 - C6 B5   A5 - F#5 - D5 - . .
        G5 - D5 G5 B5 - A5 G5   C6 - B5 A5 G5 - E5 -    F#5 - A5 - D6 - C6 A5   G5 - - - . . . .
        """,
        "G Am G D G C D G")
    {
        Bridge = """
        E5 - G5 - B5 - A5 G5   F#5 - A5 - D6 - C6 B5   C6 - B5 A5 G5 - E5 -   D5 - - - F#5 - A5 -
        E5 - G5 - B5 - D6 B5   C6 - A5 - E5 - G5 A5    B5 - A5 G5 F#5 - E5 -  D5 - - - . . . .
        """,
        BridgeChords = "Em D7 C D Em Am D D",
        ChordPattern = "x.x.x.x.",
        BassPattern = "R.O.F.O.",
        Kick = "x..x..x.",
        Snare = "....x...",
        HiHat = "x.x.x.x.",
    };

    // Minigame 3: D minor, a heave on every beat.
    public static readonly SongSheet Tug = new("tug", 128,
        """
        D5 - D5 - A4 - D5 -   F5 - E5 - D5 - C5 -   Bb4 - Bb4 - F4 - Bb4 -   A4 - C#5 - E5 - A5 -
        D5 - D5 - A4 - D5 -   F5 - G5 - A5 - Bb5 -  A5 - G5 - F5 - E5 -      D5 - - - . . . .
        """,
        "Dm Dm Bb A Dm Gm A Dm")
    {
        Bridge = """
        F4 - A4 - C5 - A4 -   E4 - G4 - C5 - G4 -   D4 - F4 - A4 - D5 -   C5 - - - A4 - - .
        Bb4 - A4 - G4 - F4 -   A4 - G4 - F4 - E4 -   D4 - E4 - F4 - G4 -   A4 - - - C#5 - E5 .
        """,
        BridgeChords = "F C Dm Am Bb Am Dm A",
        BassPattern = "R.R.R.R.",
        Kick = "x.x.x.x.",
        Snare = "..x...x.",
        HiHat = "xxxxxxxx",
    };

    // Minigame 4: E minor, quick and nervous, for dodging what falls.
    public static readonly SongSheet Dodge = new("dodge", 156,
        """
        B4 E5 G5 E5 B4 E5 G5 B5   A5 - G5 F#5 E5 - D5 -   C5 E5 A5 E5 C5 E5 A5 C6   B5 - A5 G5 F#5 - . .
        B4 E5 G5 E5 B4 E5 G5 B5   C6 - B5 A5 G5 - E5 -    F#5 - A5 - D#5 - F#5 -    E5 - - - . . . .
        """,
        "Em D Am B7 Em C B7 Em")
    {
        Bridge = """
        G5 - - - F#5 - E5 -   D5 - - - E5 - F#5 -   G5 - - - A5 - B5 -   C6 - B5 - A5 - G5 -
        F#5 - - - G5 - A5 -   B5 - - - A5 - G5 -   F#5 - E5 - D#5 - E5 -   F#5 - - - B4 - - .
        """,
        BridgeChords = "C D Em Am D G B7 B7",
        ChordPattern = "x.x.x.x.",
        BassPattern = "RORORORO",
        Kick = "x...x.x.",
        Snare = "....x...",
        HiHat = "xxxxxxxx",
    };

    // The progress screen between rounds: C major, cheerful, taking stock.
    public static readonly SongSheet Progress = new("progress", 112,
        """
        C5 - E5 G5 - E5 C5 -   D5 - F5 A5 - F5 D5 -   E5 - G5 C6 - B5 A5 G5   F5 - E5 D5 - - . .
        C5 - E5 G5 - E5 C5 -   A5 - G5 F5 - E5 D5 -   E5 - D5 C5 - B4 D5 -    C5 - - - . . . .
        """,
        "C Dm C G C F G C")
    {
        Bridge = """
        A4 - C5 E5 - C5 A4 -   G4 - B4 D5 - B4 G4 -   F4 - A4 C5 - A4 F4 -   G4 - - B4 - D5 - .
        A4 - C5 E5 - A5 G5 -   F5 - E5 D5 - C5 D5 -   E5 - C5 - D5 - B4 -    G4 - - - . . . .
        """,
        BridgeChords = "Am G F G Am Dm G G",
        Lead = Waveform.Triangle,
        BassPattern = "R.F.R.F.",
        Kick = "x...x...",
        Snare = "....x...",
        HiHat = "..x...x.",
    };

    // The memories: a music box's tune in A minor, slow and soft, the one the three memories share.
    public static readonly SongSheet Memory = new("memory", 76,
        """
        E5 - - C5 A4 -   B4 - - G4 E4 -   A4 - C5 E5 - D5   C5 - - - - -
        E5 - - G5 F5 E5  D5 - - B4 G4 -   C5 - B4 A4 - G#4  A4 - - - . .
        """,
        "Am Em F C Am G E Am")
    {
        Bridge = """
        C5 - - E5 G5 -   F5 - - E5 D5 -   E5 - - C5 A4 -   B4 - - - - -
        A4 - - C5 F5 E5  D5 - - F5 E5 D5  C5 - B4 A4 - B4  E4 - - - . .
        """,
        BridgeChords = "C Dm Am G F Dm Am E",
        StepsPerBeat = 3,
        StepsPerChord = 6,
        Lead = Waveform.Triangle,
        Echo = 0.35f,
        ChordPattern = "x--x--",
        BassPattern = "R.....",
    };

    /// <summary>
    /// Stays below the sheets: static fields are initialised in the order they are written, so a
    /// sheet declared after this one would still be null when the dictionary copies its reference.
    /// A new sheet needs an entry here to be found by name. Two keys may share a sheet:
    /// "farm-night" and "farm2" both give the one FarmNight object, whose own name remains
    /// "farm-night". Keys are matched exactly, case included, and indexing with an unknown one
    /// throws KeyNotFoundException, so TryGetValue suits a name that may be missing. Repeating a
    /// key in this list raises no error; the later entry replaces the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SongSheet> ByName = new Dictionary<string, SongSheet>
    {
        ["menu"] = Menu,
        ["farm"] = Farm,
        ["farm-night"] = FarmNight,
        ["farm2"] = FarmNight,
        ["minigame"] = Minigame,
        ["tension"] = Tension,
        ["calm"] = Calm,
        ["meadow"] = Meadow,
        ["cave"] = Cave,
        ["soldiers"] = Soldiers,
        ["slider"] = Slider,
        ["theatre"] = Theatre,
        ["lake"] = Lake,
        ["tutorial"] = Tutorial,
        ["flyer"] = Flyer,
        ["tug"] = Tug,
        ["dodge"] = Dodge,
        ["progress"] = Progress,
        ["memory"] = Memory,
    };
}
