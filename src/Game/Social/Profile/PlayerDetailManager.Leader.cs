/*
 * Fills the profile card with one leading character, taken from a UserDetail or from the first
 * entry of a ranked party. Both ways end in InitLeader, which gathers the values into a
 * CharaDetail for the parameter list and model, then sets power, title, skills and equipment. The
 * widgets for title, skills and equipment are created on first use and reused, so each call must
 * also reset what the last character left.
 */
namespace Greenvine.Game;

public partial class PlayerDetailManager
{
    // The player's own character, who bears the player's name.
    const int OwnAvatar = 1;

    /// <summary>The leading character: the player's own avatar bears the player's name, anyone else the character's.</summary>
    void InitLeaderInfo(UserDetail leader, string? playerName, DegreeInfo? title) =>
        InitLeader(leader.DF, leader.LV, leader.LVCAP, leader.GRD, leader.FDM, leader.MK, leader.EQU, leader.CD_EQU, leader.CD_V, leader.SUB,
            leader.INV, playerName, title);

    void InitLeader(
        int df, int level, int levelCap, int grade, int food, AppearanceInfo? look, EquipData? equ, EquipData? lookEqu, int[]? shown,
        List<SubEquip>? sub, List<InventoryInfo>? items, string? playerName, DegreeInfo? title)
    {
        var master = MasterData.Chara.Load(df);
        m_sLeaderLevel.Text = level.ToString();
        m_sLeaderLevelCap.Text = "/" + levelCap;
        // With df 1 the player's name is shown; for others the master's, or an empty text when
        // there is no master record.
        m_sLeaderName.Text = (df == OwnAvatar ? playerName : master?.NAME) ?? "";

        // Missing data becomes empty objects, so the steps below need no null checks.
        equ ??= new EquipData();
        items ??= [];
        var detail = new CharaDetail
        {
            DF = df, EQU = equ, CD_EQU = lookEqu ?? new EquipData(), CD_V = shown ?? [], SUB = sub ?? [], MK = look ?? new AppearanceInfo(),
            STT = new CharaStatus { LV = level, LVCAP = levelCap, FDM = food, GRD = grade },
        };
        m_sParamList.Init(detail, items);
        m_sModel.Init(detail, items, false);

        // Zero marks an empty slot: equipment 11, 0, 12 with sub entry 15 gives the set 11, 12,
        // 15. Only items in it count towards the power, though the list may hold more.
        var worn = equ.GetArray().Concat((sub ?? []).Select(entry => entry.ID)).Where(id => id != 0).ToHashSet();
        m_sTotalPower.Text = GameUtil.GetTotalPower(items.Where(item => worn.Contains(item.ID))).ToString();
        m_sJobIcon.SpriteName = master != null ? UIDefine.GetJobIconPath((EJobKind)master.BTST) : "";
        InitDegree(title);
        SetActiveSkill(df, level, equ, items);
        SetEquipList(equ, items);
        // InitPartyInfo turns the list on again, so it must do so after calling InitLeader.
        m_sMemberList.SetActive(false);
    }

    /// <summary>The ranked party: its leader as the card's character, the three others as icons.</summary>
    void InitPartyInfo(PartyCharaInfo[]? infos, UserDetailBase user)
    {
        // Without a party the card is left untouched.
        if (infos is not { Length: > 0 })
            return;
        var leader = infos[0];
        InitLeader(leader.DF, leader.LV, leader.LVCAP, leader.GRD, leader.FDM, leader.MK, leader.EQU, leader.CD_EQU, leader.CD_V, leader.SUB,
            leader.INV, user.NA, user.TTL);
        m_sMemberList.SetActive(true);
        m_sMemberList.MakeObject(infos);
    }

    void InitDegree(DegreeInfo? degree)
    {
        if (m_sDegreeIcon == null)
            m_sDegreeIcon = DegreeIcon.Create(m_trDegreeRoot);
        var master = degree is { DF: > 0 } ? MasterData.Degree.Find(degree) : null;
        m_sDegreeIcon.Owner.SetActive(master != null);
        m_txDegree.Owner.SetActive(master != null);
        m_goNoTitle.SetActive(master == null);
        // RTY 3 or 4 lights the first effect, 5 and above the second. Without a master both
        // comparisons are false, so effects of an earlier title go out before the return.
        m_goRareEffect.SetActive(master?.RTY is 3 or 4);
        m_goHighRareEffect.SetActive(master?.RTY >= 5);
        if (master == null)
            return;
        m_sDegreeIcon.Init(master);
        m_txDegree.Texture = BuiltIn.Load<Texture>(UIDefine.GetDegreeIconPath(master));
    }

    /// <summary>The skills that the character uses in battle: those of its equipment, then those it has learnt by its level.</summary>
    void SetActiveSkill(int df, int level, EquipData equ, List<InventoryInfo> items)
    {
        var skills = GameUtil.GetSkillList(df, level, equ, items).Where(skill => skill.type == EBattleType.eACTIVESKILL).ToList();

        foreach (var (slot, root) in m_atrSkillRoot.Index())
        {
            // Inactive entries are searched too, so a slot filled by an earlier call is reused and
            // gets no second one.
            var entry = root.GetBelow<EquipSkillItem>(includeInactive: true);
            if (entry == null)
            {
                // The prefab is switched on just for the copying, so that the copy starts active
                // while the prefab itself stays hidden.
                m_goSkillPrefab.SetActive(true);
                entry = root.AddChild(m_goSkillPrefab).Get<EquipSkillItem>()!;
                m_goSkillPrefab.SetActive(false);
            }
            // Slots beyond the skills get null, which replaces the last character's skill: with 3
            // skills, the fourth slot is emptied. Skills beyond the slots are not shown.
            entry.Init(slot < skills.Count ? skills[slot] : null);
        }
    }

    void SetEquipList(EquipData equ, List<InventoryInfo> items)
    {
        var ids = equ.GetArray();
        // The position serves both as EEquipPart and as index into the ids, so m_vEquipList must
        // keep the enum's order.
        foreach (var (slot, place) in m_vEquipList.Index())
        {
            var part = (EEquipPart)slot;
            var widget = place.Create();
            if (place.m_trDetailRoot == null)
                place.m_trDetailRoot = m_trItemDetailRoot;
            widget.SetEmptyKind(1);
            var id = slot < ids.Length ? ids[slot] : 0;
            // An id that is not among the items is drawn as an empty slot, just like 0.
            if (id != 0 && items.Find(item => item.ID == id) is { } item)
            {
                widget.Init(part, item, 1);
                widget.SetDisalbeEquipMark();
            }
            else
                widget.InitNone(part);
        }
    }

    public void OnItemDetail(PlayerDetailEquipItem target)
    {
        if (target.Data == null || target.Data.Inventory is not { } item)
            return;
        ItemDetailWindow.Create(m_trItemDetailRoot).Init(item, null, false);
    }
}
