/*
 * Finds stages by area or by dungeon: a search that also names the stage or floor gives the first
 * match or null, the others give all matches, possibly none.
 */
namespace Greenvine.Game;

/// <summary>The table of map stages.</summary>
public class MasterMapInfo : Asset
{
    public List<MapInfo> List = [];

    public MapInfo? Find(int iAreaId, int iStageID) => List.Find(stage => stage.iAreaID == iAreaId && stage.iStageID == iStageID);

    public List<MapInfo> Find(int iAreaId) => List.FindAll(stage => stage.iAreaID == iAreaId);

    public List<MapInfo> FindDungeon(int iDungeonId) => List.FindAll(stage => stage.iDungeonID == iDungeonId);

    public MapInfo? FindDungeon(int iDungeonId, int iFloor) =>
        List.Find(stage => stage.iDungeonID == iDungeonId && stage.iDungeonFloor == iFloor);
}
