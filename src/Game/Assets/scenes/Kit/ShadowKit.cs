using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The hero's shadow as the kit builds it.</summary>
public sealed record ShadowParts(SceneObject Shadow, SpriteRenderer Renderer, PlayerShadow Behaviour);

/// <summary>
/// The hero's shadow "shadow" on <paramref name="ground"/>: <c>PlayerShadow</c> with its helper
/// points "shadowAhead", "shadowBelow" and "shadowTurn", shrinking and fading as he rises.
/// </summary>
public static class ShadowKit
{
    /// <summary>Over the grass along the ground (the hero's feet are behind it already), so the
    /// shadow reads on the grass rather than being lost under its blades.</summary>
    public const int ShadowOrder = StoryWorld.FrontOrder;

    public static ShadowParts Build(Scene scene, HeroParts hero, Collider ground)
    {
        var shadow = scene.CreateObject("shadow", new Vector3(0, 0, 0));
        var renderer = shadow.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Shadow(); r.SortingOrder = ShadowOrder; });
        var point = scene.CreateObject("shadowAhead");
        var point2 = scene.CreateObject("shadowBelow");
        var sqv = scene.CreateObject("shadowTurn");
        var behaviour = hero.Object.AddComponent<PlayerShadow>(s =>
        {
            s.shadow = shadow;
            s.point = point;
            s.point2 = point2;
            s.sqv = sqv;
            s.targetCollider = ground;
            s.pivot = new Vector3(0, 0.03f, -1);
            s.look = new Vector3(0.6f, 0, 0);
            s.shadowSize = 0.52f;
            s.fadeoutSpeed = 0.1f;
            // Dark enough to read on the ground; gone a little above a held jump's top.
            s.shadowStrenght = 5f;
        });
        return new ShadowParts(shadow, renderer, behaviour);
    }
}
