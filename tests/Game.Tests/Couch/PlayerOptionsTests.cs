/*
 * Checks the sound and full-screen options from the settings screen through to the platform, and
 * that they are kept apart from the game's progress. OpenMenu starts a host on the main menu and
 * OpenSoundScreen clicks on to the sound screen. The tests then compare three places: the control
 * on screen, the value in Options, and what Platform reports. Progress lives in Prefs, which can
 * be cleared or start empty without touching Options.
 */
using Tolvek.Game.Scenes;

namespace Tolvek.Game.Tests.Couch;

public class PlayerOptionsTests
{
    /// <summary>
    /// The "played" mark is set before the load so that the scene finds it from its first frame.
    /// The caller owns the host and disposes it.
    /// </summary>
    private static GameHost OpenMenu(PreferenceStore? options = null)
    {
        var host = new GameHost(GameScenes.Catalogue(), options: options);
        host.Prefs.SetInt("played", 1);
        host.Load("SampleScene").Step();
        return host;
    }

    private static GameHost OpenSoundScreen(GameHost host) =>
        host.Click("SettingsButton").Click("SoundScreenButton");

    [Fact]
    public void MusicAtZeroSilencesTheMusicOnlyAndSurvivesARestart()
    {
        var folder = Directory.CreateTempSubdirectory("tolvek-options").FullName;
        try
        {
            // This host is closed before a second store is opened on the same folder, so the
            // values below come from the disk and not from shared memory.
            using (var host = OpenMenu(PreferenceStore.Open(folder, GameLog.InMemory(), fileName: PlayerOptions.FileName)))
            {
                var audio = host.Platform.Audio;
                Assert.Equal((1f, 1f), (audio.MusicVolume, audio.EffectsVolume));
                OpenSoundScreen(host);
                Assert.Equal("100%", host.Get<TextLabel>("MusicValue").Text);
                host.Click("MusicDown");
                Assert.Equal("90%", host.Get<TextLabel>("MusicValue").Text);
                // The label's percentage is not the volume itself, so 90% is only held to a range
                // that is audible and below full.
                Assert.InRange(audio.MusicVolume, 0.5f, 0.95f);
                // Nine more clicks take 90% down to Off; the other three check that clicking on at
                // the bottom does no harm.
                for (var i = 0; i < 12; i++) host.Click("MusicDown");
                Assert.Equal("Off", host.Get<TextLabel>("MusicValue").Text);
                Assert.False(host.Get<Button>("MusicDown").Interactable);
                Assert.Equal((0f, 1f), (audio.MusicVolume, audio.EffectsVolume));
                host.Click("SoundsDown").Click("SoundsDown");
                Assert.Equal("80%", host.Get<TextLabel>("SoundsValue").Text);
            }

            // The progress starts afresh; the options are read back from their own file.
            using var again = OpenMenu(PreferenceStore.Open(folder, GameLog.InMemory(), fileName: PlayerOptions.FileName));
            Assert.Equal(0f, again.Platform.Audio.MusicVolume);
            // Two clicks left the sounds at 80%, which again is checked as a range of loudness.
            Assert.InRange(again.Platform.Audio.EffectsVolume, 0.5f, 0.9f);
            OpenSoundScreen(again);
            Assert.Equal("Off", again.Get<TextLabel>("MusicValue").Text);
            again.Click("MusicUp");
            Assert.Equal("10%", again.Get<TextLabel>("MusicValue").Text);
            Assert.True(again.Platform.Audio.MusicVolume > 0);
            // Only the options store was given this folder, so no progress may be written there.
            Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));
        }
        finally
        {
            // The second host is declared inside the try block, so it is disposed before its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ClearingAllDataLeavesTheOptions()
    {
        using var host = OpenMenu();
        // Both stores get a value, so the test tells a clearing of the progress from a clearing of
        // everything.
        host.Options.SetInt(PlayerOptions.MusicVolume, 3);
        host.Prefs.SetInt("StoryProg", 4);
        host.Click("SettingsButton").Click("ClearDataButton").Click("ClearConfirmYes");
        Assert.Equal(0, host.Prefs.GetInt("StoryProg"));
        Assert.Equal(3, host.Options.GetInt(PlayerOptions.MusicVolume));
    }

    [Fact]
    public void TheFullScreenSwitchActsAtOnceFollowsTheShellKeyAndIsKept()
    {
        using var host = OpenMenu();
        OpenSoundScreen(host);
        var toggle = host.Get<Toggle>("FullScreenToggle");
        Assert.False(toggle.IsOn);
        host.Click("FullScreenToggle");
        Assert.True(host.Platform.IsFullscreen);
        Assert.Equal(1, host.Options.GetInt(PlayerOptions.FullScreen));

        // Out again by other means (the shell's F11): the switch shows it.
        host.Platform.ToggleFullscreen();
        // The switch and the stored value catch up with the platform in a frame, so a step must
        // come before they are read.
        host.Step();
        Assert.False(toggle.IsOn);
        Assert.Equal(0, host.Options.GetInt(PlayerOptions.FullScreen));
    }

    [Fact]
    public void MusicAndSoundsGoQuietWhileTheWindowIsInTheBackground()
    {
        using var host = OpenMenu();
        host.Options.SetInt(PlayerOptions.SoundVolume, 5);
        host.Focus(false).Step();
        Assert.Equal((0f, 0f), (host.Platform.Audio.MusicVolume, host.Platform.Audio.EffectsVolume));
        host.Focus(true).Step();
        Assert.Equal(1f, host.Platform.Audio.MusicVolume);
        // Exact equality works because the expected value comes from the same Loudness function;
        // losing the focus muted the output without changing the stored 5.
        Assert.Equal(PlayerOptions.Loudness(5), host.Platform.Audio.EffectsVolume);
    }
}
