/*
 * Records engine callbacks as lines of the form "name what" in a list that the test owns. Probes
 * that share one list show the order of events across objects.
 */
namespace Tallowspire.Tests.Engine;

/// <summary>Writes its callbacks into a shared diary.</summary>
internal sealed class Probe(string name, List<string> diary) : Component
{
    public Action? WhenCreated { get; init; }

    public Action? WhenUpdated { get; init; }

    public Action? WhenDestroyed { get; init; }

    protected override void OnCreate()
    {
        Note("create");
        // The hook runs after the note, so whatever it sets off appears later in the diary than
        // "create".
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        Note("destroy");
        WhenDestroyed?.Invoke();
    }

    protected override void Start() => Note("start");

    protected override void Update()
    {
        Note("update");
        WhenUpdated?.Invoke();
    }

    /// <summary>
    /// Names the owner of the other collider, as in "a meets b".
    /// </summary>
    protected override void OnContactStart(BoxCollider other) => Note($"meets {other.Owner.Name}");

    protected override void OnContactStay(BoxCollider other) => Note($"touches {other.Owner.Name}");

    private void Note(string what) => diary.Add($"{name} {what}");
}
