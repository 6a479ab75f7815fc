namespace Greenvine.Widgets;

/// <summary>Shows a list of any length with a few rows, by moving each row that leaves its scroll view to the other end.</summary>
/// <remarks>Item indices run 0, 1, 2 to the right and 0, -1, -2 downward.</remarks>
public sealed class WrapList : Component
{
    const float Endless = 1e6f;

    public float ItemSize = 100;

    /// <summary>The range of item indices. Equal ends mean that there is no end.</summary>
    public int MinIndex;

    public int MaxIndex;

    /// <summary>Whether inactive children are left out of the rows.</summary>
    public bool SkipInactive;

    /// <summary>Called with a row, its number among the rows and the index of the item that it must now show.</summary>
    [Transient] public Action<SceneObject, int, int>? RowPlaced;

    [Transient] readonly List<SceneObject> rows = [];
    [Transient] ScrollView? view;

    internal bool IsEndless => MinIndex == MaxIndex;

    bool IsHorizontal => view != null && view.Axes == ScrollAxes.Horizontal;

    // A place counts items in reading order, so that it grows downward too.
    int FirstPlace => IsHorizontal ? MinIndex : -MaxIndex;

    int LastPlace => IsHorizontal ? MaxIndex : -MinIndex;

    Vector2 Step => IsHorizontal ? new Vector2(ItemSize, 0) : new Vector2(0, -ItemSize);

    bool Wraps => view != null && rows.Count > 1 && ItemSize > 0 && (IsEndless || LastPlace - FirstPlace >= rows.Count);

    /// <summary>Sorts the children by name and lays them out as the first items.</summary>
    public void Reposition()
    {
        view = Owner.GetAbove<ScrollView>();
        rows.Clear();
        rows.AddRange(Owner.Children
            .Where(child => child != null && (child.IsActive || !SkipInactive))
            .Order(Comparer<SceneObject>.Create(Arranger.ByName)));
        for (var row = 0; row < rows.Count; row++)
            Place(row, row);
        if (view != null)
            view.ContentChanged();
    }

    /// <summary>Moves the rows to the items around the view. The scroll view calls it whenever it moves.</summary>
    public void Wrap()
    {
        if (!Wraps || !Enabled)
            return;
        var first = (int)MathF.Round(PlaceAt(view!.Panel.BoxIn(Owner).Center - RowCenter()) - (rows.Count - 1) / 2f);
        if (!IsEndless)
            first = Math.Clamp(first, FirstPlace, LastPlace - rows.Count + 1);

        for (var place = first; place < first + rows.Count; place++)
        {
            var row = (place % rows.Count + rows.Count) % rows.Count;
            if (rows[row] != null && PlaceOf(rows[row]) != place)
                Place(row, place);
        }
    }

    /// <summary>How many items the list holds, or 0 for one without ends.</summary>
    internal int Length => IsEndless ? 0 : LastPlace - FirstPlace + 1;

    /// <summary>Spaces the items anew, each row staying on the item that it shows.</summary>
    internal void Respace(float itemSize)
    {
        var places = rows.ConvertAll(row => row != null ? PlaceOf(row) : 0);
        ItemSize = itemSize;
        for (var row = 0; row < rows.Count; row++)
        {
            if (rows[row] != null)
                rows[row].PlaceAt(Step * places[row]);
        }
    }

    /// <summary>Grows the rectangle around the rows by the items that no row shows at present.</summary>
    internal Box ExtendOverAllItems(Box bounds)
    {
        if (!Wraps || bounds.IsEmpty)
            return bounds;
        if (IsEndless)
            return bounds.Grown(Vector2.Abs(Step) / ItemSize * Endless);

        var (lowest, highest) = (int.MaxValue, int.MinValue);
        foreach (var row in rows)
            (lowest, highest) = (Math.Min(lowest, PlaceOf(row)), Math.Max(highest, PlaceOf(row)));
        var step = Vector2.TransformNormal(Step, Spaces.Between(Owner, view!.Owner));
        return bounds.Join(bounds.Moved(step * (FirstPlace - lowest))).Join(bounds.Moved(step * (LastPlace - highest)));
    }

    protected override void OnFirstFrame()
    {
        if (view == null)
            Reposition();
    }

    protected override void OnLateUpdate() => Wrap();

    // A row may hang from its origin rather than lie around it.
    Vector2 RowCenter()
    {
        var widget = rows[0].Get<Widget>();
        return widget != null ? widget.LocalBox.Center : Vector2.Zero;
    }

    float PlaceAt(Vector2 position) => Vector2.Dot(position, Step) / (ItemSize * ItemSize);

    int PlaceOf(SceneObject row) => (int)MathF.Round(PlaceAt(row.LocalPosition.XY()));

    void Place(int row, int place)
    {
        rows[row].PlaceAt(Step * place);
        RowPlaced?.Invoke(rows[row], row, IsHorizontal ? place : -place);
    }
}
