namespace Tolvek.Game;

/// <summary>What a scene has on it now: the controls a player could click, and how many objects.</summary>
internal static class SceneProbe
{
    /// <summary>Buttons, toggles and text fields that are on screen and take clicks now.</summary>
    public static List<Selectable> LiveControls(Scene scene)
    {
        var result = new List<Selectable>();
        foreach (var o in scene.AllObjects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is Selectable s && s.IsLive && s.Interactable && o.GetComponent<LayoutRect>() is not null) result.Add(s);
        }
        return result;
    }

    public static int ObjectCount(Scene scene) => scene.AllObjects.Count;

    public static int RendererCount(Scene scene) => scene.FindComponents<SpriteRenderer>().Count();
}
