namespace Tolvek.Game;

/// <summary>
/// Chapter 4's main camera stands on the floor of the level the hero is on, as the kit's camera
/// does on flat ground: it follows him down each drop, but a jump over spikes never lifts the
/// floor he lands on out of view. At the start and coming back after a fixed view, it starts on the hero.
/// </summary>
public sealed class FloorView4 : Behaviour
{
    /// <summary>How far above the floor the camera's centre stays, as the kit's camera keeps it.</summary>
    public const float AboveFloor = 2.5f;

    public CameraFollow? follow;
    public SceneObject? hero;
    /// <summary>Where each level after the first begins, left to right.</summary>
    public float[] starts = Array.Empty<float>();
    /// <summary>The floor of each level: one more than <see cref="starts"/>, the first level's first.</summary>
    public float[] floors = Array.Empty<float>();

    private bool _snap;

    // At the chapter's start (the hero perhaps moved to a lantern) and when a fixed view hands
    // back, the camera cuts to the hero on the next frame instead of sweeping across the cave with
    // him out of sight.
    protected override void OnEnabled() => _snap = true;

    protected override void OnFrame()
    {
        StandOnFloor();
        if (!_snap || hero is not { ActiveInHierarchy: true }) return;
        follow?.Snap();
        _snap = false;
    }

    private void StandOnFloor()
    {
        if (follow is null || hero is null || floors.Length == 0) return;
        var x = hero.Transform.Position.X;
        var level = 0;
        while (level < starts.Length && x >= starts[level]) level++;
        follow.minY = floors[level] + AboveFloor;
    }
}
