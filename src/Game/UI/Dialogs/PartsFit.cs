namespace Greenvine.Game;

/// <summary>Lets a window end higher by the room of some of its parts while none of them has anything to show.</summary>
/// <remarks>
/// The parts above the room keep to the window's top and those below it to its bottom, by their anchors; a quest's detail window turns
/// the fitting on only when it is shown alone, as beside the board's list it keeps its full height.
/// </remarks>
public sealed class PartsFit : Component
{
    public Widget m_sWindow;

    /// <summary>The parts whose room the window gives up while none of them shows.</summary>
    public SceneObject[] m_agoParts = [];

    /// <summary>The room that the parts take, with their gaps.</summary>
    public float m_fRoom;

    /// <summary>The height the window was made with.</summary>
    public float m_fHeight;

    public bool m_bFitting = true;

    protected override void OnLateUpdate()
    {
        // A window of another shape than the layout's may have the window taller by the room it shows beyond the layout: it fits within
        // that height, and the stretch gives the room again once the window is resized.
        var height = m_bFitting && !ShowsAny() ? m_fHeight - m_fRoom : m_fHeight;
        var stretch = m_sWindow.Owner.Get<ScreenStretch>();
        var grown = stretch != null && stretch.Enabled ? stretch.Grown.Y : 0;
        if (Math.Abs(height + grown - m_sWindow.Height) < 0.5f)
            return;
        DialogFit.Resize(m_sWindow, height);
        if (stretch != null && stretch.Enabled)
            stretch.Apply();
    }

    bool ShowsAny()
    {
        foreach (var part in m_agoParts)
        {
            if (part != null && part.IsActiveInHierarchy)
                return true;
        }

        return false;
    }
}
