/*
 * Adds its callbacks to a list handed in by the test, each with its node's name, so probes that
 * share a list show their order across nodes.
 */
namespace Tanks.Engine.Tests;

/// <summary>Writes down its callbacks, and lets a test act from inside them.</summary>
internal sealed class Probe(List<string> calls) : Component
{
    public Action<string>? During { get; set; }

    public Contact LastContact { get; private set; }

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnContactEnter(Contact contact)
    {
        // Stored before the note, so an action in During already sees this contact.
        LastContact = contact;
        Note("enter");
    }

    protected override void OnContactStay(Contact contact)
    {
        LastContact = contact;
        Note("stay");
    }

    protected override void OnContactExit(Contact contact) => Note("exit");

    protected override void OnTriggerEnter(Collider other) => Note("trigger");

    private void Note(string callback)
    {
        // Written down before the action runs, so the callback is on record even if the action
        // throws or destroys the node.
        calls.Add($"{Node.Name}.{callback}");
        During?.Invoke(callback);
    }
}
