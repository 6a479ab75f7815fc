/*
 * Finds items by DF through the lookup inherited from MasterListBase.
 */
namespace Greenvine.Game;

/// <summary>The item table.</summary>
public class MasterItemList : MasterListBase<MasterItem>
{
    public MasterItem? Load(int df) => Find(df);
}
