using System.Numerics;

namespace Tolvek.Engine;

/// <summary>
/// The focus ring: menus without a mouse. The arrows (and whatever drives them, a pad's d-pad)
/// move the ring to the nearest control that way, Tab and Shift+Tab through them in reading order,
/// Return or a pad's south button presses the control under the ring as a click would, and Escape
/// (a pad's east button) presses the screen's Back. Only a control the pointer could click is
/// reached: one hidden under an open panel is not. A press of the mouse hides the ring until the
/// next key.
/// </summary>
public static class UiFocus
{
    // Moving sideways to reach a control costs this many times moving straight towards it, so the
    // ring goes to the control in line rather than to a nearer one off to the side.
    private const float AcrossWeight = 8f;
    private const float OffLine = 1e6f;

    public static void Navigate(Scene scene, InputState input, Size window)
    {
        var state = scene.FocusState;
        if (input.PointerPressed) Show(state, state.Focused, false);

        var scope = TopScope(scene);
        if (scope != state.Scope)
        {
            // A panel that takes the ring puts it on its first control; one that closes gives it back.
            state.Scope = scope;
            if (scope is not null)
            {
                var inside = Candidates(scene, scope, window);
                var first = scope.First is { } f && inside.Contains(f) ? f : ReadingOrder(inside, window).FirstOrDefault();
                Show(state, first, first is not null);
            }
            else Show(state, null, false);
        }
        // A control that went (its panel closed, another opened in its place) hands a shown ring
        // on to the first control of what is there now.
        if (state.Focused is { } focused && !IsCandidate(focused, scope, window, scene))
        {
            var next = state.RingShown ? ReadingOrder(Candidates(scene, scope, window), window).FirstOrDefault() : null;
            Show(state, next, next is not null);
        }

        var arrowsNavigate = scene.FocusMode == FocusMode.Everywhere || scope is not null;
        var back = arrowsNavigate && input.WasPressed(Key.Escape);
        var direction = arrowsNavigate ? Direction(input) : null;
        var tab = input.WasPressed(Key.Tab);
        var press = input.WasPressed(Key.Return) || (arrowsNavigate && input.AnyPadPressed(PadButton.South));
        if (direction is null && !tab && !press && !back) return;

        var candidates = Candidates(scene, scope, window);
        if (direction is { } d)
        {
            var next = state.Focused is { } from && state.RingShown ? Nearest(candidates, from, d, window) ?? from : ReadingOrder(candidates, window).FirstOrDefault();
            Show(state, next, next is not null);
        }
        else if (tab)
        {
            var order = ReadingOrder(candidates, window);
            if (order.Count > 0)
            {
                var at = state.Focused is { } f && state.RingShown ? order.IndexOf(f) : -1;
                var backwards = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
                var index = at < 0 ? (backwards ? order.Count - 1 : 0) : (at + (backwards ? order.Count - 1 : 1)) % order.Count;
                Show(state, order[index], true);
            }
        }
        else if (press && state.Focused is { } target && state.RingShown)
        {
            target.Press();
        }
        else if (back && candidates.FirstOrDefault(c => c.IsCancel) is { } cancel)
        {
            cancel.Press();
        }
    }

    /// <summary>The control under the focus ring, or null while the ring is hidden.</summary>
    public static Selectable? Focused(Scene scene) => scene.FocusState.RingShown ? scene.FocusState.Focused : null;

    /// <summary>Where the ring is drawn, in screen pixels, or null.</summary>
    internal static Rect? RingRect(Scene scene, Size window) =>
        Focused(scene) is { } s && s.Object.GetComponent<LayoutRect>() is { } rect ? rect.ScreenRect(window) : null;

    private static void Show(UiFocusState state, Selectable? target, bool shown)
    {
        var old = state.Focused;
        if (old is not null && old != target)
        {
            old.HasFocusRing = false;
            old.RefreshTint();
            if (old is InputField { IsFocused: true } leftField) leftField.Unfocus();
        }
        state.Focused = target;
        state.RingShown = shown && target is not null;
        if (target is null) return;
        target.HasFocusRing = state.RingShown;
        target.RefreshTint();
        // A text field under the ring takes the typing at once.
        if (state.RingShown && target is InputField { IsFocused: false, Interactable: true } field) field.Focus();
    }

    private static PadDirection? Direction(InputState input) =>
        input.WasPressed(Key.Up) ? PadDirection.Up
        : input.WasPressed(Key.Down) ? PadDirection.Down
        : input.WasPressed(Key.Left) ? PadDirection.Left
        : input.WasPressed(Key.Right) ? PadDirection.Right
        : null;

    /// <summary>The open scope drawn last: the one on top.</summary>
    private static FocusScope? TopScope(Scene scene)
    {
        FocusScope? top = null;
        foreach (var canvas in scene.Canvases.OrderBy(c => c.SortingOrder))
            WalkObjects(canvas.Object, o =>
            {
                if (o.GetComponent<FocusScope>() is { IsLive: true } s) top = s;
            });
        return top;
    }

    private static void WalkObjects(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveInHierarchy) return;
        visit(o);
        foreach (var child in o.Transform.Children) WalkObjects(child.Object, visit);
    }

    private static List<Selectable> Candidates(Scene scene, FocusScope? scope, Size window)
    {
        var list = new List<Selectable>();
        foreach (var canvas in scene.Canvases.OrderBy(c => c.SortingOrder))
            WalkObjects(canvas.Object, o =>
            {
                foreach (var s in o.GetComponents<Selectable>())
                    if (IsCandidate(s, scope, window, scene)) list.Add(s);
            });
        return list;
    }

    private static bool IsCandidate(Selectable s, FocusScope? scope, Size window, Scene scene)
    {
        if (!s.IsLive || !s.Interactable || !s.Focusable || s.Object.IsDestroyed) return false;
        if (scope is not null && !IsUnder(s.Object, scope.Object)) return false;
        if (s.Object.GetComponent<LayoutRect>() is not { } rect) return false;
        return UiEvents.ListenerAt(scene, rect.ScreenRect(window).Center, window) == s.Object;
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static Vector2 CentreOf(Selectable s, Size window) => RectOf(s, window).Center;

    // Top to bottom (y is up), then left to right; controls within a few pixels of one height are one row.
    private static List<Selectable> ReadingOrder(List<Selectable> candidates, Size window) =>
        [.. candidates.OrderBy(c => MathF.Round(-CentreOf(c, window).Y / 12f)).ThenBy(c => CentreOf(c, window).X)];

    // Distances are between the controls' edges, not their centres: a wide button just below is
    // nearer than a small one farther off that happens to line up with the middle.
    private static Selectable? Nearest(List<Selectable> candidates, Selectable from, PadDirection d, Size window)
    {
        var a = RectOf(from, window);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var b = RectOf(c, window);
            var (centreAlong, along, across) = d switch
            {
                PadDirection.Up => (b.Center.Y - a.Center.Y, b.Y - a.YMax, Gap(a.X, a.XMax, b.X, b.XMax)),
                PadDirection.Down => (a.Center.Y - b.Center.Y, a.Y - b.YMax, Gap(a.X, a.XMax, b.X, b.XMax)),
                PadDirection.Left => (a.Center.X - b.Center.X, a.X - b.XMax, Gap(a.Y, a.YMax, b.Y, b.YMax)),
                _ => (b.Center.X - a.Center.X, b.X - a.XMax, Gap(a.Y, a.YMax, b.Y, b.YMax)),
            };
            if (centreAlong < 1f) continue;
            var centreAcross = d is PadDirection.Up or PadDirection.Down ? MathF.Abs(b.Center.X - a.Center.X) : MathF.Abs(b.Center.Y - a.Center.Y);
            // A control level with this one (their spans overlap across the move) always comes
            // before one off to the side, however near that one is.
            var score = (across > 0 ? OffLine : 0) + MathF.Max(0, along) + AcrossWeight * across + 0.01f * centreAcross;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    private static Rect RectOf(Selectable s, Size window) => s.Object.GetComponent<LayoutRect>()!.ScreenRect(window);

    /// <summary>How far apart two spans lie; 0 when they overlap.</summary>
    private static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0, MathF.Max(b0 - a1, a0 - b1));
}

/// <summary>What the focus ring remembers between frames.</summary>
internal sealed class UiFocusState
{
    public Selectable? Focused { get; set; }
    public bool RingShown { get; set; }
    public FocusScope? Scope { get; set; }
}
