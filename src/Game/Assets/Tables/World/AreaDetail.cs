namespace Greenvine.Game;

/// <summary>The level of an area and what can be found and met there.</summary>
public class AreaDetail
{
    public int iAreaID;
    public int iLevel;
    public List<int> iItemIDList = [];
    public List<int> iEnemyIDList = [];
}
