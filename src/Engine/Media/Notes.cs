namespace Tolvek.Engine;

/// <summary>Note and chord names ("C4", "F#3", "Bb5"; "Am", "G7", "Fmaj7") as pitches.</summary>
internal static class Notes
{
    private static readonly int[] LetterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>The MIDI number of a note name: A4 is 69, C4 is 60.</summary>
    public static int Midi(string name)
    {
        var i = PitchClass(name, out var pc);
        if (i >= name.Length || !int.TryParse(name.AsSpan(i), out var octave))
            throw new FormatException($"\"{name}\" is not a note: a letter, # or b, then an octave, like C4 or F#3");
        return (octave + 1) * 12 + pc;
    }

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The chord's pitch classes above its root: the root's class and the intervals.</summary>
    public static (int Root, int[] Intervals) Chord(string name)
    {
        var i = PitchClass(name, out var root);
        root = (root + 12) % 12;
        int[] intervals = name[i..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "dim" => [0, 3, 6],
            "sus4" => [0, 5, 7],
            var q => throw new FormatException($"chord \"{name}\": unknown quality \"{q}\""),
        };
        return (root, intervals);
    }

    private static int PitchClass(string name, out int pc)
    {
        if (name.Length == 0 || name[0] is < 'A' or > 'G') throw new FormatException($"\"{name}\" does not start with a note letter A to G");
        pc = LetterSemitones[name[0] - 'A'];
        var i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        // Left unwrapped, so Cb4 is B3 and B#3 is C4.
        return i;
    }
}
