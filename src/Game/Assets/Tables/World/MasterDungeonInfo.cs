/*
 * Finds dungeons by id and passes questions on to the row; an unknown id gives null, or false for
 * the extra quest.
 */
namespace Greenvine.Game;

/// <summary>The dungeon table.</summary>
public class MasterDungeonInfo : Asset
{
    public List<DungeonInfo> List = [];

    public DungeonInfo? Find(int iDungeonId) => List.Find(dungeon => dungeon.IsDungeonId(iDungeonId));

    public FieldName? GetAreaName(int iDungeonId) => Find(iDungeonId)?.GetFieldName();

    public bool IsForExQuest(int iDungeonID) => Find(iDungeonID)?.IsForExtraQuest() ?? false;
}
