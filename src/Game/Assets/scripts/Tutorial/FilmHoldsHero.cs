namespace Tolvek.Game;

/// <summary>
/// On a film panel: while it is open the hero stands still, as behind any dialog. Opening it
/// switches the controls off and stops the hero's walk (the panel's close button gives the
/// controls back); E still leads back to the menu, as the panel says.
/// </summary>
public sealed class FilmHoldsHero : Behaviour
{
    public SceneObject? controls;
    public RigidBody? hero;

    protected override void OnEnabled()
    {
        controls?.SetActive(false);
        if (hero is not null) hero.Velocity = new Vector2(0, Math.Min(0, hero.Velocity.Y));
    }

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.E)) Scenes.Load(StoryKeys.MenuScene);
    }
}
