using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The game without a window, for tests: scenes load by name or from a test's own builder, frames
/// step at a fixed frame time, input is scripted, and UI elements are clicked by object name
/// through the same pointer pass a player's mouse goes through.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(SceneCatalogue? catalogue = null, PreferenceStore? prefs = null, GameLog? log = null, int seed = 1, Size? window = null, PreferenceStore? options = null)
    {
        Platform = new HeadlessPlatform();
        if (window is { } w) Platform.WindowSize = w;
        Catalogue = catalogue ?? new SceneCatalogue();
        Services = new GameServices(Platform, Catalogue, prefs ?? PreferenceStore.InMemory(), log ?? GameLog.InMemory(), seed, options);
        Loop = new FrameLoop(Services);
    }

    public HeadlessPlatform Platform { get; }
    public SceneCatalogue Catalogue { get; }
    public GameServices Services { get; }
    public FrameLoop Loop { get; }

    /// <summary>Seconds each frame counts for; 1/60 unless a test sets another.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public Scene Scene => Services.Scenes.Current ?? throw new InvalidOperationException("no scene is open");
    public PreferenceStore Prefs => Services.Prefs;
    public PreferenceStore Options => Services.Options;
    public GameLog Log => Services.Log;
    public GameTime Time => Services.Time;
    public IReadOnlyList<string> History => Services.Scenes.History;
    public string? SceneName => Services.Scenes.Current?.Name;

    /// <summary>The local date the game sees.</summary>
    public DateTime Today
    {
        set => Services.App.Clock = () => value;
    }

    /// <summary>Opens a scene of the catalogue now, as the game does at launch.</summary>
    public GameHost Load(string name)
    {
        Loop.Start(name);
        return this;
    }

    /// <summary>Opens a fixture scene that the test builds itself.</summary>
    public GameHost Load(string name, Action<Scene> build)
    {
        Services.Scenes.Load(name, build);
        Services.Scenes.ApplyRequest();
        return this;
    }

    public GameHost Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Now += FrameTime;
            Loop.RunFrame(FrameTime);
        }
        return this;
    }

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public GameHost StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public GameHost StepUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return this;
            Step();
        }
        if (condition()) return this;
        throw new TimeoutException($"waited {maxSeconds} s for {what ?? "a condition"} in scene \"{SceneName}\"");
    }

    // Keys: the event reaches the game in the next frame that steps.
    public GameHost KeyDown(Key k) { Platform.Enqueue(InputEvent.Down(k)); return this; }
    public GameHost KeyUp(Key k) { Platform.Enqueue(InputEvent.Up(k)); return this; }

    /// <summary>Down in the next frame, up in the frame after it.</summary>
    public GameHost Tap(Key k)
    {
        KeyDown(k);
        Step();
        KeyUp(k);
        return Step();
    }

    /// <summary>Holds a key for a number of seconds, then lets it go.</summary>
    public GameHost Hold(Key k, float seconds)
    {
        KeyDown(k);
        StepSeconds(seconds);
        KeyUp(k);
        return Step();
    }

    // Pads, numbered from 1: like keys, an event reaches the game in the next frame that steps.
    public GameHost PadDown(int pad, PadButton b) { Platform.Enqueue(InputEvent.PadDown(pad, b)); return this; }
    public GameHost PadUp(int pad, PadButton b) { Platform.Enqueue(InputEvent.PadUp(pad, b)); return this; }
    public GameHost PadAxis(int pad, PadAxis a, float value) { Platform.Enqueue(InputEvent.PadMove(pad, a, value)); return this; }

    /// <summary>A pad button down in the next frame, up in the frame after it.</summary>
    public GameHost PadTap(int pad, PadButton b)
    {
        PadDown(pad, b);
        Step();
        PadUp(pad, b);
        return Step();
    }

    /// <summary>Holds a pad button for a number of seconds, then lets it go.</summary>
    public GameHost PadHold(int pad, PadButton b, float seconds)
    {
        PadDown(pad, b);
        StepSeconds(seconds);
        PadUp(pad, b);
        return Step();
    }

    /// <summary>The window loses the focus to another window (or takes it back) in the next frame.</summary>
    public GameHost Focus(bool focused) { Platform.Enqueue(InputEvent.Focus(focused)); return this; }

    public GameHost Type(string text)
    {
        foreach (var c in text) Platform.Enqueue(InputEvent.Text(c));
        return Step();
    }

    public GameHost PointerMove(Vector2 screen) { Platform.Enqueue(InputEvent.PointerMove(screen)); return this; }
    public GameHost PointerDown(Vector2 screen) { Platform.Enqueue(InputEvent.PointerDown(screen)); return this; }
    public GameHost PointerUp(Vector2 screen) { Platform.Enqueue(InputEvent.PointerUp(screen)); return this; }

    /// <summary>The centre of a UI element on screen, in pixels.</summary>
    public Vector2 ScreenPointOf(string objectName)
    {
        var o = Find(objectName);
        var rect = o.GetComponent<LayoutRect>() ?? throw new InvalidOperationException($"\"{objectName}\" is not a UI element");
        return rect.ScreenRect(Platform.WindowSize).Center;
    }

    /// <summary>Presses and releases the pointer over the element, one frame each, and steps a frame after.</summary>
    public GameHost Click(string objectName)
    {
        var p = ScreenPointOf(objectName);
        PointerMove(p).PointerDown(p).Step();
        return PointerUp(p).Step();
    }

    /// <summary>Puts the pointer down over the element (and steps a frame), leaving it held.</summary>
    public GameHost Press(string objectName)
    {
        var p = ScreenPointOf(objectName);
        return PointerMove(p).PointerDown(p).Step();
    }

    public GameHost Release(string objectName)
    {
        var p = ScreenPointOf(objectName);
        return PointerUp(p).Step();
    }

    /// <summary>The object of the open scene with that name, active or not.</summary>
    public SceneObject Find(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"no object named \"{name}\" in scene \"{SceneName}\"");

    public SceneObject? TryFind(string name) => Services.Scenes.Current?.Find(name);

    public T Get<T>(string objectName) where T : class =>
        Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"\"{objectName}\" has no {typeof(T).Name}");

    public bool IsActive(string objectName) => Find(objectName).ActiveInHierarchy;

    public void Dispose() => Services.Scenes.Current?.Discard();
}
