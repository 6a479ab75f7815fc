/*
 * Describes one stage and tells from its dungeon id what it is: 0 or less means a field stage,
 * whatever bParts says.
 */
namespace Greenvine.Game;

/// <summary>One stage of an area or dungeon.</summary>
public class MapInfo
{
    public int iAreaID;
    public int iStageID;
    public int iDungeonID;
    public int iDungeonFloor;
    public bool bParts;
    public string strFloorName = "";

    public bool IsDungeon() => iDungeonID > 0;

    public bool IsPartsDungeon() => IsDungeon() && bParts;

    public string GetFieldAssetPath() => FieldSceneLoader.GetFieldAssetPath(iAreaID, iStageID, IsDungeon());
}
