namespace Greenvine.Game;

/// <summary>
/// A row that stands against its end, as a screen's corner of plates does at the screen's edge: a part that code hides gives its room
/// to the parts before it, so that what shows stands at the end, as the currencies of every screen do, rather than where the layout
/// placed it beside the room of a plate that does not show.
/// </summary>
public sealed class PacksToItsEnd : Component
{
    /// <summary>The room between parts side by side, in the row's units.</summary>
    public float m_fGap;

    /// <summary>Where the layout ends the row's last part, in the row's units.</summary>
    public float m_fEnd;

    // Which parts showed, a bit a part, when they were last placed; a row of more parts than a mask holds is left as laid out.
    [Transient] ulong placedFor = ulong.MaxValue;

    /// <summary>Has the row keep what shows of it against its end.</summary>
    internal static void On(Node row) => row.AfterLayout(() =>
    {
        var end = float.NegativeInfinity;
        foreach (var part in row.Object.Children)
        {
            var drawn = part.Get<Widget>();
            if (drawn != null)
                end = MathF.Max(end, part.LocalPosition.X + drawn.LocalBox.Max.X * part.LocalScale.X);
        }

        if (float.IsFinite(end))
            row.Object.Add(new PacksToItsEnd { m_fGap = row.Box.Gap, m_fEnd = end });
    });

    protected override void OnLateUpdate()
    {
        var parts = Owner.Children;
        if (parts.Count > 64)
            return;
        var shown = 0ul;
        for (var at = 0; at < parts.Count; at++)
            shown |= parts[at].IsActive ? 1ul << at : 0;
        if (shown == placedFor)
            return;
        placedFor = shown;
        Place();
    }

    void Place()
    {
        var parts = Owner.Children;
        var end = m_fEnd;
        for (var at = parts.Count - 1; at >= 0; at--)
        {
            var part = parts[at];
            var drawn = part.Get<Widget>();
            if (!part.IsActive || drawn == null)
                continue;
            var (box, scale) = (drawn.LocalBox, part.LocalScale.X);
            var position = part.LocalPosition;
            var x = end - box.Max.X * scale;
            if (x != position.X)
                part.LocalPosition = position with { X = x };
            end = x + box.Min.X * scale - m_fGap;
        }
    }
}
