namespace Tolvek.Game;

/// <summary>Gives the ramp one of its first <see cref="colors"/> colours at random.</summary>
public sealed class RampColor : Behaviour
{
    public int colors = 1;
    public Color col1 = Color.White, col2 = Color.White, col3 = Color.White, col4 = Color.White, col5 = Color.White;
    public SpriteRenderer? bounceSprite;

    protected override void OnStart()
    {
        bounceSprite = GetComponent<SpriteRenderer>();
        var r = Random.Range(1, colors + 1);
        Color? pick = r switch { 1 => col1, 2 => col2, 3 => col3, 4 => col4, 5 => col5, _ => null };
        if (pick is { } c) bounceSprite!.Color = c;
    }
}
