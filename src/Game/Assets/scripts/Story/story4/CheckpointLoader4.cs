namespace Tolvek.Game;

/// <summary>
/// Starts chapter 4 at the furthest checkpoint reached: just right of checkpoint 1 or 2, and with
/// checkpoint 2 the big stone already where it no longer blocks the way. Only checkpoints 1 and 2
/// have start places; any other value starts at the chapter's own start.
/// </summary>
public sealed class CheckpointLoader4 : Behaviour
{
    public static readonly Vector3 StoneOutOfTheWay = new(312.5f, -101.4f, 0);

    public SceneObject? check1;
    public SceneObject? check2;
    public SceneObject? bigStone;

    protected override void OnStart()
    {
        switch (Prefs.GetInt(CheckpointsSys4.CHECKPOINT))
        {
            case 1:
                StartBeside(check1!);
                break;
            case 2:
                StartBeside(check2!);
                bigStone!.Transform.Position = StoneOutOfTheWay;
                break;
        }
    }

    private void StartBeside(SceneObject checkpoint)
    {
        Transform.Position = checkpoint.Transform.Position;
        Transform.Translate(0.65f, 0, 0);
    }
}
