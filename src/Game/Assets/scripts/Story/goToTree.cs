namespace Tolvek.Game;

/// <summary>
/// Hiding in a tree: entering a trigger tagged "tree" puts the hero in its crown, frozen, with the
/// controls off and the leave button shown; the button or Escape lets him out.
/// </summary>
public sealed class goToTree : Behaviour
{
    public const string HIDED = ProgressKeys.Hidden;

    public controlsLRU? control;
    public SceneObject? extBut;
    public SceneObject? achievement;
    public float posX, posY;
    public bool inTree;
    public int lastHide;

    private RigidBody? _rb;

    protected override void OnStart()
    {
        _rb = GetComponent<RigidBody>();
        lastHide = Prefs.GetInt(HIDED);
        extBut!.GetComponent<Button>()!.Listeners.Add(exitTree);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != "tree") return;
        extBut!.SetActive(true);
        var tree = other.Object.Transform.LocalPosition;
        posX = tree.X;
        posY = tree.Y;
        Transform.LocalPosition = new Vector3(posX, posY + 1, 0);
        _rb!.Constraints = BodyConstraints.FreezeAll;
        control!.Enabled = false;
        inTree = true;
        Prefs.SetInt(HIDED, 1);
    }

    protected override void OnFrame()
    {
        // The achievement shows the frame after the first hiding ever, never again.
        if (lastHide != Prefs.GetInt(HIDED)) achievement!.SetActive(true);
        if (inTree && Input.IsHeld(Key.Escape)) exitTree();
        lastHide = Prefs.GetInt(HIDED);
    }

    public void exitTree()
    {
        extBut!.SetActive(false);
        _rb!.Constraints = BodyConstraints.None;
        _rb.Constraints = BodyConstraints.FreezeRotation;
        control!.Enabled = true;
        inTree = false;
        Transform.Translate(0, 0.01f);
    }
}
