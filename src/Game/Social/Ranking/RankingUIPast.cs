using System.Globalization;
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>Which past period is shown: its name and when it ran, and dots with arrows to older and newer ones.</summary>
public class RankingUIPast : Component
{
    public SceneObject m_goRoot;
    public Label m_sName;
    public Label m_sTerm;
    public SceneObject[] m_agoArrow = [];
    public UIPageGrid m_sPageGrid;

    public void SetActive(bool active) => m_goRoot.SetActive(active);

    public bool IsActive() => m_goRoot.IsActive;

    public void Init(RankingMngInfo? clsInfo, int iPageNow, int iPageMax)
    {
        if (clsInfo == null)
            return;
        m_sName.Text = clsInfo.NA ?? "";
        m_sTerm.Text = (Day(clsInfo.START_DT), Day(clsInfo.END_DT)) is ({ } start, { } end) ? $"{start}～{end}" : "";
        m_sPageGrid.Init(iPageMax);
        m_sPageGrid.Change(iPageNow);
        m_agoArrow[(int)ePageArrow.Prev].SetActive(iPageNow > 0);
        m_agoArrow[(int)ePageArrow.Next].SetActive(iPageNow < iPageMax - 1);
    }

    // A period's first or last day, as the latest one's header writes a date; none for an unreadable time.
    static string? Day(string? time) =>
        DateTime.TryParse(time, CultureInfo.InvariantCulture, out var at) ? $"{at.Month}月{at.Day}日" : null;
}
