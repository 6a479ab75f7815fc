/*
 * Adds texts to the step marks of QuestUnlockCondition. One Init fills a bar from master data and
 * the player's progress, the other from a given name and description. Both go through the
 * inherited three-argument Init, which draws the icon, step marks and cleared mark.
 */
namespace Greenvine.Game;

/// <summary>An unlock title with its name, description and kind, in the list of a locked main quest.</summary>
public class QuestUnlockBar : QuestUnlockCondition
{
    public Label m_sInfo;
    public Label m_sName;
    public Label m_sDetail;
    public SceneObject m_goDetailButton;
    public DegreeMissionInfo? m_sProgress;

    public DegreeMissionInfo? Info => m_sProgress;

    public static void Build(Layout<QuestUnlockBar> ui, QuestUnlockBar bar)
    {
        var card = ui.Size(560, 112).Card().AsRow(12);
        BuildParts(card.Column(gap: 4).Width(130), bar);
        var texts = card.Column(gap: 2).Wide();
        bar.m_sInfo = texts.Text(Style.Caption).Wide();
        bar.m_sName = texts.Text(Style.Strong).Wide();
        bar.m_sDetail = texts.Text(Style.Small).Wide();
        bar.m_goDetailButton = texts.Slot("DetailButton").Size(1);
    }

    public void Init(MasterQuestInfo.UnlockTitle title, DegreeMissionInfo[]? progress)
    {
        // Has to come first, because the detail button below is switched by the cleared mark this
        // call sets.
        Init(title, progress, true);
        var degree = MasterData.Degree.Find(title.DF, title.STP);
        m_sName.Text = degree?.NAME ?? "";
        m_sDetail.Text = degree?.DESC ?? "";
        m_sProgress = progress?.FirstOrDefault(entry => entry.DF == title.DF);
        m_sInfo.Text = "解鎖條件" + (degree?.TYP switch
        {
            1 => "【討伐】",
            2 => "【調合】",
            3 => "【交貨】",
            4 => "【探索】",
            5 => "【全部】",
            _ => "",
        });
        // An earned title offers no details, so button and cleared mark exclude each other.
        m_goDetailButton.SetActive(!m_goClearMark.IsActive);
    }

    public void Init(string name, string desc)
    {
        // With no progress and one step, the inherited Init draws a single white mark and no
        // cleared mark; the texts are then set from the arguments.
        Init(new MasterQuestInfo.UnlockTitle { DF = 1005, STP = 1 }, null, true);
        (m_sName.Text, m_sDetail.Text, m_sInfo.Text) = (name, desc, "解鎖條件【全部】");
        m_goDetailButton.SetActive(false);
    }
}
