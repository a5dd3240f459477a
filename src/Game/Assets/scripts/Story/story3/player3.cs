namespace Tolvek.Game;

/// <summary>
/// Chapter 3's hero: the trap (a game over 3 s after it springs) and the car (at once), the rail
/// cave that carries him to the cave's far end under the grass, the grass fading back in once he
/// is up, and the exit "ender3".
/// </summary>
public sealed class player3 : Behaviour
{
    public static readonly Vector3 RailCaveEnd = new(134.8f, -3.6f, 0);
    public static readonly Color GrassGreen = new(94 / 255f, 185 / 255f, 30 / 255f, 1f);

    public SceneObject? GameOver;
    public SceneObject? camer;
    public SceneObject? playerr;
    public SceneObject? trap;
    public SceneObject? grassTop;
    public SceneObject? grassDown;
    public Animator? anim;
    public float alpha = 1f;

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other;
        if (other == trap)
        {
            anim!.Enabled = true;
            StartSequence(withoutCar());
        }
        if (other.Name == "car") End();
        if (other.Name == "ender3")
        {
            Scenes.Load(SceneNames.Story4);
            Prefs.SetInt(ProgressKeys.StoryProgress, 4);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Name != "railcave") return;
        Transform.LocalPosition = RailCaveEnd;
        alpha = 0f;
        // Nothing enables it again: the hero can always pass through that grass afterwards.
        grassDown!.GetComponent<BoxCollider>()!.Enabled = false;
    }

    protected override void OnFrame()
    {
        // It may end slightly above 1.
        if (Transform.Position.Y > 0.09f && alpha < 1f) alpha += 7f * Time.DeltaTime;
        grassDown!.GetComponent<SpriteRenderer>()!.Color = GrassGreen.WithAlpha(alpha);
        grassTop!.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(alpha);
        Log.Write(alpha.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private IEnumerable<Wait> withoutCar()
    {
        yield return Wait.For(3);
        End();
    }

    // Switching the hero off ends this behaviour's sequences too; the extra camera keeps the view.
    private void End()
    {
        GameOver!.SetActive(true);
        playerr!.SetActive(false);
        camer!.SetActive(true);
    }
}
