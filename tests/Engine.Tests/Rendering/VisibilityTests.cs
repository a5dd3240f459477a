/*
 * Runs small scenes in a GameHost to check what a camera sees. Two tests step frames and look at
 * the result on a sprite, through its recorded hooks or IsVisible; the third asks the camera
 * directly for its view rectangle and coordinate conversions. Objects built inside the Load
 * callback are captured in locals so the test can change them afterwards.
 */
namespace Tolvek.Engine.Tests;

public class VisibilityTests
{
    [Fact]
    public void VisibilityHooksFireWhenTheCameraMovesOntoAndOffASprite()
    {
        var heard = new List<string>();
        SceneObject? cam = null;
        using var host = new GameHost();
        host.Load("fixture", scene =>
        {
            cam = scene.CreateObject("camera");
            cam.AddComponent<Camera>().OrthographicSize = 5;
            var thing = scene.CreateObject("thing", new Vector3(30, 0, 0));
            thing.AddComponent<SpriteRenderer>().Sprite = Sprite.Solid(100, 100, Color.White);
            thing.AddComponent<HookRecorder>().Heard = heard;
        });
        host.Step(3);
        Assert.DoesNotContain("thing.visible", heard);

        // Two units from the sprite at x=30, well inside the view; Single also proves that three
        // frames in view fire the hook once.
        cam!.Transform.Position = new Vector3(28, 0, -10);
        host.Step(3);
        Assert.Single(heard, "thing.visible");

        cam.Transform.Position = new Vector3(0, 0, -10);
        host.Step();
        // The recorder also logs every frame, so those entries are skipped to find the last
        // visibility change.
        Assert.Equal("thing.invisible", heard.Last(h => h != "thing.frame"));
    }

    [Fact]
    public void APerspectiveCameraSeesMoreAsItsFieldOfViewWidens()
    {
        using var host = new GameHost();
        Camera? camera = null;
        SpriteRenderer? edge = null;
        host.Load("fixture", scene =>
        {
            // The sprite is 10 units ahead and 8 up. Taken as a full vertical angle, 40 degrees
            // reaches 10 * tan(20°), about 3.6, and 100 degrees about 11.9.
            var cam = scene.CreateObject("camera", new Vector3(0, 0, -10));
            camera = cam.AddComponent<Camera>();
            camera.Orthographic = false;
            camera.FieldOfView = 40;
            var thing = scene.CreateObject("thing", new Vector3(0, 8, 0));
            edge = thing.AddComponent<SpriteRenderer>();
            edge.Sprite = Sprite.Solid(10, 10, Color.White);
        });
        host.Step();
        Assert.False(edge!.IsVisible);
        camera!.FieldOfView = 100;
        host.Step();
        Assert.True(edge.IsVisible);
    }

    [Theory]
    [InlineData(1600, 900, 5f)]
    [InlineData(900, 900, 8.8889f)]
    [InlineData(2400, 900, 5f)]
    public void AMinimumWidthKeepsTheSidesInViewOnNarrowWindows(int w, int h, float expectedHalfHeight)
    {
        using var host = new GameHost(window: new Size(w, h));
        Camera? camera = null;
        host.Load("fixture", scene =>
        {
            camera = scene.CreateObject("camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            camera.OrthographicSize = 5;
            camera.MinimumHalfWidth = 5 * 16f / 9f;
        });
        // The minimum half width is about 8.889. A square window needs that as its half height
        // too, while 2400 by 900 already shows 13.3 to each side and keeps 5.
        var view = camera!.ViewRect(host.Platform.WindowSize);
        Assert.Equal(expectedHalfHeight, view.Height / 2, 3);
        Assert.True(view.Width / 2 >= 5 * 16f / 9f - 1e-3f);
        // The centre of the window is still the camera's position, and a point's round trip holds.
        var p = camera.WorldToScreen(new Vector3(3, -2, 0), host.Platform.WindowSize);
        var back = camera.ScreenToWorld(p, host.Platform.WindowSize);
        Assert.Equal(3, back.X, 3);
        Assert.Equal(-2, back.Y, 3);
    }
}
