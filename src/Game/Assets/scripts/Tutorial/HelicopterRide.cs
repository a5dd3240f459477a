namespace Tolvek.Game;

/// <summary>
/// The tutorial's helicopter: the hero touching it climbs in (he is switched off and his seat
/// picture on); it then flies forward by itself while the helicopter controls steer it up and
/// down, and at <see cref="landX"/> it sets down and lets him out beside it.
/// </summary>
public sealed class HelicopterRide : Behaviour
{
    public SceneObject? hero;
    public SceneObject? pilot;
    public SceneObject? heroControls;
    public SceneObject? heliControls;
    public CameraFollow? cameraFollow;
    public float speed = 5f;
    public float landX;
    public float groundY;
    public bool flying;
    public bool landed;

    protected override void OnContactBegin(Contact contact)
    {
        if (flying || landed || contact.Other != hero) return;
        flying = true;
        hero.SetActive(false);
        heroControls!.SetActive(false);
        pilot!.SetActive(true);
        heliControls!.SetActive(true);
        GetComponent<RigidBody>()!.GravityScale = 0;
        if (cameraFollow is not null) cameraFollow.target = Object;
    }

    protected override void OnFrame()
    {
        if (!flying) return;
        Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
        if (Transform.Position.X < landX) return;

        flying = false;
        landed = true;
        heliControls!.SetActive(false);
        pilot!.SetActive(false);
        GetComponent<RigidBody>()!.GravityScale = 1;
        hero!.Transform.Position = new Vector3(Transform.Position.X + 3.2f, groundY + 0.6f, 0);
        hero.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
        hero.SetActive(true);
        heroControls!.SetActive(true);
        if (cameraFollow is not null) cameraFollow.target = hero;
    }
}
