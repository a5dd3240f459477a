using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Draws every canvas of a scene, lowest sorting order first, each in hierarchy order.</summary>
public static class UiRenderer
{
    public static void Build(Scene scene, IPlatform platform, DrawList list)
    {
        var window = platform.WindowSize;
        var time = scene.Services.Time.UnscaledTime;
        var canvases = t_canvases ??= new List<Canvas>();
        canvases.Clear();
        canvases.AddRange(scene.Canvases);
        SceneRenderer.SortStable(canvases, static c => c.SortingOrder);
        foreach (var canvas in canvases)
        {
            var ctx = new UiDrawContext(platform, canvas, window, canvas.ScaleFor(window), time);
            UiEvents.Walk(canvas.Object, e => e.Draw(list, ctx));
            Carets(canvas.Object, list, ctx);
        }
        if (UiFocus.RingRect(scene, window) is { } ring) DrawRing(list, ring, window, time);
    }

    [ThreadStatic] private static List<Canvas>? t_canvases;

    // A gold ring with a dark edge, breathing gently, so it reads on light and dark panels alike.
    private static readonly Color RingColour = Color.FromHex("#ffcf3a");
    private static readonly Color RingEdge = new(0.18f, 0.1f, 0.02f, 0.85f);

    private static void DrawRing(DrawList list, Rect r, Size window, double time)
    {
        var w = MathF.Max(3f, window.Height / 130f);
        var gap = w * (1.2f + 0.5f * MathF.Sin((float)(time * 5)));
        Frame(list, new Rect(r.X - gap - w * 1.6f, r.Y - gap - w * 1.6f, r.Width + 2 * (gap + w * 1.6f), r.Height + 2 * (gap + w * 1.6f)), w * 0.6f, RingEdge);
        Frame(list, new Rect(r.X - gap - w, r.Y - gap - w, r.Width + 2 * (gap + w), r.Height + 2 * (gap + w)), w, RingColour);
    }

    private static void Frame(DrawList list, Rect r, float w, Color c)
    {
        list.Rect(new Rect(r.X, r.Y, r.Width, w), null, c);
        list.Rect(new Rect(r.X, r.YMax - w, r.Width, w), null, c);
        list.Rect(new Rect(r.X, r.Y + w, w, r.Height - 2 * w), null, c);
        list.Rect(new Rect(r.XMax - w, r.Y + w, w, r.Height - 2 * w), null, c);
    }

    /// <summary>The caret of every focused text field on an active object at or below <paramref name="o"/>.</summary>
    private static void Carets(SceneObject o, DrawList list, UiDrawContext ctx)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is InputField { IsFocused: true, IsDestroyed: false } field) DrawCaret(list, ctx, field);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Carets(children[i].Object, list, ctx);
    }

    private static void DrawCaret(DrawList list, UiDrawContext ctx, InputField field)
    {
        // Blink at about twice a second, on real time so a paused game still shows where typing goes.
        if ((int)(ctx.Time * 2.2) % 2 == 1 || field.TextComponent is not { } label) return;
        var at = label.CaretPosition(ctx, field.Text);
        var h = label.FontSize * ctx.Scale;
        list.Rect(new Rect(at.X + 2, at.Y, MathF.Max(2, h * 0.08f), h), null, label.Color);
    }
}
