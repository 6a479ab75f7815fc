namespace Greenvine.Game;

/// <summary>
/// Stands the marks shown in an item's top right corner (who wears it, where it is kept, whom it is made for) one under another from the
/// corner down, and one that would reach the strip along the item's foot beside the one before it, so that whichever of them show, none
/// lies on another or on the strip.
/// </summary>
public sealed class CornerMarks : Component
{
    /// <summary>The marks, from the corner down.</summary>
    public SceneObject[] m_aMarks = [];

    /// <summary>For each mark, what goes with it, such as the picture on its round, or null.</summary>
    public SceneObject?[] m_aWith = [];

    /// <summary>Where the layout put each mark across.</summary>
    public float[] m_aX = [];

    /// <summary>Where the first mark's top stands, in its parent's space, which every mark's parent shares.</summary>
    public float m_fTop;

    /// <summary>The top of the strip along the item's foot, which no mark reaches.</summary>
    public float m_fFloor;

    public float m_fGap = 2;

    [Transient] int arranged = -1;

    /// <summary>Writes the marks of a corner, their top taken from the first one's place in the layout.</summary>
    public static void Keep(Node owner, Node floor, (Node Mark, Node? With)[] marks)
    {
        var column = owner.Add(new CornerMarks());
        owner.AfterLayout(() =>
        {
            column.m_aMarks = [.. marks.Select(mark => mark.Mark.Object)];
            column.m_aWith = [.. marks.Select(mark => mark.With?.Object)];
            column.m_aX = [.. marks.Select(mark => mark.Mark.Object.LocalPosition.X)];
            var first = marks[0].Mark.Object;
            column.m_fTop = first.LocalPosition.Y + Widget.On(first).LocalBox.Max.Y;
            column.m_fFloor = floor.Object.LocalPosition.Y + Widget.On(floor.Object).LocalBox.Max.Y;
        });
    }

    protected override void OnLateUpdate()
    {
        var shown = 0;
        for (var i = 0; i < m_aMarks.Length; i++)
            shown |= m_aMarks[i] != null && m_aMarks[i].IsActiveInHierarchy ? 1 << i : 0;
        if (shown == arranged)
            return;
        arranged = shown;

        var top = m_fTop;
        var (left, row) = (float.NaN, float.NaN);
        for (var i = 0; i < m_aMarks.Length; i++)
        {
            if ((shown & (1 << i)) == 0)
                continue;
            var (mark, box) = (m_aMarks[i], Widget.On(m_aMarks[i]).LocalBox);
            var position = mark.LocalPosition;
            var (x, y) = (m_aX[i], top - box.Max.Y);
            // Too low: beside the mark before, its top level with that one's.
            if (y + box.Min.Y < m_fFloor && !float.IsNaN(left))
                (x, y) = (left - m_fGap - box.Max.X, row - box.Max.Y);
            else
                (top, row) = (y + box.Min.Y - m_fGap, y + box.Max.Y);
            left = x + box.Min.X;
            Move(mark, x, y);
            var with = i < m_aWith.Length ? m_aWith[i] : null;
            if (with != null)
                Move(with, with.LocalPosition.X + x - position.X, with.LocalPosition.Y + y - position.Y);
        }
    }

    static void Move(SceneObject node, float x, float y) => node.LocalPosition = node.LocalPosition with { X = x, Y = y };
}
