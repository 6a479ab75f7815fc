namespace Greenvine.Game;

/// <summary>
/// Keeps a level's mark and the numbers that read as one with it together in their row, whatever numbers code writes: "Lv" and "15",
/// "30" and its limit "/30", and the arrow to the next level with its number and limit. Each part stands against the words of the one
/// before it, by the row's gap or less (a limit with no gap, as "30/30" is written), and all of them together where the row's layout
/// put their room: at its start, its middle or its end.
/// Laid out as boxes, a number that takes all the room there is would otherwise stand far from its mark, or its limit far from it.
/// </summary>
public sealed class NumberBesideMark : Component
{
    /// <summary>Marks that read as one with the number after them.</summary>
    public static readonly string[] Marks = ["Lv", "Lv.", "LV", "等級"];

    // The most room between a mark's words and its number's, in the row's units: a row's wider gap would set them apart.
    const float Gap = 6;

    /// <summary>The room between a number and its limit, in the row's units: enough that their letters do not touch, less than a blank.</summary>
    public const float LimitGap = 2;

    /// <summary>The mark and what follows it, in their order along the row.</summary>
    public Widget[] m_asParts = [];

    /// <summary>Where the layout put each part's object along the row.</summary>
    public float[] m_afPlaced = [];

    /// <summary>From the words of one part to those of the next, in the row's units.</summary>
    public float m_fGap;

    /// <summary>Where the parts stand in their room: 0 at its start, 0.5 in its middle, 1 at its end.</summary>
    public float m_fJustify;

    // The widths that the parts were last arranged for, NaN for one that was hidden.
    [Transient] float[] arranged = [];

    /// <summary>
    /// Has every run in a row of the kit that begins at a level's mark keep together: the mark, and the labels and small icons that follow
    /// it up to anything else, such as a spacer.
    /// </summary>
    internal static void KeepIn(Node row)
    {
        var parts = row.Flowing.Select(node => node.Object).ToList();
        if (row.KeepsPartsTogether)
        {
            Keep(row, [.. parts.Select(part => part.Get<Widget>()).Where(part => part != null).Cast<Widget>()]);
            return;
        }

        for (var i = 0; i < parts.Count; i++)
        {
            var mark = parts[i].Get<Label>();
            if (mark == null || !Marks.Contains(mark.Text.Trim()))
                continue;
            List<Widget> run = [mark];
            for (var j = i + 1; j < parts.Count; j++)
            {
                var next = FollowsAMark(parts[j]);
                if (next == null)
                    break;
                run.Add(next);
            }

            if (run.Count < 2)
                continue;
            Keep(row, run);
            i += run.Count - 1;
        }
    }

    static void Keep(Node row, List<Widget> run)
    {
        if (run.Count < 2)
            return;
        var keeper = row.Object.Add(new NumberBesideMark { m_fGap = Math.Min(row.Box.Gap, Gap), m_fJustify = row.Box.Justify });
        keeper.m_asParts = [.. run];
        keeper.m_afPlaced = [.. run.Select(part => part.Owner.LocalPosition.X)];
    }

    // A label, or an icon no larger than a letter or two, such as the arrow to the next level; a mark of its own starts a run of its own.
    static Widget? FollowsAMark(SceneObject part)
    {
        var label = part.Get<Label>();
        if (label != null)
            return Marks.Contains(label.Text.Trim()) ? null : label;
        var icon = part.Get<ImageWidget>();
        return icon != null && icon.Width <= 40 && icon.Owner.Children.Count == 0 ? icon : null;
    }

    protected override void OnLateUpdate()
    {
        if (m_asParts.Length == 0 || m_asParts.Length != m_afPlaced.Length)
            return;
        if (arranged.Length != m_asParts.Length)
            arranged = new float[m_asParts.Length];
        var changed = false;
        for (var i = 0; i < m_asParts.Length; i++)
        {
            var width = Width(m_asParts[i]);
            changed |= !(width == arranged[i] || float.IsNaN(width) && float.IsNaN(arranged[i]));
            arranged[i] = width;
        }

        if (changed)
            Arrange();
    }

    // How wide a part's words or picture are; NaN while it is hidden.
    static float Width(Widget part)
    {
        if (part == null || !part.Owner.IsActive)
            return float.NaN;
        return part is Label label ? Math.Min(label.PrintedSize.X, label.Width) : part.Width;
    }

    void Arrange()
    {
        var (from, to, total, shown) = (float.MaxValue, float.MinValue, 0f, 0);
        for (var i = 0; i < m_asParts.Length; i++)
        {
            var box = Along(m_asParts[i], m_afPlaced[i]);
            (from, to) = (Math.Min(from, box.Min.X), Math.Max(to, box.Max.X));
            if (!float.IsNaN(arranged[i]))
                (total, shown) = (total + arranged[i], shown + 1);
        }

        for (var (i, before) = (0, (Widget?)null); i < m_asParts.Length; i++)
        {
            if (!float.IsNaN(arranged[i]))
                (total, before) = (total + (before == null ? 0 : GapBetween(before, m_asParts[i])), m_asParts[i]);
        }

        var at = from + Math.Max(0, to - from - total) * m_fJustify;
        for (var (i, before) = (0, (Widget?)null); i < m_asParts.Length; i++)
        {
            if (float.IsNaN(arranged[i]))
                continue;
            var part = m_asParts[i];
            if (part is Label label)
                label.Alignment = TextAlignment.Left;
            at += before == null ? 0 : GapBetween(before, part);
            before = part;
            var box = Along(part, m_afPlaced[i]);
            var position = part.Owner.LocalPosition;
            part.Owner.LocalPosition = position with { X = m_afPlaced[i] + at - box.Min.X };
            at += arranged[i];
        }
    }

    // A limit follows its number at once, as "30/30" is written, also where the slash is a part of its own; every other part keeps the
    // gap from the one before it.
    float GapBetween(Widget before, Widget part) =>
        part is Label label && label.Text.TrimStart().StartsWith('/') || before is Label { Text: var slash } && slash.Trim() == "/"
            ? Math.Min(LimitGap, m_fGap)
            : m_fGap;

    // A part's box along the row, with its object where the layout put it.
    static Box Along(Widget part, float x)
    {
        var box = part.LocalBox;
        var shift = new Vector2(x, 0);
        return new Box(box.Min + shift, box.Max + shift);
    }
}
