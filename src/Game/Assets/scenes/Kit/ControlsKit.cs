using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>Builds a chapter's controls object on its own canvas, with the controller of the chosen scheme on it.</summary>
public static class ControlsKit
{
    public const string ObjectName = "controls";
    public const string KnobName = "move";
    public const string JumpName = "jump";
    public static readonly Vector2 KnobSize = new(150, 150);

    public static ControlsParts Build(SceneObject canvas, HeroParts hero, ControlScheme scheme, float speed, bool withJump = true)
    {
        var controls = UiKit.Group(canvas, ObjectName);

        // The knob's travel, drawn as a long ring under it; it takes no pointer.
        var track = UiKit.Picture(controls, "moveTrack", UiArt.KnobBase(),
            new Vector2((185 + 609) / 2f, controlsLRU.RestY), new Vector2(609 - 185 + KnobSize.X, KnobSize.Y * 1.25f), preserveAspect: false, anchor: Vector2.Zero);
        track.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.8f);

        var knob = UiKit.Picture(controls, KnobName, UiArt.Knob(), new Vector2(controlsLRU.RestX, controlsLRU.RestY), KnobSize, anchor: Vector2.Zero);
        knob.GetComponent<Image>()!.RaycastTarget = true;
        knob.AddComponent<buttonBoolOutput>();
        knob.AddComponent<Joystick>();

        SceneObject? jump = null;
        if (withJump && scheme != ControlScheme.WalkOnly)
        {
            // Low in the corner, over the ground's earth, so it hides little of what comes towards the hero.
            jump = UiKit.IconButton(controls, JumpName, UiArt.Icon(UiIcon.Jump), new Vector2(-200, 190), new Vector2(200, 200), Color.White, new Vector2(1, 0));
            PaintedPieces.UseRoundFaces(jump);
        }

        var parts = new ControlsParts(controls, knob, jump);
        var press = parts.Press;
        switch (scheme)
        {
            case ControlScheme.Classic:
            case ControlScheme.ClassicClickJump:
                var c = controls.AddComponent<controlsLRU>(x =>
                {
                    x.player = hero.Object;
                    x.playerTouch = hero.Ground;
                    x.move = press;
                    x.spriteP = hero.Sprite;
                    x.speed = speed;
                    if (scheme == ControlScheme.ClassicClickJump) x.jump = jump?.GetComponent<Button>();
                });
                if (scheme == ControlScheme.Classic) jump?.AddComponent<playerButtJump>(b => b.controlsScript = c);
                break;
            case ControlScheme.Velocity:
                var v = controls.AddComponent<NewControlsLRU>(x =>
                {
                    x.player = hero.Object;
                    x.playerTouch = hero.Ground;
                    x.move = press;
                    x.speed = speed;
                });
                jump?.AddComponent<NewJumpButton>(b => b.controlsScript = v);
                break;
            case ControlScheme.WalkOnly:
                controls.AddComponent<controlsLRU5>(x =>
                {
                    x.player = hero.Object;
                    x.move = press;
                    x.speed = speed;
                });
                break;
        }
        return parts;
    }

    /// <summary>
    /// The helicopter's controls "heliControls": an upright knob "heliMove" (rest at (415, 360),
    /// travel 129 to 554) and <c>controlsUD</c> steering <paramref name="helicopter"/>.
    /// </summary>
    public static ControlsParts BuildUpright(SceneObject canvas, SceneObject helicopter, float speed, bool inverted = false)
    {
        var controls = UiKit.Group(canvas, "heliControls");
        // The rotor sounds while the helicopter flies, which is while its controls are on.
        controls.AddComponent<AudioSource>(a => { a.Clip = Sounds.Rotor.Clip; a.Loop = true; a.Volume = 0.6f; });
        var track = UiKit.Picture(controls, "heliTrack", UiArt.KnobBase(),
            new Vector2(controlsLRU.RestX, (129 + 554) / 2f), new Vector2(KnobSize.X * 1.25f, 554 - 129 + KnobSize.Y), preserveAspect: false, anchor: Vector2.Zero);
        track.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.8f);
        var knob = UiKit.Picture(controls, "heliMove", UiArt.Knob(), new Vector2(controlsLRU.RestX, controlsLRU.RestY), KnobSize, anchor: Vector2.Zero);
        knob.GetComponent<Image>()!.RaycastTarget = true;
        var press = knob.AddComponent<buttonBoolOutput>();
        knob.AddComponent<Joystick>();
        controls.AddComponent<controlsUD>(c =>
        {
            c.helicopter = helicopter;
            c.move = press;
            c.speed = speed;
            c.inverted = inverted;
        });
        return new ControlsParts(controls, knob, null);
    }
}
