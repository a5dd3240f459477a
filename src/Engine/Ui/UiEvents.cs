using System.Numerics;
using System.Reflection;

namespace Tolvek.Engine;

/// <summary>
/// The pointer's pass over the UI, once a frame. The top-most element under the pointer takes it;
/// the event goes to the nearest object at or above that element which listens (a button, toggle
/// or field, or a behaviour with pointer hooks). A release goes to the object that took the
/// press, and is a click when it happens over that same object.
/// </summary>
public static class UiEvents
{
    private static readonly Dictionary<Type, bool> ListensCache = new();

    public static void Dispatch(Scene scene, InputState input, Size window)
    {
        var state = scene.PointerState;
        foreach (var e in input.Events)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    Move(scene, state, e.Position, window);
                    break;
                case InputEventKind.PointerDown:
                    Down(scene, state, e.Position, window);
                    break;
                case InputEventKind.PointerUp:
                    Up(scene, state, e.Position, window);
                    break;
            }
        }
        UpdateHover(scene, state, input.PointerPosition, window);
    }

    /// <summary>The top-most element that takes the pointer at a screen position, or null.</summary>
    public static UiElement? HitTest(Scene scene, Vector2 screen, Size window)
    {
        var canvases = t_canvases ??= new List<Canvas>();
        canvases.Clear();
        canvases.AddRange(scene.Canvases);
        SceneRenderer.SortStable(canvases, static c => c.SortingOrder);
        UiElement? hit = null;
        foreach (var canvas in canvases) Hit(canvas.Object, screen, window, ref hit);
        return hit;
    }

    [ThreadStatic] private static List<Canvas>? t_canvases;

    // The walk of the hit test, written out so the pass over the UI every frame makes no garbage.
    private static void Hit(SceneObject o, Vector2 screen, Size window, ref UiElement? hit)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiElement { IsLive: true, RaycastTarget: true } e && e.Layout.ScreenRect(window).Contains(screen)) hit = e;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Hit(children[i].Object, screen, window, ref hit);
    }

    /// <summary>Every live element of a canvas in drawing order, back to front.</summary>
    internal static void Walk(SceneObject o, Action<UiElement> visit)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiElement e && e.IsLive) visit(e);
        // By index, not a copy: a visit (drawing, a hit test) changes no tree.
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].Object, visit);
    }

    internal static SceneObject? ListenerAt(Scene scene, Vector2 screen, Size window)
    {
        var hit = HitTest(scene, screen, window);
        for (var o = hit?.Object; o is not null; o = o.Parent)
            if (Listens(o)) return o;
        return null;
    }

    private static bool Listens(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is not Behaviour b || !b.IsLive) continue;
            if (b is Selectable || HasPointerHooks(b.GetType())) return true;
        }
        return false;
    }

    private static bool HasPointerHooks(Type t)
    {
        lock (ListensCache)
        {
            if (ListensCache.TryGetValue(t, out var known)) return known;
            string[] hooks = { "OnPointerDown", "OnPointerUp", "OnPointerMove" };
            var listens = hooks.Any(h => t.GetMethod(h, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Behaviour));
            ListensCache[t] = listens;
            return listens;
        }
    }

    private static void Down(Scene scene, UiPointerState state, Vector2 p, Size window)
    {
        var target = ListenerAt(scene, p, window);
        // A press anywhere but on a focused text field takes its focus away.
        foreach (var field in scene.FindComponents<InputField>().ToArray())
            if (field.IsFocused && field.Object != target) field.Unfocus();

        state.PressTarget = target;
        if (target is null) return;
        foreach (var s in target.GetComponents<Selectable>()) { s.IsPressed = true; s.RefreshTint(); }
        var ev = new PointerEvent(p, target);
        foreach (var b in target.GetComponents<Behaviour>().ToArray()) b.RunPointerDown(ev);
    }

    private static void Up(Scene scene, UiPointerState state, Vector2 p, Size window)
    {
        var pressed = state.PressTarget;
        state.PressTarget = null;
        if (pressed is null || pressed.IsDestroyed) return;
        var over = ListenerAt(scene, p, window);
        foreach (var s in pressed.GetComponents<Selectable>()) { s.IsPressed = false; s.RefreshTint(); }
        var ev = new PointerEvent(p, pressed);
        foreach (var b in pressed.GetComponents<Behaviour>().ToArray()) b.RunPointerUp(ev);
        if (over == pressed)
            foreach (var s in pressed.GetComponents<Selectable>().ToArray())
                if (s.IsLive) s.TakeClick();
    }

    private static void Move(Scene scene, UiPointerState state, Vector2 p, Size window)
    {
        var target = ListenerAt(scene, p, window);
        if (target is null) return;
        var ev = new PointerEvent(p, target);
        foreach (var b in target.GetComponents<Behaviour>().ToArray()) b.RunPointerMove(ev);
    }

    private static void UpdateHover(Scene scene, UiPointerState state, Vector2 p, Size window)
    {
        var over = ListenerAt(scene, p, window);
        if (over == state.HoverTarget) return;
        if (state.HoverTarget is { } old)
            foreach (var s in old.GetComponents<Selectable>()) { s.IsHovered = false; s.RefreshTint(); }
        state.HoverTarget = over;
        if (over is not null)
            foreach (var s in over.GetComponents<Selectable>()) { s.IsHovered = true; s.RefreshTint(); }
    }
}

/// <summary>What the pointer pass remembers between frames: who took the press, who is hovered.</summary>
internal sealed class UiPointerState
{
    public SceneObject? PressTarget { get; set; }
    public SceneObject? HoverTarget { get; set; }
}
