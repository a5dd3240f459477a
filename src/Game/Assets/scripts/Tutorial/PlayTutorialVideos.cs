namespace Tolvek.Game;

/// <summary>
/// The tutorial's video panel: each of the course's three trigger areas brings up the video of
/// the mechanic ahead, once per visit; after the helicopter's, the close button leads to the menu.
/// </summary>
public sealed class PlayTutorialVideos : Behaviour
{
    public Sprite? dragTut;
    public Sprite? bounTut;
    public Sprite? conHeli;
    public SceneObject? vidPlayer;
    public SceneObject? vidPan;
    public SceneObject? closeBut;
    public VideoPlayer? cNorm;
    public VideoPlayer? drag;
    public VideoPlayer? ramp;
    public VideoPlayer? cHeli;
    public TextLabel? title;
    public TextLabel? butTxt;
    public bool dragPlayed, bounPlayed, heliPlayed;

    protected override void OnTriggerBegin(Collider other)
    {
        var name = other.Object.Name;
        Sprite? picture;
        if (name == "dragTrigg" && !dragPlayed)
        {
            dragPlayed = true;
            Switch(cNorm, drag, "Dragging the box:");
            picture = dragTut;
        }
        else if (name == "cHeliTrigg" && !heliPlayed)
        {
            heliPlayed = true;
            Switch(ramp, cHeli, "Riding a helicopter:");
            butTxt!.Text = "Let's go!";
            closeBut!.GetComponent<Open>()!.Enabled = false;
            closeBut.GetComponent<Quit>()!.Enabled = true;
            picture = conHeli;
        }
        else if (name == "bounTrigg" && !bounPlayed)
        {
            bounPlayed = true;
            Switch(drag, ramp, "Boucing from ramp:");
            picture = bounTut;
        }
        else return;

        vidPan!.SetActive(true);
        vidPlayer!.GetComponent<RawImage>()!.Texture = picture;
    }

    private void Switch(VideoPlayer? off, VideoPlayer? on, string heading)
    {
        off!.Enabled = false;
        on!.Enabled = true;
        title!.Text = heading;
    }
}
