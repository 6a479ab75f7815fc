/*
 * Shows a list of treasures in rows of up to six cells and opens the detail of a tapped one. Init
 * has to store the entries and the row count before it calls CreateList, because InitItem cuts
 * each row's share out of m_vItem by its index. OnClose only hides the screen.
 */
namespace Greenvine.Game;

/// <summary>All the treasures that an exploration can find, six to a row.</summary>
public partial class TreasureFeatureList : UIWrapListBase
{
    public const int ciITEM_MAX = 6;

    public SceneObject m_trDetailRoot;
    [Transient] List<PresentItemInfo> m_vItem = [];

    public void Init(List<PresentItemInfo>? entries)
    {
        Owner.SetActive(true);
        m_vItem = entries ?? [];
        // Rounds up so that a part-filled last row counts: 14 entries give 3 rows, none give 0.
        m_iItemNum = (int)Math.Ceiling(m_vItem.Count / (double)ciITEM_MAX);
        CreateList();
        UISound.Play(eSoundID.system_005);
    }

    protected override void InitItem(int index, SceneObject target)
    {
        var from = ciITEM_MAX * index;
        // With 14 entries, row 2 starts at 12 and takes 2. The outer Max turns a negative
        // remainder into zero.
        var entries = m_vItem.Skip(from).Take(Math.Max(0, Math.Min(ciITEM_MAX, m_vItem.Count - from))).ToList();
        var row = target.Get<TreasureFeatureRow>();
        var grid = row != null ? row.m_sGrid : null;
        var root = grid != null ? grid.Owner : target;
        if (entries.Count > 0)
        {
            var bars = Bars(root);
            // Runs to the larger count, so cells left from a fuller use of the row are hidden and
            // missing ones are created.
            for (var i = 0; i < Math.Max(bars.Count, entries.Count); i++)
            {
                var bar = i < bars.Count ? bars[i] : ItemBar.Create(root);
                bar.Owner.SetActive(i < entries.Count);
                if (i >= entries.Count)
                    continue;
                bar.Init(entries[i].DF, entries[i].QTY, entries[i].TRT, 1, 0, false, 0);
                bar.SetEnableSelect(true);
                bar.InitSelectEvent(OnDetail);
                bar.InitDetailEvent(OnDetail);
            }
        }

        if (grid != null)
            grid.Reposition();
    }

    public void OnDetail(ItemBar bar) => TreasureTargetInfoBase.ShowDetail(m_trDetailRoot, bar);

    public void OnClose()
    {
        Owner.SetActive(false);
        UISound.Play(eSoundID.system_003);
    }

    static List<ItemBar> Bars(SceneObject root) => TreasureTargetInfoBase.Bars(root);
}

/// <summary>One row of the treasure list: the grid that holds its cells.</summary>
public class TreasureFeatureRow : Component
{
    public Grid m_sGrid;
}
