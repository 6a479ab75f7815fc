/*
 * Moves the quest board between its tabs, the choice of an event and an event's quests, and
 * handles what its child windows report. Handlers that change the view set m_eNowTabKind first and
 * then call InitList. OnClose reads the same field to decide whether to step back or really close.
 * Results for the opener are gathered in fields and handed over in OnCloseEnd.
 */
namespace Greenvine.Game;

public partial class QuestListWindow
{
    public void OnChangeTab(ETabKind select)
    {
        m_eNowTabKind = select;
        UISound.Play(eSoundID.UI_Change);
        InitList();
    }

    /// <summary>
    /// The view changes only once the answer has come without an error, and not if the window is
    /// gone by then. The tab left behind is kept for OnClose to return to.
    /// </summary>
    public void OnDispEvent() => NetworkManager.BannerInfo((int)BannerCategory.EVENT, res =>
    {
        if (res.ERR != 0 || this == null)
            return;
        m_ePrevTabKind = m_eNowTabKind;
        m_eNowTabKind = ETabKind.eEVENT_SELECT;
        m_sBannerInfo = res.API;
        InitList();
    });

    public void OnSelectEvent(int eventID)
    {
        m_iEventID = eventID;
        m_goListRoot.SetActive(true);
        m_sEventSelect.Owner.SetActive(false);
        m_eNowTabKind = ETabKind.eEVENT;
        UISound.Play(eSoundID.UI_Change);
        InitList();
    }

    public void OnOpenSideQuest(int chapter)
    {
        m_eNowTabKind = ETabKind.eSIDE;
        foreach (var tab in m_asTab)
            tab.Init(true, tab.Kind == ETabKind.eSIDE);
        // Has to be set before InitList, because the list uses the chapter while choosing its
        // starting quest.
        m_sNormalList.HotChapter = chapter;
        InitList();
    }

    public void OnMissionWindow() => MissionManager.Create(m_trMissionRoot).Init(Mission.eMode.Daily, null);

    public void OnMissionWindowSelect(DegreeMissionInfo info) => m_sMissionDetailWindow.GetObject<MissionDetailWindow>().Init(info, OnOpenSideQuest);

    public void OnOrderListWindow()
    {
        var list = m_sOrderListWindow.GetObject<QuestOrderListWindow>();
        // Passes a new list, so adding or removing entries there leaves the game state's list
        // alone.
        list.Init([.. State.sQuestStatusList], OnCloseOrderList, false, true);
    }

    public void OnCloseOrderList(List<QuestDetail> update)
    {
        if (update.Count == 0)
            return;
        UpdateSummary();
        UpdateList();
        update.ForEach(quest => m_sDetail.RemoveDetail(quest.DF));
    }

    public void OnUpdateDetail(QuestDetail update)
    {
        UpdateSummary();
        UpdateList();
        UpdateBadge();
    }

    public void OnUpdatePresentNum(int num) => (m_bUpdatePresent, m_iPresentNum) = (true, num);

    public void OnUpdateMission(DegreeMissionInfo[] list) => m_asMissionDegreeList = list;

    public void OnGotoShop()
    {
        // Set before OnClose, which would otherwise lead from an event's quests back to the choice
        // of events.
        m_bGotoShop = true;
        OnClose();
    }

    public override void OnClose()
    {
        switch (m_eNowTabKind)
        {
            case ETabKind.eEVENT when !m_bGotoShop:
                UISound.Play(eSoundID.UI_Cancel);
                m_eNowTabKind = ETabKind.eEVENT_SELECT;
                InitList();
                break;
            // Must stand before the plain case below: a board opened for events only has no tab to
            // return to, so it ends here.
            case ETabKind.eEVENT_SELECT when m_bEventOnly:
                UISound.Play(eSoundID.UI_Cancel);
                OnCloseEnd();
                TutorialManager.Instance.UnusedAssets();
                break;
            case ETabKind.eEVENT_SELECT:
                UISound.Play(eSoundID.UI_Cancel);
                m_eNowTabKind = m_ePrevTabKind;
                InitTab();
                InitList();
                break;
            default:
                base.OnClose();
                break;
        }
    }

    protected override void OnCloseEnd()
    {
        // Runs before the base method, so the opener gets the present count and the shop flag
        // before the base class finishes closing.
        m_sOnExitEvent?.Invoke(m_bUpdatePresent, m_iPresentNum, m_bGotoShop);
        base.OnCloseEnd();
    }
}
