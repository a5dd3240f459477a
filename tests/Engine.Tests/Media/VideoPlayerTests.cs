/*
 * Steps a VideoPlayer and reads its picture from the texture that a RawImage shares with it. At 10
 * pictures a second and about 60 host steps, each picture lasts six steps and the whole clip 24.
 * The target's Version changes when a picture is drawn, so an unchanged one shows that nothing was
 * redrawn.
 */
namespace Tolvek.Engine.Tests.Media;

public class VideoPlayerTests
{
    // Four frames at 10 fps; frame i paints every pixel with the value i + 1.
    private static readonly VideoClip Clip = new("count", 10, 2, 2, 4, (i, picture) => Array.Fill(picture.Pixels, (uint)(i + 1)));

    private static GameHost Fixture(bool loop = true)
    {
        return new GameHost().Load("fixture", scene =>
        {
            var screen = scene.CreateObject("screen");
            var player = screen.AddComponent<VideoPlayer>(p =>
            {
                p.Clip = Clip;
                p.Loop = loop;
                p.Target = VideoPlayer.CreateTarget(2, 2);
            });
            // Added after the player, because it needs the target made in the player's callback.
            screen.AddComponent<RawImage>(r => r.Texture = player.Target);
        });
    }

    private static uint Shown(GameHost host) => host.Get<RawImage>("screen").Texture!.Pixels[3];

    [Fact]
    public void APlayerDrawsEachNewFrameWhileEnabledAndHoldsItsPictureWhenDisabled()
    {
        using var host = Fixture();
        var player = host.Get<VideoPlayer>("screen");
        Assert.Equal(1u, Shown(host));
        host.Step(6);
        Assert.Equal(2u, Shown(host));
        var version = player.Target!.Version;
        // Steps 7 to 11 stay within the second picture; step 12 brings the third.
        host.Step(5);
        Assert.Equal(version, player.Target.Version);
        host.Step(1);
        Assert.Equal(3u, Shown(host));

        player.Enabled = false;
        version = player.Target.Version;
        host.Step(30);
        Assert.Equal(3u, Shown(host));
        Assert.Equal(version, player.Target.Version);
        Assert.False(player.IsPlaying);

        // Enabling starts over from frame 0 and draws it without waiting for a step.
        player.Enabled = true;
        Assert.Equal(1u, Shown(host));
        Assert.Equal(0, player.Frame);
        host.Step(24);
        Assert.Equal(1u, Shown(host));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void AVideoThatDoesNotLoopEndsOnItsLastFrameAndSaysSoOnce()
    {
        using var host = Fixture(loop: false);
        var player = host.Get<VideoPlayer>("screen");
        var finished = 0;
        player.Finished += () => finished++;
        // The last picture gets its full six steps: 23 is one short of the end, and the 24th
        // reaches it.
        host.Step(23);
        Assert.False(player.IsFinished);
        host.Step(1);
        Assert.True(player.IsFinished);
        host.Step(30);
        Assert.Equal(4u, Shown(host));
        Assert.Equal(1, finished);
        Assert.False(player.IsPlaying);
    }
}
