using Tolvek.Game.Art;

namespace Tolvek.Game.Scenes;

/// <summary>Builds a chapter's controls object on its own canvas, with the controller of the chosen scheme on it.</summary>
public static class ControlsKit
{
    public static readonly Vector2 KnobSize = new(150, 150);

    /// <summary>How opaque the on-screen controls are: see-through, so a crate, a ramp or a threat
    /// under the knob's track or the jump button still shows.</summary>
    public const float TrackOpacity = 0.45f, ControlOpacity = 0.7f;

    /// <summary>
    /// A control set for the hero, named by <paramref name="names"/> ("controls", "move", "moveTrack"
    /// and "jump" unless given): a second set (<see cref="ControlNames.Numbered"/>) can stand beside the first.
    /// </summary>
    public static ControlsParts Build(SceneObject canvas, HeroParts hero, ControlScheme scheme, float speed, bool withJump = true, ControlNames? names = null)
    {
        names ??= ControlNames.Default;
        var controls = UiKit.Group(canvas, names.Object);
        var knob = Knob(controls, names, KnobRule.Sideways, upright: false);

        SceneObject? jump = null;
        if (withJump && scheme != ControlScheme.WalkOnly)
        {
            // Low in the corner, over the ground's earth, so it hides little of what comes towards the hero.
            jump = UiKit.IconButton(controls, names.Jump, UiArt.Icon(UiIcon.Jump), new Vector2(-200, 190), new Vector2(200, 200), Color.White, new Vector2(1, 0));
            PaintedPieces.UseRoundFaces(jump);
            foreach (var image in jump.GetComponentsInChildren<Image>()) image.Color = image.Color.WithAlpha(ControlOpacity);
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
    /// The helicopter's controls, "heliControls" unless named: an upright knob "heliMove" (see
    /// <see cref="KnobRule.Upright"/>) and <c>controlsUD</c> steering <paramref name="helicopter"/>.
    /// </summary>
    public static ControlsParts BuildUpright(SceneObject canvas, SceneObject helicopter, float speed, bool inverted = false, ControlNames? names = null)
    {
        names ??= ControlNames.Helicopter;
        var controls = UiKit.Group(canvas, names.Object);
        // The rotor sounds while the helicopter flies, which is while its controls are on.
        controls.AddComponent<AudioSource>(a => { a.Clip = Sounds.Rotor.Clip; a.Loop = true; a.Volume = 0.6f; });
        var knob = Knob(controls, names, KnobRule.Upright, upright: true);
        var press = knob.GetComponent<buttonBoolOutput>()!;
        controls.AddComponent<controlsUD>(c =>
        {
            c.helicopter = helicopter;
            c.move = press;
            c.speed = speed;
            c.inverted = inverted;
        });
        return new ControlsParts(controls, knob, null);
    }

    /// <summary>The knob at its rest place over its track, a long ring along its travel that takes no pointer.</summary>
    private static SceneObject Knob(SceneObject controls, ControlNames names, KnobRule rule, bool upright)
    {
        var middle = (rule.LowStop + rule.HighStop) / 2f;
        var along = rule.Travel + (upright ? KnobSize.Y : KnobSize.X);
        var track = UiKit.Picture(controls, names.Track, UiArt.KnobBase(),
            upright ? new Vector2(rule.Rest.X, middle) : new Vector2(middle, rule.Rest.Y),
            upright ? new Vector2(KnobSize.X * 1.25f, along) : new Vector2(along, KnobSize.Y * 1.25f), preserveAspect: false, anchor: Vector2.Zero);
        track.GetComponent<Image>()!.Color = Color.White.WithAlpha(TrackOpacity);

        var knob = UiKit.Picture(controls, names.Knob, UiArt.Knob(), rule.Rest, KnobSize, anchor: Vector2.Zero);
        knob.GetComponent<Image>()!.Color = Color.White.WithAlpha(ControlOpacity);
        knob.GetComponent<Image>()!.RaycastTarget = true;
        knob.AddComponent<buttonBoolOutput>();
        knob.AddComponent<Joystick>();
        return knob;
    }
}
