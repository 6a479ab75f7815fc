/*
 * Lays out a quest's rewards in a fixed order: currencies, items, then rank points, with the
 * joining character in a cell of its own. Cells come from a pool that Take hands out and enlarges,
 * and each Detail remembers what its cell shows. A tap leads from the ItemBar back to its Detail,
 * which decides between an item window and a text dialog. Init must run before taps can open
 * anything, as it supplies the detail root.
 */
namespace Greenvine.Game;

/// <summary>The rewards of a quest: currencies, items, rank points and a character who joins, or a placeholder that keeps them secret.</summary>
public class QuestReward : Component
{
    /// <summary>The reward cells and their pool.</summary>
    public class Item
    {
        public SceneObject goRoot;
        public SceneObject goRootSecret;
        public Grid sGrid;
        public List<Detail> vItemBar = [];
        /// <summary>
        /// Number of cells in use, and so the index of the next free one. It restarts at 0 on each
        /// fill while vItemBar keeps its cells.
        /// </summary>
        public int iRegistNum;

        /// <summary>One cell and what it shows: an item, a currency or rank points.</summary>
        public class Detail
        {
            public ItemBar sBar;
            public MasterQuestInfo.Rwd_item? item;
            public MasterQuestInfo.Rwd_wth? wth;
            public int rankPoint;
            public int chara;
        }
    }

    public class Skil
    {
        public SceneObject goRoot;
        public Label sName;
        public Label sDetail;
    }

    public Item m_sItemInfo = new();
    public Skil m_sSkillInfo = new();
    public ItemBarChara m_sCharaInfo;
    public SpawnPrefabData m_sCharaDetail = new();
    public SceneObject? m_trDetailRoot;

    public static void Build(Layout<QuestReward> ui, QuestReward reward)
    {
        // The cells take what the character who joins leaves of the row, so that the character is never pushed out of sight.
        var row = ui.Row(gap: 8).Wide().Height(ItemBar.Side);
        var grid = row.Grid(ItemBar.Side, ItemBar.Side, 5, 8, Pivot.Left).Wide();
        reward.m_sItemInfo.goRoot = grid;
        reward.m_sItemInfo.sGrid = grid;
        reward.m_sItemInfo.goRootSecret = row.Text(Style.Caption, "獎勵是秘密").Hidden();
        var chara = row.Child<ItemBarChara>(ItemBarChara.Build).Size(ItemBar.Side).Hidden();
        reward.m_sCharaInfo = chara;
        chara.OnTap(reward.OnCharaDetail, reward.m_sCharaInfo);
        reward.m_sCharaDetail = ui.Spawner(SkillListWindow.TemplatePath);
    }

    public void Init(MasterQuestInfo master, SceneObject? detailRoot, bool isSecret)
    {
        // A secret quest swaps the cells for the placeholder and reads none of the rewards.
        if (isSecret)
        {
            m_sItemInfo.goRoot.SetActive(false);
            m_sItemInfo.goRootSecret.SetActive(true);
            return;
        }

        m_sItemInfo.goRoot.SetActive(true);
        m_sItemInfo.goRootSecret.SetActive(false);
        m_trDetailRoot = detailRoot;
        // PARTY_IN doubles as flag and id: from 1 up it is the character who joins, and below that
        // the cell is hidden.
        m_sCharaInfo.Owner.SetActive(master.PARTY_IN >= 1);
        if (master.PARTY_IN >= 1)
            m_sCharaInfo.Init(master.PARTY_IN);

        // Hide all, then take again from the start. After a quest with five rewards, one with
        // three shows cells 0 to 2 again and leaves 3 and 4 hidden.
        m_sItemInfo.vItemBar.ForEach(detail => detail.sBar.Owner.SetActive(false));
        m_sItemInfo.iRegistNum = 0;
        foreach (var wealth in master.RWD_WTH)
        {
            // Checked before Take, so a bad entry is logged without using up a cell.
            if (wealth.CNT == 0)
            {
                Log.Warning("クエスト報酬に不正データが入っている " + wealth.DF);
                continue;
            }
            var detail = Take();
            detail.wth = wealth;
            detail.sBar.Init((EWealthKind)wealth.DF, wealth.CNT);
        }
        foreach (var item in master.RWD_ITEM)
        {
            var detail = Take();
            detail.item = item;
            // An item count below 1 is passed on as 1, unlike a currency, which is skipped at 0.
            detail.sBar.Init(item.DF, item.QTY, item.TRT, Math.Max(1, item.CNT), 0, true, 0);
        }
        if (master.RNK_PT > 0)
        {
            var detail = Take();
            detail.rankPoint = master.RNK_PT;
            detail.sBar.InitRankingPoint(master.RNK_PT);
        }
        m_sItemInfo.sGrid.Reposition();
    }

    /// <summary>
    /// Returns the next cell, active and with its old content forgotten. Handlers are attached only
    /// when a cell is created, so reuse doesn't attach them again.
    /// </summary>
    Item.Detail Take()
    {
        var pool = m_sItemInfo.vItemBar;
        if (m_sItemInfo.iRegistNum >= pool.Count)
        {
            var bar = ItemBar.Create(m_sItemInfo.sGrid.Owner);
            bar.SetEnableSelect(true);
            bar.InitSelectEvent(OnDetail);
            bar.InitDetailEvent(OnDetail);
            pool.Add(new Item.Detail { sBar = bar });
        }

        // The old fields must be cleared with each reuse: OnDetail tests item first, so a leftover
        // item would win over the currency now shown.
        var detail = pool[m_sItemInfo.iRegistNum++];
        (detail.item, detail.wth, detail.rankPoint, detail.chara) = (null, null, 0, 0);
        detail.sBar.Owner.SetActive(true);
        return detail;
    }

    /// <summary>
    /// Finds the tapped cell's Detail by reference. Without a detail root a tap does nothing, for
    /// currencies as well as items.
    /// </summary>
    public void OnDetail(ItemBar target)
    {
        var detail = m_sItemInfo.vItemBar.Find(entry => entry.sBar == target);
        if (detail == null || m_trDetailRoot == null)
            return;

        if (detail.item is { } item)
        {
            ItemDetailWindow.Create(m_trDetailRoot).Init(item.DF, 0, item.QTY, item.TRT);
            return;
        }

        // A currency cell uses its own DF, and a rank-point cell, which has no wth, borrows the
        // contribution entry for its name and description. A kind that isn't found opens no
        // dialog.
        var kind = detail.wth?.DF ?? (detail.rankPoint >= 1 ? (int)EWealthKind.eCONTRIBUTION : 0);
        if (MasterData.Wealth.Find(kind) is { } wealth)
            DialogCommon.CreateDialog(wealth.NAME, wealth.DESC, null);
    }

    /// <summary>The skills of the character who joins, at the highest level a player can reach.</summary>
    public void OnCharaDetail(ItemBarChara target)
    {
        if (m_trDetailRoot != null)
            m_sCharaDetail.m_trRoot = m_trDetailRoot;
        // The master data gives only an id, so a character is made up on the spot with the level
        // cap as its level; the skill window needs no owned character.
        var chara = new CharaDetail { DF = target.CharaDF, STT = new CharaStatus { LV = GameStateManager.Instance.iLEVEL_CAP } };
        m_sCharaDetail.GetObject<SkillListWindow>().InitCharaSkillOnly(chara, GameStateManager.Instance.Inventory.All);
    }
}
