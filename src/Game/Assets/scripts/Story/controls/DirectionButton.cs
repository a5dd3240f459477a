namespace Tolvek.Game;

/// <summary>
/// A button that moves <see cref="player"/> by itself while it is held, at its own speed per
/// second; several held at once all act.
/// </summary>
public abstract class DirectionButton : Behaviour
{
    public bool press;
    public SceneObject? player;

    /// <summary>Units per second while held.</summary>
    protected abstract Vector2 Speed { get; }

    protected override void OnPointerDown(PointerEvent e) => press = true;

    protected override void OnPointerUp(PointerEvent e) => press = false;

    protected override void OnFrame()
    {
        if (!press) return;
        KnobFollowing.MoveBy(player!, Speed.X, Speed.Y, Time.DeltaTime);
        AfterMove();
    }

    protected virtual void AfterMove() { }
}
