namespace Tolvek.Engine;

/// <summary>One animated property of one target: keys over the clip's time, written to the target when sampled.</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(object target, string property)
    {
        Target = target;
        Property = property;
    }

    public object Target { get; }
    public string Property { get; }

    public abstract void Apply(float time);
}
