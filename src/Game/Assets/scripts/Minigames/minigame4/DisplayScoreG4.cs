/*
 * Rewrites the label every frame from the spawner's running score, in invariant culture so its
 * format never follows the machine's language.
 */
using System.Globalization;

namespace Tolvek.Game;

/// <summary>Minigame 4's score label.</summary>
public sealed class DisplayScoreG4 : Behaviour
{
    public TextLabel? scoreText;
    public spawnObsticlesG4? scoreScript;

    protected override void OnFrame() => scoreText!.Text = "Score: " + scoreScript!.score.ToString(CultureInfo.InvariantCulture);
}
