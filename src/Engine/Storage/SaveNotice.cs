using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// Tells the player, over whatever scene is open, when progress is not reaching the disk: the
/// first time in a session a sentence across the top that says so, for a few seconds; after it,
/// and every later time, a small tag at the foot of the window for as long as writes fail (clear
/// of the corners, where the scenes keep their buttons); and a short word when saving works again.
/// </summary>
public sealed class SaveNotice
{
    public const double SentenceSeconds = 8;
    public const double SavedAgainSeconds = 4;
    public const string Tag = "Progress not saved";
    public const string SavedAgain = "Progress saved again";

    private static readonly Color Plate = new(0.08f, 0.07f, 0.12f, 0.82f);
    private static readonly Color Warm = new(1f, 0.86f, 0.55f);

    private bool _troubled;
    private bool _sentenceShown;
    private double _sentenceUntil = double.NegativeInfinity;
    private double _savedAgainUntil = double.NegativeInfinity;

    /// <summary>What is shown now, or null when nothing is.</summary>
    public string? Text { get; private set; }

    /// <summary>True while the whole sentence is shown, false for the tag.</summary>
    public bool IsSentence { get; private set; }

    /// <summary>Follows the store at the end of a frame; <paramref name="now"/> is real seconds.</summary>
    public void Update(PreferenceStore prefs, double now)
    {
        if (prefs.SaveProblem is { } problem)
        {
            if (!_troubled && !_sentenceShown)
            {
                _sentenceShown = true;
                _sentenceUntil = now + SentenceSeconds;
            }
            _troubled = true;
            IsSentence = now < _sentenceUntil;
            Text = IsSentence ? $"Progress cannot be saved: {problem}. The game plays on and keeps trying." : Tag;
            return;
        }
        if (_troubled)
        {
            _troubled = false;
            _sentenceUntil = double.NegativeInfinity;
            _savedAgainUntil = now + SavedAgainSeconds;
        }
        IsSentence = false;
        Text = now < _savedAgainUntil ? SavedAgain : null;
    }

    /// <summary>Adds the notice on top of a frame's picture: the sentence across the top, the tag
    /// and the word at the foot, sized to the window.</summary>
    public void Draw(DrawList list, IPlatform platform)
    {
        if (Text is not { } text) return;
        var window = platform.WindowSize;
        var size = MathF.Max(14f, window.Height * (IsSentence ? 0.032f : 0.024f));
        var measured = platform.MeasureText(text, size);
        // A sentence wider than the window shrinks to fit it.
        if (measured.X > window.Width * 0.94f)
        {
            size *= window.Width * 0.94f / measured.X;
            measured = platform.MeasureText(text, size);
        }
        var pad = size * 0.45f;
        var w = measured.X + 2 * pad;
        var h = measured.Y + 2 * pad;
        var margin = size * 0.6f;
        var x = (window.Width - w) / 2;
        var y = IsSentence ? window.Height - h - margin : margin * 0.5f;
        list.Rect(new Rect(x, y, w, h), null, Plate);
        list.Text(text, new Vector2(x + pad, y + pad), size, Text == SavedAgain ? Color.White : Warm);
    }
}
