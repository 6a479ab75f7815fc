namespace Greenvine.Game;

/// <summary>The table of the effects of battle zones.</summary>
public class MasterZoneEffect : Asset
{
    public List<ZoneEffect> List = [];

    public ZoneEffect? Find(int id) => List.Find(effect => effect.id == id);

    public List<ZoneEffect> Find(List<int> ids) => List.FindAll(effect => ids.Contains(effect.id));
}
