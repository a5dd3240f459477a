namespace Tolvek.Game;

/// <summary>
/// The player's options: music and sound volume in steps from off to full, and full screen. They
/// are not progress: they live in their own file in the data folder, kept as durably as the
/// progress, and clearing all data leaves them.
/// </summary>
public static class PlayerOptions
{
    public const string FileName = "options.json";

    public const string MusicVolume = "musicVolume";
    public const string SoundVolume = "soundVolume";
    public const string FullScreen = "fullScreen";

    /// <summary>Full volume, in steps; a volume never set is full.</summary>
    public const int Steps = 10;

    public static int Volume(PreferenceStore options, string key) => Math.Clamp(options.GetInt(key, Steps), 0, Steps);

    public static void SetVolume(PreferenceStore options, string key, int steps) => options.SetInt(key, Math.Clamp(steps, 0, Steps));

    /// <summary>How loud a volume of so many steps is, from 0 to 1: each step sounds alike louder.</summary>
    public static float Loudness(int steps) => steps <= 0 ? 0f : MathF.Pow(steps / (float)Steps, 2f);

    /// <summary>Gives every scene the object that applies the options each frame.</summary>
    public static void Attach(Scene scene) => scene.CreateObject("playerOptions").AddComponent<ApplyPlayerOptions>();
}
