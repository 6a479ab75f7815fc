/*
 * Holds the logic that the healing and curing modes share; subclasses supply the item list, the
 * test for need, the server call and the circle. UpdateItemList sorts what the bag holds into one
 * list per range, and Init then picks the item to show and draws it through the parent menu.
 * OnUseItem chooses bag entries and passes them to UseItemAPI, whose answer is meant to reach
 * OnUsed. SetParent must come before anything that draws, as the parent is used without a null
 * test.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game;

/// <summary>One mode of the use-item menu: its items by range, the one that is shown, and using that.</summary>
public abstract class FieldUseItemSubBase
{
    /// <summary>
    /// Indexed by eItemRange: One is 0 and All is 1.
    /// </summary>
    readonly List<ItemInfo>[] m_clsItemListAry = [[], []];
    /// <summary>
    /// The DF of the item last shown in each range, which lets Init find it again after the lists
    /// have been rebuilt.
    /// </summary>
    readonly int[] m_iPrevItemDF = new int[(int)eItemRange.EnumMax];
    Game_UI_Launcher_UseItem m_scrParent;
    eItemRange m_eRange = eItemRange.One;
    int m_iNowIndex;

    List<ItemInfo> m_clsNowItemList => m_clsItemListAry[(int)m_eRange];
    ItemInfo? ShownItem => m_clsNowItemList.ElementAtOrDefault(m_iNowIndex);

    public abstract List<FieldItem> GetFieldItemList();

    /// <summary>How many entries one use takes; 0 when nobody needs the item.</summary>
    public abstract int CountUseNum(int iCountMax, FieldItem clsUseItem);

    public abstract void UseItemAPI(long[] lUseItemAry, float[] fHealRateAry, int[] iHealStateAry, bool bOthers);

    public abstract void UpdateCircleEffect(bool bOthers);

    public void SetParent(Game_UI_Launcher_UseItem menu) => m_scrParent = menu;

    public bool IsEnableMode() => m_clsItemListAry.Any(list => list.Count > 0);

    public void UpdateItemList()
    {
        Array.ForEach(m_clsItemListAry, list => list.Clear());
        foreach (var record in GetFieldItemList())
        {
            // The number of bag entries found for the item, not an amount stored in one of them.
            // Items with none, or without master data, are left out.
            var held = InBag(record.iItemId).Count;
            if (held == 0 || MasterData.Item.Load(record.iItemId) is not { } master)
                continue;

            var range = record.eRange == eFieldItemRange.All ? eItemRange.All : eItemRange.One;
            m_clsItemListAry[(int)range].Add(new ItemInfo(held, CountUseNum(held, record), record.bOthers, master, record.eStateList));
        }
    }

    /// <summary>Chooses the item to show: the one shown last, unless only another is of use.</summary>
    public void Init(bool bEnable)
    {
        // Only the mode on show switches range. Its current list is empty and IsEnableMode found
        // an item, so the other range must have one.
        if (bEnable && m_clsNowItemList.Count == 0 && IsEnableMode())
            ChangeRange(GetNextRange(), bInitUI: false);

        // FindIndex gives -1 when the remembered item is gone, which Max turns into the first
        // position.
        m_iNowIndex = Math.Max(0, m_clsNowItemList.FindIndex(item => item.clsMaster.DF == m_iPrevItemDF[(int)m_eRange]));
        // If the remembered item has iUseNum 0 and the third in the list has 2, the index becomes
        // 2. If no item is of use, the remembered one stays.
        if (ShownItem is { iUseNum: <= 0 } && m_clsNowItemList.FindIndex(item => item.iUseNum > 0) is >= 0 and var useful)
            m_iNowIndex = useful;
        InitUI(bEnable);
    }

    /// <param name="bEnable">Whether this is the mode on show; the other leaves the window alone.</param>
    public void InitUI(bool bEnable)
    {
        if (!bEnable)
            return;

        m_scrParent.SetLabelText(eLabel.Range, m_eRange == eItemRange.All ? "範圍" : "單體");
        UpdateItemUI(ShownItem);
        UpdateCircleEffect(ShownItem?.bOthers ?? false);
        m_scrParent.SetActiveArrow(m_clsNowItemList.Count > 1);
        m_scrParent.SetEnableButton(eButton.Range, m_clsItemListAry[(int)GetNextRange()].Count > 0);
    }

    public void UpdateItemUI(ItemInfo? clsItem)
    {
        m_scrParent.SetLabelText(eLabel.NowNum, (clsItem?.iNum ?? 0).ToString());
        // The subtraction binds before the fallback: 5 held and 2 used show 3, and without an item
        // the whole expression is null and shows 0.
        m_scrParent.SetLabelText(eLabel.AfterNum, (clsItem?.iNum - clsItem?.iUseNum ?? 0).ToString());
        m_scrParent.SetEnableButton(eButton.Use, clsItem?.iUseNum > 0);
        m_scrParent.ShowChange(clsItem?.iUseNum > 0);
        // Without an item the name and state icons keep their last content; only the counts and
        // the use button are reset.
        if (clsItem == null)
            return;

        m_scrParent.SetLabelText(eLabel.ItemName, clsItem.clsMaster.NAME);
        m_scrParent.MakeStateObj(clsItem.eStateList);
        m_iPrevItemDF[(int)m_eRange] = clsItem.clsMaster.DF;
    }

    public void Next() => Page(1);

    public void Prev() => Page(-1);

    public void ChangeRange(eItemRange eRange, bool bInitUI)
    {
        (m_eRange, m_iNowIndex) = (eRange, 0);
        InitUI(bInitUI);
    }

    public void ChangeNextRange() => ChangeRange(GetNextRange(), bInitUI: true);

    public eItemRange GetNextRange() => m_eRange == eItemRange.One ? eItemRange.All : eItemRange.One;

    public void OnDismiss()
    {
        if (ShownItem is { } item)
            m_iPrevItemDF[(int)m_eRange] = item.clsMaster.DF;
    }

    public void OnUseItem()
    {
        if (ShownItem is not { } item)
            return;

        // Entries with HLD 0 come first, then lower QUA, then lower TRT. Protected entries are
        // thus taken only when the others do not cover iUseNum.
        var entries = InBag(item.clsMaster.DF).OrderBy(entry => (entry.HLD != 0, entry.QUA, entry.TRT)).Take(item.iUseNum).ToArray();
        if (entries.All(entry => entry.HLD == 0))
        {
            Use(item, entries);
            return;
        }

        // The entries are fixed before the question, so the answer applies to the same ones.
        DialogCommon.CreateYesNODialog("確定使用已設定保護的道具嗎？", answer =>
        {
            if (answer == EButtonKind.eDECIDE)
                Use(item, entries);
        });
    }

    /// <summary>One entry for each member in need, or one for all of them.</summary>
    protected static int CountFor(int held, FieldItem item, Func<MultiPlay_CharaMemberData, bool> isInNeed)
    {
        var inNeed = RealtimeView_MultiPlay.CurrentCharaData?.MemberList.Values.Count(isInNeed) ?? 0;
        // With 3 held and 2 members in need, a single-target item takes 2 and a party item 1. With
        // nobody in need, or no character data, the result is 0.
        return Math.Min(inNeed, item.eRange == eFieldItemRange.All ? Math.Min(held, 1) : held);
    }

    protected void ShowCircle(bool shown, eUseItemEffect circle, eUseItemEffect insteadOf)
    {
        if (shown)
            m_scrParent.MakeCircleEffect(circle);
        // When nothing is to be shown, EnumMax makes the parent remove both circles; otherwise
        // only the other mode's circle goes.
        m_scrParent.RemoveCircleEffect(shown ? insteadOf : eUseItemEffect.EnumMax);
    }

    protected void OnUsed(ResponseDataCommon res, eItemMode mode, float[] healRates, int[] states, bool bOthers)
    {
        // The menu closes whatever the server answers. The other effects follow only on success:
        // the use is sent to the players and the heal item count is updated.
        m_scrParent.Dismiss();
        if (res.ERR != 0)
            return;

        var cured = states.Select(state => (EAbnormalState)state);
        RealtimeView_MultiPlay.Send_CharaItemUse(RealtimeView_MultiPlay.PlayerID, healRates, cured, (int)mode, (int)m_eRange, bOthers);
        Game_Manager.GetInst()!.UpdateHealItemCount();
    }

    static List<InventoryInfo> InBag(int itemDF) => GameStateManager.Instance.Inventory.FindRck(itemDF);

    /// <summary>
    /// Adds up the HP recovery effects that the item has at this entry's QTY; an item without such
    /// a skill gives 0.
    /// </summary>
    static float HealRate(MasterItem master, InventoryInfo entry) =>
        master.GetSkillList(entry.QTY).Where(skill => skill.effect == EBattleEffectKind.eHP_RECOVERY).Sum(skill => skill.effectValue);

    void Use(ItemInfo item, InventoryInfo[] entries) => UseItemAPI(
        Array.ConvertAll(entries, entry => entry.ID),
        Array.ConvertAll(entries, entry => HealRate(item.clsMaster, entry)),
        [.. item.eStateList.Select(state => (int)state)],
        item.bOthers);

    void Page(int step)
    {
        if (m_clsNowItemList.Count == 0)
            return;

        // Adding the count keeps the index from going negative: from 0 with step -1 and 3 items it
        // becomes 2. The return above prevents a division by zero.
        m_iNowIndex = (m_iNowIndex + step + m_clsNowItemList.Count) % m_clsNowItemList.Count;
        UpdateItemUI(ShownItem);
    }
}
