namespace Greenvine.Game;

/// <summary>
/// Stands the marks shown in an item's top right corner (whether it is new, who wears it, where it is kept, whom it is made for) one
/// under another from the corner down, and one that would reach the strip along the item's foot beside the one before it, so that
/// whichever of them show, none lies on another or on the strip. While any of them shows, the item's picture is made smaller into the corner away from them, so that
/// the marks together leave the item in sight.
/// </summary>
public sealed class CornerMarks : Component
{
    /// <summary>The marks, from the corner down.</summary>
    public SceneObject[] m_aMarks = [];

    /// <summary>For each mark, what goes with it, such as the picture on its round, or null.</summary>
    public SceneObject?[] m_aWith = [];

    /// <summary>
    /// For each mark, one before it that says all that it says, or -1: while that one shows, this one is not drawn, as the face of those
    /// an item is made for beside the face of the one of them who wears it.
    /// </summary>
    public int[] m_aSaidBy = [];

    /// <summary>Where the layout put each mark across.</summary>
    public float[] m_aX = [];

    /// <summary>Where the first mark's top stands, in its parent's space, which every mark's parent shares.</summary>
    public float m_fTop;

    /// <summary>The top of the strip along the item's foot, which no mark reaches.</summary>
    public float m_fFloor;

    public float m_fGap = 2;

    /// <summary>The item's picture, which makes room for the marks, or null.</summary>
    public SceneObject? m_goPicture;

    /// <summary>The picture's size and place as the layout put them, with no mark shown.</summary>
    public Vector2 m_vPictureSize;
    public Vector3 m_vPictureAt;

    /// <summary>How much smaller the picture is while a mark shows.</summary>
    public float m_fPictureRoom;

    [Transient] int arranged = -1;

    /// <summary>Writes the marks of a corner, their top taken from the first one's place in the layout.</summary>
    /// <param name="picture">The item's picture, made smaller by <paramref name="room"/> into the corner away from the marks while any shows.</param>
    /// <param name="said">Marks that another says all of, each by its index and the other's.</param>
    public static void Keep(Node owner, Node floor, (Node Mark, Node? With)[] marks, Node? picture = null, float room = 0,
        (int Mark, int By)[]? said = null)
    {
        var saidBy = Enumerable.Repeat(-1, marks.Length).ToArray();
        foreach (var (mark, by) in said ?? [])
            saidBy[mark] = by;
        var column = owner.Add(new CornerMarks { m_fPictureRoom = room, m_aSaidBy = saidBy });
        owner.AfterLayout(() =>
        {
            if (picture != null)
                (column.m_goPicture, column.m_vPictureSize, column.m_vPictureAt) = (picture.Object, Widget.On(picture.Object).Size, picture.Object.LocalPosition);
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
        // What another mark shown says already is not drawn; shown by its owner, it is drawn again once that mark goes.
        for (var i = 0; i < m_aMarks.Length; i++)
        {
            if (i >= m_aSaidBy.Length || m_aSaidBy[i] < 0 || m_aMarks[i] == null)
                continue;
            var said = (shown & (1 << m_aSaidBy[i])) != 0;
            Widget.On(m_aMarks[i]).Enabled = !said;
            if (said)
                shown &= ~(1 << i);
        }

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

        if (m_goPicture != null)
            FitPicture(shown != 0);
    }

    /// <summary>
    /// Gives the picture its size from the layout with no mark shown; with one shown, makes it smaller away from the marks' corner: its
    /// left edge kept where the layout put it, its foot on the strip, which it then no longer runs under.
    /// </summary>
    void FitPicture(bool marked)
    {
        var picture = Widget.On(m_goPicture!);
        picture.Size = m_vPictureSize;
        var (left, foot) = (m_vPictureAt.X + picture.LocalBox.Min.X, m_vPictureAt.Y + picture.LocalBox.Min.Y);
        if (!marked)
        {
            m_goPicture!.LocalPosition = m_vPictureAt;
            return;
        }

        picture.Size = m_vPictureSize - new Vector2(m_fPictureRoom);
        var box = picture.LocalBox;
        m_goPicture!.LocalPosition = m_vPictureAt with { X = left - box.Min.X, Y = Math.Max(foot, m_fFloor) - box.Min.Y };
    }

    static void Move(SceneObject node, float x, float y) => node.LocalPosition = node.LocalPosition with { X = x, Y = y };
}
