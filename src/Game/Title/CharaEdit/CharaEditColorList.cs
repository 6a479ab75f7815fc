namespace Greenvine.Game;

/// <summary>The colours on offer for one part.</summary>
public class CharaEditColorList : UIListViewBase<CharaEditColorItem>
{
    /// <summary>Shows one entry for each id on offer, as far as there are colours: the i-th id shows the i-th colour.</summary>
    public void Init(int select, Color[] list, int[] enableList)
    {
        Clear();
        var count = Math.Min(enableList.Length, list.Length);
        for (var i = 0; i < count; i++)
        {
            var item = GetObject();
            item.Color = list[i];
            item.Init(enableList[i] == select);
            item.Owner.Name = i.ToString("D2");
        }
        Reposition();
    }

    /// <summary>Chooses the tapped entry alone and gives its place, 0 when it is not in the list.</summary>
    public int Change(CharaEditColorItem select) => CharaEditSelectForm.Choose(UsedItems, select);
}
