/*
 * Appends the name of each hook, with Label in front, to the list in Seen, so probes that share
 * one list also record their order relative to each other.
 */
namespace Greenvine.Engine.Tests;

/// <summary>Writes down every hook that it gets.</summary>
sealed class Probe : Component
{
    [Transient] public List<string> Seen = [];
    [Transient] public Action? WhenUpdated;
    public string Label = "";

    /// <summary>
    /// Seen and Label are set before Add, so even the create hook writes to the caller's list.
    /// </summary>
    public static Probe On(SceneObject owner, List<string> seen, string label = "") => owner.Add(new Probe { Seen = seen, Label = label });

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnFirstFrame() => Note("first");
    protected override void OnAnimate() => Note("animate");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// The note comes before the callback, so whatever the callback causes is listed after this
    /// update.
    /// </summary>
    protected override void OnUpdate()
    {
        Note("update");
        WhenUpdated?.Invoke();
    }

    void Note(string hook) => Seen.Add(Label + hook);
}
