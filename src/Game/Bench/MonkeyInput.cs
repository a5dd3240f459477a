namespace Tolvek.Game;

/// <summary>
/// Seeded random play for the soak run: keys of the game's key set pressed and let go, pointer
/// moves, clicks on whatever button, toggle or text field is on screen, and text typed into a
/// focused field. The same seed gives the same play.
/// </summary>
internal sealed class MonkeyInput
{
    private static readonly Key[] GameKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private const string Typeable = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 ";

    private readonly Random _random;
    private readonly HashSet<Key> _held = new();
    private Vector2? _pendingUp;

    public MonkeyInput(int seed) => _random = new Random(seed);

    public int Clicks { get; private set; }

    /// <summary>Queues this frame's input on the host; it reaches the game in the next step.</summary>
    public void Feed(GameHost host)
    {
        var window = host.Platform.WindowSize;
        if (_pendingUp is { } up)
        {
            // Now and then the release lands elsewhere, which must not click.
            var at = _random.NextDouble() < 0.1 ? RandomPoint(window) : up;
            host.PointerMove(at).PointerUp(at);
            _pendingUp = null;
        }

        if (_random.NextDouble() < 0.06) ToggleKey(host, GameKeys[_random.Next(GameKeys.Length)]);
        if (_random.NextDouble() < 0.003) ReleaseAll(host);
        if (_random.NextDouble() < 0.1) host.PointerMove(RandomPoint(window));

        if (_pendingUp is null && _random.NextDouble() < 0.03 && host.Services.Scenes.Current is { } scene)
        {
            var controls = SceneProbe.LiveControls(scene);
            if (controls.Count > 0)
            {
                var target = controls[_random.Next(controls.Count)];
                var r = target.Object.GetComponent<LayoutRect>()!.ScreenRect(window);
                var p = new Vector2(r.X + (float)_random.NextDouble() * r.Width, r.Y + (float)_random.NextDouble() * r.Height);
                host.PointerMove(p).PointerDown(p);
                _pendingUp = p;
                Clicks++;
            }
        }

        if (_random.NextDouble() < 0.02)
        {
            var n = _random.Next(1, 24);
            for (var i = 0; i < n; i++) host.Platform.Enqueue(InputEvent.Text(Typeable[_random.Next(Typeable.Length)]));
        }
    }

    private void ToggleKey(GameHost host, Key k)
    {
        if (_held.Remove(k)) host.KeyUp(k);
        else
        {
            _held.Add(k);
            host.KeyDown(k);
        }
    }

    private void ReleaseAll(GameHost host)
    {
        foreach (var k in _held) host.KeyUp(k);
        _held.Clear();
    }

    private Vector2 RandomPoint(Size window) =>
        new((float)_random.NextDouble() * window.Width, (float)_random.NextDouble() * window.Height);
}
