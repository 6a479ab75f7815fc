/*
 * Draws one item with its trait and spoon cost, both as a tappable cell of the item list and as
 * the plain display of the current choice. Build lays out the parts once, Init binds an item and
 * works out whether the spoons cover it, and Select is set from outside. The dark filter has two
 * causes, selection and lack of spoons, so both Init and Select work it out afresh.
 */
namespace Greenvine.Game;

/// <summary>An item with its trait and what using that costs; it is greyed when the spoons do not suffice.</summary>
public class SkillSearchInventoryItem : Component
{
    public const float Height = 120;

    Label m_sName;
    Label m_sSkillName;
    SkillMark m_sSkillMark;
    SceneObject m_goSelectMark;
    SceneObject m_goBlackFilter;
    Label m_sCost;
    SceneObject m_goDisableMark;
    UILongTapButton? m_sButton;
    ItemBar m_sItemBar;
    InventoryInfo m_sInventory;
    bool m_bDisable;

    public InventoryInfo Inventory => m_sInventory;

    public bool Select
    {
        get => m_goSelectMark.IsActive;
        set
        {
            m_goSelectMark.SetActive(value);
            m_goBlackFilter.SetActive(value || m_bDisable);
        }
    }

    /// <param name="list">None for a cell that cannot be touched.</param>
    public void Build(Node cell, SkillSearchInventoryList? list)
    {
        var card = cell.Card().Cover().AsRow().Padding(10);
        m_sItemBar = card.ItemCell();
        var words = card.Column(gap: 6).Wide().Centered();
        m_sName = words.Text(Style.Strong);
        var trait = words.Row(gap: 8);
        m_sSkillMark = trait.TraitMark(36);
        m_sSkillName = trait.Text();

        var cost = card.Pill().Size(96, 40).AsRow(4).Padding(4, 0, 14, 0);
        cost.Icon("currency_spoon", 30);
        m_sCost = cost.Text(Style.Strong).AtEnd();
        m_goBlackFilter = card.Sprite("rounded").Cover(3).Tinted(Palette.Brown.WithAlpha(0.22f)).Hidden();
        m_goDisableMark = card.Badge("湯匙不夠").At(Pivot.BottomRight, 14, 10);
        m_goSelectMark = card.Selection();
        // Without a list there is nothing to report taps to, so m_sButton stays null and Init
        // skips it.
        if (list == null) return;

        m_sButton = card.LongTap();
        m_sButton.m_sEvent.Add(list.OnSelect, this);
        m_sButton.m_sLongEvent.Add(list.OnDetail, this);
    }

    public void Init(InventoryInfo item, Dictionary<long, int>? externalCost)
    {
        m_sInventory = item;
        m_sName.Text = MasterData.Item.Find(item.DF)!.NAME;
        if (MasterData.Skill.Find(item.TRT) is { } trait)
        {
            m_sSkillMark.Init(trait);
            m_sSkillName.Text = trait.name;
        }

        // A price in externalCost wins; otherwise a level 3 trait of rarity 4 costs 3 * 4 = 12,
        // and an item without a trait record costs 0.
        var cost = SkillSearchWindow.SpoonCostOf(item, externalCost);
        // Having exactly the cost is enough: 12 spoons pay for 12, 11 do not.
        m_bDisable = GameStateManager.Instance.Spoon < cost;
        m_sCost.Text = cost.ToString();
        m_goDisableMark.SetActive(m_bDisable);
        // Select still holds the cell's earlier mark here, which keeps the selection when OnDetail
        // has the cell redrawn.
        m_goBlackFilter.SetActive(m_bDisable || Select);
        if (m_sButton != null) m_sButton.IsClickEnabled = m_sButton.IsLongTapEnabled = !m_bDisable;
        m_sItemBar.InitDisplayStorage(item);
    }
}
