/*
 * Fills one scrolling table with the rows of the chosen tab. Init and OnChangeTab both lead to
 * InitTab, which hides the rows of all three pools, lets one Fill method take rows through RowAt,
 * then sorts the table and scrolls it back. SelectEquip works on the rows that FillEquip left
 * showing, so it must come after InitTab. When the panel is inactive at that moment, the scroll
 * offset is kept in a field for OnEnable to apply.
 */
namespace Greenvine.Game;

/// <summary>The skill tabs of the equipment status column: the character's own skills, its equipped items and its blaze art.</summary>
public class EquipmentSkillList : Component
{
    public SceneObject m_goCharaSkillPrefab;
    public SceneObject m_goEquipSkillPrefab;
    public SceneObject m_goBlazeArtsPrefab;
    public EquipmentSkillTab[] m_asTab = [];
    public ScrollView m_sScroll;
    public Table m_sTable;
    public EEquipSkillTab m_eKind = EEquipSkillTab.eEQUIP;
    [Transient] List<SkillCharaListItem> m_vCharaList = [];
    [Transient] List<EquipmentSkillEquipItem> m_vEquipList = [];
    [Transient] List<BlazeArtsListItem> m_vBlazeArtsList = [];
    [Transient] public CharaDetail? m_sChara;
    /// <summary>
    /// Set by SelectEquip while the panel is inactive; the next OnEnable uses it once together with
    /// m_fDefaultCursor.
    /// </summary>
    bool m_bUpdateSelect;
    float m_fDefaultCursor;

    public void Init(CharaDetail chara)
    {
        m_sChara = chara;
        InitTab();
    }

    /// <summary>
    /// Changes the chosen kind and the tabs only. The rows stay as they are until InitTab runs, for
    /// instance through Init.
    /// </summary>
    public void Reset()
    {
        m_eKind = EEquipSkillTab.eEQUIP;
        foreach (var tab in m_asTab)
            tab.Init(true, tab.Kind == EEquipSkillTab.eEQUIP);
    }

    public void OnChangeTab(EEquipSkillTab select)
    {
        m_eKind = select;
        InitTab();
        UISound.Play(eSoundID.UI_Change);
    }

    public void InitTab()
    {
        // The three pools share one table, so rows of the previous tab would otherwise stand among
        // the new ones. Without a character the table stays empty.
        foreach (var row in m_vCharaList.Concat<Component>(m_vEquipList).Concat(m_vBlazeArtsList))
            row.Owner.SetActive(false);
        if (m_sChara != null)
        {
            switch (m_eKind)
            {
                case EEquipSkillTab.eCHARA: FillChara(m_sChara); break;
                case EEquipSkillTab.eEQUIP: FillEquip(m_sChara); break;
                case EEquipSkillTab.eBLAZE_ARTS: FillBlazeArts(m_sChara); break;
            }
        }

        // The Fill methods name rows with three padded digits so that text order is number order:
        // "005" comes before "010", while "5" would come after "10".
        m_sTable.SortByName = true;
        m_sTable.Reposition();
        m_sScroll.Enabled = true;
        m_sScroll.ResetPosition();
    }

    /// <summary>
    /// Marks the row of the given inventory item and scrolls to it. A target of 0, an item not
    /// shown or another tab being open changes nothing. An earlier mark is not removed here;
    /// FillEquip clears the marks when it fills the rows.
    /// </summary>
    public void SelectEquip(long target)
    {
        var shown = m_vEquipList.Where(row => row.Owner.IsActive).ToList();
        var index = shown.FindIndex(row => row.InventoryID == target && target != 0);
        if (index < 0)
            return;

        shown[index].Select(true);
        // As far as the chosen row stands below the first, as the table laid them out.
        var offset = shown[0].Owner.LocalPosition.Y - shown[index].Owner.LocalPosition.Y;
        // Y falls going down the table: with the first row at 0 and the chosen one at -200, the
        // offset is 200.
        m_sScroll.MoveBy(new Vector2(0, offset));
        if (!Owner.IsActiveInHierarchy)
            (m_bUpdateSelect, m_fDefaultCursor) = (true, offset);
    }

    protected override void OnCreate()
    {
        if (m_goCharaSkillPrefab != null)
            m_goCharaSkillPrefab.SetActive(false);
        if (m_goEquipSkillPrefab != null)
            m_goEquipSkillPrefab.SetActive(false);
        if (m_goBlazeArtsPrefab != null)
            m_goBlazeArtsPrefab.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (m_sScroll == null)
            return;

        // Returns before the ResetPosition below, which would throw the chosen row's offset away.
        if (m_bUpdateSelect)
        {
            m_bUpdateSelect = false;
            m_sScroll.MoveBy(new Vector2(0, m_fDefaultCursor));
            return;
        }

        m_sTable.Reposition();
        m_sScroll.Enabled = true;
        m_sScroll.ResetPosition();
    }

    void FillChara(CharaDetail chara)
    {
        if (MasterData.Chara.Load(chara.DF) is not { } master)
            return;

        var level = chara.STT.LV;
        var has = master.GetSkillList(level);
        for (var i = 0; i < master.SKILL.Length; i++)
        {
            var skill = master.SKILL[i];
            // Leaves out skills above the level cap, and those whose level is reached but which
            // GetSkillList does not name. At level 20 under a cap of 60, a skill of level 30 shows
            // as locked and one of level 70 not at all.
            if (skill.LV > GameStateManager.Instance.iLEVEL_CAP || (level >= skill.LV && !has.Contains(skill.DF)))
                continue;

            var row = RowAt(m_vCharaList, m_goCharaSkillPrefab, i);
            row.Owner.Name = skill.LV.ToString("D3");
            row.Init(skill, level >= skill.LV);
        }
    }

    void FillEquip(CharaDetail chara)
    {
        var used = 0;
        foreach (var (slot, id) in chara.EQU.GetArray().Index())
        {
            if (id == 0 || GameStateManager.Instance.Inventory.Find(id, false) is not { } item)
                continue;

            // Only items that were found use up a row, while the name keeps the slot: with slots 0
            // and 2 filled, rows 0 and 1 are named "000" and "002".
            var row = RowAt(m_vEquipList, m_goEquipSkillPrefab, used++);
            row.Init(item);
            // Must follow Init, which names the row after the item's category and would undo the
            // slot order.
            row.Owner.Name = slot.ToString("D3");
            row.Select(false);
        }
    }

    void FillBlazeArts(CharaDetail chara)
    {
        if (!chara.HasBlazeArts() || MasterData.BlazeArts.Find(chara.BAL[0].DF) is not { } art)
            return;

        var level = chara.BAL[0].LV;
        // Levels count from 1 and the list from 0, so level 3 reads LV[2]. A level outside the
        // table gives no row.
        if (level < 1 || level > art.LV.Count)
            return;

        var row = RowAt(m_vBlazeArtsList, m_goBlazeArtsPrefab, 0);
        row.Owner.Name = level.ToString("D3");
        row.Init(new MasterChara.Skill { LV = level, DF = art.LV[level - 1].SKILL_DF });
    }

    /// <summary>
    /// Returns the row at the index, shown, and makes copies of the template until the pool is long
    /// enough. Rows are kept for later fills and never removed.
    /// </summary>
    T RowAt<T>(List<T> rows, SceneObject template, int index) where T : Component
    {
        while (rows.Count <= index)
            rows.Add(Util.InstantiateInChildren<T>(template, m_sTable.Owner));
        rows[index].Owner.SetActive(true);
        return rows[index];
    }
}
