using System.Globalization;
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>The latest period's header: when it ends and when it was last counted, or that it is being tallied.</summary>
public class RankingUILatest : Component
{
    public const string st_strDateFormat = "{0}月{1}日 {2}:{3}";

    public SceneObject m_goRoot;
    public SceneObject m_goOpenRoot;
    public SceneObject m_goCountRoot;
    public Label m_sTerm;
    public Label m_sLastUpdate;

    public void SetActive(bool active) => m_goRoot.SetActive(active);

    public bool IsActive() => m_goRoot.IsActive;

    public void Init(RankingMngInfo? clsInfo)
    {
        m_goOpenRoot.SetActive(false);
        m_goCountRoot.SetActive(false);
        if (clsInfo == null)
        {
            m_sTerm.Text = m_sLastUpdate.Text = "";
            return;
        }

        switch ((eRankingState)clsInfo.STATE)
        {
            case eRankingState.Opening:
                m_sLastUpdate.Text = Labelled("最後更新時間　", clsInfo.LAST_UPDATE_DT);
                m_sTerm.Text = Labelled("賽季結束　", clsInfo.END_DT);
                break;
            case eRankingState.Count:
                m_goCountRoot.SetActive(true);
                break;
            default:
                m_sTerm.Text = Labelled("賽季結束　", clsInfo.END_DT);
                m_sLastUpdate.Text = Labelled("最後更新時間　", clsInfo.END_DT);
                break;
        }
    }

    static string Labelled(string caption, string? time) => Format(time) is { } text ? caption + text : "";

    /// <summary>Month and day as they are, hour and minute in two digits; none for an unreadable time.</summary>
    public static string? Format(string? time) =>
        DateTime.TryParse(time, CultureInfo.InvariantCulture, out var at)
            ? string.Format(st_strDateFormat, at.Month, at.Day, at.Hour.ToString("D2"), at.Minute.ToString("D2"))
            : null;
}
