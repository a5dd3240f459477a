namespace Tolvek.Game;

/// <summary>
/// Chapter 6's second way in, decided once when it starts: after the chapter has been left forward
/// ("Door6" is 1) the hero stands at the door with the controls on and the opening does not play;
/// before that, its object (the hero) waits, off, for the opening to bring him in.
/// </summary>
public sealed class Door6 : Behaviour
{
    public static readonly Vector3 DoorPosition = new(18.5f, -2.4f, 0);

    public SceneObject? animation6;
    public SceneObject? controlls;

    protected override void OnStart()
    {
        if (Prefs.GetInt(ProgressKeys.Door6) != 1)
        {
            Object.SetActive(false);
            return;
        }
        controlls!.SetActive(true);
        animation6!.SetActive(false);
        Transform.Position = DoorPosition;
    }
}
