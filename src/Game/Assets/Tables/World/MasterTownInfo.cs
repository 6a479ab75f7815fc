/*
 * Finds a town by id and, through it, its place name; either may be null.
 */
namespace Greenvine.Game;

/// <summary>The town table.</summary>
public class MasterTownInfo : Asset
{
    public List<TownInfo> List = [];

    public TownInfo? Find(int iTownId) => List.Find(town => town.IsTownId(iTownId));

    public FieldName? GetAreaName(int iTownId) => Find(iTownId)?.GetAreaName();
}
