namespace Greenvine.Game;

/// <summary>Keeps a template's panel drawable wherever it is put: under a UI root, and not behind the screen that holds it.</summary>
public sealed class Sheet : Component
{
    // Holds what was made at the top level, and goes with the scene as that would have.
    static SceneObject? looseRoot;

    [Transient] bool isSettled;

    protected override void OnHierarchyChanged() => isSettled = false;

    protected override void OnLateUpdate()
    {
        if (isSettled)
            return;
        if (GetAbove<UiRoot>() == null)
            Owner.SetParent(FindRoot());

        var panel = Get<Panel>()!;
        for (var outer = Panel.Around(Owner.Parent); outer != null; outer = Panel.Around(outer.Owner.Parent))
            panel.Depth = Math.Max(panel.Depth, outer.Depth);
        isSettled = true;
    }

    SceneObject FindRoot()
    {
        if (Owner.Parent != null)
            return SceneUi.Root(Owner.Parent);
        if (looseRoot == null)
            looseRoot = SceneUi.Root(new SceneObject("Dialogs"));
        return looseRoot;
    }
}
