using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Chapter 15, across the lake: the helicopter flies west, nose first, over the water to the far
/// shore where the flock nests, the finish ribbon "ender15" that completes the story. Rock stacks
/// rise from the water, storm clouds hang low, gulls fly between; the gates climb and fall, then
/// split round flocks of gulls, then close up into a winding channel through the storm.
/// </summary>
public static class Story15
{
    public const float ExitAt = 640f;

    public static readonly FlightGate[] Course =
    {
        // A rock, a cloud, a climb, a sink, a window.
        new(55, 4, 99),
        new(85, -9, 12),
        new(112, 7, 99),
        new(140, -9, 10.5f),
        new(166, 2.5f, 11),
        // Gates that climb and fall, 24 units apart.
        new(205, 8, 15),
        new(229, 12.5f, 19.5f),
        new(253, 17.5f, 24.5f),
        new(277, 13, 20),
        new(301, 7.5f, 14.5f),
        new(325, 2.5f, 9.5f),
        new(349, 6, 13),
        // Gulls in the opening: a way over them and a way under.
        new(400, 3, 25, 9, 17),
        new(425, 10, 16),
        new(448, 2, 24, 7, 15.5f),
        // The channel through the storm: gates 12 units apart that wind down and up again.
        new(480, 14, 20),
        new(492, 12.5f, 18.5f),
        new(504, 10.5f, 16.5f),
        new(516, 8.5f, 14.5f),
        new(528, 7, 13),
        new(540, 7.5f, 13.5f),
        new(552, 9.5f, 15.5f),
        new(564, 12, 18),
        new(576, 14.5f, 20.5f),
        new(588, 16, 22),
        new(614, 3, 23, 10, 16),
    };

    /// <summary>What the signs in the breathing spaces say, at the heights the way runs there.</summary>
    public static readonly (float At, float Height, string Text)[] Signs =
    {
        (186, 14, "Gates ahead: climb and sink through them!"),
        (374, 12.5f, "Gulls ahead: fly over them or under them!"),
        (466, 22.5f, "The storm closes in: follow the channel!"),
    };

    /// <summary>The checkpoint lights in the breathing spaces, and the height a "Try again" starts at, clear of the gate ahead.</summary>
    public static readonly (float At, float Height)[] Checkpoints = { (176, 11.5f), (364, 20f) };

    public static void Build(Scene scene)
    {
        FlightChapter.Build<retry15>(scene, MapRegion.Lake, "Chapter 15\nAcross the Water", -1f, Course, Signs, Checkpoints, ExitAt, "ender15", flight =>
            flight.Helicopter.Object.AddComponent<player15>(p =>
            {
                p.helicopter = flight.Helicopter.Object;
                p.gameOverUI = flight.GameOver;
                p.NdCamer = flight.SecondCamera;
            }));
    }
}
