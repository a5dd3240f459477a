namespace Tolvek.Game;

/// <summary>The farm's trigger area swaps the music: the farm tune inside, the other outside. Any collider counts.</summary>
public sealed class musicSwitch1 : Behaviour
{
    public AudioSource? inFarm;
    public AudioSource? outside;

    protected override void OnTriggerBegin(Collider other)
    {
        inFarm!.Enabled = true;
        outside!.Enabled = false;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        inFarm!.Enabled = false;
        outside!.Enabled = true;
    }
}
