namespace Greenvine.Game;

/// <summary>A dialog that can raise itself above the dialogs that are already open.</summary>
public class DialogBase : Component
{
    protected const string BackdropName = "Black_BoxC";
    protected const string BackdropPath = "Menu/" + BackdropName;

    public int m_iFrontDepth;

    // An inline panel's depth counts among its parent's widgets, not among the panels.
    IEnumerable<Panel> Panels => Owner.GetAllBelow<Panel>(includeInactive: true).Where(panel => !panel.IsInline);

    public virtual void Bringin()
    {
    }

    public virtual void Dismiss()
    {
    }

    public int GetFrontDepth() => Panels.Select(panel => panel.Depth).Append(0).Max();

    public int GetBackDepth() => Panels.Where(panel => panel.Owner.Parent == Owner).Min(panel => (int?)panel.Depth) ?? -1;

    public void AddDepth(int offset)
    {
        foreach (var panel in Panels)
            panel.Depth += offset;
    }

    /// <summary>Puts the dialog's highest panel one above the highest panel of every open dialog, its own included.</summary>
    public void SetFrontDepth()
    {
        var front = GetFrontDepth();
        var highest = Scenes.FindAll<DialogBase>().Select(dialog => dialog.GetFrontDepth()).Append(front).Max();
        AddDepth(highest + 1 - front);
        m_iFrontDepth = GetFrontDepth();
    }

    /// <summary>Moves under the first UI root on a layer, when there is one.</summary>
    public void SetLayer(int layer)
    {
        var root = UiRoot.ForLayer(layer);
        if (root != null)
            Owner.SetParent(root.Owner);
    }

    public void SetLayer(string layerName) => SetLayer((int)Enum.Parse<eLayerKind>(layerName));

    /// <summary>Takes the one shared dimming backdrop and puts it behind this dialog.</summary>
    public void CreateBackground()
    {
        var backdrop = Scenes.Find(BackdropName);
        if (backdrop == null)
        {
            backdrop = BuiltIn.Require<SceneObject>(BackdropPath).Clone();
            backdrop.Name = BackdropName;
        }

        var depth = GetBackDepth() - 1;
        Util.SetLayerRecursively(backdrop, Owner.Layer);
        backdrop.SetParent(Owner);
        backdrop.ResetPlacement();
        backdrop.GetBelow<Panel>(includeInactive: true)!.Depth = depth;
    }

    [Template(BackdropPath)]
    static void BuildBackdrop(Layout<Panel> ui, Panel panel) => ui.Shade();
}
