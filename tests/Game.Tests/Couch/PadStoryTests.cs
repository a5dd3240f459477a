/*
 * Checks how pads act in a story chapter: on the hero, on the pause menu and on the shared key
 * state. Pad buttons and the stick arrive as the keys they stand for, such as South as Space, so a
 * test can read either the outcome in the scene or the input service itself. StoryFixture builds
 * the chapter, and its callback adds the props a test needs, such as a box or a tree. The last
 * test covers the window losing its focus.
 */
using Tolvek.Game.Scenes;
using Tolvek.Game.Tests.Story;

namespace Tolvek.Game.Tests.Couch;

public class PadStoryTests
{
    [Fact]
    public void APadWalksJumpsGrabsAndPausesInAChapter()
    {
        using var host = StoryFixture.Open(ControlScheme.Velocity, ch =>
        {
            ch.Grabbing();
            ch.GrabBox(4);
        });
        var g = host.Get<grab>("player");
        var can = host.Get<canGrabObjects>("reach");

        // The stick walks, as the arrows do: right, then left with the d-pad.
        var x = host.HeroX();
        host.PadAxis(1, PadAxis.LeftX, 1f);
        // The stick stays pushed while this waits for the box to come into reach, so the test does
        // not hang on an exact walking time.
        host.StepUntil(() => can.grabObject is not null, 3, "the box in reach");
        Assert.True(host.HeroX() > x + 1);
        host.PadAxis(1, PadAxis.LeftX, 0f).Step();

        // West grabs and lets go; the box comes along while held.
        host.PadTap(1, PadButton.West);
        Assert.True(g.grabbing);
        host.PadHold(1, PadButton.DpadLeft, 0.5f);
        Assert.True(g.grabbing);
        host.PadTap(1, PadButton.West);
        Assert.False(g.grabbing);

        // South jumps.
        host.Step(30);
        // Thirty frames pass first so that the height is taken from a hero at rest and not in the
        // middle of a movement.
        var y = host.Hero().Transform.Position.Y;
        host.PadDown(1, PadButton.South).Step(10);
        Assert.True(host.Hero().Transform.Position.Y > y + 0.5f);
        host.PadUp(1, PadButton.South).Step(60);

        // Start pauses and resumes, as the pause button does; a second pad counts as well.
        host.PadTap(2, PadButton.Start);
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.True(host.IsActive("pauseMenu"));
        x = host.HeroX();
        host.PadHold(1, PadButton.DpadRight, 0.5f);
        // A walking button held during the pause must not move the hero.
        Assert.Equal(x, host.HeroX(), 3);
        host.PadTap(1, PadButton.Start).Step();
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.False(host.IsActive("pauseMenu"));
    }

    [Fact]
    public void EastLeavesAHidingTree()
    {
        using var host = StoryFixture.Open(extra: ch => ch.Tree(3));
        var hide = host.Get<goToTree>("player");
        host.PadDown(1, PadButton.DpadRight);
        host.StepUntil(() => hide.inTree, 3, "the hero in the tree");
        host.PadUp(1, PadButton.DpadRight).Step();
        host.PadTap(1, PadButton.East);
        Assert.False(hide.inTree);
        // Leaving the tree must also hand the controls back, which the inTree flag alone would not
        // show.
        Assert.True(host.Get<controlsLRU>("controls").Enabled);
    }

    [Fact]
    public void AKeyHeldByThePadAndTheKeyboardIsOnePressAndOneRelease()
    {
        using var host = StoryFixture.Open();
        var input = host.Services.Input;
        // Space counts its holders: the pad makes one and gives the press, the keyboard makes two
        // and gives none. When the pad lets go one is left and the key stays held; only the last
        // release, down to zero, is reported.
        host.PadDown(1, PadButton.South).Step();
        Assert.True(input.WasPressed(Key.Space));
        host.KeyDown(Key.Space).Step();
        Assert.False(input.WasPressed(Key.Space));
        host.PadUp(1, PadButton.South).Step();
        Assert.False(input.WasReleased(Key.Space));
        Assert.True(input.IsHeld(Key.Space));
        host.KeyUp(Key.Space).Step();
        Assert.True(input.WasReleased(Key.Space));
        Assert.False(input.IsHeld(Key.Space));

        // A stick near halfway does not flicker: it points past half and lets go below a third.
        host.PadAxis(1, PadAxis.LeftX, 0.55f).Step();
        Assert.True(input.IsHeld(Key.Right));
        host.PadAxis(1, PadAxis.LeftX, 0.4f).Step();
        Assert.True(input.IsHeld(Key.Right));
        host.PadAxis(1, PadAxis.LeftX, 0.3f).Step();
        Assert.False(input.IsHeld(Key.Right));
    }

    [Fact]
    public void LosingTheFocusInAChapterOpensThePauseMenuAndLeavesAPausedChapterPaused()
    {
        using var host = StoryFixture.Open();
        host.Focus(false).Step(2);
        Assert.True(host.IsActive("pauseMenu"));
        Assert.Equal(0f, host.Time.TimeScale);
        host.Focus(true).Step();
        // The second loss comes with the menu already open. If losing the focus worked as a
        // switch, as Start does, it would resume the chapter here.
        host.Focus(false).Step(2);
        Assert.True(host.IsActive("pauseMenu"));
        // One press of the button is enough to resume, so the two losses did not pile up two
        // pauses.
        host.Click("continue").Step();
        Assert.False(host.IsActive("pauseMenu"));
        Assert.Equal(1f, host.Time.TimeScale);
    }
}
