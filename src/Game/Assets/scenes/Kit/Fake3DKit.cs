using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Scrolling decorations for a backdrop: endless rows of sprites that drift left, each piece
/// making its successor at the right edge. Made in world space under <c>parent</c>, so the row
/// switches off and on with it. The pieces left of the hand-over point start as already having
/// their successor, so the row does not double up on its first frame.
/// </summary>
public static class Fake3DKit
{
    /// <summary>The hand-over point and the successor's place for a view this many units wide around x = 0.</summary>
    public const float ViewHalfWidth = 11f;

    /// <summary>Half the width of a 16:9 view of orthographic size 5.</summary>
    public const float WideViewHalfWidth = 8.85f;

    /// <summary>A row of one picture, <paramref name="spacing"/> units apart, drifting at <paramref name="speed"/> units a second.</summary>
    public static SceneObject Row(SceneObject parent, string name, Sprite sprite, float y, float spacing, float speed, float scale = 1f,
        int sortingOrder = 0, float z = 0f)
    {
        var row = parent.Scene.CreateObject(name, parent);
        var place = new Vector3(ViewHalfWidth + spacing / 2, y, z);
        var spawnOn = place.X - spacing;
        // Only pieces the camera sees at first: one that is never seen is never destroyed.
        var halfWidth = sprite.WorldSize.X * scale / 2;
        var k = 0;
        for (var x = spawnOn + 0.01f; x + halfWidth > -WideViewHalfWidth; x -= spacing, k++)
            Piece(row, name + "Piece", sprite, new Vector3(x, y, z), speed, spawnOn, place, scale, sortingOrder, alreadySpawned: k > 0);
        return row;
    }

    public static SceneObject Piece(SceneObject parent, string name, Sprite sprite, Vector3 at, float speed, float spawnOn, Vector3 successorAt,
        float scale, int sortingOrder, bool alreadySpawned = false)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Transform.LocalScale = new Vector3(scale, scale, scale);
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingOrder = sortingOrder;
        });
        o.AddComponent<Fake3D>(f =>
        {
            f.speed = speed;
            f.spawnOn = spawnOn;
            f.scale = scale;
            f.spriteLayer = sortingOrder;
            f.position = successorAt;
            f.spawned = alreadySpawned;
        });
        return o;
    }

    /// <summary>The meadow the menus stand on: drifting clouds high up, grass and bushes along the bottom edge.</summary>
    public static SceneObject Meadow(SceneObject parent, float groundY = -4.4f)
    {
        var group = parent.Scene.CreateObject("Fake3DMeadow", parent);
        Row(group, "Clouds", BackgroundArt.Cloud(0), 3.3f, 9f, 0.35f, 1f, sortingOrder: 2);
        Row(group, "CloudsFar", BackgroundArt.Cloud(2), 2.2f, 7f, 0.2f, 0.7f, sortingOrder: 1);
        Row(group, "Bushes", SharedProps.Bush(), groundY, 6.5f, 1.4f, 1f, sortingOrder: 11);
        Row(group, "Grass", SharedProps.GrassStrip(), groundY - 0.05f, 3.9f, 1.4f, 1f, sortingOrder: 12);
        return group;
    }
}
