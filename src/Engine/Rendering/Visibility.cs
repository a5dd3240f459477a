/*
 * Update tests a scene's live renderers against its cameras and passes only changes on to the
 * behaviours on the same object; SpriteRenderer.BecameDead also calls Notify, for a renderer that
 * dies while seen.
 */
namespace Tolvek.Engine;

/// <summary>Whether any active camera sees each renderer; computed from sizes alone, so it works
/// the same without a window.</summary>
public static class Visibility
{
    public static void Update(Scene scene, Size screen)
    {
        foreach (var r in scene.VisibilityPass())
        {
            if (!r.IsLive) continue;
            var seen = r.Sprite is not null && IsSeen(scene, r, screen);
            if (seen == r.IsVisible) continue;
            // Set before the callbacks run, so if a visible callback kills this renderer,
            // BecameDead still sends the matching invisible call.
            r.IsVisible = seen;
            Notify(r, seen);
        }
    }

    public static bool IsSeen(Scene scene, SpriteRenderer r, Size screen)
    {
        var bounds = r.Bounds;
        var z = r.Transform.Position.Z;
        foreach (var cam in scene.Cameras)
        {
            // A perspective camera at z -10 skips a sprite at -10 or lower.
            if (!cam.Orthographic && z <= cam.Transform.Position.Z) continue;
            if (cam.ViewRect(screen, z).Overlaps(bounds)) return true;
        }
        return false;
    }

    internal static void Notify(SpriteRenderer r, bool visible)
    {
        foreach (var b in r.Object.GetComponents<Behaviour>().ToArray())
        {
            if (visible) b.RunVisible();
            else b.RunInvisible();
        }
    }
}
