namespace Greenvine.Game;

/// <summary>One entry of what a gathering spot can yield.</summary>
public class FindItemData(bool rare, string? picture, string? name, int id, int quality)
{
    public bool rareFlag = rare;
    public string picName = picture ?? "";
    public string itemName = name ?? "";
    public int itemID = id;
    public int quarity = quality;
}
