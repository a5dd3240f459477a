namespace Tolvek.Game;

/// <summary>Shows a row of pictures one after another on its UI image, round and round (a spinner),
/// on real time so it keeps turning while the game's time is stopped.</summary>
public sealed class FrameCycle : Behaviour
{
    public Sprite[] frames = Array.Empty<Sprite>();
    public float framesPerSecond = 10f;

    private float _clock;

    protected override void OnEnabled() => _clock = 0;

    protected override void OnFrame()
    {
        if (frames.Length == 0 || GetComponent<Image>() is not { } image) return;
        _clock += Time.UnscaledDeltaTime;
        image.Sprite = frames[(int)(_clock * framesPerSecond) % frames.Length];
    }
}
