/*
 * Shows the items that can be broken down, using a few row objects that are recycled while
 * scrolling. OnCreate clones the rows once, ShowRestoreList picks the entries and starts the list,
 * and OnLoopRestoreItem fills a row for the index it is given. That callback reads
 * m_vDispInventories, so the entries must be stored before m_sRestore.Init runs.
 */
namespace Greenvine.Game;

public partial class InventoryListView
{
    public void OnLoopRestoreItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // Row indexes run downwards from 0, so the absolute value is the position in the list:
        // with 10 entries they go from 0 to -9, and -3 means entry 3.
        var line = Math.Abs(realIndex);
        // A single entry gives the list an upper index of 1, for which no entry exists; such a row
        // is logged and left as it was.
        if (line >= m_vDispInventories.Count)
        {
            Log.Info("範囲外 " + line);
            return;
        }

        var item = row.Get<InventoryListRestoreItem>()!;
        item.Init(m_vDispInventories[line], m_vSelectList);
        item.SetEvent(m_sSelectEvent, m_sDetailEvent);
        row.Name = line + "Page";
    }

    protected override void OnCreate() => m_sRestore.Create();

    void ShowRestoreList(List<InventoryInfo> entries)
    {
        // Keeps only entries with at least one ingredient, because each row reads the first one
        // without checking.
        m_vDispInventories = m_sSorter.Arrange(entries.Where(item => MasterData.Item.Load(item.DF)?.RST?.ITEM is { Length: > 0 }));
        m_sNormalList.Owner.SetActive(false);
        m_sRestore.Init(m_vDispInventories.Count, OnLoopRestoreItem);
        m_goNoneMark.SetActive(m_vDispInventories.Count == 0);
    }

    /// <summary>Drives a recycled list whose rows hold item bars.</summary>
    public class ListItemInfo<T> where T : Component
    {
        const int RowObjects = 5;
        const int RowsInView = 4;

        public ScrollView sScrollList;
        public SceneObject sDrag;
        public WrapList sWrapContent;
        public SceneObject goPrefab;
        public UIWrapScrollBar sScrollBar;
        public List<T> vLineList = [];
        public List<ItemBar> vInventoryList = [];

        public bool Enable
        {
            get => sScrollList.Owner.IsActive;
            set
            {
                sScrollList.Owner.SetActive(value);
                sDrag.SetActive(value);
            }
        }

        /// <summary>
        /// Has to run once, before Init. A second call would add five more rows and rename the
        /// first five.
        /// </summary>
        public void Create()
        {
            for (var row = 0; row < RowObjects; row++)
            {
                vLineList.Add(Util.InstantiateInChildren<T>(goPrefab, sWrapContent.Owner));
                vLineList[row].Owner.Name = row.ToString("D2");
            }

            // Gathered after the cloning so that the cells of all rows are included, inactive ones
            // too.
            vInventoryList = sWrapContent.GetAllBelow<ItemBar>(includeInactive: true);
            Enable = false;
        }

        public void Init(int lines, Action<SceneObject, int, int> initialiser)
        {
            Clear();
            Enable = true;

            // Equal ends would mean an endless list.
            (sWrapContent.MinIndex, sWrapContent.MaxIndex) = (1 - lines, lines == 1 ? 1 : 0);
            SetEnableSelectButton(true);
            // Set before Reposition, so that rows placed there are filled for the new list.
            sWrapContent.RowPlaced = initialiser;
            sWrapContent.Reposition();
            sScrollList.ResetPosition();
            sScrollBar.Init(RowsInView);
        }

        public void SetEnableSelectButton(bool enable) => vInventoryList.ForEach(cell => cell.SetEnableSelect(enable));

        public virtual void Clear() => vInventoryList.ForEach(cell => cell.Select = false);
    }

    /// <summary>The list of items that can be broken down.</summary>
    public class RestoreItemList : ListItemInfo<InventoryListRestoreItem>
    {
        /// <summary>
        /// Empties whole rows and not just their marks. Init returns early on null, so the empty
        /// selection is never read.
        /// </summary>
        public override void Clear() => vLineList.ForEach(row => row.Init(null, []));
    }
}
