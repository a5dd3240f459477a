using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>
/// Tolvek as every chapter has him: the object "player" tagged "Player", its origin at the middle
/// of his body (so his height above the ground is never 0), a rigid body that does not turn, the
/// ground sensor, the chapter exits, and an animation state machine whose idle, "walk", "jump",
/// "Jump" and "falling" states are his painted poses.
/// </summary>
public static class HeroKit
{
    public const string Name = "player";
    public const float HalfHeight = 0.5f;
    public static readonly Vector2 ColliderSize = new(0.7f, 0.95f);

    public static HeroParts Build(Scene scene, Vector2 position, HeroSkin skin = HeroSkin.Default)
    {
        var o = scene.CreateObject(Name, new Vector3(position, 0));
        o.Tag = "Player";

        var sprite = scene.CreateObject("sprite", new Vector3(0, -HalfHeight, 0), o);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = HeroArt.Frames(skin, HeroPose.Idle)[0];
        renderer.SortingOrder = 20;

        var body = o.AddComponent<RigidBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        // Little friction: the hero walks by position and must not stick to the side of a crate,
        // but a push the solver gives him (a slope, a landing) must die away on the ground.
        var collider = o.AddComponent<BoxCollider>(c => { c.Size = ColliderSize; c.Friction = 0.1f; });
        var ground = o.AddComponent<IsTouchingSomething>();
        o.AddComponent<LandingSound>(l => l.ground = ground);
        var exits = o.AddComponent<player>();
        var animator = o.AddComponent<Animator>(a => States(a, renderer, skin));
        return new HeroParts(o, sprite, body, collider, animator, ground, exits);
    }

    private static void States(Animator a, SpriteRenderer r, HeroSkin skin)
    {
        a.AddState("idle", new AnimationClip("idle", 1.2f, loop: true).Sprites(r, HeroArt.Frames(skin, HeroPose.Idle), 3));
        a.AddState("walk", Loop("walk", r, HeroArt.Frames(skin, HeroPose.Walk), 10));
        a.AddState("jump", Loop("jump", r, HeroArt.Frames(skin, HeroPose.Jump), 8));
        a.AddState("Jump", new AnimationClip("Jump", 0.4f).Sprites(r, HeroArt.Frames(skin, HeroPose.Jump), 8));
        a.AddState("falling", Loop("falling", r, HeroArt.Frames(skin, HeroPose.Falling), 8));
        a.DefaultState = "idle";
        // The one-shot "Jump" that the newer controls play is left to finish; the held "jump" takes over after it.
        foreach (var from in new[] { "idle", "walk", "falling" }) a.AddTransition(from, "jump", "jump", true);
        a.AddTransition("*", "falling", "falling", true);
        a.AddTransition("jump", "idle", "jump", false);
        a.AddTransition("falling", "idle", "falling", false);
        a.AddTransition("Jump", "idle", exitTime: 1f);
        a.AddTransition("idle", "walk", "walk", true);
        a.AddTransition("walk", "idle", "walk", false);
    }

    private static AnimationClip Loop(string name, SpriteRenderer r, Sprite[] frames, float fps) =>
        new AnimationClip(name, frames.Length / fps, loop: true).Sprites(r, frames, fps);
}
