using System.Runtime.InteropServices;

namespace Greenvine.Widgets;

/// <summary>Lays out its object's children: in its first frame, and again whenever asked.</summary>
public abstract class Arranger : Component
{
    public bool SortByName;

    /// <summary>Whether inactive children give up their place.</summary>
    public bool SkipInactive = true;

    /// <summary>Run after every layout.</summary>
    public HandlerList Repositioned = new();

    /// <summary>An order that overrides <see cref="SortByName"/>.</summary>
    [Transient] public Comparison<SceneObject>? CustomSort;

    [Transient] bool isLaidOut;

    // Some screens lay out every frame, so the lists that a layout sorts in are kept between layouts.
    [Transient] List<SceneObject>? placing;
    [Transient] SceneObject[]? sorting;

    /// <summary>Orders names as a reader would: "_" before "-" before "+" before digits.</summary>
    public static Comparison<SceneObject> ByName { get; } = (a, b) => StringComparer.InvariantCulture.Compare(a.Name, b.Name);

    /// <summary>The children that get a place, in their order.</summary>
    public List<SceneObject> Items()
    {
        List<SceneObject> items = [];
        Fill(items);
        return items;
    }

    /// <summary>Lays out now.</summary>
    public void Reposition()
    {
        isLaidOut = true;
        var items = placing ?? [];
        placing = null;
        Fill(items);
        Arrange(items);
        items.Clear();
        placing = items;
        TellScrollView();
        Repositioned.Invoke();
    }

    // Equal items keep the order of the children.
    void Fill(List<SceneObject> items)
    {
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child != null && (child.IsActive || !SkipInactive))
                items.Add(child);
        }

        var order = CustomSort ?? (SortByName ? ByName : null);
        if (order is null || items.Count < 2)
            return;

        var spare = sorting is { } kept && kept.Length >= items.Count ? kept : new SceneObject[items.Count];
        sorting = null;
        Sort(CollectionsMarshal.AsSpan(items), spare.AsSpan(0, items.Count), order);
        Array.Clear(spare, 0, items.Count);
        sorting = spare;
    }

    // A merge sort, which keeps equal items in order.
    static void Sort(Span<SceneObject> items, Span<SceneObject> spare, Comparison<SceneObject> order)
    {
        if (items.Length <= 8)
        {
            for (var i = 1; i < items.Length; i++)
            {
                var item = items[i];
                var at = i;
                for (; at > 0 && order(items[at - 1], item) > 0; at--)
                    items[at] = items[at - 1];
                items[at] = item;
            }

            return;
        }

        var half = items.Length / 2;
        Sort(items[..half], spare[..half], order);
        Sort(items[half..], spare[half..], order);
        if (order(items[half - 1], items[half]) <= 0)
            return;

        items.CopyTo(spare);
        var (left, right, next) = (0, half, 0);
        while (left < half && right < items.Length)
            items[next++] = order(spare[right], spare[left]) < 0 ? spare[right++] : spare[left++];
        while (left < half)
            items[next++] = spare[left++];
        while (right < items.Length)
            items[next++] = spare[right++];
    }

    /// <summary>Lays out before the next picture, however often it is asked.</summary>
    public void RepositionLater()
    {
        isLaidOut = false;
        Enabled = true;
        TellScrollView();
    }

    protected abstract void Arrange(List<SceneObject> items);

    protected override void OnLateUpdate() => Settle();

    /// <summary>Carries out the layouts that are due on and below an object, innermost first, so that it can be measured.</summary>
    internal static void SettleBelow(SceneObject node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] != null && children[i].IsActive)
                SettleBelow(children[i]);
        }

        var arranger = node.Get<Arranger>();
        if (arranger != null && arranger.Enabled)
            arranger.Settle();
    }

    void TellScrollView()
    {
        var view = Owner.GetAbove<ScrollView>();
        if (view != null)
            view.ContentChanged();
    }

    void Settle()
    {
        if (!isLaidOut)
            Reposition();
    }
}
