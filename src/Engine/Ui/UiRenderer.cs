using System.Numerics;

namespace Tolvek.Engine;

/// <summary>Draws every canvas of a scene, lowest sorting order first, each in hierarchy order.</summary>
public static class UiRenderer
{
    public static void Build(Scene scene, IPlatform platform, DrawList list)
    {
        var window = platform.WindowSize;
        var time = scene.Services.Time.UnscaledTime;
        foreach (var canvas in scene.Canvases.OrderBy(c => c.SortingOrder).ToList())
        {
            var ctx = new UiDrawContext(platform, canvas, window, canvas.ScaleFor(window), time);
            UiEvents.Walk(canvas.Object, e => e.Draw(list, ctx));
            foreach (var field in canvas.Object.GetComponentsInChildren<InputField>())
                if (field.IsFocused) DrawCaret(list, ctx, field);
        }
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
