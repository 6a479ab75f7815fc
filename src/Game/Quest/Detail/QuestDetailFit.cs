namespace Greenvine.Game;

/// <summary>Lets a quest's detail window that is shown alone end below its targets while its notes and buttons have nothing to show.</summary>
/// <remarks>On the board the window keeps its full height beside the list; the view of one quest alone turns the fitting on.</remarks>
public sealed class QuestDetailFit : Component
{
    public Widget m_sWindow;

    /// <summary>The notes and buttons that the window's foot may show.</summary>
    public SceneObject[] m_agoParts = [];

    /// <summary>The room that the foot's rows take, with their gaps.</summary>
    public float m_fActions;

    /// <summary>The height the window was made with.</summary>
    public float m_fHeight;

    public bool m_bFitting;

    protected override void OnLateUpdate() => DialogFit.Resize(m_sWindow, m_bFitting && !ShowsAny() ? m_fHeight - m_fActions : m_fHeight);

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
