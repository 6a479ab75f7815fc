/*
 * Advances one room battle through the steps in m_mainStep, one Battle_Update at a time. In each
 * turn ReportTurn sends the turn this client has reached, Battle_Sync waits until the battle data
 * carries a different log turn, and PlayTurn runs that script while AwaitPlayback watches for its
 * end and starts the next round. The result and last steps close the battle. The HUD is refreshed
 * from the same m_battleData before each step, so that data must be set before Battle_Update runs.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The stage of a room battle: it plays each turn's script as the master client writes it, and reports back.</summary>
public partial class Game_BattleArea_MultiPlay : Game_BattleArea_Base
{
    /// <summary>
    /// Both limits count from the moment a turn is reported: after 4 seconds without a new turn the
    /// notice is due, and past 7 the client is treated as disconnected.
    /// </summary>
    const float SyncNoticeSeconds = 3;
    const float SyncLimitSeconds = 7;

    public SceneObject[] PositionListPlayer = [];
    public SceneObject[] PositionListEnemy = [];

    [Transient] readonly List<SceneObject> m_objectList = [];
    CinemaManager? m_cinema;
    /// <summary>
    /// The log turn as it stood at the last report. If it is 4, Battle_Sync waits while
    /// BattleLogTurn is 4 and can play once that becomes 5.
    /// </summary>
    int m_localBattleTurn;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The stage counts the turns played on it: one after the start, one more after each played turn.")]
    int m_turn;
    float m_turnWaitTime;

    public static Game_BattleArea_MultiPlay? SharedInstance { get; private set; }

    public static MultiPlay_BattleData? BattleData => SharedInstance != null ? SharedInstance.m_battleData : null;

    /// <summary>Whether the battle has opened: its members stand posed, and what it opens with, a banner or an entrance, is under way or done.</summary>
    public bool IsOpened => m_mainStep >= eMainStep.Cinema_Wait;

    static MultiPlay_CharaData? LocalChara => RealtimeView_MultiPlay.CurrentCharaData;

    MultiPlay_BattleCharaData? LocalParticipant => m_battleData.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID);

    public static Game_BattleArea_MultiPlay? GetInst() => SharedInstance;

    /// <summary>Shows or hides the battle HUD together with the chat.</summary>
    public static void ShowHud(bool shown)
    {
        Hud.Owner.SetActive(shown);
        if (Game_UI_Chat_Manager.GetInst() is var chat && chat != null)
            chat.SetActive(shown, Game_UI_Chat_Manager.eActiveOrder.Battle);
    }

    /// <summary>
    /// Scaling to zero hides the chests without changing whether they are active.
    /// </summary>
    public void DisplayOff() => ScaleChests(0);

    public void DisplayOn()
    {
        ScaleChests(1);
        CinemaFinish();
    }

    /// <summary>Puts everybody back in place and at rest, and gives the camera and the HUD back to the stage.</summary>
    public void CinemaFinish()
    {
        foreach (var member in m_battleData.Members)
            ReturnToPlace(member);
        ResumeGauges("スキル使用中の他のスキル・アイテムゲージ増加一時停止を解除。");
        ShowHud(true);
        BattleCamera.IsPauseUpdate = false;
        BattleCamera.CutToNormal();
    }

    public void SkillStart(Member member)
    {
        if (!member.IsChara)
            return;

        ShowWeaponGlow(false);
        // Takes the member's lowest-numbered order that is not cancelled, from SkillCount - 1
        // upwards. With SkillCount 3 and orders 1, 2 and 4 by this member, 1 is passed over and 2
        // is chosen. If none fits, the default pair has a null Value, which is tested below.
        var order = m_battleData.InterruptSkillList.OrderBy(entry => entry.Key)
            .FirstOrDefault(entry => entry.Key >= m_battleData.SkillCount - 1 && entry.Value.member == member.UniqueID && !entry.Value.cancel);
        if (member.IsOwner && order.Value != null)
            Hud.m_skillGaugeManager.ChangeStep(BattleSkillGaugeListItem.ESkillGaugeStep.Accept, member.UniqueID, order.Value.skillNO);

        // A chain count of 0 or 1 resets the chain gauge; from 2 on the gauge is extended.
        if (m_battleData.SkillChainCount < 2)
            Hud.m_skillChainGaugeManager.Init();
        else
            Hud.m_skillChainGaugeManager.Chain();
    }

    public void SetActionMember(Member member) => m_targetData_Attack = member.BattleCharaData;

    /// <summary>A hook for developers, empty in the shipped game.</summary>
    public void Debug_Update() { }

    /// <inheritdoc cref="Debug_Update"/>
    public void Debug_StateChange(int state) { }

    protected override void MoverUpdate_Normal()
    {
        if (m_battleData != null)
            base.MoverUpdate_Normal();
    }

    protected override void Battle_Update()
    {
        UpdateHud();
        switch (m_mainStep)
        {
            case eMainStep.First_Init when IsReadyToOpen():
                OpenBattle();
                break;
            case eMainStep.Cinema_Wait when m_cinema == null:
                CinemaFinish();
                m_mainStep = eMainStep.Battle_Init;
                break;
            case eMainStep.Battle_Init:
                ReportTurn();
                break;
            // The order of the two Battle_Sync cases matters: an unchanged turn waits here and
            // runs the time limit. A new turn during IsAdventBattleStop matches neither case, so
            // the step holds without adding to the wait.
            case eMainStep.Battle_Sync when m_battleData.BattleLogTurn == m_localBattleTurn:
                AwaitTurn();
                break;
            case eMainStep.Battle_Sync when !m_battleData.IsAdventBattleStop:
                PlayTurn();
                break;
            case eMainStep.Battle_Wait:
                AwaitPlayback();
                break;
            case eMainStep.Result_Init:
                ShowResult();
                break;
            case eMainStep.Result_Wait when Hud.m_resultManager.IsEnd:
                CloseResult();
                break;
            case eMainStep.Last_Init:
                CleanUp();
                break;
            case eMainStep.Last_Wait:
                ReturnToField();
                break;
        }
    }

    static void ShowWeaponGlow(bool shown)
    {
        if (Game_Chara_MA_Player.GetInst() is var player && player != null)
            player.DispWeaponQualityEffect(shown);
    }

    void ReportTurn()
    {
        MoveTurnIcons();
        // Prefers the realtime view's entry for this battle and falls back to the stage's own data
        // when there is none. The number must be fixed before Battle_Sync starts, since that step
        // compares against it.
        m_localBattleTurn = (RealtimeView_MultiPlay.GetBattleData(m_battleData.Index) ?? m_battleData).BattleLogTurn;
        RealtimeView_MultiPlay.Send_BattleTurn(m_battleData, LocalChara, m_localBattleTurn);
        Hud.m_itemManager.ReleaseDropped(m_battleData);
        Log.Info("ターン同期開始");
        m_turnWaitTime = 0;
        m_mainStep = eMainStep.Battle_Sync;
    }

    void AwaitTurn()
    {
        m_turnWaitTime += Clock.Delta;
        if (m_turnWaitTime > SyncLimitSeconds)
        {
            // Battle_Update has no case for End, so after this only the HUD refresh still runs
            // there. Returning at once also prevents another report from being sent.
            RealtimeManager.Instance.OnDisconnectedFromRealtime();
            m_mainStep = eMainStep.End;
            return;
        }

        if (m_turnWaitTime > SyncNoticeSeconds && !DialogCommon.IsDisp())
            ConnectingIcon.DispRequest("正在同步");
        // The report is repeated on each update of the wait, not just once per turn.
        RealtimeView_MultiPlay.Send_BattleTurn(m_battleData, LocalChara, m_localBattleTurn);
    }

    void PlayTurn()
    {
        // For an advent battle that was given up, the script is replaced by the realtime view's
        // log before anything below reads it.
        if (m_battleData is { IsAdventBattle: true, IsAdventBattleGiveup: true })
            m_battleData.BattleLogData = RealtimeView_MultiPlay.SharedInstance!.GetBattleLog(m_battleData).ToString();

        // KeepEscapeScript also saves the script, and the && means it runs only when no character
        // is in burst. Swapping the operands would save scripts during a burst too. Reservations
        // are deleted only if there is no burst, no script was saved just now and StartSkillFlag
        // is off.
        var usesReservation = !m_battleData.CharaList.Values.Any(chara => chara.IsBurst) && !KeepEscapeScript();
        if (usesReservation && !m_battleData.StartSkillFlag)
            Hud.m_skillReserveManager.DeleteReserve();

        // Set first, because a short script ends, and may change the step, inside the call that starts it.
        m_mainStep = eMainStep.Battle_Wait;
        // A non-empty escape log under this player's ID is played in place of the shared script.
        var escape = m_battleData.GetEscapeLog(RealtimeView_MultiPlay.PlayerID);
        Run(PlayBattleLog(escape != "" ? escape : m_battleData.BattleLogData));
    }

    /// <summary>Saves a script in which this client's members flee, so that the next turn's cannot overwrite it.</summary>
    bool KeepEscapeScript()
    {
        var script = m_battleData.BattleLogData;
        var kept = false;
        foreach (var chara in m_battleData.CharaList.Values.Where(IsEscaping))
        {
            if (AnyEnemyStands() && m_battleData.GetEscapeLog(RealtimeView_MultiPlay.PlayerID) == "" && script.Contains("@Escape")
                && m_battleData.Members.Any(member => member.IsOwner && script.Contains(member.UniqueID.ToString())))
            {
                m_battleData.SetEscapeLog(chara.CharaID, script);
                kept = true;
            }
        }
        return kept;
    }

    static bool IsEscaping(MultiPlay_BattleCharaData chara) => chara is { EscapeReserve: true, CharaData.IsLeaving: false };

    bool AnyEnemyStands() => m_battleData.Members.Any(member => member.IsEnemy && member.IsActive);

    void AwaitPlayback()
    {
        // Comparing with the last applied value makes the speed change, and the battle owner's
        // sound, happen once per switch instead of on each update. Without character or battle
        // data the speed stays as it is.
        if (m_battleData.IsActive && LocalChara?.BattleData is { IsTimeScale: var fast } && fast != m_timeScale_ToggleLog)
        {
            if (m_battleData.IsOwner)
                Sound_Manager.GetInst().PlaySound(fast ? eSoundID.menu_056 : eSoundID.menu_057);
            m_timeScale_ToggleLog = fast;
            SetTimeScale(eTimeScaleKind.Main, fast ? m_timeScale_Main_Fast : m_timeScale_Default);
        }

        TellFallOfTheLast();
        // Once the battle is finished, this step no longer starts another turn by itself, even
        // when the script has ended.
        if (m_isBattleLog || m_battleData.IsFinish)
            return;

        m_turn++;
        m_mainStep = eMainStep.Battle_Init;
    }

    void UpdateHud()
    {
        // The battle's owner writes the HUD toggle into its battle data, where AwaitPlayback picks
        // it up. With no local character or battle data the assignment is skipped.
        if (m_battleData.IsOwner && m_battleData.IsActive)
            LocalChara?.BattleData?.IsTimeScale = Hud.m_timeScaleToggle.Value;
        // Once the last enemy's fall is told, or the result shows, a move ordered since, as one that a member's tap sent just before the
        // end, will never be made: the queue that the victory emptied stays empty.
        if (!m_isFallOfTheLastTold && m_mainStep < eMainStep.Result_Init)
        {
            ShowOrderedSkills(Hud.m_skillReserveManager);
            ShowOrderedItems(Hud.m_skillReserveManager);
        }
        // The escape icon is switched off on each update unless the local participant has an
        // escape reserved and is not yet leaving.
        if (LocalParticipant is { } own && !IsEscaping(own))
            Hud.m_escapeManager.IconSwitch(false);
    }

    void ShowOrderedSkills(BattleSkillReserveManager panel)
    {
        // Walks the order numbers upwards from SkillCount and stops at the first gap: with
        // SkillCount 5 and orders 5, 6 and 8, it handles 5 and 6, and 8 has to wait until 7
        // exists.
        for (var k = m_battleData.SkillCount; m_battleData.InterruptSkillList.TryGetValue(k, out var order); k++)
        {
            if (m_battleData.GetMemberDataFromUniqueID(order.member) is not { } member)
                continue;

            // The panel's own count keeps the next update from adding the same order again: at
            // count 5, order 5 is added and the count becomes 6.
            if (k >= panel.SkillCount)
            {
                panel.AddReserveSkill(member, order.skillNO, k);
                panel.SkillCount++;
            }
            // Tested after adding, so an order that arrives already cancelled gets its entry
            // first. The call repeats on each update while the order is still in the walk.
            if (order.cancel)
                panel.CancelReserveSkill(member, order.skillNO, k);
        }
    }

    void ShowOrderedItems(BattleSkillReserveManager panel)
    {
        // The same walk as for skills, but an item order names a character instead of a member,
        // and its cancellation is passed on by character alone, without the order number.
        for (var k = m_battleData.ItemCount; m_battleData.InterruptItemList.TryGetValue(k, out var order); k++)
        {
            if (m_battleData.GetBattleCharaDataFromID(order.chara) is not { } chara)
                continue;

            if (k >= panel.ItemCount)
            {
                panel.AddReserveItem(chara, order.df, order.itemNO);
                panel.ItemCount++;
            }
            if (order.cancel)
                panel.CancelReserveItem(chara);
        }
    }

    void ResumeGauges(string note)
    {
        // Without an owner there is no gauge to resume, and nothing is logged.
        if (m_battleData.OwnerCharaData is not { } owner)
            return;

        owner.SkillItemGaugePause = false;
        Log.Info($"{note}OwnerCharaData.ID : {owner.ID}");
    }

    void ScaleChests(float scale)
    {
        foreach (var chest in m_objectList.Where(chest => chest != null))
            chest.LocalScale = new Vector3(scale);
    }
}
