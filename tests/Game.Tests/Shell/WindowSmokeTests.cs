using Tolvek.Game.Art;
using Tolvek.Game.Tests.Art;
using Xunit.Abstractions;

namespace Tolvek.Game.Tests;

/// <summary>The real game in a real window: it opens at the main menu and draws a picture that is
/// not blank. Runs where a display exists (./test makes one with xvfb-run when it can).</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public async Task TheGameOpensAWindowAndDrawsTheMenu()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("not run: no display");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tolvek-smoke").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\n  \"played\": 1\n}\n");
            var shot = Path.Combine(dir, "shot.png");
            var game = await ChildGame.RunAsync("--frames", "60", "--screenshot", shot, "--data-dir", dir);
            Assert.True(game.Status == 0, $"the game ended with {game.Status}: {game.Stderr}");

            var (width, height, distinct) = PictureFacts(shot);
            Assert.Equal((1280, 720), (width, height));
            // A blank or one-colour window has a handful of colours; the menu has hundreds.
            Assert.True(distinct > 200, $"the picture has only {distinct} colours");

            // The window game keeps the art it painted in its data folder, exactly as painted.
            var disk = ArtDiskCache.InDataFolder(dir);
            using (ArtCache.Scoped(null, out var painted))
            {
                UiArt.Banner();
                HeroArt.Portrait(HeroSkin.Default);
                foreach (var (key, pictures) in painted.Held())
                    ArtDiskCacheTests.AssertSame(key, pictures, disk.Read(key, () => throw new Xunit.Sdk.XunitException($"{key} on disk does not unpack")) ?? throw new Xunit.Sdk.XunitException($"{key} is not on disk"));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public async Task AWindowAskedSmallerThanTheSmallestIsEnlargedAndSaysSo()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("not run: no display");
            return;
        }
        var dir = Directory.CreateTempSubdirectory("tolvek-small").FullName;
        try
        {
            var game = await ChildGame.RunAsync("--window", "300x200", "--frames", "3", "--data-dir", dir);

            Assert.True(game.Status == 0, $"the game ended with {game.Status}: {game.Stderr}");
            Assert.Contains("a 300x200 window is smaller than the game's smallest, 640x360; it opens at 640x360", game.Stderr);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static (int, int, int) PictureFacts(string png)
    {
        // Decoding a PNG is an image routine of the library, safe without a window.
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var colours = new HashSet<uint>();
            for (var i = 0; i < image.Width * image.Height; i += 7)
            {
                var c = Raylib_cs.Raylib.GetImageColor(image, i % image.Width, i / image.Width);
                colours.Add((uint)(c.R | (c.G << 8) | (c.B << 16)));
            }
            return (image.Width, image.Height, colours.Count);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
