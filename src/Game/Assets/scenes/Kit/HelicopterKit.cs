using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>The helicopter as the kit builds it, with the pieces chapters wire to.</summary>
public sealed record HelicopterParts(
    SceneObject Object,
    RigidBody Body,
    SceneObject Art,
    SpriteRenderer Renderer,
    SceneObject Pilot,
    Animator Animator,
    ControlsParts Controls);

/// <summary>
/// The helicopter: a body that does not turn, its painted rotor turning, the seated hero "pilot"
/// (off until he climbs in), the animation states "level", "up" and "down" that tilt it as
/// <c>controlsUD</c> sets "Up" and "Down", and its upright controls "heliControls" (off).
/// </summary>
public static class HelicopterKit
{
    public const string Name = "helicopter";
    public const float TiltDegrees = 6f;

    public static HelicopterParts Build(ChapterBuilder ch, Vector2 at, float speed, bool inverted = false, string name = Name, ControlNames? controlNames = null)
    {
        var heli = ch.Scene.CreateObject(name, new Vector3(at, 0));
        var body = heli.AddComponent<RigidBody>(b => { b.Constraints = BodyConstraints.FreezeRotation; b.LinearDamping = 4f; });
        heli.AddComponent<BoxCollider>(c => { c.Size = new Vector2(3.6f, 2.2f); c.Offset = new Vector2(0, -0.2f); });
        var art = ch.Scene.CreateObject(name + "Art", Vector3.Zero, heli);
        var renderer = art.AddComponent<SpriteRenderer>(r => { r.Sprite = VehicleArt.Helicopter()[0]; r.SortingOrder = StoryWorld.PropOrder + 4; });
        var pilot = ch.Scene.CreateObject("pilot", new Vector3(VehicleArt.HelicopterSeat.X, VehicleArt.HelicopterSeat.Y, 0), art);
        pilot.AddComponent<SpriteRenderer>(r => { r.Sprite = HeroArt.Frames(HeroSkin.Default, HeroPose.Idle)[0]; r.SortingOrder = StoryWorld.PropOrder + 3; });
        pilot.SetActive(false);

        var rotor = VehicleArt.Helicopter();
        AnimationClip Tilt(string state, float degrees) => new AnimationClip(state, 0.25f, loop: true)
            .Sprites(renderer, rotor, 12)
            .Rotation(art.Transform, (0f, degrees), (0.25f, degrees));
        var animator = heli.AddComponent<Animator>(a =>
        {
            a.AddState("level", Tilt("level", 0));
            a.AddState("up", Tilt("up", TiltDegrees));
            a.AddState("down", Tilt("down", -TiltDegrees));
            a.AddTransition("*", "up", "Up", true);
            a.AddTransition("*", "down", "Down", true);
        });

        var controls = ControlsKit.BuildUpright(ch.ControlsCanvas, heli, speed, inverted, controlNames);
        controls.Object.SetActive(false);
        return new HelicopterParts(heli, body, art, renderer, pilot, animator, controls);
    }

    /// <summary>Turns the helicopter nose first the way it flies: its picture faces left, so to fly
    /// right (<paramref name="direction"/> above 0) it is mirrored, its tilt and pilot with it.</summary>
    public static void FaceTowards(HelicopterParts heli, float direction) =>
        heli.Art.Transform.LocalScale = new Vector3(direction > 0 ? -1 : 1, 1, 1);

    /// <summary>The tutorial's ride: the hero climbs in on touching it, it flies forward by itself at <paramref name="speed"/> and sets down at <paramref name="landX"/>.</summary>
    public static HelicopterRide Ride(ChapterBuilder ch, HelicopterParts heli, HeroParts hero, ControlsParts heroControls, float landX, float speed) =>
        heli.Object.AddComponent<HelicopterRide>(r =>
        {
            r.hero = hero.Object;
            r.pilot = heli.Pilot;
            r.heroControls = heroControls.Object;
            r.heliControls = heli.Controls.Object;
            r.speed = speed;
            r.landX = landX;
            r.groundY = ch.GroundY;
            r.cameraFollow = ch.Follow;
        });
}
