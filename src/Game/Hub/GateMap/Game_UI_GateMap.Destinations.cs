/*
 * Runs the map steps that open the gate list, the quest list and the extra quest menu, and those
 * that confirm a travel. Each step method returns the step to run next, and a Wait method that
 * returns its own step keeps waiting. Dialog callbacks hand their answer over in m_bDialogEnd and
 * m_eDialogResult, so m_bDialogEnd is cleared before a dialog that a Wait method reads is opened.
 * A travel goes through MakeSure_Init and MakeSure_Wait to FadeIn_Init, while a refusal leads back
 * to Control_Init.
 */
namespace Greenvine.Game;

public partial class Game_UI_GateMap
{
    const string ExtraQuestWord = "みんなで";

    eMainStep GateList_Init()
    {
        // Read before the toggle below, so it is true when this call opens the list and false when
        // it closes it.
        m_bGateListComing = !m_scrGateList.IsOpen();
        if (m_scrGateList.IsOpen())
            m_scrGateList.Close(false);
        else
            m_scrGateList.Open(OnCloseGateList);
        ApplyAreaListDifficulty();
        return eMainStep.GateList_Wait;
    }

    eMainStep QuestList_Init()
    {
        if (m_clsQuestWindow == null)
            m_clsQuestWindow = QuestOrderListWindow.Create(Owner);
        m_clsQuestWindow.Init(GameStateManager.Instance.sQuestStatusList ?? [], OnQuestClose, false, true);
        return eMainStep.QuestList_Wait;
    }

    /// <summary>
    /// Multi mode in the hub opens the menu at once, and in the field it first asks about leaving.
    /// Single mode asks to switch mode, and only that answer goes through m_bDialogEnd.
    /// </summary>
    eMainStep ExtraQuestList_Init()
    {
        m_bDialogEnd = false;
        if (m_bMultiMode && !InField)
            ExtraQuestManager.Enter_ExtraQuestMenu(OnCloseExtraQuest, "");
        else if (m_bMultiMode)
        {
            m_IsOpenExqConfirmPop = true;
            DialogCommon.CreateYesNODialog("現在の領区から抜けますがよろしいですか？", OnExtraQuestLeaveAnswer);
        }
        else
        {
            var word = Util.MakeColorText(ExtraQuestWord, m_cMultiNotifyColor);
            var text = "\n\n「エクストラクエスト」は\n『" + word + "』でのみ参加可能です\n\n『" + word + "』に切り替えて\n移動しますか?";
            DialogCommon.CreateYesNODialog(text, OnMakeSureEnd);
        }

        return eMainStep.ExtraQuestList_Wait;
    }

    eMainStep ExtraQuestList_Wait()
    {
        if (m_bMultiMode)
        {
            // In multi mode the step never advances by itself; the menu or the leave dialog opened
            // by ExtraQuestList_Init takes over from here.
            ForceExit();
            return eMainStep.ExtraQuestList_Wait;
        }

        if (!m_bDialogEnd)
            return eMainStep.ExtraQuestList_Wait;
        if (m_eDialogResult != EButtonKind.eDECIDE)
            return eMainStep.Control_Init;
        if (GameDefine.IsUnsupportedDevice())
            return OpenUnsupportedDevice();

        // The mode and room setting are stored before ModeChange, so what is kept is the state
        // from before the switch.
        Game_MA_GateManager.StoreMultiStatus(m_bMultiMode, m_ePrivateRoom);
        ModeChange(true);
        m_bStoreMulti = false;
        // Back to Init, which picks its branch again from the mode as it now stands.
        return eMainStep.ExtraQuestList_Init;
    }

    void OnExtraQuestLeaveAnswer(EButtonKind result)
    {
        if (result == EButtonKind.eDECIDE)
        {
            ExtraQuestManager.Enter_ExtraQuestMenu(OnCloseExtraQuest, "");
            Game_MA_GateManager.RequestAcademy();
        }

        m_IsOpenExqConfirmPop = false;
    }

    eMainStep OpenUnsupportedDevice()
    {
        m_scrUnsupportedDevice = DialogUnsupportedDevice.Create();
        m_scrUnsupportedDevice.Init(null);
        return eMainStep.DeviceCheck_Wait;
    }

    /// <summary>
    /// Decides whether a travel is refused, accepted without asking, or put to the player. All
    /// three outcomes go on to MakeSure_Wait, which reads the answer from the same two fields.
    /// </summary>
    eMainStep MakeSure_Init()
    {
        var toHub = m_iReqArea == Game_MA_GateManager.sc_iAcademyAreaId;
        // The hill behind the academy is where the guided start teaches: the lesson goes on from the academy, and nowhere else.
        if (!toHub && InField && Game_Manager.AreaID == HubExits.TutorialArea && !TutorialManager.Instance.GetFlag(eTutorial.End_FieldTutorial))
        {
            m_bDialogEnd = false;
            DialogCommon.CreateOKDialog("學園後山的課程還沒結束。\n只能前往皇家學園。", OnInventoryCheckEnd);
            return eMainStep.MakeSure_Wait;
        }

        if (!toHub && InField)
        {
            var otherArea = m_iReqArea != Game_MA_GateManager.s_iLatestAreaId;
            // The load matters only when the area or the mode would change; moving within the same
            // area and mode is allowed even when over the limit.
            if ((otherArea || m_bMultiMode != RealtimeView_MultiPlay.IsMultiMode) && IsRuckOver())
            {
                m_bDialogEnd = false;
                DialogCommon.CreateOKDialog("背包內的物品已超過上限。\n只能前往皇家學園。", OnInventoryCheckEnd);
                return eMainStep.MakeSure_Wait;
            }

            // In the field, the question is left only for going to another area out of multi play.
            // Otherwise the answer is filled in as accepted, and MakeSure_Wait still applies the
            // area's mode.
            if (!otherArea || !RealtimeView_MultiPlay.IsMultiMode)
            {
                (m_bDialogEnd, m_eDialogResult) = (true, EButtonKind.eDECIDE);
                return eMainStep.MakeSure_Wait;
            }
        }

        var question = toHub ? "返回皇家學園嗎？"
            : InField ? "離開目前房間\n前往「" + m_strGateName + "」嗎？"
            : "確定前往「" + m_strGateName + "」嗎？";
        // An area without an entry gives null, which matches neither kind, so no mode notice is
        // added.
        var kind = MasterData.AreaInfo.Find(m_iReqArea)?.eMultiKind;
        if ((kind == eAreaMulti.Multi && !m_bMultiMode) || (kind == eAreaMulti.Single && m_bMultiMode))
        {
            var mode = Util.MakeColorText(kind == eAreaMulti.Multi ? "多人模式" : "單人模式", m_cMultiNotifyColor);
            question += "\n\n「" + m_strGateName + "」僅限\n『" + mode + "』可以參加\n\n切換到『" + mode + "』\n並前往嗎？";
        }

        m_bDialogEnd = false;
        DialogCommon.CreateYesNODialog(question, OnMakeSureEnd);
        return eMainStep.MakeSure_Wait;
    }

    /// <summary>
    /// Exactly full is not over: 50 of 50 passes, 51 of 50 does not. With no load information the
    /// result is false.
    /// </summary>
    static bool IsRuckOver() => GameStateManager.Instance.Inventory.INFO is { } load && load.RCK.CNT > load.RCK.SZ;

    eMainStep MakeSure_Wait()
    {
        if (!m_bDialogEnd)
            return eMainStep.MakeSure_Wait;
        if (m_eDialogResult != EButtonKind.eDECIDE)
            return eMainStep.Control_Init;

        // The device check comes before the plain Multi case, so an unsupported device leaves
        // before the mode or the difficulty is touched.
        switch (MasterData.AreaInfo.Find(m_iReqArea)?.eMultiKind)
        {
            case eAreaMulti.Multi when GameDefine.IsUnsupportedDevice():
                return OpenUnsupportedDevice();
            case eAreaMulti.Multi:
                ForceMode(true);
                break;
            case eAreaMulti.Single:
                ForceMode(false);
                break;
        }

        // The difficulty becomes the player's only now, so that a travel declined keeps the previous one.
        if (!m_IsBack)
            GameStateManager.Instance.IsHardMode = m_IsHardMode;
        return eMainStep.FadeIn_Init;
    }

    /// <summary>
    /// Stores the current mode before changing it, then clears m_bStoreMulti, which Finish passes
    /// to the end callback.
    /// </summary>
    void ForceMode(bool multi)
    {
        Game_MA_GateManager.StoreMultiStatus(m_bMultiMode, m_ePrivateRoom);
        ModeChange(multi);
        m_bStoreMulti = false;
    }

    public void OnQuestClose(List<QuestDetail> quests) => m_scrBanner.SetActiveEffect(GameStateManager.Instance.IsOrderAdventQuest());

    /// <summary>
    /// Once the list has gone, however it was closed, the close view, which has followed it down, takes its names out from under what
    /// stands on the map, in all the room that the list has left.
    /// </summary>
    public void OnCloseGateList() => (m_bGateListComing, m_bClearNames) = (false, m_eMapScale == eMapScale.Part);

    public void OnCloseExtraQuest()
    {
    }

    /// <summary>
    /// The OK of these notices only acknowledges a refusal, so the result is ignored and a cancel
    /// is recorded, which sends MakeSure_Wait back to Control_Init.
    /// </summary>
    public void OnInventoryCheckEnd(EButtonKind eResult) => (m_bDialogEnd, m_eDialogResult) = (true, EButtonKind.eCANCEL);

    public void OnMakeSureEnd(EButtonKind eResult) => (m_bDialogEnd, m_eDialogResult) = (true, eResult);
}
