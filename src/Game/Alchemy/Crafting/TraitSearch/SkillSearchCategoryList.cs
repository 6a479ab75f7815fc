/*
 * Lets the player pick traits through three columns: large categories, the traits of the open
 * category, and the chosen traits. Build makes the columns and buttons; Init, called afterwards,
 * loads the records of one inventory kind and empties the choice. Taps change m_iLargeCategory or
 * m_vSelectList, and ShowTraits and ShowChosen redraw their columns from these. The search button
 * is enabled only while something is chosen, and its tap goes to SkillSearchWindow.
 */
namespace Greenvine.Game;

/// <summary>The two-level tree of trait categories, and the list of those that are chosen.</summary>
public class SkillSearchCategoryList : Component
{
    const int LargeCategoryGroup = 61;

    public class ListData
    {
        public ScrollView sScrollView;
        public Grid sGrid;
        public SceneObject goPrefab;

        public List<T> Show<T>(int count, bool rewind) where T : Component
        {
            var entries = Cells.Show<T>(sGrid, goPrefab, count);
            if (rewind) sScrollView.ResetPosition();
            else sScrollView.RestrictToBounds(instant: true);
            return entries;
        }
    }

    readonly List<int> m_vSelectList = [];
    ListData m_sCategoryList;
    ListData m_sSkillList;
    ListData m_sSelectList;
    Button m_sDecideButton;
    int m_iLargeCategory;
    List<SkillCategRecord> m_vCategoryList = [];

    /// <summary>The chosen categories, in the order of choosing.</summary>
    public List<int> Select => m_vSelectList;

    public static string LargeCategoryName(int id) => MasterData.Skill.LargeCategoryName.Find(record => record.iID == id)?.sName ?? "";

    public void Build(Node page, SkillSearchWindow search)
    {
        var window = page.Window();
        var columns = window.Row(gap: 20).Tall();
        m_sCategoryList = Column<SkillSearchLineupItem>(columns, "分類", (cell, item) =>
            item.Use(cell.Choice("", LargeCategoryGroup).OnTap(OnSelectCategory, item)));
        m_sSkillList = Column<SkillSearchLineupItem>(columns, "特性", (cell, item) => item.Use(cell.Check().Cover().OnTap(OnSelectSkill, item)));
        m_sSelectList = Column<SkillSearchSelectSkillItem>(columns, "已選擇", (cell, item) => item.Build(cell.OnTap(OnRemoveSkill, item)));

        var footer = window.Footer();
        footer.Button("全部選擇", Style.Neutral, OnAllSelect);
        footer.Button("全部取消", Style.Neutral, OnAllRemove);
        m_sDecideButton = footer.Button("搜尋", Style.Decide, search.OnSelectCategory, Glyph.Search);
    }

    public void Init(SkillSearchWindow.EInventoryKind kind)
    {
        // Cleared before the records change, because ShowChosen looks up each chosen id in
        // m_vCategoryList with First, which throws when the id is missing.
        m_vSelectList.Clear();
        m_vCategoryList = MasterData.Skill.CategoryList.FindAll(record => record.iInventoryKind == (int)kind);

        int[] large = [.. m_vCategoryList.Select(record => record.iLargeCategory).Distinct()];
        // Without records there is no large category to open; -1 then stands for none, and
        // ShowTraits shows an empty list.
        m_iLargeCategory = large.FirstOrDefault(-1);
        foreach (var (entry, id) in m_sCategoryList.Show<SkillSearchLineupItem>(large.Length, rewind: true).Zip(large))
            entry.Init(id, LargeCategoryName(id), id == m_iLargeCategory);
        ShowTraits(rewind: true);
        ShowChosen(rewind: true);
    }

    public void OnSelectCategory(SkillSearchLineupItem entry)
    {
        m_iLargeCategory = entry.ID;
        ShowTraits(rewind: true);
    }

    public void OnSelectSkill(SkillSearchLineupItem entry)
    {
        // Remove returns false for an id not yet chosen, so each tap toggles, and a new choice
        // goes to the end.
        if (!m_vSelectList.Remove(entry.ID)) m_vSelectList.Add(entry.ID);
        ShowChosen(rewind: false);
    }

    public void OnRemoveSkill(SkillSearchSelectSkillItem entry)
    {
        m_vSelectList.Remove(entry.ID);
        // Redrawn to untick the removed trait, if its category is the open one.
        ShowTraits(rewind: false);
        ShowChosen(rewind: false);
    }

    public void OnAllSelect()
    {
        // Covers every large category, not just the open one. Except skips ids already chosen, so
        // with records 1, 2, 3 and 3 chosen the result is 3, 1, 2. The array is finished before
        // AddRange starts, as the query reads the list being extended.
        m_vSelectList.AddRange([.. m_vCategoryList.Select(record => record.iID).Except(m_vSelectList)]);
        ShowTraits(rewind: false);
        ShowChosen(rewind: true);
    }

    public void OnAllRemove()
    {
        m_vSelectList.Clear();
        ShowTraits(rewind: false);
        ShowChosen(rewind: true);
    }

    static ListData Column<T>(Node columns, string title, Action<Layout<T>, T> cell) where T : Component
    {
        var column = columns.Column().Grow();
        column.Section(title);
        var list = column.List(rowHeight: 56);
        return new() { sScrollView = list, sGrid = list.Content, goPrefab = list.Content.Item(cell) };
    }

    void ShowTraits(bool rewind)
    {
        var traits = m_vCategoryList.FindAll(record => record.iLargeCategory == m_iLargeCategory);
        // The tick comes from m_vSelectList, so choices survive a switch of large category.
        foreach (var (entry, record) in m_sSkillList.Show<SkillSearchLineupItem>(traits.Count, rewind).Zip(traits))
            entry.Init(record.iID, record.sName, m_vSelectList.Contains(record.iID));
    }

    void ShowChosen(bool rewind)
    {
        foreach (var (entry, id) in m_sSelectList.Show<SkillSearchSelectSkillItem>(m_vSelectList.Count, rewind).Zip(m_vSelectList))
            entry.Init(m_vCategoryList.First(record => record.iID == id));
        m_sDecideButton.IsEnabled = m_vSelectList.Count > 0;
        LockedNote.On(m_sDecideButton, "請先選擇要找的特性");
    }
}
