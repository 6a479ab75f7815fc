/*
 * Fills the victory panel from a finished battle's answer and starts its intro clip. Init drives
 * it all: it copies the party's levels and experience into parallel lists, works out whether the
 * drops are doubled, cuts the item list down to match, and puts a chest icon in the grid for each
 * drop it can find there. The rate set while announcing skills decides how many drops are counted,
 * so that step has to come before the chests. Icons are taken from a reserve that is refilled from
 * the grid on each Init.
 */
namespace Greenvine.Game;

/// <summary>The result panel of a won battle: the ether counted in, the chests that open in turn, and the experience bars.</summary>
public partial class BattleResultInfo : Component
{
    const float CountSeconds = 0.7f;
    const int FramesPerChest = 3;
    const string IntroClip = "intro";

    public ClipPlayer m_sInAnim;
    public Label m_sGetCoin, m_sTotalCoin;
    public Picture? m_sCoinIcon;
    public SceneObject m_goItemIconPrefab;
    public Grid m_sItemListRoot;
    public BattleResultExpList m_sExp;
    public ClipState? m_sPlayAnim;
    public bool m_bSkip;
    public bool m_bRareDrop;
    public int m_iGetCoin;
    public int m_iTotalCoin;
    public BattleFinish? m_Result;
    /// <summary>
    /// All nine lists share one index per party entry, in the order of the result's PT. ReadParty
    /// appends to them together, so adding to just one would pair levels with the wrong member.
    /// </summary>
    public List<int> m_iBeforeLV = [], m_iNowLV = [], m_iBeforeEXP = [], m_iNowEXP = [], m_BeforeEXPcap_H = [], m_BeforeEXPcap_L = [],
        m_NowEXPcap_H = [], m_NowEXPcap_L = [], m_MaxLVcap = [];
    public List<InventoryInfo> m_vsGetItemList = [];
    public List<int> m_aiGetChestList = [];
    public List<BattleResultItemIcon> m_vReserveItemIcon = [];
    public List<BattleResultItemIcon> m_vDispItemIcon = [];
    /// <summary>Where a dropped item's card opens: the middle of the screen.</summary>
    public SceneObject? m_trDetailRoot;
    public List<Sound_Loop> m_vLoopSound = [];
    /// <summary>
    /// 2 when the drops are listed twice, otherwise 1. Init divides by it, so it must not become 0.
    /// </summary>
    public int m_skillRate = 1;
    public SceneObject? m_goNoDrop;
    /// <summary>The note that the drops went into a bag that is over its size, shown with them.</summary>
    public SceneObject? m_goBagFull;

    /// <summary>
    /// True while the intro clip is playing and false once it has stopped, so callers wait for it
    /// to turn false.
    /// </summary>
    public bool IsAnimEnd => m_sInAnim.IsPlaying;

    /// <param name="heldEther">The ether held after the battle, when the world's count does not hold it yet.</param>
    public void Init(List<InventoryInfo> dropItem, BattleFinish result, List<APIBattleFinish.Request.UseSkill>? useSkillList, int? heldEther = null)
    {
        m_Result = result;
        // ReadParty only appends, so entries left from an earlier battle would push the new ones
        // to the wrong indexes.
        foreach (var list in new[] { m_iBeforeLV, m_iNowLV, m_iBeforeEXP, m_iNowEXP, m_BeforeEXPcap_H, m_BeforeEXPcap_L, m_NowEXPcap_H,
                     m_NowEXPcap_L, m_MaxLVcap })
            list.Clear();
        m_iTotalCoin = heldEther ?? GameStateManager.Instance.Mana;
        if (m_sCoinIcon != null)
            GameUtil.SetWealthIcon((int)EWealthKind.eETHER, m_sCoinIcon);
        m_iGetCoin = result.AET;
        ReadParty(result);
        RealtimeView_MultiPlay.EnemyInfoUpdate();
        // Sets m_skillRate, which the drop count and the chest icons below depend on.
        AnnounceSkills(useSkillList ?? [], result);

        // Six entries at rate 2 are three chests. A missing DR counts as 0, and the chest loop
        // then never reads it.
        var dropCount = (result.DR?.Length ?? 0) / m_skillRate;
        var drops = dropItem.ToList();
        // Cuts out the repeated block and keeps whatever follows it. With dropCount 3 and 8 items,
        // entries 3 to 5 go and the last two stay; the Min stops the cut at the end of a shorter
        // list.
        if (m_skillRate > 1 && drops.Count > dropCount)
            drops.RemoveRange(dropCount, Math.Min(dropCount * (m_skillRate - 1), drops.Count - dropCount));
        m_vsGetItemList = drops;

        StopRoutines();
        m_bSkip = false;
        ResetItemIcon();
        // The held total already includes the winnings, so they are taken off for the opening
        // figure: with 1,500 held and 200 won, the panel opens on +200 and 1,300.
        ModifyCoinValue(m_iGetCoin, m_iTotalCoin - m_iGetCoin);
        m_sExp.Init(result);
        // The bars open on the values from before the battle, which is why the "now" lists are not
        // passed here.
        m_sExp.SetLV([.. m_iBeforeLV], [.. m_MaxLVcap]);
        m_sExp.SetExp([.. m_iBeforeEXP], [.. m_BeforeEXPcap_H], [.. m_BeforeEXPcap_L]);
        ShowChests(result, dropCount);
        if (m_goNoDrop != null)
            m_goNoDrop.SetActive(m_vDispItemIcon.Count == 0);
        // Shown only if at least one chest is on display and the bag is over its size; without
        // inventory data the note stays hidden.
        if (m_goBagFull != null)
            m_goBagFull.SetActive(m_vDispItemIcon.Count > 0 && GameStateManager.Instance.Inventory?.INFO is { } counts && counts.IsCapacityOver());
        m_sItemListRoot.Reposition();
        Owner.SetActive(true);
        m_sPlayAnim = m_sInAnim[IntroClip];
        m_sInAnim.Play(IntroClip);
    }

    void ReadParty(BattleFinish result)
    {
        var own = RealtimeView_MultiPlay.CurrentCharaData;
        foreach (var entry in result.PT)
        {
            // NO counts from 1 while Index counts from 0. A matching member of the player's own
            // data takes the new level at once; without a match only the lists are filled.
            var member = own?.MemberList.Values.FirstOrDefault(member => member.Index + 1 == entry.NO);
            if (member != null)
                member.Level = entry.AF.LV;
            m_iBeforeLV.Add(entry.BF.LV);
            m_iNowLV.Add(entry.AF.LV);
            m_iBeforeEXP.Add(entry.BF.EXP);
            m_iNowEXP.Add(entry.AF.EXP);
            m_BeforeEXPcap_H.Add(entry.BF.THR_H);
            m_BeforeEXPcap_L.Add(entry.BF.THR_L);
            m_NowEXPcap_H.Add(entry.AF.THR_H);
            m_NowEXPcap_L.Add(entry.AF.THR_L);
            m_MaxLVcap.Add(entry.BF.LVCAP);
        }
    }

    void AnnounceSkills(List<APIBattleFinish.Request.UseSkill> skills, BattleFinish result)
    {
        foreach (var used in skills)
        {
            // Lets through only experience skills with a category of 0 or less; an unknown id
            // fails the pattern too and is passed over.
            if (MasterData.Skill.Find(used.SKILLDF) is not { effect: EBattleEffectKind.eBATTLE_EXP_UP, category: <= 0 } skill)
                continue;
            Guide(skill.name.Contains("年輕奇才的能力") ? "發動年輕奇才的能力！" : skill.name + "發動！");
        }

        // The world draws the find for the battle and doubles the drops as it drew it, so the screen shows them doubled only where the
        // answer's second half repeats its first, chest for chest: a find that this client rolled and the world did not draw shows each
        // drop once.
        var treasure = skills.Select(used => MasterData.Skill.Find(used.SKILLDF))
            .FirstOrDefault(skill => skill != null && skill.effect == EBattleEffectKind.eTREASURE_ADD);
        // Judged by the drops alone, whether or not a treasure skill was used. Chest numbers 4, 7,
        // 4, 7 give 2. Numbers 4, 4, 4, 4 give 1, because a chest may not repeat within the first
        // half, and an odd, empty or missing list also gives 1.
        m_skillRate = IsDoubled(result.DR) ? 2 : 1;
        if (treasure == null || m_skillRate == 1)
            return;
        Guide(treasure.name.Contains("狩獵財寶") ? "發動狩獵財寶！" : treasure.name.Contains("尋找物") ? "發現尋找物！" : treasure.name + "發動！");
    }

    /// <summary>Whether a victory's drops are doubled: each chest's drop listed twice, the second half in the order of the first.</summary>
    static bool IsDoubled(DropItemInfo[]? drops) =>
        drops is { Length: > 0 and var count } && count % 2 == 0 && drops.Take(count / 2).Select(drop => drop.NO).SequenceEqual(drops.Skip(count / 2).Select(drop => drop.NO))
        && drops.Take(count / 2).Select(drop => drop.NO).Distinct().Count() == count / 2;

    static void Guide(string text)
    {
        if (GuideManager.IsExist)
            GuideManager.Instance.Init(text, eSoundID.system_011);
    }

    /// <summary>
    /// Walks only the first dropCount entries of DR, so a doubled drop gets one icon that carries
    /// the rate instead of two icons.
    /// </summary>
    void ShowChests(BattleFinish result, int dropCount)
    {
        var field = Game_Field_Manager.GetInst();
        var area = field != null ? field.GetCurrentBattleArea() : null;
        var chests = area != null ? area.GetChestList() : [];
        for (var i = 0; i < dropCount; i++)
        {
            var drop = result.DR![i];
            var item = m_vsGetItemList.Find(entry => entry.ID == drop.ID);
            if (item == null)
                continue;
            // The chest's look is matched through the enemy number of the drop. With no field, no
            // area or no matching chest it falls back to the normal box.
            var kind = chests.Find(chest => chest.enemyNo == drop.NO)?.chestId ?? (int)BattleResultItemIcon.EBoxKind.eNORMAL;
            GetItemIcon(item, kind).Owner.Name = i.ToString("D3");
        }
    }

    /// <summary>
    /// Moves the icons found under the grid out beside the prefab and hides them, so the next
    /// battle reuses them before any new copy is made.
    /// </summary>
    public void ResetItemIcon()
    {
        m_vReserveItemIcon.Clear();
        m_vDispItemIcon.Clear();
        foreach (var icon in m_sItemListRoot.Owner.GetAllBelow<BattleResultItemIcon>(includeInactive: true))
        {
            m_vReserveItemIcon.Add(icon);
            icon.Owner.SetParent(m_goItemIconPrefab.Parent);
            icon.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Takes the first reserved icon, or copies the prefab when none is left, and records it in
    /// m_vDispItemIcon, whose count later decides the no-drop and bag notes.
    /// </summary>
    public BattleResultItemIcon GetItemIcon(InventoryInfo dropItem, int boxKind)
    {
        BattleResultItemIcon icon;
        if (m_vReserveItemIcon.Count > 0)
        {
            icon = m_vReserveItemIcon[0];
            m_vReserveItemIcon.RemoveAt(0);
            icon.Owner.SetParent(m_sItemListRoot.Owner);
        }
        else
        {
            icon = Util.InstantiateInChildren(m_goItemIconPrefab, m_sItemListRoot.Owner).Get<BattleResultItemIcon>()!;
        }
        icon.Owner.SetActive(true);
        // Replaces the icon's own detail slot, so the card opens at the panel's shared place
        // rather than at the chest.
        if (m_trDetailRoot != null)
            icon.m_trDetailRoot = m_trDetailRoot;
        icon.Init(dropItem, boxKind, m_skillRate);
        m_vDispItemIcon.Add(icon);
        return icon;
    }

    public void ModifyCoinValue(int getcoin, int totalcoin)
    {
        m_sGetCoin.Text = "+" + getcoin.ToString("N0");
        m_sTotalCoin.Text = totalcoin.ToString("N0");
    }
}
