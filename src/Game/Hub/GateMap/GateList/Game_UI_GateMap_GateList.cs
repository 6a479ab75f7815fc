/*
 * Opens, runs and dismisses a panel of area bars. Open rebuilds the bars from the player's quests
 * and plays the tween forward; Close plays it backward, or skips it, and both ways end in
 * EndDismiss. Presses from the bars and buttons come in through ClickedButton, which uses
 * m_eClickedButton as a latch and either warps through the gate map, closes the panel or opens a
 * detail window. That window reports its end through OnEndDetail, which frees the latch and the
 * window reference.
 */
namespace Greenvine.Game;

/// <summary>The gate map's panel of areas, each with the gates that the player has opened there.</summary>
public partial class Game_UI_GateMap_GateList : SingletonBase<Game_UI_GateMap_GateList>
{
    public enum eButton { Bar, Close, Detail, Academy, EnumMax }

    /// <summary>
    /// EnumMax means that a press can be taken. After a warp press the value stays set, so further
    /// presses are dropped until ClearClickedButton or Open resets it.
    /// </summary>
    [Transient] eButton m_eClickedButton = eButton.EnumMax;
    [Transient] Game_UI_GateMap_GateListAreaDetail? m_scrDetail;
    [Transient] ItemDetailWindow? m_scrItemDetail;
    [Transient] bool m_bItemDetail;
    [Transient] Action? m_dCloseCB;
    public UITweenReset m_scrTween;
    public SceneObject m_goRoot;
    public Game_UI_GateMap_GateListAreaBarList m_scrAreaList;
    public SceneObject m_goDetailRoot;
    public SceneObject m_goDetailPrefab;
    public SceneObject m_goAcademyButton;
    public SceneObject? m_goItemDetailRoot;

    public bool IsOpen() => m_goRoot.IsActive;

    /// <summary>The detail window while it is open.</summary>
    public Game_UI_GateMap_GateListAreaDetail? Detail => m_scrDetail;

    public void Open(Action? dCloseCB)
    {
        if (m_goItemDetailRoot == null)
            m_goItemDetailRoot = Owner;

        // Runs on each opening, so gates and quests gained since the last one show up.
        MakeObject();
        m_goRoot.SetActive(true);
        // Takes off the EndDismiss handler of a Close whose tween has not finished; otherwise the
        // end of the forward tween would hide the panel again.
        m_scrTween.ResetOnFinish();
        m_scrTween.TweenForward();
        m_eClickedButton = eButton.EnumMax;
        m_goAcademyButton.SetActive(System_MenuManager.GetInst().GetNowMenu() != System_MenuManager.eSystemMenuKind.Academy);
        m_dCloseCB = dCloseCB;
    }

    public void Close(bool bImmidiate)
    {
        // An immediate close of the detail calls OnEndDetail before it returns, so m_scrDetail is
        // already null afterwards.
        if (m_scrDetail != null)
            m_scrDetail.Close(bImmidiate);

        if (bImmidiate)
        {
            EndDismiss();
            return;
        }

        // The root stays active until the reverse tween ends, because only EndDismiss hides it.
        m_scrTween.SetOnFinish(EndDismiss);
        m_scrTween.TweenReverse();
    }

    public void EndDismiss()
    {
        m_scrTween.ResetOnFinish();
        // Called before the root is hidden, so IsOpen() can still be true inside the callback.
        m_dCloseCB?.Invoke();
        m_scrDetail = null;
        m_goRoot.SetActive(false);
    }

    public void KillChild() => m_scrAreaList.Reset();

    public void ClearClickedButton() => m_eClickedButton = eButton.EnumMax;

    public void OnEndDetail()
    {
        m_eClickedButton = eButton.EnumMax;
        m_scrDetail = null;
    }

    public void SetActiveAllAreaList(bool active)
    {
        foreach (var bar in m_scrAreaList.m_AreaList)
            bar.Owner.SetActive(active);
        m_scrAreaList.Relayout();
    }

    public void SetActiveAllHardModeAreaList(bool active)
    {
        foreach (var bar in m_scrAreaList.m_AreaList)
        {
            if (MasterData.AreaInfo.GetIsHardMode(bar.GetAreaID()))
                bar.Owner.SetActive(active);
        }

        m_scrAreaList.Relayout();
    }

    /// <summary>The entry point of the panel's buttons; it takes one press at a time.</summary>
    public void ClickedButton(eButton eKind, int[] iParam)
    {
        if (m_eClickedButton != eButton.EnumMax)
            return;

        // Must be set before the switch: OpenDetail may put it back to EnumMax, and a later
        // assignment would lock the panel.
        m_eClickedButton = eKind;
        // The kind decides what iParam must hold: area, stage and spawn number for Bar, area and a
        // 0 or 1 unlock flag for Detail, nothing for Close and Academy.
        switch (eKind)
        {
            case eButton.Bar:
                Game_UI_GateMap.Instance.ClickedButton(Game_UI_GateMap.eButton.WarpPoint, iParam[0], iParam[1], iParam[2], "");
                break;
            case eButton.Close:
                Close(false);
                Sound_Manager.GetInst().PlaySound(eSoundID.UI_Dismiss);
                break;
            case eButton.Detail:
                OpenDetail(iParam[0], iParam[1] != 0);
                break;
            case eButton.Academy:
                var hub = Game_MA_GateManager.GetAcademyGateData();
                if (hub != null)
                    Game_UI_GateMap.Instance.ClickedButton(Game_UI_GateMap.eButton.WarpPoint, hub.iArea, hub.iStage, hub.iSpawnNo, "");
                break;
        }
    }

    void OpenDetail(int iArea, bool bUnlock)
    {
        var area = MasterData.AreaInfo.Find(iArea);
        var detail = MasterData.AreaDetail.Find(iArea);

        // A press that opens nothing must not keep the panel waiting for a window that never reports back.
        if (area == null || detail == null || m_scrDetail != null)
        {
            // If a window is already open the latch stays set, since that window's OnEndDetail
            // will free it.
            if (m_scrDetail == null)
                m_eClickedButton = eButton.EnumMax;
            return;
        }

        m_scrDetail = m_goDetailRoot.AddChild(m_goDetailPrefab).Get<Game_UI_GateMap_GateListAreaDetail>()!;
        var name = bUnlock ? area.GetAreaName()?.strAreaName ?? "" : "???";
        m_scrDetail.SetData(name, detail.iLevel, detail.iItemIDList, detail.iEnemyIDList, OnEndDetail, OnItemDetail, OnEnemyDetail);
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Bringin);
    }

    /// <summary>Rebuilds the area bars, each with the accepted quests that lead to its gates.</summary>
    void MakeObject()
    {
        // A copy, so that sorting leaves the game state's own list in its order; a null list
        // counts as empty.
        var quests = new List<QuestDetail>(GameStateManager.Instance.sQuestStatusList ?? []);
        quests.Sort(QuestDetail.Compare);

        var byArea = new Dictionary<int, List<MasterQuestInfo>>();
        // Stays -1 until the first quest that passes both checks. Say the sorted quests are 12
        // (not Ordering), 30 (area 2) and 7 (area 1), the last two Ordering: byArea becomes 2 with
        // [30] and 1 with [7], and priority is 30.
        var priority = -1;
        foreach (var quest in quests)
        {
            if (quest.STT != (int)EQuestSTT.Ordering || MasterData.Quest.Find(quest.DF) is not { } master)
                continue;
            if (MasterData.GateInfo.Find(master.DESTINATION) is not { } gate)
                continue;

            if (!byArea.TryGetValue(gate.iArea, out var list))
                byArea[gate.iArea] = list = [];
            list.Add(master);
            if (priority < 0)
                priority = quest.DF;
        }

        m_scrAreaList.MakeObject(byArea, priority);
    }
}
