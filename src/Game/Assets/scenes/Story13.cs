using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 13, over the rooftops: the theatre's helicopter flies east by itself over the town to the
/// lake, the finish ribbon "ender13". Chimneys stand up from the roofs, the theatre's banners hang
/// from their balloons, pigeons fly between. First single chimneys and banners far apart, then gates
/// that climb and fall, then narrow gates close together with pigeons to pass over or under.
/// </summary>
public static class Story13
{
    public const float ExitAt = 610f;

    public static readonly FlightGate[] Course =
    {
        // Taught one at a time: a chimney to pass over, a banner to pass under, a climb, a window.
        new(60, 3.5f, 99),
        new(95, -9, 13.5f),
        new(125, 8.5f, 99),
        new(155, 3, 13),
        new(185, 6, 16),
        // Gates that climb and fall, 27 units apart.
        new(232, 9.5f, 17.5f),
        new(259, 13.5f, 21.5f),
        new(286, 9, 17),
        new(313, 4, 12),
        new(340, 8, 16),
        new(367, 13, 21),
        new(394, 16.5f, 24.5f),
        // Narrow gates, 20 units apart, and pigeons that leave a way over and a way under.
        new(450, 4, 24, 10, 16.5f),
        new(472, 14, 19.5f),
        new(492, 9, 14.5f),
        new(512, 3, 22, 9.5f, 15),
        new(532, 14.5f, 20),
        new(552, 9.5f, 15),
        new(572, 4.5f, 10),
        new(592, 2, 21, 8.5f, 14.5f),
    };

    /// <summary>What the signs in the breathing spaces say, at the heights the way runs there.</summary>
    public static readonly (float At, float Height, string Text)[] Signs =
    {
        (210, 15.5f, "Gates ahead: climb and sink through them!"),
        (422, 23.5f, "Pigeons ahead: fly over them or under them!"),
    };

    /// <summary>The checkpoint lights in the breathing spaces, and the height a "Try again" starts at, clear of the gate ahead.</summary>
    public static readonly (float At, float Height)[] Checkpoints = { (200, 15.5f), (412, 20f) };

    public static void Build(Scene scene)
    {
        var flight = FlightChapter.Build<retry13>(scene, MapRegion.Theatre, "Chapter 13\nOver the Rooftops", 1f, Course, Signs, Checkpoints, ExitAt, "ender13", f =>
            f.Helicopter.Object.AddComponent<player13>(p =>
            {
                p.helicopter = f.Helicopter.Object;
                p.gameOverUI = f.GameOver;
                p.NdCamer = f.SecondCamera;
            }));
        // Beyond the ribbon the town ends and the lake begins.
        flight.Chapter.Decor("lakeAhead", FlightCourse.Water(), ExitAt + 22, FlightChapter.GroundTop - 0.35f, StoryWorld.FrontOrder, 1f, new Vector2(40, 1f));
    }
}
