namespace Tolvek.Game;

/// <summary>
/// The hero of the chapter 9 fight: his hit points, his attack (the <see cref="prick"/> button or
/// Return, only while he touches the soldier), and the loss when his hit points run out or a
/// charge touches him.
/// </summary>
public sealed class player9 : Behaviour
{
    public int HP;
    public Button? prick;
    public SceneObject? soldier;
    public SceneObject? GameOverUI;
    public bool solColl;

    protected override void OnStart() => prick!.Listeners.Add(TaskOnClick);

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other == soldier) solColl = true;
        if (contact.Other.Name == soldier9.CHARGE)
        {
            Object.SetActive(false);
            soldier!.SetActive(false);
            GameOverUI!.SetActive(true);
        }
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Other == soldier) solColl = false;
    }

    // The frame goes on after the hero is switched off: the copy and an attack still happen.
    protected override void OnFrame()
    {
        if (HP <= 0)
        {
            Object.SetActive(false);
            soldier!.SetActive(false);
            GameOverUI!.SetActive(true);
        }
        var fight = soldier!.GetComponent<soldier9>()!;
        fight.playColl = solColl;
        if (solColl && Input.WasPressed(Key.Return))
        {
            fight.HP -= 5;
            Log.Write("HP");
        }
    }

    public void TaskOnClick()
    {
        Log.Write("onClick");
        if (!solColl) return;
        soldier!.GetComponent<soldier9>()!.HP -= 5;
        Log.Write("HP");
    }
}
