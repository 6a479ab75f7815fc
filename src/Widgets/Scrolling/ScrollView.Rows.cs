namespace Greenvine.Widgets;

public sealed partial class ScrollView
{
    /// <summary>The nearest grid, table or list of reused rows below a view, whose children are its rows.</summary>
    internal static SceneObject? RowsOf(SceneObject view)
    {
        var level = new List<SceneObject> { view };
        while (level.Count > 0)
        {
            var next = new List<SceneObject>();
            foreach (var node in level)
            {
                foreach (var child in node.Children)
                {
                    if (child == null || !child.IsActive || child.Get<ScrollView>() != null)
                        continue;
                    if (child.Get<Grid>() != null || child.Get<Table>() != null || child.Get<WrapList>() != null)
                        return child;
                    next.Add(child);
                }
            }

            level = next;
        }

        return null;
    }
}
