/*
 * Loads small scenes into a GameHost, steps it, and reads the commands SceneRenderer.Build puts in
 * a DrawList, so no window or picture is needed. Commands are matched to objects by their texture,
 * which is why the sprites compared are made separately for their renderers. The first class turns
 * commands into names and compares their order, across sorting orders, cameras and canvases. The
 * second compares command corners with the camera's own mapping of the renderer's corners. Several
 * checks change a renderer and build again without a step, so Build itself must notice the change.
 */
namespace Tolvek.Engine.Tests;

/// <summary>What is drawn over what, read from the real draw list the window would get.</summary>
public class DrawOrderTests
{
    private static List<string> Drawn(GameHost host, Dictionary<Sprite, string> names)
    {
        // Commands without a texture, or with one not in the map, are passed over; a sprite drawn
        // by two cameras would be named twice.
        var list = new DrawList();
        SceneRenderer.Build(host.Scene, host.Platform, list);
        return list.Commands.Where(c => c.Texture is not null && names.ContainsKey(c.Texture)).Select(c => names[c.Texture!]).ToList();
    }

    private static SpriteRenderer Put(Scene scene, Dictionary<Sprite, string> names, string name, Vector3 at, int order)
    {
        // A sprite of its own per call: a shared one would overwrite the earlier name in the map,
        // and both objects would read as the later one.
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
            // Its z of 3 puts it farther from the camera than the rest, yet order 2 places it
            // between -1 and 5.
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

        // No step follows, so the build has to pick up the new order itself: 9 moves it from first
        // to behind c's 3.
        made["a"].SortingOrder = 9;
        Assert.Equal(new[] { "b", "c", "a" }, Drawn(host, names));

        made["b"].Object.SetActive(false);
        Assert.Equal(new[] { "c", "a" }, Drawn(host, names));

        // Back again, it comes after the sprites of its order that were there all along.
        made["c"].SortingOrder = 2;
        // Now b and c share order 2. Although b was made first, it must come second, so the tie is
        // not settled by creation alone.
        made["b"].Object.SetActive(true);
        Assert.Equal(new[] { "c", "b", "a" }, Drawn(host, names));

        var late = Put(host.Scene, names, "late", Vector3.Zero, 0);
        host.Step();
        Assert.Equal(new[] { "late", "c", "b", "a" }, Drawn(host, names));
        host.Scene.Destroy(late.Object);
        // The object stays in the scene but has no picture to draw, while the one destroyed above
        // is gone altogether.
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
            // Made first but with the higher depth, so drawing cameras in the order they were made
            // would fail. The two views lie 100 units apart; a sprite seen by both cameras would
            // add a name to the list.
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
            // The canvas with the higher order is made first, so creation order would give the
            // wrong result.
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
            // Order 100 is above both canvases' orders, yet it is drawn before them: a sprite's
            // order does not compete with a canvas's.
            flipped = Put(scene, names, "world", Vector3.Zero, 100);
            flipped.FlipX = true;
            flipped.FlipY = true;
        });
        host.Step();
        Assert.Equal(new[] { "world", "bottom", "top" }, Drawn(host, names));

        var list = new DrawList();
        SceneRenderer.Build(host.Scene, host.Platform, list);
        var uv = list.Commands.Single(c => c.Texture == flipped!.Sprite).Uv;
        // Uv holds the two opposite texture corners, 0,0 and 1,1 when unflipped. FlipX swaps the
        // first and third numbers, FlipY the second and fourth.
        Assert.Equal(new Vector4(1, 1, 0, 0), uv);
        flipped!.FlipY = false;
        // The same list is filled again, and Single would throw if the commands of the earlier
        // build were still in it.
        SceneRenderer.Build(host.Scene, host.Platform, list);
        Assert.Equal(new Vector4(1, 0, 0, 1), list.Commands.Single(c => c.Texture == flipped.Sprite).Uv);
    }
}

/// <summary>Where the draw list puts a sprite's corners: exactly where the camera maps those
/// points, for the shapes of camera and window the game uses.</summary>
public class DrawnCornerTests
{
    /// <summary>
    /// The rows take in a minimum half width in a window narrower than it is high, odd sizes whose
    /// centre falls on half a pixel (958.5, 541.5), and a camera that is not orthographic.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1280, 720)]
    [InlineData(true, 8f, 640, 720)]
    [InlineData(true, 0f, 1917, 1083)]
    [InlineData(false, 0f, 1280, 720)]
    public void EachCornerLandsWhereTheCameraPutsItsPoint(bool orthographic, float minimumHalfWidth, int width, int height)
    {
        using var host = new GameHost();
        Camera? camera = null;
        var renderers = new List<SpriteRenderer>();
        host.Load("corners", scene =>
        {
            camera = scene.CreateObject("camera", new Vector3(1.3f, -0.7f, -10)).AddComponent<Camera>(c =>
            {
                c.Orthographic = orthographic;
                c.MinimumHalfWidth = minimumHalfWidth;
            });
            var parent = scene.CreateObject("parent", new Vector3(0.5f, 0.25f, 0));
            // A turned parent over an unevenly scaled child with an off-centre pivot shows
            // mistakes in the order of transforms that a plain square would hide.
            parent.Transform.EulerAngles = new Vector3(0, 0, 30);
            foreach (var (name, at, owner) in new[] { ("plain", new Vector3(-2, 1, 0), (SceneObject?)null), ("turned", new Vector3(1, -1, 2), parent) })
            {
                var o = scene.CreateObject(name, at, owner);
                o.Transform.LocalScale = new Vector3(1.7f, 0.6f, 1);
                renderers.Add(o.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite(37, 23, pivot: new Vector2(0.2f, 0.9f))));
            }
            // Far outside the view: left out of the list.
            scene.CreateObject("away", new Vector3(400, 0, 0)).AddComponent<SpriteRenderer>(r => r.Sprite = Sprite.Solid(10, 10, Color.White));
        });
        host.Platform.WindowSize = new Size(width, height);
        host.Step();

        // The corners are kept between frames: each change after a frame must still show.
        var changes = new Action[]
        {
            () => { },
            () => renderers[1].Transform.Parent!.EulerAngles = new Vector3(0, 0, -45),
            () => renderers[1].Transform.LocalPosition += new Vector3(0.3f, 0, 0),
            () => renderers[0].Sprite = new Sprite(11, 45, pivot: new Vector2(0.5f, 0f)),
            () => renderers[0].TiledSize = new Vector2(2.5f, 0.75f),
        };
        var list = new DrawList();
        Span<Vector3> corners = stackalloc Vector3[4];
        // The changes pile up, each built on those before it; the empty first one checks the scene
        // as loaded.
        foreach (var change in changes)
        {
            change();
            SceneRenderer.Build(host.Scene, host.Platform, list);
            var screen = host.Platform.WindowSize;
            // Two commands for three sprite objects: the far one is left out, and nothing remains
            // from the previous pass.
            Assert.Equal(renderers.Count, list.Count);
            foreach (var r in renderers)
            {
                r.WorldCorners(corners);
                // Looked up by the renderer's present sprite, since one of the changes replaces
                // it.
                var c = list.Commands.Single(d => d.Texture == r.Sprite);
                // Compared without tolerance, so Build must arrive at the very same floats as
                // WorldToScreen, with the corners in the same order.
                Assert.Equal(camera!.WorldToScreen(corners[0], screen), c.P0);
                Assert.Equal(camera.WorldToScreen(corners[1], screen), c.P1);
                Assert.Equal(camera.WorldToScreen(corners[2], screen), c.P2);
                Assert.Equal(camera.WorldToScreen(corners[3], screen), c.P3);
            }
        }
    }
}
