/*
 * Lets the player fill the numbered slots of a hunt's formation from a sorted and filtered list of
 * companions. A tapped slot is kept in m_sMember and a tapped candidate in m_iChooseChara; once
 * both are set, UpdateMember changes the formation in place and DecideMember sends it. An accepted
 * answer goes to Accept, which replaces the HuntInfo and clears both choices, while a refusal
 * restores the copy kept in Accepted. Init must run first, since the edits read m_sInfo unchecked,
 * and OnCloseEnd hands the latest info to the caller.
 */
namespace Greenvine.Game;

/// <summary>Puts characters into the five slots by hand; every change is sent at once and the server's answer is shown.</summary>
public partial class TreasurePartyEdit : UIWrapListBase
{
    /// <summary>
    /// Begins the three preference keys, so the sort is stored under TREASURE_PARTYSORT; after a
    /// change here LoadSort no longer finds the stored choices and takes its defaults.
    /// </summary>
    public const string SORT_PREFIX = "TREASURE_PARTY";
    static string SortKey => SORT_PREFIX + "SORT";
    static string FilterKey => SORT_PREFIX + "FILTER";
    static string OrderKey => SORT_PREFIX + "ORDER";

    public AnimationController m_sAnim;
    public TreasureSuccessRate m_sScuccessRate;
    public Grid m_sMemberGrid;
    public SortStateInfo m_sSortState;
    public Label m_sFilterName;
    public SceneObject m_trSortWindowRoot;
    public TreasureTargetInfoBase.Condition m_sCondition = new();
    [Transient] HuntInfo? m_sInfo;
    [Transient] Action<HuntInfo>? m_sOnResult;
    [Transient] TreasurePartyEditMember[] m_asMember = [];
    [Transient] List<PartyMember> m_vMember = [];
    [Transient] List<List<int>> m_vBonusChara = [];
    /// <summary>
    /// The DF of the candidate waiting for a slot; 0 means that none is chosen.
    /// </summary>
    public int m_iChooseChara;
    [Transient] TreasurePartyEditMember? m_sMember;
    public ESortKind m_eSortKind = ESortKind.eLEVEL;
    public EFilterKind m_eFilterKind = EFilterKind.eALL;
    public EOrder m_eOrderKind = EOrder.eDESC;
    [Transient] SortFilterWindow? m_sSortFilterWindow;
    [Transient] SceneObject? m_goCollision;

    public HuntInfo? Info => m_sInfo;
    public IReadOnlyList<PartyMember> Shown => m_vMember;

    /// <summary>
    /// The info is held by reference, so edits also change the caller's object until an accepted
    /// answer puts a new one in its place.
    /// </summary>
    public void Init(HuntInfo info, Action<HuntInfo>? onResult)
    {
        Owner.SetActive(true);
        (m_sInfo, m_sOnResult) = (info, onResult);
        m_asMember = [.. m_sMemberGrid.Owner.GetAllBelow<TreasurePartyEditMember>(includeInactive: true)];
        (m_iChooseChara, m_sMember) = (0, null);
        // Copied before any edit, so that even the first refusal has a formation to go back to.
        Accepted = Copy(info.HFM?.FRM);
        // Must come before InitMember and MakeDispList, which both read these lists.
        m_vBonusChara = info.GetBonusChara(Party);
        InitMember();
        LoadSort();
        // Needs the sort and filter from LoadSort, and sets m_iItemNum, which has to be right
        // before CreateList.
        MakeDispList();
        CreateList();
        m_sScuccessRate.Init(info.HRT, true);
        m_sAnim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
    }

    static List<PartyMember> Party => GameStateManager.Instance.sParty?.MMB ?? [];

    void InitMember()
    {
        for (var i = 0; i < m_asMember.Length; i++)
        {
            // Entries are matched by NO and not by their place in the list: index 0 is slot 1, and
            // a slot without an entry is drawn empty.
            if (m_sInfo!.HFM?.FRM?.Find(form => form.NO == i + 1) is { } entry)
            {
                m_asMember[i].Init(i + 1, entry);
                m_asMember[i].SetBonus(m_vBonusChara);
            }
            else
            {
                m_asMember[i].Init(i + 1);
            }
        }

        m_sCondition.Init(m_sInfo!);
    }

    void LoadSort()
    {
        m_eSortKind = (ESortKind)Preferences.GetInt(SortKey, (int)ESortKind.eLEVEL);
        m_eFilterKind = (EFilterKind)Preferences.GetInt(FilterKey, (int)EFilterKind.eALL);
        m_eOrderKind = (EOrder)Preferences.GetInt(OrderKey, (int)EOrder.eDESC);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    /// <summary>Free characters first, then those in the battle party, then those away; never the player's own character.</summary>
    void MakeDispList()
    {
        m_vMember = Candidates(Party, m_vBonusChara, m_eSortKind, m_eFilterKind, m_eOrderKind);
        // A choice that the new filter hides is dropped, or the next tap on a slot would place a
        // character who is not in the list.
        if (!m_vMember.Exists(member => member.DF == m_iChooseChara))
            m_iChooseChara = 0;
        m_iItemNum = m_vMember.Count;
    }

    /// <summary>
    /// Sorts first and groups by role last, so role outweighs the chosen sort. With bonus and
    /// descending, a level 10 and a level 30 bonus character and a level 50 one without come out as
    /// 30, 10, 50; if the level 30 one is exploring, the result is 10, 50, 30.
    /// </summary>
    public static List<PartyMember> Candidates(List<PartyMember> party, List<List<int>> bonus, ESortKind sort, EFilterKind filter, EOrder order)
    {
        // Each branch makes a new list, so the removal and the sorting below leave the party's own
        // list as it is.
        var list = filter switch
        {
            EFilterKind.eROLE_NONE => party.FindAll(member => Role(member) == MemberRole.Free),
            EFilterKind.eBONUS => party.FindAll(member => bonus.Exists(ids => ids.Contains(member.DF))),
            _ => [.. party],
        };
        list.RemoveAll(member => member.DF == GameUtil.PlayerCharaID);

        // DF settles equal level and grade, because List.Sort does not keep the order of equal
        // items.
        Comparison<PartyMember> byDefault = (a, b) => (a.LV, a.GRD, a.DF).CompareTo((b.LV, b.GRD, b.DF));
        switch (sort)
        {
            case ESortKind.eBONUS:
                list.Sort((a, b) => IsBonus(a).CompareTo(IsBonus(b)) is not 0 and var byBonus ? byBonus : byDefault(a, b));
                break;
            case ESortKind.eLEVEL:
                list.Sort(byDefault);
                break;
        }

        if (order == EOrder.eDESC)
            list.Reverse();
        // Where keeps the sorted order inside each group; a member with a role outside these three
        // would not be listed.
        return [.. list.Where(member => Role(member) == MemberRole.Free),
            .. list.Where(member => Role(member) == MemberRole.InBattleParty),
            .. list.Where(member => Role(member) == MemberRole.Exploring)];

        bool IsBonus(PartyMember member) => bonus.Exists(ids => ids.Contains(member.DF));
    }

    static int Role(PartyMember member) => member.ROLE?.ROLETYPE ?? MemberRole.Free;

    protected override void InitItem(int index, SceneObject target)
    {
        var row = target.Get<TreasurePartyEditMemberTarget>();
        // The index is checked against the current list, which a filter may have made shorter.
        if (row == null || index >= m_vMember.Count)
            return;
        row.Init(m_vMember[index]);
        row.SetBonus(m_vBonusChara);
        row.SetSelect(row.CharaID == m_iChooseChara);
        row.SetMember(IsInFormation(row.CharaID));
    }

    bool IsInFormation(int df) => m_sInfo?.HFM?.FRM?.Exists(form => form.DF == df) == true;

    public void OnSelectTarget(TreasurePartyEditMemberTarget row)
    {
        // A second tap on the same row takes the choice back. UpdateMember then either places the
        // character in the waiting slot or only redraws the rows, which clears the mark of the row
        // chosen before.
        row.SetSelect(!row.IsSelect);
        m_iChooseChara = row.IsSelect ? row.CharaID : 0;
        UpdateMember();
        UISound.Play(eSoundID.system_000);
    }

    /// <summary>
    /// The first slot tapped waits for a partner: a candidate fills it, a second slot trades with
    /// it, and a tap on itself releases it.
    /// </summary>
    public void OnSelectMember(TreasurePartyEditMember slot)
    {
        slot.SetSelect(!slot.IsSelect);
        var earlier = m_sMember;
        if (!slot.IsSelect)
        {
            m_sMember = null;
            UpdateMember();
        }
        else if (earlier == null || earlier == slot)
        {
            m_sMember = slot;
            UpdateMember();
        }
        else if (earlier.CharaID > 0 || slot.CharaID > 0)
        {
            // At least one of the two slots is filled, so their characters trade places. With 12
            // in slot 1 and slot 3 empty, slot 3 gets an entry with 12 and slot 1 is left with 0,
            // which DecideMember drops before sending.
            var frm = m_sInfo!.HFM.FRM ??= [];
            var from = EntryOf(frm, earlier.Index);
            var to = EntryOf(frm, slot.Index);
            // Read before sending, since the answer redraws the slots.
            var former = slot.CharaID;
            (from.DF, to.DF) = (slot.CharaID, earlier.CharaID);
            DecideMember();
            Sound_Manager.GetInst().PlayVoice(former, ESystemVoiceID.eNICE_MEET_YOU);
        }
        else
        {
            // Two empty slots have nothing to trade, so the selection just moves to the new one.
            earlier.SetSelect(false);
            m_sMember = slot;
            UpdateMember();
        }

        UISound.Play(eSoundID.system_000);
    }

    /// <summary>
    /// Adds a missing entry to the list itself, so that both sides of a trade can be written alike.
    /// </summary>
    static FormationInfo EntryOf(List<FormationInfo> frm, int slot)
    {
        if (frm.Find(form => form.NO == slot) is { } entry)
            return entry;
        var added = new FormationInfo { NO = slot };
        frm.Add(added);
        return added;
    }

    void UpdateMember()
    {
        // With only half of the pair chosen there is nothing to send yet.
        if (m_sMember == null || m_iChooseChara == 0)
        {
            RefreshRows();
            return;
        }

        var frm = m_sInfo!.HFM.FRM ??= [];
        var chosen = frm.Find(form => form.NO == m_sMember.Index);
        var holder = frm.Find(form => form.DF == m_iChooseChara);
        if (chosen != null)
        {
            // A chosen character who already has a slot trades with the one being replaced: with
            // 12 in slot 1 and 15 in slot 2, putting 15 into slot 1 leaves 12 in slot 2.
            if (holder != null && chosen.DF > 0)
                holder.DF = chosen.DF;
            chosen.DF = m_iChooseChara;
        }
        else
        {
            // The target slot has no entry, so the character's old entry goes first; otherwise
            // they would stand in two slots.
            if (holder != null)
                frm.Remove(holder);
            frm.Add(new FormationInfo { NO = m_sMember.Index, DF = m_iChooseChara });
        }

        Sound_Manager.GetInst().PlayVoice(m_iChooseChara, ESystemVoiceID.eNICE_MEET_YOU);
        DecideMember();
    }

    public void OnRemove(TreasurePartyEditMember slot)
    {
        // Kept aside because the slot may be redrawn before the farewell voice is played.
        var df = slot.CharaID;
        m_sInfo!.HFM.FRM?.RemoveAll(form => form.DF == df);
        slot.SetSelect(false);
        m_sMember = null;
        DecideMember();
        Sound_Manager.GetInst().PlayVoice(df, ESystemVoiceID.eGOODBY);
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>Sends the formation; a refusal puts back the one that the server last accepted.</summary>
    void DecideMember()
    {
        var info = m_sInfo!;
        // A fresh copy for this request: after a refusal it becomes the edited list, and Accepted
        // must not change along with it.
        var accepted = Copy(Accepted ?? info.HFM.FRM);
        // Entries with 0 are only left over from a trade with an empty slot and are not sent.
        info.HFM.FRM?.RemoveAll(form => form.DF == 0);
        NetworkManager.HuntMemberChoose(info.HUNTID, info.HFM.FID, info.HFM.FRM ?? [], res =>
        {
            // The answer comes later, when the screen may be gone.
            if (this == null)
                return;
            if (res.ERR != 0)
            {
                info.HFM.FRM = accepted;
                (m_iChooseChara, m_sMember) = (0, null);
                InitMember();
                RefreshRows();
                return;
            }

            Accept(res.API!.HUNT);
        });
    }

    /// <summary>
    /// The last formation known to be good, set by Init and Accept and never edited in place.
    /// </summary>
    [Transient] List<FormationInfo>? Accepted;

    /// <summary>
    /// Copies the entries too, since edits write to DF inside them; null becomes an empty list.
    /// </summary>
    static List<FormationInfo> Copy(List<FormationInfo>? list) =>
        [.. (list ?? []).Select(form => new FormationInfo { NO = form.NO, DF = form.DF, IA = form.IA })];

    void Accept(HuntInfo hunt)
    {
        (m_iChooseChara, m_sMember) = (0, null);
        // Comes before InitMember and RefreshRows, which draw from m_sInfo.
        m_sInfo = hunt;
        Accepted = Copy(hunt.HFM?.FRM);
        m_sScuccessRate.Init(hunt.HRT, false);
        InitMember();
        RefreshRows();
    }

    void RefreshRows()
    {
        // Only marks change here, so the rows are updated in place and the list is not rebuilt;
        // rows filled later get theirs in InitItem.
        foreach (var row in m_sWrapContent.Owner.GetAllBelow<TreasurePartyEditMemberTarget>())
        {
            row.SetSelect(row.CharaID == m_iChooseChara);
            row.SetMember(IsInFormation(row.CharaID));
        }
    }

    public void OnRecommend()
    {
        var info = m_sInfo!;
        UISound.Play(eSoundID.system_001);
        NetworkManager.HuntRecommend(info.HUNTID, info.HFM.FID, info.HFM.FRM ?? [], res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            var hunt = res.API!.HUNT;
            if (hunt.HFM?.FRM is [var first, ..])
                Sound_Manager.GetInst().PlayVoice(first.DF, ESystemVoiceID.eNICE_MEET_YOU);
            else
                DialogCommon.CreateOKDialog(TreasureNobody.Text("沒有可設定的角色", GameStateManager.Instance.sParty?.MMB));
            // An empty recommendation is accepted as well, so the slots show what the server now
            // holds.
            Accept(hunt);
        });
    }

    public void OnSortButton() => OpenSortWindow([ESortKind.eLEVEL, ESortKind.eBONUS], []);

    public void OnFilterButton() => OpenSortWindow(null, [EFilterKind.eALL, EFilterKind.eBONUS, EFilterKind.eROLE_NONE]);

    void OpenSortWindow(ESortKind[]? sort, EFilterKind[] filter)
    {
        // Created on first use and then kept, as both buttons share it.
        if (m_sSortFilterWindow == null)
            m_sSortFilterWindow = SortFilterWindow.Create(m_trSortWindowRoot);
        m_sSortFilterWindow.Setup(sort, filter);
        // The window receives all three current values, because OnSortDecide stores all three
        // whichever button opened it.
        m_sSortFilterWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    public void OnSortDecide(bool changed)
    {
        if (!changed || m_sSortFilterWindow == null)
            return;
        Preferences.SetInt(SortKey, (int)m_sSortFilterWindow.Sort);
        Preferences.SetInt(FilterKey, (int)m_sSortFilterWindow.Filter);
        Preferences.SetInt(OrderKey, (int)m_sSortFilterWindow.Order);
        Preferences.Save();
        // Reads the saved values back, which also renews the filter's name and the sort button
        // before the list is rebuilt.
        LoadSort();
        MakeDispList();
        CreateList();
    }

    public void OnClose()
    {
        // OnCloseEnd is called by name when the animation ends, so it must stay callable without
        // arguments; until then the touch block keeps further taps out.
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
        m_goCollision = GameUtil.CreateTouchBlockCollision();
    }

    public void OnCloseEnd()
    {
        m_sAnim.ClearOutEndMethod();
        // Called even when nothing was changed, and before the editor is hidden.
        if (m_sInfo != null)
            m_sOnResult?.Invoke(m_sInfo);
        if (m_goCollision != null)
            m_goCollision.Destroy();
        Owner.SetActive(false);
    }
}
