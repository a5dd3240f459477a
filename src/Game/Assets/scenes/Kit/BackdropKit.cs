/*
 * Layers a meadow from separate sprites, back to front by sorting order: sky at -10, sun, far
 * hills, near hills at -6, and the ground at 10. Meadow() places them through the Sprite helper,
 * then has Fake3DKit add its part under the same parent.
 */
using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>A world-space meadow behind a menu screen: sky, sun, two hill layers, the ground and the scrolling decorations. Needs a camera of orthographic size 5 at the origin.</summary>
public static class BackdropKit
{
    public static SceneObject Meadow(SceneObject parent)
    {
        Sprite(parent, "BackdropSky", SkyLayers.Sky(MapRegion.Meadow), new Vector3(0, 0, 0), new Vector3(320, 0.68f, 1), -10);
        Sprite(parent, "BackdropSun", BackgroundArt.Sun(), new Vector3(-6.6f, 3.4f, 0), Vector3.One, -9);
        Sprite(parent, "BackdropFarHills", SkyLayers.Hills(MapRegion.Meadow, near: false), new Vector3(0, -2.2f, 0), new Vector3(1.4f, 1.4f, 1), -8);
        Sprite(parent, "BackdropNearHills", SkyLayers.Hills(MapRegion.Meadow, near: true), new Vector3(0, -3f, 0), new Vector3(1.35f, 1.2f, 1), -6);
        var ground = Sprite(parent, "BackdropGround", SharedProps.GroundTop(MapRegion.Meadow), new Vector3(0, -4.75f, 0), Vector3.One, 10);
        // A camera of size 5 shows 10 units of height, so 30 units of width suffice up to a 3:1
        // screen. The renderer exists because Sprite has just added it.
        ground.GetComponent<SpriteRenderer>()!.TiledSize = new Vector2(30, 1);
        Fake3DKit.Meadow(parent, -4.3f);
        return parent;
    }

    /// <summary>
    /// Parents the object first, then sets its position and its scale relative to the parent, so a
    /// scaled parent also resizes the layer.
    /// </summary>
    private static SceneObject Sprite(SceneObject parent, string name, Sprite sprite, Vector3 at, Vector3 scale, int order)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
        return o;
    }
}
