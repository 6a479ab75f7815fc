/*
 * Opens the town's quest board through a chain of server answers: the quest summary, the title
 * missions and, only on return from the shop, the event banners. m_apiEnd turns false at the start
 * and true where the chain ends, in OpenBoard or EndBoardChain, and the main step waits for it.
 * m_goShopFromQuest links one visit to the next: closing the board sets it, and the next opening
 * reads it and clears it.
 */
namespace Greenvine.Game;

public partial class Game_TownMap_Manager
{
    [Transient] QuestSummary? m_boardSummary;
    [Transient] DegreeMissionInfo[]? m_boardMissions;

    /// <summary>Asks for the quests and the title missions, and for the event banners when coming back from the shop, then opens the board.</summary>
    public void QuestBoard_Init()
    {
        m_apiEnd = false;
        NetworkManager.QuestSummary(OnAPI_QuestSummary_Board, autoDispPop: true, autoDispAcheive: true);
        SetDrawWidget(false);
    }

    public void OnAPI_QuestSummary_Board(QuestSummaryResponse answer)
    {
        m_questList = [];
        if (answer.ERR != 0)
        {
            EndBoardChain();
            return;
        }

        if (answer.API?.LIST is { } list)
            m_questList.AddRange(list);
        m_boardSummary = answer.API;
        NetworkManager.TitleMissionInfo(OnAPI_TitleMission);
    }

    void OnAPI_TitleMission(MissionTitleResponse answer)
    {
        if (answer.ERR != 0)
        {
            EndBoardChain();
            return;
        }

        m_boardMissions = answer.API;
        if (!m_goShopFromQuest)
        {
            OpenBoard(null, QuestListWindow.ETabKind.eAUTO);
            return;
        }

        NetworkManager.BannerInfo((int)BannerCategory.EVENT, OnAPI_Banner);
    }

    void OnAPI_Banner(BannerInfoResponse answer)
    {
        if (answer.ERR != 0)
        {
            EndBoardChain();
            return;
        }

        OpenBoard(answer.API, QuestListWindow.GetLastTabKind());
    }

    void OpenBoard(BannerInfo? banners, QuestListWindow.ETabKind tab)
    {
        m_goShopFromQuest = false;
        m_questBoard = QuestWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
        m_questBoard.Init(m_boardSummary ?? new QuestSummary { LIST = [] }, banners, m_boardMissions, OnCloseQuest, tab);
        m_apiEnd = true;
    }

    /// <summary>
    /// Ends the chain without a board after a failed answer. m_apiEnd must turn true here too, or
    /// the main step would wait forever.
    /// </summary>
    void EndBoardChain()
    {
        m_goShopFromQuest = false;
        m_apiEnd = true;
    }

    public void OnCloseQuest(bool update, int presentNum, bool gotoShop) => m_goShopFromQuest = gotoShop;
}
