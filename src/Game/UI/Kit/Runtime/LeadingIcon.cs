namespace Greenvine.Game;

/// <summary>An icon at the head of a row, which gives its room to the text after it while code hides it.</summary>
public sealed class LeadingIcon : Component
{
    /// <summary>The text that follows the icon in its row.</summary>
    public Widget m_sText;

    /// <summary>From the icon's left edge to the text's, in layout units.</summary>
    public float m_fRoom;

    // Kept with the object, so that a copy of a row whose icon is hidden starts where the row stands.
    public bool m_bGiven;

    /// <summary>Writes an icon whose room goes to a text in the same row while the icon is hidden.</summary>
    public static void Before(Node icon, Node text)
    {
        var lead = icon.Add(new LeadingIcon());
        icon.AfterLayout(() => (lead.m_sText, lead.m_fRoom) = (Widget.On(text.Object), text.Box.Min.X - icon.Box.Min.X));
    }

    /// <summary>Shows or hides the icon, moving the text's left edge over its room or back.</summary>
    public void Show(bool shown)
    {
        Owner.SetActive(shown);
        if (m_sText == null || shown != m_bGiven)
            return;

        var room = shown ? -m_fRoom : m_fRoom;
        // The right edge stays put: the text starts further left and is that much wider.
        var position = m_sText.Owner.LocalPosition;
        m_sText.Owner.LocalPosition = position with { X = position.X - room * (1 - m_sText.Pivot.Fractions().X) };
        m_sText.Width += room;
        // The text keeps what a window of another shape gave it along with the room.
        var stretch = m_sText.Owner.Get<ScreenStretch>();
        if (stretch != null)
            stretch.Kept();
        m_bGiven = !shown;
    }
}
