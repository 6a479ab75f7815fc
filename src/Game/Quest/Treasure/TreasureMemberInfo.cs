/*
 * Drives the character widgets of an exploration party: slots of the formation and candidates to
 * fill them. Init with a form shows a character and Init with only an index shows an empty slot;
 * each override also runs its base and resets its own marks, so a reused widget does not keep old
 * ones. Candidates are filled from a PartyMember instead, by an Init that sets the shared parts
 * itself. The character id kept in m_iChara is what SetBonus matches against the conditions.
 */
namespace Greenvine.Game;

/// <summary>A character in an exploration slot or on the candidate list: picture, level, weapon and limit breaks.</summary>
public partial class TreasureMemberInfo : Component
{
    const int LimitBreakMarks = 6;

    public SceneObject m_goInfoRoot;
    public SceneObject m_goEmptyMark;
    public Picture m_txCharaIcon;
    public Label m_sLevel;
    public Grid m_sLimitbreakGrid;
    public EquipWeaponElementInfo m_sWeaponInfo;
    public int m_iIndex;

    public int Index => m_iIndex;

    public virtual void Init(int index, FormationInfo form)
    {
        m_iIndex = index;
        m_goEmptyMark.SetActive(false);
        m_goInfoRoot.SetActive(true);
        // The form supplies only the id here; level, weapon and limit breaks come from the
        // player's own member data.
        var member = GameStateManager.Instance.sParty?.GetMember(form.DF);
        if (member != null)
            Show(member);
        UIAssetBundleTexture.Regist(UIDefine.GetCharaBustupImagePath(form.DF), m_txCharaIcon);
    }

    public virtual void Init(int index)
    {
        m_iIndex = index;
        m_goEmptyMark.SetActive(true);
        m_goInfoRoot.SetActive(false);
    }

    protected void Show(PartyMember member)
    {
        m_sLevel.Text = member.LV.ToString();
        m_sWeaponInfo.Init(member.EQU, null);
        SetLimitbreak(member.GRD);
    }

    /// <summary>At most six marks show; above six they wrap round to the next tier's sprite.</summary>
    public void SetLimitbreak(int count)
    {
        var marks = m_sLimitbreakGrid.Owner.GetAllBelow<Sprite>(includeInactive: true).ToList();
        // Runs at least six times so that unused marks are switched off: a count of 4 shows slots
        // 0 to 3 and hides 4 and 5. A count of 8 shows all six, and passes 6 and 7 return to slots
        // 0 and 1. The sprite name depends on the full count as well as the slot.
        for (var i = 0; i < Math.Max(count, LimitBreakMarks); i++)
        {
            var slot = i % LimitBreakMarks;
            // Missing marks are cloned from the first one, so the grid must hold at least one.
            // Slots rise one by one, so a single clone always fills the gap.
            if (slot >= marks.Count)
                marks.Add(marks[0].Owner.Clone(m_sLimitbreakGrid.Owner).Get<Sprite>()!);
            marks[slot].Owner.SetActive(i < count);
            if (i < count)
                marks[slot].SpriteName = GameUtil.GetLimitBreakSpriteName(count, slot);
        }

        m_sLimitbreakGrid.Reposition();
    }
}

/// <summary>A character widget that can be chosen and carries the marks of the bonus conditions it meets.</summary>
public partial class TreasurePartyEditChara : TreasureMemberInfo
{
    public SceneObject m_goSelect;
    public SceneObject m_goBonusRoot;
    public SceneObject[] m_agoBonus = [];
    /// <summary>
    /// 0 in an empty slot.
    /// </summary>
    public int m_iChara;

    public int CharaID => m_iChara;
    /// <summary>
    /// Choice has no flag of its own: the mark's active state is the state.
    /// </summary>
    public bool IsSelect => m_goSelect.IsActive;

    public override void Init(int index, FormationInfo form)
    {
        m_iChara = form?.DF ?? 0;
        base.Init(index, form!);
        m_goBonusRoot.SetActive(false);
        m_goSelect.SetActive(false);
    }

    public override void Init(int index)
    {
        m_iChara = 0;
        base.Init(index);
        m_goBonusRoot.SetActive(false);
        m_goSelect.SetActive(false);
    }

    public void ResetBonus()
    {
        foreach (var mark in m_agoBonus)
            mark.SetActive(false);
        m_goBonusRoot.SetActive(false);
    }

    public void SetSelect(bool on) => m_goSelect.SetActive(on);

    /// <summary>
    /// List i holds the ids of the characters that meet condition i, and mark i belongs to it. For
    /// character 7, lists of {7, 9} and {9} light mark 0 only. Marks without a list go dark, and
    /// the root shows only if a mark is lit.
    /// </summary>
    public void SetBonus(List<List<int>> lists)
    {
        var any = false;
        for (var i = 0; i < m_agoBonus.Length; i++)
        {
            var on = i < lists.Count && lists[i].Contains(m_iChara);
            m_agoBonus[i].SetActive(on);
            any |= on;
        }

        m_goBonusRoot.SetActive(any);
        var grid = m_agoBonus.Length > 0 && m_agoBonus[0].Parent != null ? m_agoBonus[0].Parent!.Get<Grid>() : null;
        if (grid != null)
        {
            // Leaves dark marks out of the layout, so the lit ones stand together.
            grid.SkipInactive = true;
            grid.Reposition();
        }
    }
}

/// <summary>One slot of the formation, with its remove button.</summary>
public partial class TreasurePartyEditMember : TreasurePartyEditChara
{
    public Button m_sRemoveButton;
    public SceneObject m_goMemberMark;

    public override void Init(int index, FormationInfo form)
    {
        base.Init(index, form);
        // A form with id 0 counts as an empty slot, which has nobody to remove.
        m_sRemoveButton.Owner.SetActive(form.DF > 0);
        m_goMemberMark.SetActive(form.DF > 0);
    }

    public override void Init(int index)
    {
        base.Init(index);
        m_sRemoveButton.Owner.SetActive(false);
        m_goMemberMark.SetActive(false);
    }
}

/// <summary>One candidate: those in the battle party or away on another exploration are marked and cannot be picked.</summary>
public partial class TreasurePartyEditMemberTarget : TreasurePartyEditChara
{
    public SceneObject m_goBattleMember;
    public SceneObject m_goOtherTreasure;
    public SceneObject m_goSelectMember;

    /// <summary>
    /// Does not go through the other Init methods: the member is already at hand, so no lookup is
    /// needed, and m_iIndex is left untouched because a candidate holds no slot.
    /// </summary>
    public void Init(PartyMember member)
    {
        m_iChara = member.DF;
        m_goEmptyMark.SetActive(false);
        m_goInfoRoot.SetActive(true);
        m_goBonusRoot.SetActive(false);
        m_goSelect.SetActive(false);
        Show(member);
        UIAssetBundleTexture.Regist(UIDefine.GetCharaBustupImagePath(member.DF), m_txCharaIcon);
        // A member without a role counts as free, and only free members get an enabled button
        // below.
        var role = member.ROLE?.ROLETYPE ?? MemberRole.Free;
        m_goBattleMember.SetActive(role == MemberRole.InBattleParty);
        m_goOtherTreasure.SetActive(role == MemberRole.Exploring);
        var button = Owner.GetBelow<Button>(includeInactive: true);
        if (button != null)
        {
            button.IsEnabled = role == MemberRole.Free;
            LockedNote.On(button, role == MemberRole.Exploring ? "這個角色正在其他地方尋寶" : "這個角色在戰鬥隊伍裡，無法派去尋寶");
        }
        m_goSelectMember.SetActive(false);
    }

    public void SetMember(bool on) => m_goSelectMember.SetActive(on);
}
