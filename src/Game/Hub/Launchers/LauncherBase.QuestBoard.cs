/*
 * Opens the quest board through a chain of requests, each of which goes on only if the one before
 * it succeeded. OnQuest may first reset the extra quest order, then come the fill, the summary and
 * the title missions, and ReceiveTitleMissions chooses how LoadQuest is run. The routine and the
 * board are kept in fields, which the field launcher reads to tell whether a screen is still up.
 */
using static Greenvine.Game.QuestListWindow;

namespace Greenvine.Game;

public partial class LauncherBase
{
    const string QuestBoardPath = "UI/UI_Quest/UI_QuestBoard_Root";

    [Transient] protected Routine? m_sCorotine;
    [Transient] protected SceneObject? m_goQuestWnd;
    protected ETabKind m_eQuestTab = ETabKind.eAUTO;

    public virtual void OnQuest()
    {
        var extraQuest = ExtraQuestManager.Instance;
        if (extraQuest == null || extraQuest.IsExtraQuestMode())
            OnQuestFill();
        else
            extraQuest.ResetOrderQuest(EQuestGroup.Extra, OnQuestFill);
    }

    public void OnQuestFill() => NetworkManager.QuestFill(res =>
    {
        if (res.ERR == 0)
            OnQuestSummary();
    });

    public virtual void OnQuestSummary() => NetworkManager.QuestSummary(res =>
    {
        if (res.ERR == 0)
            NetworkManager.TitleMissionInfo(missions => ReceiveTitleMissions(res.API, missions));
    });

    public virtual Steps LoadQuest(QuestSummary? summary, BannerInfo? bannerInfo, DegreeMissionInfo[]? degree, bool ev)
    {
        var template = BuiltIn.Require<SceneObject>(QuestBoardPath);
        yield return Wait.Frame;

        var board = Util.InstantiateInChildren(template, Game_UI_Common.Instance.m_trCancelEnableRoot, false, false, true);
        // The tab is worked out before the next statement sets m_eQuestTab back to eAUTO, so a
        // requested tab counts for one opening. That statement also stores the board as it clears
        // the routine, leaving no moment when both look empty.
        board.Get<QuestWindow>()!.Init(summary!, bannerInfo, degree, OnCloseQuest, OpeningTab(ev));
        (m_goQuestWnd, m_sCorotine, m_eQuestTab) = (board, null, ETabKind.eAUTO);
    }

    public virtual void OnCloseQuest(bool update, int presentNum, bool gotoShop)
    {
        // Forgetting the board lets the field launcher's IsOpenMenu turn false, after which it
        // frees the player.
        m_goQuestWnd = null;
        UpdateQuestBadge();
    }

    /// <summary>Fetches the event banners, and opens the board with them.</summary>
    protected void LoadEventQuest(QuestSummary? summary, bool ev) => NetworkManager.BannerInfo((int)BannerCategory.EVENT, res =>
    {
        if (res.ERR == 0)
            Run(LoadQuest(summary, res.API, null, ev));
    });

    void ReceiveTitleMissions(QuestSummary? summary, MissionTitleResponse res)
    {
        if (res.ERR != 0)
            return;

        // Event tabs need the banners, which take one more request. With ev false the board opens
        // on the exact tab in m_eQuestTab, whereas true would give eEVENT_SELECT.
        if (m_eQuestTab is ETabKind.eEVENT or ETabKind.eEVENT_SELECT)
            LoadEventQuest(summary, ev: false);
        else
            m_sCorotine = Run(LoadQuest(summary, null, res.API, false));
    }

    ETabKind OpeningTab(bool ev)
    {
        // An extra quest room overrides both ev and the requested tab.
        var room = ExqRoomManager.GetInst();
        if (room != null && room.isExtraQuestMode)
            return ETabKind.eEXTRA;
        return ev ? ETabKind.eEVENT_SELECT : m_eQuestTab;
    }
}
