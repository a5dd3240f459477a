namespace Tolvek.Game;

/// <summary>Fades out the grass over a secret place once its object has gone deeper than y -5; it never fades back in.</summary>
public sealed class inSecret : Behaviour
{
    public SpriteRenderer? grass;
    public SpriteRenderer? grassDown;
    public float alpha = 1f;
    public float speed;

    protected override void OnFrame()
    {
        // Stops just below -0.1.
        if (Transform.LocalPosition.Y < -5f && alpha >= -0.1f) alpha -= speed * Time.DeltaTime;
        grass!.Color = Color.White.WithAlpha(alpha);
        grassDown!.Color = player3.GrassGreen.WithAlpha(alpha);
        Log.Write(alpha.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
