/*
 * Each frame adds speed times frame time to the hero's position, first for the keys, then for the
 * pressed knob, so right key and knob at full right together walk at double speed. OnStart takes
 * the knob's parts from its object before OnFrame uses them.
 */
namespace Tolvek.Game;

/// <summary>Chapter 5's controller: walking only, no jump, and nothing leftward past the chapter's left edge.</summary>
public sealed class controlsLRU5 : Behaviour
{
    public const float LeftBoundary = -99.07f;

    public Joystick? moveJoy;
    public buttonBoolOutput? move;
    public float speed;
    public float lastMousePosY = KnobRule.Sideways.RestFollow;
    public SceneObject? player;
    public LayoutRect? moveButPos;

    protected override void OnStart()
    {
        moveJoy = move!.GetComponent<Joystick>();
        moveButPos = move.GetComponent<LayoutRect>();
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        // Unlike the standard controller, a pressed knob does not block the keys here.
        if (StoryKeys.RightHeld(Input)) KnobFollowing.MoveBy(player!, speed, 0, dt);
        else if (StoryKeys.LeftHeld(Input) && PastBoundary) KnobFollowing.MoveBy(player!, -speed, 0, dt);

        if (move!.press) Move();
        else
        {
            // Reset together with the position: the next press subtracts this value from the
            // knob's height, so a stale one would shift the knob.
            lastMousePosY = KnobRule.Sideways.RestFollow;
            moveButPos!.AnchoredPosition = KnobRule.Sideways.Rest;
        }

        if (Input.IsHeld(Key.E)) Scenes.Load(StoryKeys.MenuScene);
    }

    public void Move()
    {
        var dt = Time.DeltaTime;
        KnobFollowing.Sideways(moveButPos!, moveJoy!.joyPos, ref lastMousePosY, KnobRule.Sideways);
        var velocity = KnobRule.Sideways.Speed(moveButPos!.AnchoredPosition.X, speed);
        if (velocity > 0 || (velocity < 0 && PastBoundary)) KnobFollowing.MoveBy(player!, velocity, 0, dt);
    }

    /// <summary>
    /// True while right of the edge; tested before a step, so the last one may end slightly beyond
    /// it.
    /// </summary>
    private bool PastBoundary => player!.Transform.Position.X > LeftBoundary;
}
