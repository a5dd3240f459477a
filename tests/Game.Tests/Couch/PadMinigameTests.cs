/*
 * Plays three minigames with simulated pads and checks whose input moves what. The tug of war is
 * read from the pair's position, the jumping game from the body's upward speed, and the dodging
 * game from the figure's X. Each test lets the game run for a second or more before its first
 * input, then alternates an input with a reading.
 */
using Tolvek.Game.Tests.Minigames;

namespace Tolvek.Game.Tests.Couch;

public class PadMinigameTests
{
    /// <summary>
    /// Player 1 pulls this towards negative values and player 2 towards positive ones.
    /// </summary>
    private static float PairX(GameHost host) => host.Find("Pair").Transform.LocalPosition.X;

    [Fact]
    public void TwoPadsPlayTheTugOfWarAgainstEachOtherEachWithItsOwnButton()
    {
        using var host = MinigameHost.Open("Minigame3", twoPlayers: true, tournament: true, rounds: 3);
        host.StepSeconds(3.1f);
        for (var i = 0; i < 10; i++) host.PadTap(1, PadButton.South);
        // Ten pulls make -1, so one pull is worth 0.1, and player 2's five bring it back to -0.5.
        Assert.Equal(-1f, PairX(host), 3);
        for (var i = 0; i < 5; i++) host.PadTap(2, PadButton.South);
        Assert.Equal(-0.5f, PairX(host), 3);
        // Pad 1's other buttons pull nothing; with one pad the keyboard plays for the other player.
        host.PadTap(1, PadButton.North).Tap(Key.Return);
        // Of the two inputs just sent only Return counted: -0.5 + 0.1 = -0.4.
        Assert.Equal(-0.4f, PairX(host), 3);

        // Pad 2 pulls player 1 over the line: player 2 takes the point.
        while (host.SceneName == "Minigame3" && PairX(host) < 7.8f) host.PadTap(2, PadButton.South);
        host.Step();
        Assert.Equal("MinigameProgScene", host.SceneName);
        Assert.Equal(0, host.Prefs.GetInt("miniScor1"));
        Assert.Equal(1, host.Prefs.GetInt("miniScor2"));
    }

    [Fact]
    public void InTurnsOnlyThePadOfThePlayerWhoseTurnItIsJumps()
    {
        using var host = MinigameHost.Open("Minigame1", twoPlayers: true);
        var runner = host.Get<playerG1>("horse");
        var body = host.Find("horse").GetComponent<RigidBody>()!;
        host.StepSeconds(1f);
        // The button is held for a single frame and the speed read at once; a jump would show as
        // well over 5.
        host.PadDown(2, PadButton.South).Step();
        Assert.True(body.Velocity.Y <= 0.01f);
        host.PadUp(2, PadButton.South).Step(30);
        host.PadDown(1, PadButton.South).Step();
        Assert.True(body.Velocity.Y > 5f);
        host.PadUp(1, PadButton.South).Step(60);

        // Player 1 is out: the handover gives player 2 the turn.
        runner.player2 = true;
        host.Step(2);
        host.PadDown(1, PadButton.South).Step();
        Assert.True(body.Velocity.Y <= 0.01f);
        host.PadUp(1, PadButton.South).Step(30);
        host.PadDown(2, PadButton.South).Step();
        Assert.True(body.Velocity.Y > 5f);
    }

    [Fact]
    public void TheDodgersFigureFollowsTheStickWhenNoMouseMoves()
    {
        using var host = MinigameHost.Open("Minigame4");
        host.StepSeconds(3.2f);
        var figure = host.Find("Player").Transform;
        var x = figure.Position.X;
        host.PadAxis(1, PadAxis.LeftX, 1f).StepSeconds(0.3f);
        Assert.True(figure.Position.X > x + 1, $"the figure went from {x} to {figure.Position.X}");
        host.PadAxis(1, PadAxis.LeftX, 0f).Step();
        // Measured again once the stick is centred, so the d-pad's way is counted from where the
        // stick left the figure.
        x = figure.Position.X;
        host.PadHold(1, PadButton.DpadLeft, 0.3f);
        Assert.True(figure.Position.X < x - 1);

        // The mouse takes over again as soon as it moves.
        var p = new Vector2(100, 300);
        // The stick is pushed right in the same frame as the pointer moves to the left, so ending
        // up left of x shows that the pointer wins.
        host.PadAxis(1, PadAxis.LeftX, 1f).PointerMove(p).Step();
        var atMouse = figure.Position.X;
        host.PadAxis(1, PadAxis.LeftX, 0f).Step(5);
        Assert.Equal(atMouse, figure.Position.X, 3);
        Assert.True(atMouse < x);
    }
}
