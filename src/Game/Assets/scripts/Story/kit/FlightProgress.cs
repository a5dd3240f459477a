namespace Tolvek.Game;

/// <summary>
/// How far a flight has come: a marker slides along the track at the top of the screen from the
/// start's end to the finish flag's, as the helicopter flies from <see cref="startX"/> to <see cref="finishX"/>.
/// </summary>
public sealed class FlightProgress : Behaviour
{
    public SceneObject? helicopter;
    public float startX, finishX;
    public LayoutRect? marker;
    public float trackFrom, trackTo;

    protected override void OnFrame()
    {
        var t = Math.Clamp((helicopter!.Transform.Position.X - startX) / (finishX - startX), 0f, 1f);
        marker!.AnchoredPosition = marker.AnchoredPosition with { X = trackFrom + (trackTo - trackFrom) * t };
    }
}
