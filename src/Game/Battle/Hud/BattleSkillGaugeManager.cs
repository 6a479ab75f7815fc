/*
 * Keeps the local party's skill panel alive: AddSkillGauge clones a row for a character and
 * appends the row and its skill items to two arrays, and OnUpdate walks both each frame. The other
 * calls, such as SPChange and DidTapSkill, hand their ids to the items without filtering them.
 * Enemies get no row, only a counter object that adds skill points, ticked at the end of the same
 * update. ClearSkillGauge without an argument destroys the rows and sets the arrays to null, which
 * stops OnUpdate until a row is added again. The single gauges in m_asGauge and their reserve list
 * are separate state, used by OnClick and UpdateNextMark.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The skill panel: a row for each of the local player's characters, and the enemies' unseen skill points.</summary>
public class BattleSkillGaugeManager : Component
{
    public SceneObject m_gaugePrefab;
    public BattleSkillGauge[] m_asGauge = [];
    public List<BattleSkillGauge> m_vReserveList = [];
    public Grid? SkillGaugeRoot;
    public SceneObject[]? GaugeArray;
    public BattleSkillGaugeListItem[]? GaugeItemArray;
    public List<BattleSkillGaugeListItemEnemy>? GaugeItemEnemyList;
    public int m_count;

    protected override void OnUpdate()
    {
        // Null before the first AddSkillGauge and after a clear. The enemies' counters below wait
        // for a first row too.
        if (GaugeArray == null)
            return;
        // Copied anew each frame, so a pause set from elsewhere lasts only until the next update
        // while the owner's data is there.
        if (Game_BattleArea_MultiPlay.BattleData?.OwnerCharaData is { } owner)
            SetGaugePause(owner.SkillItemGaugePause);
        foreach (var row in GaugeArray)
        {
            // The var pattern matches null as well, so the null check after it is what skips a row
            // without the component.
            if (row != null && row.Get<BattlePlayerCharaInfo>() is var info && info != null)
            {
                info.UpdateMe();
                KeepToTheStage(row, info);
            }
        }
        foreach (var item in GaugeItemArray ?? [])
            item.UpdateMe();
        // Without a list, no empty one is made in every frame.
        if (GaugeItemEnemyList != null)
        {
            foreach (var enemy in GaugeItemEnemyList)
                enemy.UpdateMe();
        }
    }

    /// <summary>
    /// Needs a Grid somewhere below the owner and a prefab that carries BattlePlayerCharaInfo, as
    /// both are used without a check.
    /// </summary>
    public void AddSkillGauge(Member memberData)
    {
        SkillGaugeRoot = Owner.GetBelow<Grid>(includeInactive: true)!;
        var row = Util.InstantiateInChildren(m_gaugePrefab, SkillGaugeRoot.Owner);
        row.SetActive(true);
        var face = HudNodes.Part<Picture>(row, "Icon_Chara_Face_Tex");
        if (face != null)
            face.ShowFace(memberData.CharaMemberData?.CharaID ?? 0);
        var weapon = row.GetBelow<EquipWeaponElementInfo>(includeInactive: true);
        if (weapon != null)
        {
            // Without equipment there is no element to show, so the weapon's node is hidden.
            if (memberData.CharaMemberData?.EquipData is { } equipment)
                weapon.Init(equipment, null);
            else
                weapon.Owner.SetActive(false);
        }
        var info = row.Get<BattlePlayerCharaInfo>()!;
        info.Init(memberData, HudNodes.Part<UILongTapButton>(row, "Face"));

        var items = row.GetAllBelow<BattleSkillGaugeListItem>(includeInactive: true).ToList();
        // The index counts within this row. With four items to a row, the second character's first
        // item gets index 0, though it stands at 4 in GaugeItemArray.
        foreach (var (index, item) in items.Index())
            item.Init(memberData, index);
        // New arrays replace the old ones, so a loop already running over an old array isn't
        // disturbed.
        GaugeItemArray = [.. GaugeItemArray ?? [], .. items];
        GaugeArray = [.. GaugeArray ?? [], row];
        SkillGaugeRoot.RepositionLater();
    }

    // A character who has left the stage, as an ally of the story who takes her leave after the victory, is no longer one of the party
    // that the panel shows.
    void KeepToTheStage(SceneObject row, BattlePlayerCharaInfo info)
    {
        // A row already hidden returns here, so the grid is asked to close the gap once and not in
        // every frame. The row stays in the arrays and is still updated.
        if (info.m_memberData is not { HasLeftStage: true } || !row.IsActive)
            return;
        row.SetActive(false);
        if (SkillGaugeRoot != null)
            SkillGaugeRoot.RepositionLater();
    }

    public void AddSkillGaugeEnemy(Member member)
    {
        var counter = new BattleSkillGaugeListItemEnemy();
        counter.Init(member);
        (GaugeItemEnemyList ??= []).Add(counter);
    }

    /// <summary>
    /// Clears nothing: the flag only goes to SetDraw of each row, and the arrays stay as they are.
    /// </summary>
    public void ClearSkillGauge(bool flag)
    {
        foreach (var row in GaugeArray ?? [])
            if (row != null && row.Get<BattlePlayerCharaInfo>() is var info && info != null)
                info.SetDraw(flag);
    }

    /// <summary>
    /// Tears the panel down. Each info is deleted while its row still stands, then the row leaves
    /// the grid and is destroyed.
    /// </summary>
    public void ClearSkillGauge()
    {
        foreach (var row in GaugeArray ?? [])
        {
            if (row == null)
                continue;
            if (row.Get<BattlePlayerCharaInfo>() is var info && info != null)
                info.Delete();
            row.SetParent(null);
            row.Destroy();
        }
        (GaugeArray, GaugeItemArray) = (null, null);
        // Emptied before it is let go, so whoever still holds the same list finds no counters in
        // it.
        GaugeItemEnemyList?.Clear();
        GaugeItemEnemyList = null;
    }

    public void ChangeStep(BattleSkillGaugeListItem.ESkillGaugeStep step, int memberID, int skillListID)
    {
        // This index stands for no item in a row. The change goes to the characters' infos
        // instead, and the return keeps it from the items.
        if (skillListID == BattlePlayerCharaInfo.BLAZE_ARTS_SKILL_INDEX)
        {
            foreach (var row in GaugeArray ?? [])
                if (row != null && row.Get<BattlePlayerCharaInfo>() is var info && info != null)
                    info.ChangeStep(step, memberID);
            return;
        }
        foreach (var item in GaugeItemArray ?? [])
            item.ChangeStep(step, memberID, skillListID);
    }

    /// <summary>Taps the skill of the member with this player id (the member's `ID`, not its place in the battle).</summary>
    public void DidTapSkill(int memberID, int skillListID)
    {
        foreach (var item in GaugeItemArray ?? [])
            item.DidTapSkillOut(memberID, skillListID);
    }

    public void SPChange(int memberID)
    {
        foreach (var item in GaugeItemArray ?? [])
            item.SPChange(memberID);
    }

    public void SetGaugePause(bool flag)
    {
        foreach (var item in GaugeItemArray ?? [])
            item.SetGaugePause(flag);
    }

    /// <summary>A tap on a single gauge: a full one is reserved, or let go, and the order of the reserved is kept.</summary>
    public void OnClick(BattleSkillGauge gauge)
    {
        foreach (var own in m_asGauge)
        {
            // Only a full gauge from m_asGauge with a positive ID reacts. For another one the list
            // stays unchanged.
            if (own != gauge || own.ID <= 0 || !own.IsGaugeMax)
                continue;
            // Switched first, so IsReserve below is already the new state. With A, B and C
            // reserved, a tap on A leaves B, C, and B gets the next mark.
            own.SwitchReserve();
            if (own.IsReserve)
                m_vReserveList.Add(own);
            else
                m_vReserveList.Remove(own);
        }
        UpdateNextMark();
    }

    public void UpdateNextMark()
    {
        for (var position = 0; position < m_vReserveList.Count; position++)
            m_vReserveList[position].SetNextMark(position == 0);
    }

    /// <summary>
    /// Searches in the order of the rows and then of their items, not in the order of reserving.
    /// Null when nothing is reserved or no row exists.
    /// </summary>
    public BattleSkillGaugeListItem? GetReserveSkill() =>
        GaugeItemArray?.FirstOrDefault(item => item.GetStep() == BattleSkillGaugeListItem.ESkillGaugeStep.Reserve);
}

/// <summary>Fills an enemy's skill points on the battle owner's client, so that the rules can fire its skills.</summary>
public class BattleSkillGaugeListItemEnemy
{
    /// <summary>
    /// Matches the six fields SP0 to SP5. If this is raised without a new case in UpdateMe, the
    /// further slots all add to SP5 through the default.
    /// </summary>
    const int CountedSkills = 6;

    public MultiPlay_BattleData? m_battleData;
    public Member? m_memberData;
    public List<ActiveSkill>? m_skillList;
    /// <summary>
    /// The turn for which m_spAddRate was last worked out; 0 means not yet.
    /// </summary>
    public int m_beforeTurn;
    public float m_spAddRate = 1;

    public void Init(Member member)
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        m_memberData = member;
        m_skillList = member.ActiveSkillList;
        (m_beforeTurn, m_spAddRate) = (0, 1);
    }

    public void UpdateMe()
    {
        var (battle, member) = (m_battleData, m_memberData);
        // Nothing is gained through the first turn, nor while the enemy is inactive or in the
        // eSTONE state, a skill chain runs, or the battle is halted.
        if (battle == null || battle.IsFinish || member == null || m_skillList == null || !member.IsActive
            || member.IsState((int)EAbnormalState.eSTONE) || !BattleTutorialSteps.IsOver || battle.BattleLogTurn <= 1
            || battle.SkillChainCount >= 1 || battle.IsEscapeOrJoin || battle.IsAdventBattleStop)
            return;

        // The rate is worked out once a turn, on the first frame that passes the checks above. A
        // state that changes later in the turn counts only from the next turn.
        if (battle.BattleLogTurn > m_beforeTurn)
        {
            m_spAddRate = RealtimeView_MultiPlay.GetStateRate(EAbnormalStateTarget.eSADD, member)
                * RealtimeView_MultiPlay.ParamChange(member, EBattleEffectKind.eSTATUS_RATE, EBattleEffectTarget.eSKILL);
            m_beforeTurn = battle.BattleLogTurn;
        }
        for (var slot = 0; slot < Math.Min(m_skillList.Count, CountedSkills); slot++)
        {
            // With a frame of 0.02, spAdd 10 and a rate of 1.5, the slot gains 0.3.
            var gain = Clock.Delta * m_skillList[slot].spAdd * m_spAddRate;
            switch (slot)
            {
                case 0: member.SP0 += gain; break;
                case 1: member.SP1 += gain; break;
                case 2: member.SP2 += gain; break;
                case 3: member.SP3 += gain; break;
                case 4: member.SP4 += gain; break;
                default: member.SP5 += gain; break;
            }
        }
    }
}
