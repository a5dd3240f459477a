/*
 * Holds the game's catalogue of sound effects, one shared cue for each moment. A field pairs a
 * name with a recipe that calls Synth to make a clip from tones, sweeps and tunes; nothing is
 * synthesised when the class loads, because Cue runs the recipe only when its clip is first
 * needed. Cue then brings the samples to the effects' loudness, so a recipe shapes a sound's
 * character and not its final volume. Callers play a field directly, while All finds the same
 * fields by reflection, which means a cue has to be a public field of type Cue to be listed.
 */
namespace Tolvek.Game;

/// <summary>
/// Every moment of the game that makes a sound, and the sound it makes: one line each. A chapter
/// with a moment of its own adds its line here and calls <c>Sounds.TheMoment.Play(this)</c> where
/// it happens; a panel or banner that sounds when it shows carries <see cref="SoundOnEnable"/>.
/// </summary>
public static class Sounds
{
    // The hero.
    public static readonly Cue Jump = new("jump", Synth.Jump);
    /// <summary>
    /// The numbers after the layers, 1 and 0.45 here, set the balance between them. Cue levels the
    /// finished mix, so to make the noise stand out, change one weight against the other rather
    /// than raising both.
    /// </summary>
    public static readonly Cue Land = new("land", () => Synth.Mix("land",
        (Synth.Sweep(240, 70, 0.2f, Waveform.Triangle, new Envelope(0.001f, 0.07f, 0.35f, 0.08f)), 1f),
        (Synth.Tone(1, 0.12f, Waveform.Noise, new Envelope(0.001f, 0.04f, 0.25f, 0.06f)), 0.45f)));
    public static readonly Cue Grab = new("grab", () => Synth.Mix("grab",
        (Synth.Sweep(520, 360, 0.16f, Waveform.Square, new Envelope(0.002f, 0.05f, 0.4f, 0.06f), 0.5f), 1f),
        (Synth.Tone(1, 0.12f, Waveform.Noise, new Envelope(0.001f, 0.03f, 0.3f, 0.05f)), 0.35f)));
    /// <summary>
    /// The method itself is handed over, not its result, so this is as lazy as the lambdas around
    /// it.
    /// </summary>
    public static readonly Cue Bounce = new("bounce", Synth.Bounce);
    public static readonly Cue Launch = new("launch", () => Synth.Mix("launch",
        (Synth.Whoosh(), 0.8f),
        (Synth.Sweep(180, 720, 0.35f, Waveform.Triangle, new Envelope(0.01f, 0.15f, 0.5f, 0.12f)), 0.6f)));
    public static readonly Cue Rotor = new("rotor", Synth.Rotor);
    /// <summary>
    /// Collision below takes its samples from this cue, so a change to this recipe changes the
    /// sound of a minigame crash as well.
    /// </summary>
    public static readonly Cue Hit = new("hit", () => Synth.Mix("hit",
        (Synth.Hit(), 1f),
        (Synth.Tone(1, 0.3f, Waveform.Noise, new Envelope(0.001f, 0.1f, 0.2f, 0.15f)), 0.35f)));
    /// <summary>
    /// Uses the recipe that Launch layers at 0.8, but makes a clip of its own, so Launch can be
    /// altered without touching the shot.
    /// </summary>
    public static readonly Cue Shot = new("shot", Synth.Whoosh);
    // The cave's set pieces: the soldiers' car, the trap, the lanterns, the old man's door, the soft stones.
    public static readonly Cue CarEngine = new("carEngine", () => Synth.Mix("carEngine",
        (Synth.Tone(58, 0.5f, Waveform.Square, new Envelope(0f, 0f, 1f, 0f), 0.5f), 0.6f),
        (Synth.Tone(116, 0.5f, Waveform.Triangle, new Envelope(0f, 0f, 1f, 0f), 0.4f), 0.4f)));
    public static readonly Cue CarCrash = new("carCrash", () => Synth.Mix("carCrash",
        (Synth.Tone(0, 0.45f, Waveform.Noise, new Envelope(0.002f, 0.2f, 0.2f, 0.2f)), 0.8f),
        (Synth.Sweep(160, 50, 0.4f, Waveform.Square, new Envelope(0.002f, 0.1f, 0.5f, 0.2f)), 0.5f)));
    public static readonly Cue TrapSnap = new("trapSnap", () => Synth.Mix("trapSnap",
        (Synth.Sweep(1400, 300, 0.12f, Waveform.Square, new Envelope(0.001f, 0.05f, 0.3f, 0.05f)), 0.6f),
        (Synth.Tone(0, 0.1f, Waveform.Noise, new Envelope(0.001f, 0.04f, 0.2f, 0.04f)), 0.5f)));
    /// <summary>
    /// The quoted string is the tune, unlike the one given to Mix, which names the inner clip. The
    /// clip that gets played bears the cue's name either way, since Cue takes only the samples from
    /// what the recipe returns.
    /// </summary>
    public static readonly Cue Checkpoint = new("checkpoint", () => Synth.Melody("G5 D6 G6 - - .", 260, Waveform.Triangle));
    public static readonly Cue DoorRise = new("doorRise", () => Synth.Sweep(70, 140, 1.8f, Waveform.Square, new Envelope(0.1f, 0.3f, 0.6f, 0.4f), 0.5f));
    public static readonly Cue Crumble = new("crumble", () => Synth.Tone(0, 0.18f, Waveform.Noise, new Envelope(0.002f, 0.06f, 0.3f, 0.08f), 0.6f));
    public static readonly Cue GameOver = new("gameOver", () => Synth.Melody("G4 - Eb4 - C4 - - - B3 - - - - - . .", 170, Waveform.Triangle));
    public static readonly Cue ExitReached = new("exitReached", () => Synth.Melody("C5 E5 G5 C6 - - - .", 240));

    // Finding things.
    public static readonly Cue RegionFound = new("regionFound", () => Synth.Melody("E5 B5 E6 - - - . .", 200, Waveform.Triangle));
    public static readonly Cue Achievement = new("achievement", () => Synth.Melody("G5 C6 E6 G6 - - - .", 280));

    // The soldiers' building (chapters 6 to 8).
    public static readonly Cue Squeeze = new("squeeze", () => Synth.Sweep(520, 240, 0.3f, Waveform.Triangle, new Envelope(0.01f, 0.12f, 0.4f, 0.1f), 0.7f));
    public static readonly Cue Creak = new("creak", () => Synth.Mix("creak",
        (Synth.Sweep(140, 95, 0.45f, Waveform.Square, new Envelope(0.02f, 0.2f, 0.5f, 0.15f)), 0.6f),
        (Synth.Tone(1, 0.3f, Waveform.Noise, new Envelope(0.01f, 0.1f, 0.2f, 0.1f)), 0.15f)));
    public static readonly Cue SoldierStep = new("soldierStep", () => Synth.Mix("soldierStep",
        (Synth.Sweep(120, 70, 0.08f, Waveform.Sine, new Envelope(0.001f, 0.03f, 0.2f, 0.04f)), 1f),
        (Synth.Tone(1, 0.04f, Waveform.Noise, new Envelope(0.001f, 0.015f, 0.1f, 0.02f)), 0.3f)));
    public static readonly Cue Alarm = new("alarm", () => Synth.Melody("A5 E5 A5 E5 A5 E5 . .", 300, Waveform.Square));
    public static readonly Cue Lever = new("lever", () => Synth.Mix("lever",
        (Synth.Sweep(900, 300, 0.12f, Waveform.Square, new Envelope(0.001f, 0.05f, 0.3f, 0.05f)), 0.6f),
        (Synth.Tone(1, 0.06f, Waveform.Noise, new Envelope(0.001f, 0.02f, 0.1f, 0.03f)), 0.4f)));
    /// <summary>
    /// Both layers are given the same length, 1.2, so the noise lasts as long as the sweep; in
    /// Lever the noise is half as long, 0.06 against 0.12, and marks only the start.
    /// </summary>
    public static readonly Cue DoorGrind = new("doorGrind", () => Synth.Mix("doorGrind",
        (Synth.Sweep(90, 60, 1.2f, Waveform.Square, new Envelope(0.05f, 0.4f, 0.6f, 0.4f)), 0.5f),
        (Synth.Tone(1, 1.2f, Waveform.Noise, new Envelope(0.05f, 0.4f, 0.4f, 0.4f)), 0.2f)));

    // The memories.
    public static readonly Cue Cheep = new("cheep", () => Synth.Join("cheep",
        Synth.Sweep(1800, 2600, 0.07f, Waveform.Sine, new Envelope(0.003f, 0.02f, 0.6f, 0.02f), 0.6f),
        Synth.Sweep(2000, 2900, 0.09f, Waveform.Sine, new Envelope(0.003f, 0.03f, 0.6f, 0.03f), 0.6f)));

    // The menus.
    public static readonly Cue Click = new("click", () => Synth.Mix("click",
        (Synth.Tone(1760, 0.07f, Waveform.Square, new Envelope(0.001f, 0.03f, 0.35f, 0.04f), 0.5f), 1f),
        (Synth.Tone(880, 0.07f, Waveform.Triangle, new Envelope(0.001f, 0.03f, 0.35f, 0.04f)), 0.6f)));

    // The minigames.
    public static readonly Cue RunnerJump = new("runnerJump", Synth.Jump);
    /// <summary>
    /// The noise opens ten times more slowly than the sweep, 0.02 against 0.002, so the tone is
    /// heard first and the air follows.
    /// </summary>
    public static readonly Cue Flap = new("flap", () => Synth.Mix("flap",
        (Synth.Sweep(320, 760, 0.16f, Waveform.Square, new Envelope(0.002f, 0.05f, 0.45f, 0.06f), 0.5f), 0.9f),
        (Synth.Tone(1, 0.16f, Waveform.Noise, new Envelope(0.02f, 0.05f, 0.3f, 0.06f)), 0.3f)));
    public static readonly Cue Point = new("point", Synth.Coin);
    public static readonly Cue Pull = new("pull", () => Synth.Mix("pull",
        (Synth.Sweep(300, 190, 0.18f, Waveform.Square, new Envelope(0.002f, 0.06f, 0.4f, 0.06f), 0.5f), 1f),
        (Synth.Tone(1, 0.1f, Waveform.Noise, new Envelope(0.001f, 0.03f, 0.2f, 0.04f)), 0.3f)));
    public static readonly Cue CountdownBeat = new("countdownBeat", () => Synth.Tone(660, 0.16f, Waveform.Square, new Envelope(0.003f, 0.05f, 0.6f, 0.05f), 0.5f));
    /// <summary>
    /// Twice the pitch of CountdownBeat, 1320 against 660, and nearly three times as long, 0.45
    /// against 0.16, so the start stands apart from the beats before it.
    /// </summary>
    public static readonly Cue CountdownGo = new("countdownGo", () => Synth.Tone(1320, 0.45f, Waveform.Square, new Envelope(0.003f, 0.1f, 0.6f, 0.2f), 0.5f));
    /// <summary>
    /// Hit is read inside the lambda, when a collision is first heard. Cue levels a copy of the
    /// samples, so Hit's own clip stays as it was.
    /// </summary>
    public static readonly Cue Collision = new("collision", () => Hit.Clip);
    public static readonly Cue RoundEnd = new("roundEnd", () => Synth.Melody("C5 G4 C5 E5 G5 - - .", 220));
    /// <summary>
    /// Add new cues above All. Static initialisers run in the order they are written, so a cue
    /// declared after All would still be null when All reads its field.
    /// </summary>
    public static readonly Cue Winner = new("winner", () => Synth.Melody("G4 C5 E5 G5 - E5 G5 - - C6 - - - - . .", 220));

    /// <summary>Every cue, for the export of the game's sounds and for tests.</summary>
    public static IReadOnlyList<Cue> All { get; } = typeof(Sounds).GetFields()
        .Where(f => f.FieldType == typeof(Cue)).Select(f => (Cue)f.GetValue(null)!).ToArray();
}
