/*
 * Decides what a tap in the formation editor does to the party, and which characters are listed in
 * what order. UpdateMember and SwapMember edit a copy of the formation, play a voice and send the
 * copy; only a reply without error clears the slot selection and redraws slots and rows. They
 * share m_sSetTarget, the selected slot, with IsEnableSelect, and m_iChooseChara, the chosen
 * character or 0, with the list code. Slot numbers start at 1, slot 1 is the leader's, and both
 * edits refuse to leave it empty by a move.
 */
namespace Greenvine.Game;

public partial class PartyEditFormation
{
    /// <summary>Puts the chosen character into the selected slot; false when there was nothing to send.</summary>
    public bool UpdateMember()
    {
        if (m_iChooseChara == 0 || m_sSetTarget == null)
            return false;

        // Kept in a local because the reply comes later and must deselect the slot this request
        // was made for.
        var target = m_sSetTarget;
        var next = GetFormation();
        var chosen = next.Find(slot => slot.DF == m_iChooseChara);
        var occupant = next.Find(slot => slot.NO == target.Index);
        if (chosen != null)
        {
            // Moving the leader to an empty slot would leave slot 1 without anyone, so the choice
            // is dropped and nothing is sent.
            if (occupant == null && chosen.NO == 1)
            {
                m_iChooseChara = 0;
                return false;
            }

            next.Remove(chosen);
        }

        // Covers an empty slot and a character chosen for the slot it already holds. Any old entry
        // was removed above, so the character is not listed twice.
        if (occupant == null || occupant == chosen)
        {
            next.Add(new FormationInfo { NO = target.Index, DF = m_iChooseChara, IA = 1 });
        }
        else if (chosen != null)
        {
            // Both are in the party, so they trade places. With 10 in slot 1 and 12 in slot 3,
            // choosing 12 for slot 1 gives 12 in slot 1 and 10 in slot 3. The occupant's values
            // must be copied here before the next statement overwrites them.
            next.Add(new FormationInfo { NO = chosen.NO, DF = occupant.DF, IA = occupant.IA });
            (occupant.DF, occupant.IA) = (m_iChooseChara, chosen.IA);
        }
        else
        {
            (occupant.DF, occupant.IA) = (m_iChooseChara, 1);
        }

        // Compares the new formation with Party.FRM, so it runs before the request and does not
        // wait for the reply.
        PlayVoice(next);
        NetworkManager.PartyMemberChoose([.. next], res =>
        {
            if (res.ERR != 0)
                return;

            if (RealtimeView_MultiPlay.IsExtraQuestMode)
                RealtimeView_MultiPlay.ChangeLeader(RealtimeView_MultiPlay.PlayerID, UIDefine.GetCharaID(Party.GetLeaderID()), true);
            target.Select(false, false);
            (m_sSetTarget, m_iChooseChara) = (null, 0);
            // The selection is cleared before these calls, since UpdateTargetList marks and
            // enables rows by it.
            InitParty();
            UpdateTargetList();
        });
        return true;
    }

    /// <summary>
    /// Trades the selected slot with another one, or moves a member into an empty slot. A slot must
    /// be selected already, as m_sSetTarget is read without a check.
    /// </summary>
    public void SwapMember(PartyEditFormationMember swap)
    {
        var selected = m_sSetTarget!;
        var next = GetFormation();
        var a = next.Find(slot => slot.NO == selected.Index);
        var b = next.Find(slot => slot.NO == swap.Index);
        switch (a, b)
        {
            // Only the slot numbers change hands; DF and IA stay with their entries.
            case ({ } first, { } second):
                (first.NO, second.NO) = (second.NO, first.NO);
                break;
            // The pattern shuts out slot 1, so the leader can trade with a member but not move to
            // an empty slot.
            case ({ NO: not 1 } first, null):
                first.NO = swap.Index;
                break;
            case (null, { NO: not 1 } second):
                second.NO = selected.Index;
                break;
            // Two empty slots, or the leader and an empty one: nothing is sent, and the selection
            // passes to the tapped slot.
            default:
                selected.Select(false, false);
                m_sSetTarget = swap;
                swap.Select(true, true);
                return;
        }

        PlayVoice(next);
        NetworkManager.PartyMemberChoose([.. next], res =>
        {
            if (res.ERR != 0)
                return;

            selected.Select(false, false);
            m_sSetTarget = null;
            InitParty();
            UpdateTargetList();
        });
    }

    /// <summary>
    /// Copies each entry, so edits do not touch Party.FRM and a failed request needs no undoing.
    /// </summary>
    public List<FormationInfo> GetFormation() =>
        Party.FRM.ConvertAll(slot => new FormationInfo { NO = slot.NO, DF = slot.DF, IA = slot.IA });

    /// <summary>At most one voice: a newcomer greets, else a new leader speaks up.</summary>
    public void PlayVoice(List<FormationInfo> next)
    {
        foreach (var slot in next)
        {
            // Those already in the party are passed over; the first newcomer speaks and ends the
            // method.
            if (Party.FRM.Exists(now => now.DF == slot.DF))
                continue;
            if (slot.DF < 1)
                break;

            Sound_Manager.GetInst().PlayVoice(slot.DF, slot.NO == 1 ? ESystemVoiceID.eREADER : ESystemVoiceID.eNICE_MEET_YOU);
            return;
        }

        // Reached when nobody new was greeted. If 10 and 12 trade slots 1 and 3, both are already
        // in FRM, so 12 speaks as the new leader.
        var leader = next.Find(slot => slot.NO == 1)?.DF ?? 0;
        if (leader != 0 && leader != (Party.FRM.Find(slot => slot.NO == 1)?.DF ?? 0))
            Sound_Manager.GetInst().PlayVoice(leader, ESystemVoiceID.eREADER);
    }

    /// <summary>
    /// With no slot selected everyone can be chosen. For a filled slot only its own occupant is
    /// barred; for an empty one only the leader is, matching the move that UpdateMember refuses.
    /// </summary>
    public bool IsEnableSelect(int df)
    {
        if (m_sSetTarget == null)
            return true;

        return m_sSetTarget.Info != null ? m_sSetTarget.Info.DF != df : df != Party.GetLeaderID();
    }

    /// <summary>
    /// Refreshes the rows in place, without rebuilding or sorting the list; inactive rows and rows
    /// without a member are skipped.
    /// </summary>
    public void UpdateTargetList()
    {
        foreach (var row in m_vPrefabList)
        {
            if (!row.IsActive || row.Get<PartyEditFormationTarget>() is not { Info: { } member } target)
                continue;

            target.SetRole(SlotOf(member.DF));
            target.Select(member.DF == m_iChooseChara, false);
            target.SetEnable(IsEnableSelect(member.DF));
        }

        UpdateInfo();
    }

    /// <summary>
    /// Shows one guidance label by its index, so the order of m_asStateInfo must follow the values
    /// of ESelectState. The field state wins over any choice.
    /// </summary>
    public void UpdateInfo()
    {
        var state = System_MenuManager.IsField() ? ESelectState.eDISABLE
            : m_iChooseChara != 0 ? ESelectState.eSELECT_CHARA
            : ESelectState.eSELECT_TARGET;
        foreach (var (index, label) in m_asStateInfo.Index())
            label.Owner.SetActive(index == (int)state);
    }

    /// <summary>
    /// Refills the slot cards from Party: the card at index 0 shows slot 1, and a slot without an
    /// entry gets a null member.
    /// </summary>
    public void InitParty()
    {
        foreach (var (index, cell) in m_sPartyMember.vList.Index())
        {
            var no = index + 1;
            if (Party.FRM.Find(slot => slot.NO == no) is { } entry)
                cell.Init(Party.MMB.Find(member => member.DF == entry.DF), no, m_eSortKind, false);
            else
                cell.Init(null, no, ESortKind.eLEVEL, false);
        }
    }

    /// <summary>
    /// Filters, sorts, reverses for descending order, then moves the less available members to the
    /// end. That split comes last so that a reversal cannot bring them to the front.
    /// </summary>
    public void MakeDispList()
    {
        var shown = m_eFilterKind switch
        {
            EFilterKind.eMACE => GetFilter(ESubCategory.eMACE),
            EFilterKind.eSWORD => GetFilter(ESubCategory.eSWORD),
            EFilterKind.eROD => GetFilter(ESubCategory.eROD),
            EFilterKind.eBOW => GetFilter(ESubCategory.eBOW),
            EFilterKind.eLANCE => GetFilter(ESubCategory.eLANCE),
            _ => [.. Party.MMB],
        };
        // Sorting happens in place, which is why the unfiltered case above copies Party.MMB.
        if (ComparerOf(m_eSortKind) is { } compare)
            shown.Sort(compare);
        if (m_eOrderKind == EOrder.eDESC)
            shown.Reverse();

        var onField = System_MenuManager.IsField();
        // On the field this picks those outside the battle party, elsewhere those out exploring.
        // Where keeps the sorted order within both groups.
        bool Last(PartyMember member) => onField ? member.ROLE.ROLETYPE != MemberRole.InBattleParty : member.ROLE.ROLETYPE == MemberRole.Exploring;
        m_vMember = [.. shown.Where(member => !Last(member)), .. shown.Where(Last)];
        // A choice that the filter has hidden is dropped, so UpdateMember cannot send a character
        // the list no longer shows.
        if (!m_vMember.Exists(member => member.DF == m_iChooseChara))
            m_iChooseChara = 0;
        m_iItemNum = m_vMember.Count;
    }

    /// <summary>
    /// Restores the saved choices and their captions only; MakeDispList applies them to the list.
    /// </summary>
    public void LoadSort()
    {
        SortUtil.Load(SORT_PREFIX, out m_eSortKind, out m_eFilterKind, out m_eOrderKind, ESortKind.eLEVEL);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    /// <summary>Characters whose weapon list names the kind, or 0 for every kind.</summary>
    public List<PartyMember> GetFilter(ESubCategory weaponKind) => Party.MMB.FindAll(member =>
        MasterData.Chara.Load(member.DF)?.WEAPON.Exists(weapon => weapon.GEN == (int)weaponKind || weapon.GEN == 0) == true);

    /// <summary>
    /// Ascending by level, then grade, then DF. The last step settles ties between different
    /// characters, which List.Sort would otherwise leave in no fixed order.
    /// </summary>
    public static int DefaultCompare(PartyMember a, PartyMember b) =>
        a.LV != b.LV ? a.LV - b.LV : a.GRD != b.GRD ? a.GRD - b.GRD : a.DF - b.DF;

    /// <summary>
    /// Grade first; equal grades fall through to level, then DF.
    /// </summary>
    public static int CompareRarity(PartyMember a, PartyMember b) => a.GRD != b.GRD ? a.GRD - b.GRD : DefaultCompare(a, b);

    public static int CompareHP(PartyMember a, PartyMember b) => ByStat(a, b, spec => spec.HP);

    public static int CompareATK(PartyMember a, PartyMember b) => ByStat(a, b, spec => spec.SATK);

    public static int CompareATKM(PartyMember a, PartyMember b) => ByStat(a, b, spec => spec.MATK);

    public static int CompareDEF(PartyMember a, PartyMember b) => ByStat(a, b, spec => spec.SDEF);

    public static int CompareDEFM(PartyMember a, PartyMember b) => ByStat(a, b, spec => spec.MDEF);

    public static int CompareSPD(PartyMember a, PartyMember b) => ByStat(a, b, spec => spec.SPD);

    /// <summary>
    /// A kind without a comparer gives null, and MakeDispList then keeps the order of Party.MMB,
    /// though a descending order still reverses it.
    /// </summary>
    static Comparison<PartyMember>? ComparerOf(ESortKind kind) => kind switch
    {
        ESortKind.eLEVEL => DefaultCompare,
        ESortKind.eRARITY => CompareRarity,
        ESortKind.eHP => CompareHP,
        ESortKind.eATK => CompareATK,
        ESortKind.eATK_M => CompareATKM,
        ESortKind.eDEF => CompareDEF,
        ESortKind.eDEF_M => CompareDEFM,
        ESortKind.eSPD => CompareSPD,
        _ => null,
    };

    /// <summary>
    /// Compares stats worked out from the master record at the member's level and FDM; equal stats
    /// fall back to DefaultCompare.
    /// </summary>
    static int ByStat(PartyMember a, PartyMember b, Func<CharaSpec, int> stat)
    {
        var difference = stat(SpecOf(a)) - stat(SpecOf(b));
        return difference != 0 ? difference : DefaultCompare(a, b);
    }

    /// <summary>
    /// A member without a master record is compared with the values of a new CharaSpec.
    /// </summary>
    static CharaSpec SpecOf(PartyMember member) => MasterData.Chara.Load(member.DF)?.GetParam(member.LV, member.FDM) ?? new CharaSpec();

    /// <summary>
    /// Gives 0 for a character outside the formation, as slots count from 1.
    /// </summary>
    int SlotOf(int df) => Party.FRM.Find(slot => slot.DF == df)?.NO ?? 0;
}
