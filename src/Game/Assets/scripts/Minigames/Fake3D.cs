namespace Tolvek.Game;

/// <summary>
/// A scrolling decoration that repeats itself: it drifts left, makes one successor at a fixed
/// place once it passes <see cref="spawnOn"/>, and is destroyed when no camera sees it any more.
/// </summary>
public sealed class Fake3D : Behaviour
{
    public SceneObject? newGrass;
    public Sprite? img;
    public bool spawned;
    public float speed;
    public float spawnOn;
    public float scale;
    public int spriteLayer;
    public Vector3 position;

    protected override void OnStart() => img = GetComponent<SpriteRenderer>()?.Sprite;

    protected override void OnFrame()
    {
        Transform.Translate(new Vector3(-speed * Time.DeltaTime, 0, 0));
        if (Transform.Position.X < spawnOn && !spawned)
        {
            spawned = true;
            Spawn();
        }
    }

    private void Spawn()
    {
        // The successor shares the parent, so it is switched off and on with the row it belongs to.
        newGrass = Scene.CreateObject(Name, Object.Parent);
        newGrass.Transform.LocalScale = new Vector3(scale, scale, scale);
        newGrass.Transform.Position = position;
        var renderer = newGrass.AddComponent<SpriteRenderer>();
        renderer.Sprite = img;
        renderer.SortingOrder = spriteLayer;
        newGrass.AddComponent<Fake3D>(f =>
        {
            f.speed = speed;
            f.spawnOn = spawnOn;
            f.scale = scale;
            f.spriteLayer = spriteLayer;
            f.position = position;
        });
    }

    protected override void OnInvisible() => Object.Destroy();
}
