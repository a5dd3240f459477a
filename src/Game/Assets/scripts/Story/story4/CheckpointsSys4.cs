namespace Tolvek.Game;

/// <summary>
/// A chapter 4 checkpoint: the hero touching it stores its number as the furthest checkpoint
/// reached (the key never goes down), and its light shows blue while that number has been reached.
/// </summary>
public sealed class CheckpointsSys4 : Behaviour
{
    public const string CHECKPOINT = ProgressKeys.Checkpoint4;
    public static readonly Color Reached = new(0, 0, 1, 1);

    public int checkNum;
    public SceneObject? checkLight;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != "player" || Prefs.GetInt(CHECKPOINT) >= checkNum) return;
        Prefs.SetInt(CHECKPOINT, checkNum);
        Sounds.Checkpoint.Play(this);
    }

    protected override void OnFrame()
    {
        if (Prefs.GetInt(CHECKPOINT) >= checkNum) checkLight!.GetComponent<SpriteRenderer>()!.Color = Reached;
    }
}
