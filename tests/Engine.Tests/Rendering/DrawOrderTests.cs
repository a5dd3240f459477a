namespace Tolvek.Engine.Tests;

/// <summary>What is drawn over what, read from the real draw list the window would get.</summary>
public class DrawOrderTests
{
    private static List<string> Drawn(GameHost host, Dictionary<Sprite, string> names)
    {
        var list = new DrawList();
        SceneRenderer.Build(host.Scene, host.Platform, list);
        return list.Commands.Where(c => c.Texture is not null && names.ContainsKey(c.Texture)).Select(c => names[c.Texture!]).ToList();
    }

    private static SpriteRenderer Put(Scene scene, Dictionary<Sprite, string> names, string name, Vector3 at, int order)
    {
        var sprite = Sprite.Solid(4, 4, Color.White, 4);
        names[sprite] = name;
        return scene.CreateObject(name, at).AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
    }

    private static void Camera(Scene scene, string name, Vector2 at, int depth) =>
        scene.CreateObject(name, new Vector3(at, -10)).AddComponent<Camera>(c => c.Depth = depth);

    [Fact]
    public void SpritesGoBySortingOrderThenByTheOrderTheyWereMade()
    {
        var names = new Dictionary<Sprite, string>();
        using var host = new GameHost();
        host.Load("sprites", scene =>
        {
            Camera(scene, "camera", Vector2.Zero, 0);
            Put(scene, names, "front", Vector3.Zero, 5);
            Put(scene, names, "back", Vector3.Zero, -1);
            Put(scene, names, "frontLater", Vector3.Zero, 5);
            Put(scene, names, "middle", new Vector3(0, 0, 3), 2);
        });
        host.Step();
        Assert.Equal(new[] { "back", "middle", "front", "frontLater" }, Drawn(host, names));
    }

    // The order is kept between frames: each change that moves a sprite must still show.
    [Fact]
    public void TheKeptOrderFollowsEveryChangeOfOrderAndEverySpriteThatComesOrGoes()
    {
        var names = new Dictionary<Sprite, string>();
        var made = new Dictionary<string, SpriteRenderer>();
        using var host = new GameHost();
        host.Load("changes", scene =>
        {
            Camera(scene, "camera", Vector2.Zero, 0);
            foreach (var (name, order) in new[] { ("a", 1), ("b", 2), ("c", 3) }) made[name] = Put(scene, names, name, Vector3.Zero, order);
        });
        host.Step();
        Assert.Equal(new[] { "a", "b", "c" }, Drawn(host, names));

        made["a"].SortingOrder = 9;
        Assert.Equal(new[] { "b", "c", "a" }, Drawn(host, names));

        made["b"].Object.SetActive(false);
        Assert.Equal(new[] { "c", "a" }, Drawn(host, names));

        // Back again, it comes after the sprites of its order that were there all along.
        made["c"].SortingOrder = 2;
        made["b"].Object.SetActive(true);
        Assert.Equal(new[] { "c", "b", "a" }, Drawn(host, names));

        var late = Put(host.Scene, names, "late", Vector3.Zero, 0);
        host.Step();
        Assert.Equal(new[] { "late", "c", "b", "a" }, Drawn(host, names));
        host.Scene.Destroy(late.Object);
        made["a"].Sprite = null;
        host.Step();
        Assert.Equal(new[] { "c", "b" }, Drawn(host, names));
    }

    [Fact]
    public void CamerasDrawByDepthTheLowestFirstAndEachSeesOnlyItsOwnView()
    {
        var names = new Dictionary<Sprite, string>();
        using var host = new GameHost();
        host.Load("cameras", scene =>
        {
            Camera(scene, "near", Vector2.Zero, 1);
            Camera(scene, "far", new Vector2(100, 0), 0);
            Put(scene, names, "atNear", Vector3.Zero, 0);
            Put(scene, names, "atFar", new Vector3(100, 0, 0), 0);
        });
        host.Step();
        Assert.Equal(new[] { "atFar", "atNear" }, Drawn(host, names));
    }

    [Fact]
    public void CanvasesDrawAfterTheWorldBySortingOrderAndFlipsTurnTheTexture()
    {
        var names = new Dictionary<Sprite, string>();
        SpriteRenderer? flipped = null;
        using var host = new GameHost();
        host.Load("ui", scene =>
        {
            Camera(scene, "camera", Vector2.Zero, 0);
            foreach (var (name, order) in new[] { ("top", 3), ("bottom", 1) })
            {
                var canvas = scene.CreateObject(name + "Canvas");
                canvas.AddComponent<Canvas>(c => c.SortingOrder = order);
                var o = scene.CreateObject(name, canvas);
                o.AddComponent<LayoutRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
                var sprite = Sprite.Solid(4, 4, Color.White, 4);
                names[sprite] = name;
                o.AddComponent<Image>(i => i.Sprite = sprite);
            }
            flipped = Put(scene, names, "world", Vector3.Zero, 100);
            flipped.FlipX = true;
            flipped.FlipY = true;
        });
        host.Step();
        Assert.Equal(new[] { "world", "bottom", "top" }, Drawn(host, names));

        var list = new DrawList();
        SceneRenderer.Build(host.Scene, host.Platform, list);
        var uv = list.Commands.Single(c => c.Texture == flipped!.Sprite).Uv;
        Assert.Equal(new Vector4(1, 1, 0, 0), uv);
        flipped!.FlipY = false;
        SceneRenderer.Build(host.Scene, host.Platform, list);
        Assert.Equal(new Vector4(1, 0, 0, 1), list.Commands.Single(c => c.Texture == flipped.Sprite).Uv);
    }
}
