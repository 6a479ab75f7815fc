/*
 * Makes one bar per area and scrolls to the one that holds the priority quest. MakeObject fills
 * the list and records that bar's index, then Relayout has the grid place the bars, and
 * OnReposition turns index and cell width into a scroll offset.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>The row of area bars, scrolled so that the area of the first accepted quest comes first.</summary>
public class Game_UI_GateMap_GateListAreaBarList : UIListViewBase<Game_UI_GateMap_GateListAreaBar>
{
    [Transient] int m_iLookingBarIndex;
    [Transient] float m_fGridWidth;
    [Transient] public List<Game_UI_GateMap_GateListAreaBar> m_AreaList = [];

    Grid? Grid => m_trRoot.GetBelow<Grid>(includeInactive: true);

    public void MakeObject(Dictionary<int, List<MasterQuestInfo>> quests, int iPriQuestDF)
    {
        Clear();
        m_AreaList.Clear();

        var areas = new List<int>();
        foreach (var gate in MasterData.GateInfo.List)
        {
            // Keeps the order of first appearance: gates in areas 2, 1, 2 give bars for 2 and 1.
            if (gate.iArea > 0 && !gate.bDebug && !areas.Contains(gate.iArea))
                areas.Add(gate.iArea);
        }

        for (var i = 0; i < areas.Count; i++)
        {
            var list = quests.TryGetValue(areas[i], out var found) ? found : [];
            var bar = GetObject();
            if (list.Exists(quest => quest.DF == iPriQuestDF))
                m_iLookingBarIndex = i;
            bar.SetInfo(areas[i], list);
            bar.Owner.Name = "area" + i.ToString("D3", CultureInfo.InvariantCulture);
            m_AreaList.Add(bar);
        }

        Relayout();
    }

    /// <summary>Lays the bars out again at once.</summary>
    public void Relayout()
    {
        var grid = Grid;
        if (grid == null)
            return;

        grid.Repositioned.Set(Handler.Of(OnReposition));
        grid.Reposition();
        m_fGridWidth = grid.CellWidth;
    }

    public void OnReposition()
    {
        m_sScroll.ResetPosition();
        // With cells 200 wide and index 3 the content moves by -600; RestrictToBounds then pulls
        // it back if that passes the end.
        m_sScroll.MoveBy(new Vector2(-m_fGridWidth * m_iLookingBarIndex, 0));
        m_sScroll.RestrictToBounds(instant: true);
    }
}
