namespace Tolvek.Game;

/// <summary>
/// Makes the chapter 9 fight readable: whoever loses hit points flashes red and the hit sounds;
/// a fired charge whooshes. It only watches the fight's numbers, it changes none of them.
/// </summary>
public sealed class FightFeedback : Behaviour
{
    public const float FlashSeconds = 0.25f;
    public static readonly Color FlashColor = new(1f, 0.35f, 0.3f, 1f);

    public player9? hero;
    public soldier9? soldier;
    public SpriteRenderer? heroPicture;
    public SpriteRenderer? soldierPicture;
    public AudioSource? sound;
    public AudioClip? hitClip;
    public AudioClip? shotClip;

    private int _heroHp, _soldierHp;
    private float _heroFlash, _soldierFlash;
    private SceneObject? _lastCharge;

    /// <summary>Hits seen so far, for whoever wants to count them (the tests do).</summary>
    public int HeroHits { get; private set; }
    public int SoldierHits { get; private set; }

    protected override void OnStart()
    {
        _heroHp = hero!.HP;
        _soldierHp = soldier!.HP;
    }

    protected override void OnFrame()
    {
        if (hero!.HP < _heroHp) { _heroFlash = FlashSeconds; HeroHits++; sound?.PlayOneShot(hitClip!); }
        if (soldier!.HP < _soldierHp) { _soldierFlash = FlashSeconds; SoldierHits++; sound?.PlayOneShot(hitClip!, 0.7f); }
        _heroHp = hero.HP;
        _soldierHp = soldier.HP;
        if (soldier.charge is { } c && c != _lastCharge)
        {
            _lastCharge = c;
            sound?.PlayOneShot(shotClip!);
        }
        _heroFlash = Tint(heroPicture, _heroFlash);
        _soldierFlash = Tint(soldierPicture, _soldierFlash);
    }

    private float Tint(SpriteRenderer? picture, float left)
    {
        left = MathF.Max(0f, left - Time.DeltaTime);
        if (picture is not null) picture.Color = left > 0f ? FlashColor : Color.White;
        return left;
    }
}
