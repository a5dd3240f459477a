namespace Tolvek.Game;

/// <summary>The countdown's picture: shows 3, 2 and 1, a second each, then "Go!", with a pop as each number comes, every time its object is switched on.</summary>
public sealed class CountdownDigits : Behaviour
{
    public TextLabel? digit;
    public LayoutRect? badge;
    public float popSeconds = 0.25f;

    private float _sinceChange;
    private Vector2 _badgeSize;

    protected override void OnEnabled()
    {
        if (badge is not null && _badgeSize == Vector2.Zero) _badgeSize = badge.SizeDelta;
        StartSequence(Count());
    }

    private IEnumerable<Wait> Count()
    {
        for (var n = 3; n >= 1; n--)
        {
            if (digit is not null) digit.Text = n.ToString();
            _sinceChange = 0;
            Sounds.CountdownBeat.Play(this);
            yield return Wait.For(1f);
        }
        // Play is released at three seconds; the badge stays up a moment longer, so say so.
        if (digit is not null) digit.Text = "Go!";
        _sinceChange = 0;
        Sounds.CountdownGo.Play(this);
    }

    protected override void OnFrame()
    {
        _sinceChange += Time.DeltaTime;
        if (badge is null) return;
        var t = Math.Clamp(_sinceChange / popSeconds, 0f, 1f);
        badge.SizeDelta = _badgeSize * (1.35f - 0.35f * t);
    }
}
