namespace Greenvine.Game;

/// <summary>
/// A row that stands against its start, as a screen's title ribbon does at the screen's left edge: a part that code hides gives its
/// room to the parts after it, so that the title stands where the back button stood when a screen offers no way back, rather than
/// beside the room of a button that does not show.
/// </summary>
public sealed class PacksToItsStart : Component
{
    /// <summary>The row's parts in its flow, in their order along it.</summary>
    public SceneObject[] m_agoParts = [];

    /// <summary>The room between parts side by side, in the row's units.</summary>
    public float m_fGap;

    /// <summary>Where the layout starts the row's first part, in the row's units.</summary>
    public float m_fStart;

    // Which parts showed, a bit a part, when they were last placed; a row of more parts than a mask holds is left as laid out.
    [Transient] ulong placedFor = ulong.MaxValue;

    /// <summary>Has the row keep what shows of it against its start.</summary>
    internal static void On(Node row) => row.AfterLayout(() =>
    {
        var parts = row.Flowing.Select(part => part.Object).Where(part => part.Get<Widget>() != null).ToArray();
        if (parts.Length == 0 || parts.Length > 64)
            return;
        var start = parts.Min(part => part.LocalPosition.X + part.Get<Widget>()!.LocalBox.Min.X * part.LocalScale.X);
        row.Object.Add(new PacksToItsStart { m_agoParts = parts, m_fGap = row.Box.Gap, m_fStart = start });
    });

    protected override void OnLateUpdate()
    {
        var shown = 0ul;
        for (var at = 0; at < m_agoParts.Length; at++)
            shown |= m_agoParts[at] != null && m_agoParts[at].IsActive ? 1ul << at : 0;
        if (shown == placedFor)
            return;
        placedFor = shown;
        Place();
    }

    void Place()
    {
        var start = m_fStart;
        foreach (var part in m_agoParts)
        {
            var drawn = part == null ? null : part.Get<Widget>();
            if (drawn == null || !part!.IsActive)
                continue;
            var (box, scale) = (drawn.LocalBox, part.LocalScale.X);
            var position = part.LocalPosition;
            var x = start - box.Min.X * scale;
            if (x != position.X)
                part.LocalPosition = position with { X = x };
            start = x + box.Max.X * scale + m_fGap;
        }
    }
}
