namespace Tolvek.Game.Scenes;

/// <summary>What runs each time the menu opens, on one object: the first-run check and the window-size guard.</summary>
public static class StartUpPanel
{
    public static SceneObject Build(MenuContext ctx)
    {
        var o = ctx.Scene.CreateObject("MenuStartUp", ctx.Canvas);
        o.AddComponent<onFirstPlay>();
        o.AddComponent<SetWindowMinSize>();
        return o;
    }
}
