using System.Globalization;

namespace Greenvine.Game;

/// <summary>The materials of an area, each with a tap for where it is gathered.</summary>
public class Game_UI_GateMap_GateListAreaDetailItemList : UIListViewBase<ItemBarWithDetail>
{
    public void MakeObject(List<int> iItemIdList, ItemBarEvent? OnDetail)
    {
        Clear();
        for (var i = 0; i < iItemIdList.Count; i++)
        {
            if (MasterData.Item.Load(iItemIdList[i]) is not { } item)
                continue;

            var bar = GetObject();
            bar.Init(item.DF, OnDetail);
            bar.Owner.Name = i.ToString("D3", CultureInfo.InvariantCulture);
        }

        Reposition();
    }
}
