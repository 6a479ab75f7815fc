using System.Runtime.InteropServices;

namespace Greenvine.Widgets;

/// <summary>Works out what lies above what, for drawing and hit tests alike.</summary>
/// <remarks>It is read from the hierarchy on demand, so nothing has to report its changes and an undrawn frame costs nothing.</remarks>
static class DrawOrder
{
    static readonly List<Panel> panels = [];
    static readonly List<Panel> sheets = [];
    static readonly List<Placement> pending = [];
    static readonly List<Placement> placed = [];

    public static void Add(Panel panel)
    {
        WidgetRenderer.Register();
        panels.Add(panel);
    }

    public static void Remove(Panel panel) => panels.Remove(panel);

    public static int RankOf(Panel sheet) => Math.Max(0, Sheets().IndexOf(sheet));

    /// <summary>The panels that are not inline, back to front: by depth, then by when they were enabled.</summary>
    public static List<Panel> Sheets()
    {
        sheets.Clear();
        foreach (var panel in panels)
        {
            if (panel == null || !ReferenceEquals(panel.Sheet, panel))
                continue;
            var at = sheets.Count;
            while (at > 0 && sheets[at - 1].Depth > panel.Depth)
                at--;
            sheets.Insert(at, panel);
        }

        return sheets;
    }

    /// <summary>Everything on a sheet that is not faded out, back to front. It holds until the next call.</summary>
    public static ReadOnlySpan<Placement> Of(Panel sheet)
    {
        placed.Clear();
        var around = Surroundings.At(sheet.Owner);
        if (!around.IsFadedOut)
            Place(new Placement(sheet, around, sheet.Depth, 0));
        return CollectionsMarshal.AsSpan(placed);
    }

    static void Place(in Placement placement)
    {
        placed.Add(placement);
        if (placement.Item is not Panel panel)
            return;

        var start = pending.Count;
        Gather(panel.Owner, placement.Around);
        var end = pending.Count;
        Sort(CollectionsMarshal.AsSpan(pending)[start..]);
        for (var i = start; i < end; i++)
        {
            var next = pending[i];
            if (next.Item is Panel)
                Place(next);
            else
                placed.Add(next);
        }

        pending.RemoveRange(start, end - start);
    }

    static void Gather(SceneObject node, in Surroundings around)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Widget or BoxCollider && component.Enabled && component != null)
                pending.Add(new Placement(component, around, DepthOf(component), pending.Count));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsActive && child != null)
                GatherChild(child, around);
        }
    }

    static void GatherChild(SceneObject child, Surroundings around)
    {
        around.Enter(child, out var panel);
        if (around.IsFadedOut)
            return;
        if (panel == null || !panel.Enabled)
            Gather(child, around);
        else if (panel.IsInline)
            pending.Add(new Placement(panel, around, panel.Depth, pending.Count));
    }

    static int DepthOf(Component item)
    {
        var widget = item as Widget;
        if (widget == null)
            widget = item.Owner.Get<Widget>();
        return widget != null ? widget.Depth : 0;
    }

    static void Sort(Span<Placement> placements)
    {
        for (var i = 1; i < placements.Length; i++)
        {
            if (placements[i].Depth < placements[i - 1].Depth)
            {
                placements.Sort();
                return;
            }
        }
    }
}
