namespace Tolvek.Game.Scenes;

/// <summary>
/// Places a memory's starter in a chapter: the thing Tolvek comes upon (the rifle, the egg, the
/// buildboard), standing on the ground at x, with its starter behaviour
/// (<c>Rifle6</c>, <c>EggMStarter</c>, <c>StartBuildMem</c>). The memory begins the moment the
/// camera first shows its picture, so stand it where the hero's camera shows it only when he has
/// come upon it.
/// </summary>
public static class MemoryKit
{
    public static SceneObject Starter<T>(Scene scene, string name, Sprite sprite, float x, float groundY, int order = StoryWorld.PropOrder - 1)
        where T : MemoryStarter, new()
    {
        var o = scene.CreateObject(name, new Vector3(x, groundY, 0));
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
        o.AddComponent<T>();
        return o;
    }
}
