namespace Greenvine.Game;

/// <summary>The table of the gate map's facilities.</summary>
public class MasterMapFacility : Asset
{
    public List<MapFacility> List = [];

    public MapFacility? Find(int iUiId) => List.Find(facility => facility.iUiId == iUiId);
}
