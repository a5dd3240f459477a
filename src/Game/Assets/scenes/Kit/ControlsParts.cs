namespace Tolvek.Game.Scenes;

/// <summary>
/// A chapter's controls object: the group "controls" with the move knob "move" (its rest place is
/// layout (415, 360) from the bottom-left, its travel 185 to 609), the jump button "jump" and any
/// direction buttons. Switching <see cref="Object"/> off takes control away.
/// </summary>
public sealed class ControlsParts
{
    internal ControlsParts(SceneObject obj, SceneObject knob, SceneObject? jump)
    {
        Object = obj;
        Knob = knob;
        Jump = jump;
    }

    public SceneObject Object { get; }
    public SceneObject Knob { get; }
    public SceneObject? Jump { get; }
    public buttonBoolOutput Press => Knob.GetComponent<buttonBoolOutput>()!;
    public Joystick Joystick => Knob.GetComponent<Joystick>()!;
    public controlsLRU? Classic => Object.GetComponent<controlsLRU>();
    public NewControlsLRU? Velocity => Object.GetComponent<NewControlsLRU>();
    public controlsLRU5? WalkOnly => Object.GetComponent<controlsLRU5>();

    /// <summary>
    /// Adds a direction button of the family (<c>playerButtLeft</c>, <c>playerButtRight10</c>, ...)
    /// at a layout position from the bottom-right corner, moving <paramref name="player"/> and turning
    /// <paramref name="picture"/>.
    /// </summary>
    public T AddButton<T>(string name, Vector2 fromBottomRight, Sprite? icon, SceneObject player, SceneObject? picture = null)
        where T : DirectionButton, new()
    {
        var o = UiKit.IconButton(Object, name, icon, fromBottomRight, new Vector2(170, 170), Color.White.WithAlpha(0.85f), new Vector2(1, 0));
        o.GetComponent<Image>()!.Sprite = Art.UiArt.RoundButton();
        return o.AddComponent<T>(b =>
        {
            b.player = player;
            if (b is SidewaysButton s) s.playerImg = picture;
        });
    }
}
