namespace Greenvine.Game;

/// <summary>Keeps a message dialog's window as tall as its message needs, from a least height up to the height it was made with.</summary>
/// <remarks>
/// The parts of the window follow it by their anchors: the message's room and texts stretch, the footer keeps to the bottom. A dialog
/// that shows no button gives the footer's band to its message, so that nothing empty is left where the buttons would stand.
/// </remarks>
public sealed class DialogFit : Component
{
    /// <summary>Enough for a line or two and the buttons, and still a window rather than a strip.</summary>
    public const float LeastHeight = 260;

    public Widget m_sWindow;

    /// <summary>The texts that wrap in the message's room; the one shown says how much of the room the message takes.</summary>
    public Label[] m_asParagraph = [];

    /// <summary>The height the window was made with, which is enough for the longest message.</summary>
    public float m_fHeight;

    /// <summary>The message's room, which reaches down to the footer, or over it when no button shows.</summary>
    public Anchor m_sMessage;

    /// <summary>The footer's buttons, of which any may be hidden.</summary>
    public SceneObject m_goButtons;

    /// <summary>How far the message's room ends above the window's bottom edge with buttons below it, and without.</summary>
    public float m_fAboveButtons;
    public float m_fWithoutButtons;

    [Transient] Label? m_sFitted;
    [Transient] string? m_strFitted;
    [Transient] bool m_bFittedButtons;

    protected override void OnLateUpdate()
    {
        var paragraph = Shown();
        var buttons = HasButtons();
        if (paragraph == null
            || (ReferenceEquals(paragraph, m_sFitted) && ReferenceEquals(paragraph.Text, m_strFitted) && buttons == m_bFittedButtons))
            return;
        (m_sFitted, m_strFitted, m_bFittedButtons) = (paragraph, paragraph.Text, buttons);
        Fit(paragraph);
    }

    void Fit(Label paragraph)
    {
        var bottom = HasButtons() ? m_fAboveButtons : m_fWithoutButtons;
        if (m_sMessage != null && m_sMessage.Bottom != null && Math.Abs(m_sMessage.Bottom.Offset - bottom) >= 0.5f)
        {
            m_sMessage.Bottom = new AnchorPoint(m_sMessage.Bottom.Relative, bottom, m_sMessage.Bottom.Target);
            ApplyAnchors(m_sWindow);
        }

        var spare = paragraph.Height - TextHeight(paragraph);
        Resize(m_sWindow, Math.Clamp(m_sWindow.Height - spare, LeastHeight, m_fHeight));
    }

    /// <summary>Makes a window as tall as given about its centre, and has the parts that are anchored in it follow at once.</summary>
    public static void Resize(Widget window, float height)
    {
        if (Math.Abs(height - window.Height) < 0.5f)
            return;

        window.Height = height;
        var place = window.Owner.Get<Anchor>();
        if (place != null && place.Bottom != null)
            place.Bottom = new AnchorPoint(place.Bottom.Relative, -height / 2, place.Bottom.Target);
        ApplyAnchors(window);
    }

    // Outer parts first, so that each follows a parent that has already moved.
    static void ApplyAnchors(Widget window)
    {
        foreach (var anchor in window.Owner.GetAllBelow<Anchor>(includeInactive: true))
            anchor.Apply();
    }

    bool HasButtons()
    {
        if (m_goButtons == null)
            return true;
        foreach (var button in m_goButtons.Children)
        {
            if (button.IsActive)
                return true;
        }

        return false;
    }

    Label? Shown()
    {
        foreach (var paragraph in m_asParagraph)
        {
            if (paragraph != null && paragraph.Owner.IsActiveInHierarchy)
                return paragraph;
        }

        return null;
    }

    static float TextHeight(Label label)
    {
        var overflow = label.Overflow;
        label.Overflow = TextOverflow.ResizeHeight;
        var height = label.Size.Y;
        label.Overflow = overflow;
        return height;
    }
}
