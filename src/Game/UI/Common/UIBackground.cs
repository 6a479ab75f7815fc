/*
 * Enters itself in the manager's list when enabled and leaves it when disabled; the manager
 * answers by calling SetEnable, which switches the widget or panel found above, not this
 * component.
 */
namespace Greenvine.Game;

/// <summary>A full-screen background, drawn only while no deeper one is enabled.</summary>
public class UIBackground : Component
{
    /// <summary>Negative takes the depth of the panel.</summary>
    public int m_iDepth = -1;

    Widget? m_sWidget;
    Panel? m_sPanel;
    bool m_bQuitting;

    public void SetEnable(bool on)
    {
        // The widget goes first: the panel is switched only when there is no widget.
        if (m_sWidget != null)
            m_sWidget.Enabled = on;
        else if (m_sPanel != null)
            m_sPanel.Enabled = on;
    }

    protected override void OnCreate()
    {
        m_sPanel = GetAbove<Panel>();
        m_sWidget = GetAbove<Widget>();
        // Read once, so a later change of the panel's depth does not reach m_iDepth.
        if (m_sPanel != null && m_iDepth < 0)
            m_iDepth = m_sPanel.Depth;
    }

    protected override void OnEnable() => UIBackgroundManager.Instance.Add(this);

    protected override void OnDisable()
    {
        if (!m_bQuitting && UIBackgroundManager.IsExist)
            UIBackgroundManager.Instance.Remove(this);
    }

    protected override void OnQuit() => m_bQuitting = true;
}
