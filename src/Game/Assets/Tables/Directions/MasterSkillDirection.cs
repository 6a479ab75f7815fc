namespace Greenvine.Game;

/// <summary>The table of item-use directions, found by item id.</summary>
public class MasterSkillDirection : Asset
{
    public List<SkillDirection> List = [];

    public SkillDirection? Find(int id) => List.Find(direction => direction.id == id);

    public List<SkillDirection> Find(List<int> ids) => List.FindAll(direction => ids.Contains(direction.id));
}
