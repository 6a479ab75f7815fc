/*
 * Finds battle zones by id; an unknown id gives null, or is simply missing from the list.
 */
namespace Greenvine.Game;

/// <summary>The table of battle zones.</summary>
public class MasterZone : Asset
{
    public List<Zone> List = [];

    public Zone? Find(int id) => List.Find(zone => zone.id == id);

    public List<Zone> Find(List<int> ids) => List.FindAll(zone => ids.Contains(zone.id));
}
