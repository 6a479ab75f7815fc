/*
 * Lays out and fills the cells of the enhancement lists: rows of six items or kinds, rows of three
 * feed candidates, and the stars that show quality. Build makes a hidden-by-default prefab for a
 * cell and stores it on the row; Reset copies it to fill a pool once, then hides the pool, and the
 * Init methods switch on as many cells as they have data for. The update methods touch cells that
 * are already filled, so they must follow an Init. A cell keeps its material while hidden, which
 * is why the updates check that its object is active. The star row works in the same way, with
 * Init, PredictionMaterial and Play drawing the current, expected and gained quality.
 */
namespace Greenvine.Game;

/// <summary>A row of six cells: items, or kinds of material.</summary>
public class CompositeListItem : Component
{
    public const int ciITEM_MAX = 6;

    public SceneObject m_goInventoryPrefab;
    public SceneObject m_goKindPrefab;
    public Grid m_sGrid;
    /// <summary>
    /// Empty until the first Reset, then six cells that are reused. It grows together with
    /// m_vKindList, so both have the same length.
    /// </summary>
    public List<CompositeInventoryItem> m_vInventoryList = [];
    public List<CompositeKindItem> m_vKindList = [];

    public static void Build(Layout<CompositeListItem> ui, CompositeListItem row, CompositeManager? screen)
    {
        // Twelve columns, because the grid holds six item cells and six kind cells. SkipInactive
        // leaves the hidden ones out of the layout, so the sort in use starts at the first column
        // although the two sorts alternate as children.
        var grid = ui.Grid(ItemBar.Side, ItemBar.Side, columns: ciITEM_MAX * 2, gap: 12).Named("Grid");
        row.m_sGrid = grid;
        grid.Object.Get<Grid>()!.SkipInactive = true;
        row.m_goInventoryPrefab = grid.Item<CompositeInventoryItem>(CompositeInventoryItem.Build).Size(ItemBar.Side, ItemBar.Side);
        row.m_goKindPrefab = grid.Item<CompositeKindItem>((cell, kind) =>
        {
            ItemSelectPageKindItem.Write(cell, kind);
            // Without a screen there is nothing to receive taps, so the kind cell is drawn but
            // gets no handlers. The confirm dialog builds its rows this way.
            if (screen == null)
                return;
            kind.m_sSelectButton.m_sEvent.Add(screen.OnSelectKind, kind);
            kind.m_sSelectButton.m_sLongEvent.Add(screen.OnDetailKind, kind);
        }).Size(ItemBar.Side, ItemBar.Side);
    }

    /// <summary>
    /// Makes the pool on the first call and hides all the cells on every call. Each Init method
    /// starts here, so a row that showed kinds can be refilled with items without leftovers.
    /// </summary>
    public void Reset()
    {
        // One count is enough to test, since the loop adds to both lists in step.
        if (m_vInventoryList.Count == 0)
        {
            for (var i = 0; i < ciITEM_MAX; i++)
            {
                m_vInventoryList.Add(Util.InstantiateInChildren<CompositeInventoryItem>(m_goInventoryPrefab, m_sGrid.Owner, false, false, true));
                m_vKindList.Add(Util.InstantiateInChildren<CompositeKindItem>(m_goKindPrefab, m_sGrid.Owner, false, false, true));
            }
        }
        foreach (var cell in m_vInventoryList)
            cell.Owner.SetActive(false);
        foreach (var cell in m_vKindList)
            cell.Owner.SetActive(false);
    }

    public void InitInventory(List<InventoryInfo> items, ItemBarEvent? select, ItemBarEvent? detail)
    {
        Reset();
        // Take caps the index at 5, the last cell of the pool; further items are ignored. With 4
        // items cells 0 to 3 are shown and 4 and 5 stay hidden, and an empty list leaves the whole
        // row blank.
        foreach (var (i, item) in items.Take(ciITEM_MAX).Index())
        {
            m_vInventoryList[i].Owner.SetActive(true);
            m_vInventoryList[i].Init(item, select, detail);
        }
        m_sGrid.Reposition();
    }

    /// <summary>
    /// Shows chosen materials for viewing: the cells can't be selected, though both handlers are
    /// still passed on to them.
    /// </summary>
    public void InitInventory(List<CompositeMaterial> materials, ItemBarEvent? select, ItemBarEvent? detail)
    {
        Reset();
        foreach (var (i, material) in materials.Take(ciITEM_MAX).Index())
        {
            var cell = m_vInventoryList[i];
            cell.Owner.SetActive(true);
            cell.Init(material, select, detail);
            // These two calls must come after Init, which creates the item bar on first use and
            // turns selecting on.
            cell.Item.SetSelect(false);
            cell.Item.SetEnableSelect(false);
        }
        m_sGrid.Reposition();
    }

    /// <summary>
    /// Shows one cell for each kind and gives it the entries of items whose DF matches. A kind with
    /// no match gets an empty list, and the whole item list is scanned again for each kind.
    /// </summary>
    public void InitKind(List<int> kindList, List<InventoryInfo> items)
    {
        Reset();
        foreach (var (i, df) in kindList.Take(ciITEM_MAX).Index())
        {
            m_vKindList[i].Owner.SetActive(true);
            m_vKindList[i].Init(df, items.FindAll(item => item.DF == df));
        }
        m_sGrid.Reposition();
    }

    public void SetEnableSelect(bool enable) { }

    public void SetEnableTouch(bool enable)
    {
        // The item bar is made by a cell's first Init, so cells that were never filled have none
        // and are skipped. Hidden cells that were filled before are included.
        foreach (var cell in m_vInventoryList.Where(cell => cell.HasItem))
            cell.Item.SetEnableSelect(enable);
    }

    /// <summary>
    /// Matches by ID and not by reference, because a cell filled from a CompositeMaterial holds an
    /// InventoryInfo of its own. Hidden cells are left out, as they may still hold an earlier
    /// material.
    /// </summary>
    public void UpdateSelect(List<InventoryInfo> selection)
    {
        foreach (var cell in m_vInventoryList.Where(cell => cell.Owner.IsActive && cell.Material != null))
            cell.Item.SetSelect(selection.Exists(item => item.ID == cell.Material!.ID));
    }
}

/// <summary>A row of three feed candidates.</summary>
public class CompositeFeedListItem : Component
{
    public const int ciITEM_MAX = 3;

    public SceneObject m_goInventoryPrefab;
    public Grid m_sGrid;
    public List<CompositeInventoryItem> m_vInventoryList = [];

    public static void Build(Layout<CompositeFeedListItem> ui, CompositeFeedListItem row)
    {
        var grid = ui.Grid(ItemBar.Side, ItemBar.Side, columns: ciITEM_MAX, gap: 12).Named("Grid");
        row.m_sGrid = grid;
        row.m_goInventoryPrefab = grid.Item<CompositeInventoryItem>(CompositeInventoryItem.Build).Size(ItemBar.Side, ItemBar.Side);
    }

    public void Reset()
    {
        // Tops the pool up to three; once it is full, later calls only hide the cells.
        while (m_vInventoryList.Count < ciITEM_MAX)
            m_vInventoryList.Add(Util.InstantiateInChildren<CompositeInventoryItem>(m_goInventoryPrefab, m_sGrid.Owner, false, false, true));
        foreach (var cell in m_vInventoryList)
            cell.Owner.SetActive(false);
    }

    /// <summary>
    /// Fills the row with candidates that can be tapped, none of them marked as selected. The
    /// caller applies its selection afterwards through UpdateSelect.
    /// </summary>
    public void InitInventory(int target, bool enableLevelUp, bool enableLimitbreak, List<CompositeMaterial> materials, ItemBarEvent? select, ItemBarEvent? detail)
    {
        Reset();
        foreach (var (i, material) in materials.Take(ciITEM_MAX).Index())
        {
            var cell = m_vInventoryList[i];
            cell.Owner.SetActive(true);
            cell.Init(material, select, detail);
            cell.Item.SetSelect(false);
            cell.Item.SetEnableSelect(true);
            // Needs the Material and Item set by Init above. With target 12, level-up off and
            // limit break on, a candidate of DF 12 stays bright and one of DF 13 goes dark; with
            // level-up on, both stay bright.
            SetBlackFilter(target, cell, enableLevelUp, enableLimitbreak);
        }
        m_sGrid.Reposition();
    }

    /// <summary>
    /// Redraws the marks from a list of chosen IDs. A chosen cell keeps the filter it already had,
    /// while the others are judged again by the two flags.
    /// </summary>
    public void UpdateSelect(int target, bool enableLevelUp, bool enableLimitbreak, List<long> selection)
    {
        foreach (var cell in m_vInventoryList.Where(cell => cell.Owner.IsActive && cell.Material != null))
        {
            var chosen = selection.Contains(cell.Material!.ID);
            cell.Item.SetSelect(chosen);
            if (!chosen)
                SetBlackFilter(target, cell, enableLevelUp, enableLimitbreak);
        }
    }

    public void UpdateEnableSelect(int target, bool enableLevelUp, bool enableLimitbreak)
    {
        // Relies on the selection mark already shown by the item bar, so UpdateSelect has to run
        // first if the selection has changed.
        foreach (var cell in m_vInventoryList.Where(cell => cell.Owner.IsActive && cell.Material != null && !cell.Item.Select))
            SetBlackFilter(target, cell, enableLevelUp, enableLimitbreak);
    }

    /// <summary>Dark unless the candidate can still add something, as the dialog decides.</summary>
    public static void SetBlackFilter(int target, CompositeInventoryItem feed, bool enableLevelUp, bool enableLimitbreak) =>
        feed.Item.SetBlackFilter(!(enableLevelUp || (feed.Material?.DF == target && enableLimitbreak)));
}

/// <summary>One item cell, with the mark of a feed that breaks the target's limit.</summary>
public class CompositeInventoryItem : Component
{
    public SceneObject m_goLimitBreakMark;
    /// <summary>
    /// Null until the first Init. Hiding the cell does not clear it.
    /// </summary>
    [Transient] InventoryInfo? m_sMaterial;
    ItemBar? m_sItemBar;

    public InventoryInfo? Material => m_sMaterial;
    public ItemBar Item => m_sItemBar!;
    public bool HasItem => m_sItemBar != null;

    /// <summary>
    /// The mark's own active state is the stored value; there is no separate flag to keep in step.
    /// </summary>
    public bool LimitBreak
    {
        get => m_goLimitBreakMark.IsActive;
        set => m_goLimitBreakMark.SetActive(value);
    }

    public static void Build(Layout<CompositeInventoryItem> ui, CompositeInventoryItem cell)
    {
        var mark = ui.Plate().Named("LimitBreak").Padding(6, 0).At(Pivot.BottomLeft, 2, 30);
        mark.Icon(Glyph.Up, 18).Tinted(Palette.Gold);
        cell.m_goLimitBreakMark = mark;
        mark.Object.SetActive(false);
    }

    /// <summary>
    /// Can be called again for another item: the bar is created once and then refilled. It clears
    /// the limit-break mark and turns selecting on, so callers that want something else must set it
    /// afterwards.
    /// </summary>
    public void Init(InventoryInfo item, ItemBarEvent? select, ItemBarEvent? detail)
    {
        m_sMaterial = item;
        m_goLimitBreakMark.SetActive(false);
        if (m_sItemBar == null)
        {
            m_sItemBar = ItemBar.Create(Owner);
            // The mark is drawn over the cell made after it.
            m_goLimitBreakMark.SiblingIndex = int.MaxValue;
        }
        m_sItemBar.Owner.SetActive(true);
        m_sItemBar.InitDetailDisplayStorage(item, false);
        m_sItemBar.SetEnableSelect(true);
        m_sItemBar.InitSelectEvent(select);
        m_sItemBar.InitDetailEvent(detail);
    }

    /// <summary>
    /// Copies the material into a new InventoryInfo so that both overloads share one path. A
    /// missing status becomes level 1, and an item without master data gets category 0.
    /// </summary>
    public void Init(CompositeMaterial material, ItemBarEvent? select, ItemBarEvent? detail)
    {
        var item = new InventoryInfo
        {
            ID = material.ID,
            DF = material.DF,
            QTY = material.QTY,
            STT = material.STT ?? new InventoryStatus { LV = 1 },
            TRT = material.TRT,
            HLD = material.HLD,
            PLC = material.PLC,
            CATEG = MasterData.Item.Load(material.DF)?.CATEG ?? 0,
        };
        Init(item, select, detail);
        // Set after Init, which has just hidden the mark.
        LimitBreak = material.BRK > 0;
    }
}

/// <summary>A kind of material with the qualities held and their count.</summary>
public class CompositeKindItem : ItemSelectPageKindItem;

/// <summary>One of the three kinds of enhancement.</summary>
public class CompositeKindButton : Component
{
    public CompositeManager.EKind m_eKind;
    public Picture? m_sTexture;
    public LockMark? m_sLockMark;
    public Button m_sButton;

    /// <summary>
    /// Keeps the button and the lock in opposite states: disabling the button shows the lock. A
    /// card without a lock mark only changes its button.
    /// </summary>
    public void SetEnable(bool enable)
    {
        m_sButton.IsEnabled = enable;
        if (m_sLockMark != null)
            m_sLockMark.Init(!enable, true);
    }
}

/// <summary>The quality stars of an enhancement target, with the stars that the feeds chosen would add.</summary>
public class CompositeLimitbreakMark : UIListViewBase<CompositeLimitbreakMarkIcon>
{
    public SceneObject m_goPredictionMark;

    /// <summary>
    /// Five star columns, each 0.9 of the size wide, with the arrow beside them. At size 30 a star
    /// takes 27 and the five take 135.
    /// </summary>
    public static void Build(Layout<CompositeLimitbreakMark> ui, CompositeLimitbreakMark mark, float size = 30, Pivot from = Pivot.TopLeft)
    {
        ui.AsRow(6);
        var grid = ui.Grid(size * 0.9f, size, columns: 5, gap: 0, from: from).Named("Stars").Width(size * 0.9f * 5);
        mark.m_trRoot = grid;
        mark.m_goObjectPrefab = grid.Item<CompositeLimitbreakMarkIcon>((cell, icon) => CompositeLimitbreakMarkIcon.Build(cell, icon, size))
            .Size(size * 0.9f, size);
        mark.m_goPredictionMark = ui.Icon(Glyph.Up, size * 0.7f).Tinted(Palette.Gold).Named("Prediction").Hidden();
    }

    /// <summary>
    /// Draws the plain state: as many stars as the rank has, in the maximum style for eMAX, with no
    /// arrow.
    /// </summary>
    public void Init(EQuality rank)
    {
        Clear();
        for (var i = 0; i < GameUtil.GetQualityStarNum(rank); i++)
            GetObject().Init(rank == EQuality.eMAX);
        Reposition();
        m_goPredictionMark.SetActive(false);
    }

    /// <summary>
    /// Lays out the stars of next. Going from 2 stars to 4 below the maximum gives two plain stars
    /// and two predicted ones. When next is eMAX and now is not, all stars are predicted, since
    /// they all change style. Equal ranks give plain stars and no arrow.
    /// </summary>
    public void PredictionMaterial(EQuality now, EQuality next)
    {
        Clear();
        var (have, will) = (GameUtil.GetQualityStarNum(now), GameUtil.GetQualityStarNum(next));
        for (var i = 0; i < will; i++)
        {
            var star = GetObject();
            if (now == next)
                star.Init(now == EQuality.eMAX);
            else if (next != EQuality.eMAX && i < have)
                star.Init(false);
            else
                star.Prediction();
        }
        Reposition();
        m_goPredictionMark.SetActive(now != next);
    }

    /// <summary>
    /// Animates the stars already laid out and creates none, so PredictionMaterial must have run
    /// with the same next. Stars held before stay plain and the gained ones pop in; reaching eMAX
    /// replays all of them.
    /// </summary>
    public void Play(EQuality now, EQuality next)
    {
        var have = GameUtil.GetQualityStarNum(now);
        foreach (var (i, star) in UsedItems.Index())
        {
            if (next != EQuality.eMAX && i < have)
                star.Init(false);
            else
                star.Play(next == EQuality.eMAX);
        }
        m_goPredictionMark.SetActive(false);
    }
}

/// <summary>One quality star: an empty frame, a predicted star or a star.</summary>
public class CompositeLimitbreakMarkIcon : Component
{
    public UITweenReset m_sPredictionAnim;
    public UITweenReset m_sGetAnim;
    public SceneObject m_goFrame;
    public SceneObject m_goPrediction;
    public SceneObject m_goNow;
    public Sprite m_sNow;

    public bool IsPrediction => m_goPrediction.IsActive;

    public static void Build(Layout<CompositeLimitbreakMarkIcon> ui, CompositeLimitbreakMarkIcon icon, float size)
    {
        icon.m_goFrame = ui.Icon("star_empty", size * 0.9f).Faded(0.6f);
        var prediction = ui.Icon(LimitBreakMark.SpriteOf(1), size).Faded(0.55f).Named("Prediction");
        prediction.Pulsing(1.15f, 0.5f);
        icon.m_goPrediction = prediction;
        icon.m_sPredictionAnim = prediction.TweenGroup(0);
        var now = ui.Icon(LimitBreakMark.SpriteOf(1), size).Named("Now");
        // Group 9 keeps the pop apart from the pulse, which is taken from group 0, so each can be
        // restarted by itself.
        now.PopsIn(2.2f, 0.35f, group: 9);
        (icon.m_goNow, icon.m_sNow, icon.m_sGetAnim) = (now, now, now.TweenGroup(9));
    }

    /// <summary>
    /// Shows an earned star at rest. The maximum uses the second sprite and drops the empty frame
    /// behind it.
    /// </summary>
    public void Init(bool max)
    {
        m_goFrame.SetActive(!max);
        m_goNow.SetActive(true);
        m_sNow.SpriteName = LimitBreakMark.SpriteOf(max ? 2 : 1);
        m_goPrediction.SetActive(false);
    }

    public void Prediction()
    {
        m_goPrediction.SetActive(true);
        m_goNow.SetActive(false);
        // Restarted from the beginning, so stars predicted in the same pass pulse together and a
        // reused one doesn't go on from mid-pulse.
        m_sPredictionAnim.ResetTweenForward();
    }

    public void Play(bool max)
    {
        m_goPrediction.SetActive(false);
        m_goNow.SetActive(true);
        m_sNow.SpriteName = LimitBreakMark.SpriteOf(max ? 2 : 1);
        m_sGetAnim.ResetTweenForward();
    }
}
