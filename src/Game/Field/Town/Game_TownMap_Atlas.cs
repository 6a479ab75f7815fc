namespace Greenvine.Game;

/// <summary>The pictures of a town's map for day, evening and night, by picture variant.</summary>
public class Game_TownMap_Atlas : Component
{
    public Atlas?[] m_asAtlas01 = new Atlas?[3];
    public Atlas?[] m_asAtlas02 = new Atlas?[3];
}
