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

    /// <summary>Orders names as a reader would: "_" before "-" before "+" before digits.</summary>
    public static Comparison<SceneObject> ByName { get; } = (a, b) => StringComparer.InvariantCulture.Compare(a.Name, b.Name);

    /// <summary>The children that get a place, in their order.</summary>
    public List<SceneObject> Items()
    {
        var items = Owner.Children.Where(child => child != null && (child.IsActive || !SkipInactive));
        var order = CustomSort ?? (SortByName ? ByName : null);
        return [.. order is null ? items : items.Order(Comparer<SceneObject>.Create(order))];
    }

    /// <summary>Lays out now.</summary>
    public void Reposition()
    {
        isLaidOut = true;
        Arrange(Items());
        TellScrollView();
        Repositioned.Invoke();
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
