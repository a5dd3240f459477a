namespace Tolvek.Game;

/// <summary>
/// A soft stone block of chapter 5: every physics step the hero pushes against it, it wears away
/// at its left face (its picture is one unit wide at scale 1 and centred, so moving it by half of
/// what it shrinks keeps its right face still) and throws off a fragment; used up, it goes.
/// </summary>
public sealed class stone5 : Behaviour
{
    public const float WearPerSecond = 30f;
    public static readonly Color FragmentColor = new(114 / 255f, 168 / 255f, 161 / 255f, 1f);

    public const float ChipScale = 0.35f;

    public Sprite? square;
    public SceneObject? player;

    private double _lastCrumble = double.NegativeInfinity;

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other != player) return;
        var t = GameTime.FixedDeltaTime * Time.TimeScale;
        Transform.Translate(WearPerSecond / 2 * t, 0, 0);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X - WearPerSecond * t, s.Y, s.Z);
        Particles();
        if (Time.Time - _lastCrumble > 0.12)
        {
            _lastCrumble = Time.Time;
            Sounds.Crumble.Play(this);
        }
    }

    // Tested once a frame: a block may take a few more steps of contact after its scale passes 0.
    protected override void OnFrame()
    {
        if (Transform.LocalScale.X < 0) Object.SetActive(false);
    }

    private void Particles()
    {
        var part = CreateObject("stonePart", Vector3.Zero);
        part.AddComponent<SpriteRenderer>(r => { r.Sprite = square; r.Color = FragmentColor; r.SortingOrder = 12; });
        // A trigger, so the chips fly past the hero pushing the block instead of shoving him.
        part.AddComponent<BoxCollider>(c => { c.Size = Vector2.One; c.IsTrigger = true; });
        part.AddComponent<RigidBody>();
        part.AddComponent<smallStone5>();
        var scale = Transform.LocalScale;
        var p = Transform.Position;
        // The height is a world height anywhere in the band, not one relative to the block.
        part.Transform.Position = new Vector3(p.X - 0.5f * scale.X, Random.Range(-7f, 7f), 0);
        // Small chips: the collider keeps its size of one unit in the chip's own space.
        part.Transform.LocalScale = new Vector3(ChipScale, ChipScale, 1);
        Log.Write((scale - 0.5f * p).ToString());
    }
}
