using System.Runtime.CompilerServices;

namespace Tolvek.Game;

/// <summary>
/// A flight's checkpoint light: a beam across the whole sky, so the helicopter passes through it at
/// any height. Passing it lights it (gold, with the checkpoint's chime) and remembers it for this
/// run of the game only: nothing is written to the store. "Try again" then starts the flight at the
/// last light passed; a visit from anywhere else starts at the beginning.
/// </summary>
public sealed class FlightCheckpoint : Behaviour
{
    public static readonly Color Unlit = Color.White.WithAlpha(0.3f);
    public static readonly Color Lit = new(1f, 0.82f, 0.25f, 0.65f);

    /// <summary>1 for the first light along the flight, 2 for the next.</summary>
    public int number;
    public SceneObject? helicopter;
    /// <summary>The beam and the lamp, tinted by whether the light has been passed.</summary>
    public SpriteRenderer[] lights = [];

    private static readonly ConditionalWeakTable<GameServices, Reached> Session = new();

    /// <summary>The light last passed in a flight, while the game runs.</summary>
    private sealed class Reached
    {
        public string? Scene;
        public int Number;
    }

    /// <summary>
    /// The light a flight being built starts at: the one last passed when the flight is opened again
    /// from itself (its "Try again"), 0 for the start otherwise, which also forgets any light passed before.
    /// </summary>
    public static int StartingLight(Scene scene)
    {
        var reached = Session.GetOrCreateValue(scene.Services);
        var history = scene.Services.Scenes.History;
        var again = history.Count > 0 && history[^1] == scene.Name;
        if (reached.Scene != scene.Name || !again)
        {
            reached.Scene = null;
            reached.Number = 0;
        }
        return reached.Number;
    }

    protected override void OnStart() => Tint();

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object != helicopter) return;
        var reached = Session.GetOrCreateValue(Services);
        if (reached.Scene == Scene.Name && reached.Number >= number) return;
        reached.Scene = Scene.Name;
        reached.Number = number;
        Sounds.Checkpoint.Play(this);
        Log.Write($"flight checkpoint {number}");
        Tint();
    }

    private void Tint()
    {
        var reached = Session.GetOrCreateValue(Services);
        var lit = reached.Scene == Scene.Name && reached.Number >= number;
        foreach (var r in lights) r.Color = lit ? Lit : Unlit;
    }
}
