using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// A named animation of <see cref="Length"/> seconds, built in code from tracks of keys (sprites,
/// position, scale, rotation, colour, on/off) and events. A looping clip starts over at its end;
/// any other holds its last frame. Times of keys and events lie in [0, Length].
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Frame times add up in floats; a key this close to the playback time counts as reached.</summary>
    internal const float TimeTolerance = 1e-4f;

    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private KeyframeTrack<Sprite?>? _lastSpriteTrack;

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "a clip cannot be shorter than nothing");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    internal IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Frames shown one after another at <paramref name="fps"/>, the first at <paramref name="start"/>.</summary>
    public AnimationClip Sprites(SpriteRenderer renderer, IReadOnlyList<Sprite> frames, float fps, float start = 0f)
    {
        if (frames.Count == 0) throw new ArgumentException("a sprite animation needs frames", nameof(frames));
        if (fps <= 0) throw new ArgumentOutOfRangeException(nameof(fps));
        for (var i = 0; i < frames.Count; i++) Sprite(renderer, start + i / fps, frames[i]);
        return this;
    }

    public AnimationClip Sprite(SpriteRenderer renderer, float time, Sprite sprite)
    {
        _lastSpriteTrack = Track<Sprite?>(renderer, "sprite", s => renderer.Sprite = s, null);
        _lastSpriteTrack.Add(Checked(time), sprite);
        return this;
    }

    /// <summary>A sprite key for the renderer of the last sprite key added.</summary>
    public AnimationClip Sprite(float time, Sprite sprite)
    {
        var track = _lastSpriteTrack ?? throw new InvalidOperationException($"clip \"{Name}\" has no sprite renderer yet; name one first");
        track.Add(Checked(time), sprite);
        return this;
    }

    public AnimationClip ImageSprites(Image image, IReadOnlyList<Sprite> frames, float fps, float start = 0f)
    {
        if (frames.Count == 0) throw new ArgumentException("a sprite animation needs frames", nameof(frames));
        if (fps <= 0) throw new ArgumentOutOfRangeException(nameof(fps));
        var track = Track<Sprite?>(image, "sprite", s => image.Sprite = s, null);
        for (var i = 0; i < frames.Count; i++) track.Add(Checked(start + i / fps), frames[i]);
        return this;
    }

    /// <summary>The local position (in the parent's space), moving in a straight line between keys.</summary>
    public AnimationClip Position(Transform transform, params (float Time, Vector3 Value)[] keys) =>
        Keys(Track<Vector3>(transform, "position", v => transform.LocalPosition = v, Vector3.Lerp), keys);

    public AnimationClip LocalScale(Transform transform, params (float Time, Vector3 Value)[] keys) =>
        Keys(Track<Vector3>(transform, "scale", v => transform.LocalScale = v, Vector3.Lerp), keys);

    /// <summary>The local turn about z in degrees; values past 360 spin more than once.</summary>
    public AnimationClip Rotation(Transform transform, params (float Time, float Degrees)[] keys) =>
        Keys(Track<float>(transform, "rotation", d => transform.LocalRotation = Angles.FromZ(d), float.Lerp), keys);

    public AnimationClip Rotation(Transform transform, params (float Time, Quaternion Value)[] keys) =>
        Keys(Track<Quaternion>(transform, "rotation", q => transform.LocalRotation = q, Quaternion.Slerp), keys);

    public AnimationClip Color(SpriteRenderer renderer, params (float Time, Color Value)[] keys) =>
        Keys(Track<Color>(renderer, "color", c => renderer.Color = c, Tolvek.Engine.Color.Lerp), keys);

    /// <summary>The colour of an image or a text; fading its alpha fades it in or out.</summary>
    public AnimationClip Color(UiElement element, params (float Time, Color Value)[] keys) =>
        Keys(Track<Color>(element, "color", c => element.Color = c, Tolvek.Engine.Color.Lerp), keys);

    /// <summary>Switches an object on or off at each key.</summary>
    public AnimationClip Active(SceneObject obj, params (float Time, bool Value)[] keys) =>
        Keys(Track<bool>(obj, "active", obj.SetActive, null), keys);

    /// <summary>Any number, moving in a straight line between keys; keys of the same property name
    /// form one track, written by the first writer given.</summary>
    public AnimationClip Value(string property, Action<float> write, params (float Time, float Value)[] keys) =>
        Keys(Track<float>(this, "value " + property, write, float.Lerp), keys);

    /// <summary>Runs the action once each time playback passes <paramref name="time"/>, during the
    /// animator's frame: the way an animation sets a flag of its behaviour when it ends.</summary>
    public AnimationClip Event(float time, Action action)
    {
        var e = new AnimationEvent(Checked(time), action);
        var i = _events.FindLastIndex(x => x.Time <= e.Time) + 1;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>Writes every track's value at a playback time of the state (seconds since it began).</summary>
    internal void Sample(float stateTime)
    {
        var t = LocalTime(stateTime);
        foreach (var track in _tracks) track.Apply(t);
    }

    internal float LocalTime(float stateTime)
    {
        if (Length <= 0) return 0f;
        if (!Loop) return Math.Min(stateTime, Length);
        var t = stateTime % Length;
        // A time a hair short of a whole loop is the loop's start, not its last moment.
        return Length - t <= TimeTolerance ? 0f : t;
    }

    private KeyframeTrack<T> Track<T>(object target, string property, Action<T> write, Func<T, T, float, T>? blend)
    {
        foreach (var t in _tracks)
            if (t is KeyframeTrack<T> k && ReferenceEquals(t.Target, target) && t.Property == property) return k;
        var track = new KeyframeTrack<T>(target, property, write, blend);
        _tracks.Add(track);
        return track;
    }

    private AnimationClip Keys<T>(KeyframeTrack<T> track, (float Time, T Value)[] keys)
    {
        foreach (var (time, value) in keys) track.Add(Checked(time), value);
        return this;
    }

    private float Checked(float time)
    {
        if (time < 0 || time > Length + TimeTolerance)
            throw new ArgumentOutOfRangeException(nameof(time), $"{time} s lies outside clip \"{Name}\" of {Length} s");
        return time;
    }
}
