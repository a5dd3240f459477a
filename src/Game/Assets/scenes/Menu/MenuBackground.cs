using Tolvek.Game.Art;
using ArtScale = Tolvek.Game.Art.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The meadow behind the main menu: the sky, the sun, clouds and two rows of hills, drawn
/// by the world camera, wide and tall enough for any window shape.</summary>
public static class MenuBackground
{
    public const float ViewHalfHeight = 5.625f;
    private const MapRegion Region = MapRegion.Meadow;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera", new Vector3(0, 0, -10));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = ViewHalfHeight;
            c.MinimumHalfWidth = ViewHalfHeight * 16f / 9f;
            c.BackgroundColor = Palette.For(Region).SkyTop;
        });

        // The sky's gradient stretched well past any window's sides.
        Layer(scene, "Sky", SkyLayers.Sky(Region), new Vector3(0, 0.6f, 0), new Vector3(1600, 0.9f, 1), -30);
        Layer(scene, "Sun", BackgroundArt.Sun(), new Vector3(-5.6f, 3.3f, 0), new Vector3(1.4f, 1.4f, 1), -25);
        Layer(scene, "Cloud1", BackgroundArt.Cloud(0), new Vector3(-8.2f, 2.2f, 0), new Vector3(0.9f, 0.9f, 1), -24);
        Layer(scene, "Cloud2", BackgroundArt.Cloud(1), new Vector3(3.4f, 3.9f, 0), new Vector3(1.1f, 1.1f, 1), -24);
        Layer(scene, "Cloud3", BackgroundArt.Cloud(2), new Vector3(9.5f, 1.6f, 0), new Vector3(0.8f, 0.8f, 1), -24);
        Hills(scene, "FarHills", SkyLayers.Hills(Region, near: false), -2.5f, -20);
        Hills(scene, "NearHills", SkyLayers.Hills(Region, near: true), -4.3f, -15);
    }

    private static void Layer(Scene scene, string name, Sprite sprite, Vector3 pos, Vector3 scale, int order)
    {
        var o = scene.CreateObject(name, pos);
        o.Transform.LocalScale = scale;
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = order;
        });
    }

    /// <summary>A row of hills repeated across, with the colour of its foot filling below it for tall windows.</summary>
    private static void Hills(Scene scene, string name, Sprite sprite, float y, int order)
    {
        var o = scene.CreateObject(name, new Vector3(0, y, 0));
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.TiledSize = new Vector2(sprite.WorldSize.X * 12, sprite.WorldSize.Y);
            r.SortingOrder = order;
        });
        const float depth = 8f;
        var foot = scene.CreateObject(name + "Foot", new Vector3(0, y - sprite.WorldSize.Y / 2 - depth / 2 + 0.05f, 0));
        foot.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = GroundTile(sprite);
            r.TiledSize = new Vector2(sprite.WorldSize.X * 12, depth);
            r.SortingOrder = order;
        });
    }

    /// <summary>The colour at the foot of the hills, as a tile to fill below them on tall windows.
    /// The hill layers end in clear rows (so their tiling does not bleed), so the foot's colour is
    /// the lowest opaque pixel of the middle column.</summary>
    private static Sprite GroundTile(Sprite hills)
    {
        var pixels = hills.Peek();
        var (x, y) = (hills.Width / 2, hills.Height - 1);
        while (y > 0 && (pixels[y * hills.Width + x] >> 24) < 250) y--;
        var colour = pixels[y * hills.Width + x];
        return new Sprite(8, 8, Enumerable.Repeat(colour, 8 * 8).ToArray(), null, ArtScale.WorldPpu, "menu ground");
    }
}
