using System.Runtime.InteropServices;

namespace Greenvine.Widgets;

/// <summary>Works out what lies above what, for drawing and hit tests alike.</summary>
/// <remarks>
/// It is read from the hierarchy on demand, so an undrawn frame costs nothing. A sheet's placements are kept, and walked again only
/// once the tree's shape, a depth or what the walk read from the widgets on the way has changed.
/// </remarks>
static class DrawOrder
{
    static readonly List<Panel> panels = [];
    static readonly List<Panel> sheets = [];
    static readonly List<Placement> pending = [];
    static List<Placement> placed = [];
    static SheetPlacements? reads;

    // Those of panels no longer drawn, kept with their room for the next panel, so that panels that come and go allocate nothing.
    static readonly Stack<SheetPlacements> spare = [];

    // Grows with every change to a depth, to a panel's being inline and to the panels enabled, which the tree's version does not see.
    static int orderVersion;

    /// <summary>How many times a sheet has been walked, for its placements.</summary>
    internal static int Walks { get; private set; }

    public static void Add(Panel panel)
    {
        WidgetRenderer.Register();
        panels.Add(panel);
        orderVersion++;
    }

    public static void Remove(Panel panel)
    {
        panels.Remove(panel);
        if (panel.Placements is { } kept)
        {
            kept.Forget();
            spare.Push(kept);
            panel.Placements = null;
        }

        orderVersion++;
    }

    /// <summary>A depth, or whether a panel is drawn inline, has changed.</summary>
    public static void Reorder() => orderVersion++;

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

    /// <summary>Everything on a sheet that is not faded out, back to front. It holds until the tree next changes.</summary>
    public static ReadOnlySpan<Placement> Of(Panel sheet)
    {
        var kept = sheet.Placements ??= spare.Count > 0 ? spare.Pop() : new SheetPlacements();
        var around = Surroundings.At(sheet.Owner);
        if (!kept.Holds(around, orderVersion))
            Walk(sheet, around, kept);
        return CollectionsMarshal.AsSpan(kept.Placed);
    }

    static void Walk(Panel sheet, in Surroundings around, SheetPlacements kept)
    {
        Walks++;
        kept.Begin(around, orderVersion);
        (placed, reads) = (kept.Placed, kept);
        if (!around.IsFadedOut)
            Place(new Placement(sheet, around, sheet.Depth, 0));
        reads = null;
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
        around.Enter(child, out var panel, reads);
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
