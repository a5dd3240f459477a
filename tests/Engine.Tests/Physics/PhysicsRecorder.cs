/*
 * Listens on the object it is attached to and keeps what it hears, so that tests can ask
 * afterwards what happened and when. Contact hooks go through Hear, which also stores the contact
 * itself; trigger hooks only add an event.
 */
namespace Tolvek.Engine.Tests.Physics;

/// <summary>Writes down every contact and trigger hook it hears, with the frame it came in.</summary>
internal sealed class PhysicsRecorder : Behaviour
{
    /// <summary>
    /// Compared by value, so a test can search Events for an entry it builds itself.
    /// </summary>
    public readonly record struct Heard(long Frame, string Kind, string Other);

    public List<Heard> Events { get; } = new();
    public Contact? LastContact { get; private set; }

    /// <summary>The last contact heard from each other object, by its name.</summary>
    public Dictionary<string, Contact> ContactWith { get; } = new();

    public int Count(string kind, string other) => Events.Count(e => e.Kind == kind && e.Other == other);

    /// <summary>
    /// Gives the first match and throws when there is none.
    /// </summary>
    public long FrameOf(string kind, string other) => Events.First(e => e.Kind == kind && e.Other == other).Frame;

    protected override void OnContactBegin(Contact c) => Hear("contact begin", c);
    protected override void OnContactStay(Contact c) => Hear("contact stay", c);
    protected override void OnContactEnd(Contact c) => Hear("contact end", c);
    protected override void OnTriggerBegin(Collider other) => Events.Add(new(Time.FrameCount, "trigger begin", other.Name));
    protected override void OnTriggerStay(Collider other) => Events.Add(new(Time.FrameCount, "trigger stay", other.Name));
    protected override void OnTriggerEnd(Collider other) => Events.Add(new(Time.FrameCount, "trigger end", other.Name));

    private void Hear(string kind, Contact c)
    {
        LastContact = c;
        // Overwritten on every hook, the end included.
        ContactWith[c.Other.Name] = c;
        Events.Add(new(Time.FrameCount, kind, c.Other.Name));
    }
}
