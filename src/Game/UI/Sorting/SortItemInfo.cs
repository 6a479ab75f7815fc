namespace Greenvine.Game;

/// <summary>One choice of the sort and filter window: an enum value, its text and its category icon (0 for none).</summary>
public class SortItemInfo(int id, string name, int icon)
{
    public int iID = id;
    public string sName = name;
    public int iIcon = icon;
}
