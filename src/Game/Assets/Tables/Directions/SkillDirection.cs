namespace Greenvine.Game;

/// <summary>The effects and sounds of the direction that goes with using an item, in register order.</summary>
public class SkillDirection
{
    public int id;
    public string path = "";
    public List<string> effect = [];
    public List<string> se = [];
}
