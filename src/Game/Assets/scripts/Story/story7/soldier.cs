namespace Tolvek.Game;

/// <summary>
/// Chapter 7's guard. He patrols 11 units either side of where he starts, at 4 units a second, and
/// once the hero has touched the creaking floor he chases him by x alone at 10, for good. His touch
/// shows the game over and takes the controls away; he and the hero stay where they are, and he
/// keeps moving. The patrol turns on the position from the frame's start, so he passes each end by
/// up to one frame's step.
/// </summary>
public sealed class soldier : Behaviour
{
    public SceneObject? player;
    public SceneObject? gameOverUI;
    public SceneObject? controls;
    public bool move;
    public bool boom;
    public float locPosSt;
    public float locPosUp;
    public player7? boomScript;

    private SpriteRenderer? _picture;

    protected override void OnStart()
    {
        boomScript = player!.GetComponent<player7>();
        locPosSt = Transform.LocalPosition.X;
        _picture = GetComponent<SpriteRenderer>() ?? Object.GetComponentInChildren<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        boom = boomScript!.boom;
        locPosUp = Transform.LocalPosition.X;
        if (boom)
        {
            var heroX = player!.Transform.LocalPosition.X;
            if (heroX > locPosUp) Step(10, true);
            else if (heroX < locPosUp) Step(-10, false);
            return;
        }
        if (move) Step(4, true);
        else Step(-4, false);
        if (locPosUp > locPosSt + 11 || locPosUp < locPosSt - 11) move = locPosUp < locPosSt - 11;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other != player) return;
        gameOverUI!.SetActive(true);
        controls!.SetActive(false);
    }

    private void Step(float speed, bool flip)
    {
        Transform.Translate(speed * Time.DeltaTime, 0, 0);
        _picture!.FlipX = flip;
    }
}
