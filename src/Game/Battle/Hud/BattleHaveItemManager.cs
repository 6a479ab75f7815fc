/*
 * Shows which automatic items the player carries and how many are left. Both Init overloads
 * rebuild the row from an item set, with one icon for each category in a fixed order, and a
 * category without an item gets a placeholder. Use and Fill find the icon by its item's DF and
 * pass the call on. Each icon keeps its own count and list of copies, taken from the inventory
 * when the icon is made.
 */
namespace Greenvine.Game;

/// <summary>The three icons of the items that the rules use on their own: a bomb, a recovery item and a support item, with their counts.</summary>
public class BattleHaveItemManager : Component
{
    public const string IconPath = "Game/UI/BattleArea/Have_Item";
    public const float IconSide = 50;

    /// <summary>
    /// Sets the order of the icons from left to right. Each entry yields one icon, found or not, so
    /// a category keeps its place.
    /// </summary>
    static readonly int[] Order = [(int)ECategory.eBOMB, (int)ECategory.eRECOVERY, (int)ECategory.eSUPPORT];

    public MultiPlay_CharaData? m_charaData;
    public readonly List<BattleHaveItemListItem> m_HaveItemList = [];
    public ResponseDataCommon? m_startCommon;

    public void Init(BattleStart start, ResponseDataCommon common) => Build(start.PT_AI, common);

    public void Init(BattleJoin join, ResponseDataCommon common) => Build(join.PT_AI, common);

    /// <summary>Adds the icon of the first item of a category in the set, or a placeholder when the set has none.</summary>
    public void SerchIcon(AIItemInfo[]? itemarray, ResponseDataCommon common, int category)
    {
        // Takes the first match in the order of the set and ignores later items of the same
        // category. A null set counts as empty and gives the placeholder.
        var found = (itemarray ?? []).Select(entry => MasterData.Item.Load(entry.DF)).FirstOrDefault(master => master?.CATEG == category);
        AddIcon(common, found, category);
    }

    public void AddIcon(ResponseDataCommon common, MasterItem? master, int category)
    {
        var copy = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(IconPath), Owner);
        var icon = copy.Add<BattleHaveItemListItem>();
        if (master != null)
            icon.Init(common, master);
        else
            icon.Init(category);
        m_HaveItemList.Add(icon);
    }

    public void Delete()
    {
        foreach (var icon in m_HaveItemList.Where(icon => icon != null))
        {
            // Detaching takes the old icon out of the row at once, so the Reposition in Build lays
            // out only the new ones.
            icon.Owner.SetParent(null);
            icon.Owner.Destroy();
        }
        m_HaveItemList.Clear();
    }

    public void Use(int df, long itemId) => WithFirst(df, icon => icon.Use(itemId));

    public void Fill(int df) => WithFirst(df, icon => icon.Fill());

    /// <summary>
    /// Placeholders report a DF of 0, so a request for 0 is dropped here; otherwise it would reach
    /// the first placeholder. A DF that no icon carries is ignored too.
    /// </summary>
    void WithFirst(int df, Action<BattleHaveItemListItem> act)
    {
        var icon = df == 0 ? null : m_HaveItemList.Find(icon => icon.GetDF() == df);
        if (icon != null)
            act(icon);
    }

    void Build(AIItemInfo[]? items, ResponseDataCommon common)
    {
        // Clears the previous icons first, so a second Init replaces the row instead of
        // lengthening it.
        Delete();
        m_charaData = RealtimeView_MultiPlay.CurrentCharaData;
        foreach (var category in Order)
            SerchIcon(items, common, category);
        if (Get<Grid>() is var grid && grid != null)
            grid.Reposition();
    }

    public static void Build(Layout<BattleHaveItemManager> ui, BattleHaveItemManager row) =>
        ui.Add(new Grid { Pivot = Pivot.Left, PerLine = 3, CellWidth = IconSide + 6, CellHeight = IconSide + 14 });

    [Template(IconPath)]
    static void BuildIcon(Layout<UIBase> ui, UIBase icon)
    {
        ui.Size(IconSide, IconSide + 10);
        ui.Sprite("round_plate").Size(IconSide).At(Pivot.Top);
        // Show looks this sprite up by name to set the category's picture, so the two names must
        // stay the same.
        ui.Sprite("icon_item_category2_0002").Named("Icon_Item_Category2").Size(IconSide - 10).At(Pivot.Top, 0, 5);
        ui.Text(Style.Strong, "0").Width(40).Named("Have_Num_Lab").At(Pivot.Bottom);
    }
}

/// <summary>One icon of the automatic items; it cannot be tapped, and counts down as the battle log reports uses.</summary>
public class BattleHaveItemListItem : Component
{
    /// <summary>
    /// A category missing from this table keeps the sprite that the template came with.
    /// </summary>
    static readonly Dictionary<int, string> CategorySprites = new()
    {
        [(int)ECategory.eRECOVERY] = "icon_item_category2_0001",
        [(int)ECategory.eBOMB] = "icon_item_category2_0002",
        [(int)ECategory.eSUPPORT] = "icon_item_category2_0003",
    };

    public MasterItem? m_master;
    public int m_count;
    /// <summary>
    /// The carried copies still unused; Use removes them by ID, and Fill draws on them for the
    /// battle stock.
    /// </summary>
    public List<InventoryInfo> m_RckList = [];
    public MultiPlay_BattleCharaData? m_battleCharaData;

    Label? Count => Owner.GetBelow<Label>(includeInactive: true);

    public void Init(ResponseDataCommon common, MasterItem master)
    {
        m_battleCharaData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData?.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID);
        m_master = master;
        // Copies with HLD equal to 1 are left out, so of three copies with one such, the icon
        // counts 2. A missing inventory gives an empty list and a count of 0.
        m_RckList = [.. (common.INV?.RCK ?? []).Where(item => item.DF == master.DF && item.HLD != 1)];
        m_count = m_RckList.Count;
        Show(m_count.ToString(), master.CATEG);
    }

    /// <summary>A placeholder for a category that the set lacks.</summary>
    public void Init(int category) => Show("0", category);

    /// <summary>
    /// The count drops by one for each reported use, whether or not the ID is in the list, so the
    /// two can differ.
    /// </summary>
    public void Use(long itemID)
    {
        m_count--;
        m_RckList.RemoveAll(item => item.ID == itemID);
        WriteCount(m_count.ToString());
    }

    /// <summary>
    /// Returns 0 for a placeholder, the value that WithFirst refuses to search for.
    /// </summary>
    public int GetDF() => m_master?.DF ?? 0;

    /// <summary>
    /// Uses the same stock rule as the manual item buttons: worst copies first, and nothing is
    /// added while more than 10 unused ones remain.
    /// </summary>
    public void Fill() => BattleItemListItem.FillStock(m_battleCharaData, m_RckList, GetDF());

    public IEnumerable<MultiPlay_InventoryInfo>? GetUsableItem() => BattleItemListItem.UsableCopies(m_battleCharaData, m_RckList, GetDF());

    /// <summary>
    /// Catches changes made to m_count without Use. Placeholders have no master and keep their "0",
    /// and the comparison avoids rewriting an unchanged label.
    /// </summary>
    protected override void OnUpdate()
    {
        var label = Count;
        if (m_master != null && label != null && label.Text != m_count.ToString())
            label.Text = m_count.ToString();
    }

    void Show(string count, int category)
    {
        WriteCount(count);
        var icon = HudNodes.Part<Sprite>(Owner, "Icon_Item_Category2");
        if (CategorySprites.TryGetValue(category, out var sprite) && icon != null)
            icon.SpriteName = sprite;
    }

    void WriteCount(string count)
    {
        var label = Count;
        if (label != null)
            label.Text = count;
    }
}
