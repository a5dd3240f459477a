using System.Globalization;

namespace Tolvek.Game;

/// <summary>
/// A drop shadow on the ground under the hero: it tilts with the slope between the ground below
/// and the ground ahead, shrinks with the hero's height and fades above a height.
/// </summary>
public sealed class PlayerShadow : Behaviour
{
    public const float MinFadeout = 11.4f;
    public const float MinDistanceScale = 8.5f;

    public SceneObject? shadow;
    public SceneObject? point;
    public SceneObject? point2;
    public SceneObject? sqv;
    public Collider? targetCollider;
    public Vector3 pivot;
    public Vector3 look;
    public Quaternion rot = Quaternion.Identity;
    public float shadowSize = 1f;
    public float shadowStrenght = 1f;
    public float fadeoutSpeed = 1f;
    public Vector3 originalScale;
    public float distanceScale;
    public float distanceFadeout;
    public float strenght;

    protected override void OnStart() => originalScale = shadow!.Transform.LocalScale;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Tag == "Ground") targetCollider = contact.OtherCollider;
    }

    protected override void OnFrame()
    {
        if (targetCollider is null) return;
        var h = new Vector2(Transform.Position.X, Transform.Position.Y);
        var below = targetCollider.ClosestPoint(h);
        var ahead = targetCollider.ClosestPoint(h + new Vector2(look.X, look.Y));

        var st = shadow!.Transform;
        st.Position = new Vector3(below.X + pivot.X, below.Y + pivot.Y, pivot.Z);
        st.LookAt(new Vector3(ahead.X + pivot.X, ahead.Y + pivot.Y, 0), Vector3.UnitY);
        var q = st.Rotation;
        rot = new Quaternion(0, 0, q.Z, q.W);
        // Diagnostic line every frame, kept as the shadow has always written it.
        Log.Write($"{Vec(st.EulerAngles)} {Quat(q)} {Quat(rot)}");
        st.Rotation = rot;

        var height = h.Y - below.Y;
        distanceScale = height;
        distanceFadeout = height / fadeoutSpeed;
        // A hero at height 0 (or inside the ground) has no defined shadow size: the size is left as it was.
        if (height > 0)
            st.LocalScale = new Vector3(shadowSize * originalScale.X / distanceScale, shadowSize * originalScale.Y / distanceScale, 0);

        point!.Transform.Position = new Vector3(ahead.X + pivot.X, ahead.Y + pivot.Y, 0);
        point2!.Transform.Position = new Vector3(below.X + pivot.X, below.Y + pivot.Y, 0);
        sqv!.Transform.Rotation = rot;

        if (distanceFadeout < MinFadeout) distanceFadeout = MinFadeout;
        // Only the stored value and the log line see this floor; the size was set above.
        if (distanceScale < MinDistanceScale) distanceScale = MinDistanceScale;
        strenght = 255 - distanceFadeout * shadowStrenght;
        Log.Write($"{Num(distanceFadeout)} {Num(distanceScale)}");
        if (strenght <= 0) strenght = 0;

        if (shadow.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = new Color(0, 0, 0, Opacity(strenght));
    }

    /// <summary>The integer part of the strength taken as a byte (modulo 256), over 255.</summary>
    internal static float Opacity(float strenght) => (byte)((int)strenght & 0xFF) / 255f;

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Vec(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", v.X, v.Y, v.Z);

    private static string Quat(Quaternion q) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", q.X, q.Y, q.Z, q.W);
}
