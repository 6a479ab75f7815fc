namespace Greenvine.Game;

/// <summary>What the phrase and stamp lists share: a grid in a scroll view with arrows, which goes back to its top when relaid.</summary>
public abstract class Game_UI_Chat_Window_ListBase : Component
{
    /// <summary>Where a new button is made, out of sight until the grid places it.</summary>
    public static readonly Vector3 c_v3MakeOffsetPos = new(0, -1000, 0);

    public ScrollView m_scrScrollView;
    public Grid m_scrGrid;
    public UIScrollListArrow? m_scrArrow;

    public void SetScrollBar(ScrollBar? bar)
    {
        if (bar != null && m_scrScrollView != null)
            m_scrScrollView.VerticalBar = bar;
    }

    public void OnReposition()
    {
        m_scrScrollView.ResetPosition();
        if (m_scrArrow != null)
            m_scrArrow.Reset();
    }
}
