namespace Tolvek.Game;

/// <summary>A direction button that also turns the hero's picture while held.</summary>
public abstract class SidewaysButton : DirectionButton
{
    public SceneObject? playerImg;

    /// <summary>The sprite's flip while held: flipped faces right.</summary>
    protected abstract bool Flip { get; }

    protected override void AfterMove()
    {
        if (playerImg!.GetComponent<SpriteRenderer>() is { } sprite) sprite.FlipX = Flip;
    }
}
