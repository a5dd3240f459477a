using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// A region's sky and its parallax layers behind the play field: the sky moves with the camera,
/// far hills at a fifth of its pace behind, near hills at half, and a few slow clouds.
/// </summary>
public static class StoryBackdropKit
{
    public static void Build(Scene scene, MapRegion region, Transform camera, float fromX, float toX, float groundY)
    {
        var length = toX - fromX + 80;
        var middle = (fromX + toX) / 2;

        var sky = scene.CreateObject("sky", new Vector3(0, 0, 20), camera.Object);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = BackgroundArt.Sky(region);
        skyRenderer.SortingOrder = -100;
        // The gradient stretched over any view the camera has, windows taller than 16:9 included.
        sky.Transform.LocalScale = new Vector3(300, 6f, 1);

        Layer(scene, "farHills", BackgroundArt.FarHills(region), camera, new Vector3(middle, groundY + 1.2f, 15), length, 0.8f, -90);
        Layer(scene, "nearHills", BackgroundArt.NearHills(region), camera, new Vector3(middle, groundY + 0.4f, 10), length, 0.5f, -80);

        if (region is MapRegion.Cave or MapRegion.SoldierBuilding) return;
        for (var i = 0; i < 6; i++)
        {
            var cloud = scene.CreateObject("cloud" + i, new Vector3(fromX + i * (toX - fromX) / 5f, groundY + 6.2f + (i % 3) * 0.8f, 18));
            var r = cloud.AddComponent<SpriteRenderer>();
            r.Sprite = BackgroundArt.Cloud(i % 3);
            r.SortingOrder = -95;
            r.Color = Color.White.WithAlpha(0.9f);
            cloud.AddComponent<ParallaxLayer>(p => { p.cameraTransform = camera; p.factorX = 0.9f; p.factorY = 0.9f; });
        }
    }

    private static void Layer(Scene scene, string name, Sprite sprite, Transform camera, Vector3 at, float length, float factor, int order)
    {
        var o = scene.CreateObject(name, at);
        StoryWorld.Row(o, name + "Part", sprite, length, order);
        o.AddComponent<ParallaxLayer>(p => { p.cameraTransform = camera; p.factorX = factor; p.factorY = factor; });
    }
}
