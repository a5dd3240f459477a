using System.Diagnostics;
using System.Globalization;

namespace Tolvek.Game;

/// <summary>
/// docs/chapters.png: a picture of every chapter, then the three memories in the order the story
/// finds them, each taken from the game in a real window (a child process per picture, at the size
/// of the chapter's replay; the display must be larger than that), side by side four to a row. A chapter with a replay is shown halfway
/// through it, with the hero on his way; the ending and the memories part of the way in.
/// </summary>
internal static class ContactSheet
{
    private const int Columns = 4, TileWidth = 480, TileHeight = 270, Gap = 12;
    private const uint Background = 0xFF2A1F1Bu;
    private static readonly string[] Memories = { "MemoryRifle", "MemoryEgg", "MemoryBuildboard" };

    public static int Run(string output)
    {
        var replays = FindReplays();
        var shots = Directory.CreateTempSubdirectory("tolvek-sheet").FullName;
        try
        {
            var scenes = Enumerable.Range(1, 16).Select(n => "Story" + n).Concat(Memories).ToList();
            var tiles = new List<Sprite>();
            foreach (var scene in scenes)
            {
                var file = Path.Combine(shots, scene + ".png");
                Console.WriteLine($"contact sheet: {scene} ({tiles.Count + 1} of {scenes.Count})");
                if (!Take(scene, replays, shots, file)) return 1;
                tiles.Add(Shrink(PngFile.Read(file)));
            }
            var sheet = Compose(tiles);
            var folder = Path.GetDirectoryName(Path.GetFullPath(output));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            PngFile.Write(sheet, output);
            Console.WriteLine($"contact sheet: {output} ({sheet.Width}x{sheet.Height})");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"tolvek: the contact sheet could not be made: {e.Message}");
            return 1;
        }
        finally
        {
            Directory.Delete(shots, recursive: true);
        }
    }

    private static string? FindReplays()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var replays = Path.Combine(dir.FullName, "tests", "replays");
            if (Directory.Exists(replays)) return replays;
        }
        return null;
    }

    private static bool Take(string scene, string? replays, string shots, string file)
    {
        var args = new List<string> { "--scene", scene, "--data-dir", Path.Combine(shots, scene + "-data"), "--screenshot", file };
        var replay = replays is null ? null : Path.Combine(replays, scene + ".replay");
        long frames;
        var window = new Size(1280, 720);
        if (replay is not null && File.Exists(replay))
        {
            // At the size the replay was recorded at, which it gives the window as it plays.
            var recorded = Replay.Parse(File.ReadAllText(replay));
            frames = recorded.EndFrame / 2;
            window = recorded.StartWindow ?? window;
            args.AddRange(new[] { "--replay", replay });
        }
        else frames = scene == "Story16" ? 60 * 12 : 60 * 5;
        args.AddRange(new[] { "--window", $"{window.Width}x{window.Height}" });
        args.AddRange(new[] { "--frames", frames.ToString(CultureInfo.InvariantCulture) });

        using var child = Process.Start(GameProcess.StartInfo(args))!;
        child.StandardInput.Close();
        var errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode == 0 && File.Exists(file)) return true;
        Console.Error.WriteLine($"tolvek: the picture of {scene} could not be taken: {errors.Result.Trim()}");
        return false;
    }

    /// <summary>The picture brought down to a tile, each tile pixel the mean of the pixels it covers.</summary>
    private static Sprite Shrink(Sprite shot)
    {
        var tile = new Sprite(TileWidth, TileHeight);
        for (var y = 0; y < TileHeight; y++)
        {
            int y0 = y * shot.Height / TileHeight, y1 = Math.Max(y0 + 1, (y + 1) * shot.Height / TileHeight);
            for (var x = 0; x < TileWidth; x++)
            {
                int x0 = x * shot.Width / TileWidth, x1 = Math.Max(x0 + 1, (x + 1) * shot.Width / TileWidth);
                uint r = 0, g = 0, b = 0, n = 0;
                for (var sy = y0; sy < y1; sy++)
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var p = shot[sx, sy];
                        r += p & 0xFF;
                        g += (p >> 8) & 0xFF;
                        b += (p >> 16) & 0xFF;
                        n++;
                    }
                tile[x, y] = 0xFF000000u | (b / n) << 16 | (g / n) << 8 | (r / n);
            }
        }
        return tile;
    }

    /// <summary>Four chapters to a row, and the memories on a row of their own.</summary>
    private static Sprite Compose(IReadOnlyList<Sprite> tiles)
    {
        var chapterRows = (tiles.Count - Memories.Length + Columns - 1) / Columns;
        var rows = chapterRows + 1;
        var sheet = new Sprite(Columns * (TileWidth + Gap) + Gap, rows * (TileHeight + Gap) + Gap);
        Array.Fill(sheet.Pixels, Background);
        for (var i = 0; i < tiles.Count; i++)
        {
            var memory = i >= tiles.Count - Memories.Length;
            var (col, row) = memory ? (i - (tiles.Count - Memories.Length), chapterRows) : (i % Columns, i / Columns);
            // The memories' row is centred under the chapters.
            var left = Gap + col * (TileWidth + Gap) + (memory ? (Columns - Memories.Length) * (TileWidth + Gap) / 2 : 0);
            var top = Gap + row * (TileHeight + Gap);
            for (var y = 0; y < TileHeight; y++)
                Array.Copy(tiles[i].Pixels, y * TileWidth, sheet.Pixels, (top + y) * sheet.Width + left, TileWidth);
        }
        return sheet;
    }
}
