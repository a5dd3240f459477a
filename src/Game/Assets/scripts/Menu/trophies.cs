namespace Tolvek.Game;

/// <summary>The achievements screen's trophy, turning slowly about its upright axis.</summary>
public sealed class trophies : Behaviour
{
    public const float DegreesPerSecond = 7f;

    protected override void OnEnabled() => Turn();

    protected override void OnFrame() => Turn();

    private void Turn() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
