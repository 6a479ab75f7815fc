/*
 * Defines the bodies of room messages about battles and dungeons as plain field holders without
 * behaviour. Senders fill the fields and receivers read them, so a field left unset arrives as its
 * default, such as 0 or false, and cannot be told from a real 0. Bodies with an obj map can hold
 * null there, which a reader has to check.
 */
namespace Greenvine.Game;

// The payloads of the room messages about battles and dungeons.

[WireRecord]
public sealed class RpcBattleData
{
    public int key;
    /// <summary>
    /// Has the same type as the maps that the RealtimeView_SyncData records export and merge.
    /// </summary>
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcBattleEncount
{
    public int charaID;
    /// <summary>
    /// A long, unlike charaID; narrowing it to int could make two enemies look alike.
    /// </summary>
    public long enemyID;
}

[WireRecord]
public sealed class RpcBattleJoin
{
    public int charaID;
    public int battleID;
}

[WireRecord]
public sealed class RpcBattleTurn
{
    public int battleID;
    public int charaID;
    public int turn;
}

[WireRecord]
public sealed class RpcBattleStrategy
{
    public int battleID;
    public int charaID;
    public int strategy;
    public bool isReset;
}

[WireRecord]
public sealed class RpcBattleInterruptSkill
{
    public int charaID;
    public int memberID;
    public int skillListNo;
}

[WireRecord]
public sealed class RpcBattleInterruptSkillCancel
{
    public int charaID;
    /// <summary>
    /// Carries no skillListNo, so the skill to cancel has to be found from charaID and memberID.
    /// </summary>
    public int memberID;
}

[WireRecord]
public sealed class RpcBattleInterruptItem
{
    public int charaID;
    public int itemListID;
    public int df;
}

[WireRecord]
public sealed class RpcBattleInterruptItemCancel
{
    /// <summary>
    /// The item is not named, so the pending use can be looked up by character alone.
    /// </summary>
    public int charaID;
}

[WireRecord]
public sealed class RpcBattleUseItem
{
    public int charaID;
    /// <summary>
    /// A long, whereas itemListID in RpcBattleInterruptItem is an int; the two are not
    /// interchangeable.
    /// </summary>
    public long itemID;
}

[WireRecord]
public sealed class RpcBattleStartSkill
{
    public int index;
    public int skillID;
}

[WireRecord]
public sealed class RpcZoneChange
{
    public int index;
    public int zoneID;
}

[WireRecord]
public sealed class RpcBattleTurnCountUpdate
{
    public int charaID;
    public int count;
}

[WireRecord]
public sealed class RpcBattleEscapeRemove
{
    public int charaID;
    public int uniqueID;
}

[WireRecord]
public sealed class RpcBattleContinue
{
    public int charaID;
    public bool flag;
    public int df;
}

[WireRecord]
public sealed class RpcBattleContinueJoin
{
    public int charaID;
}

[WireRecord]
public sealed class RpcDungeonData
{
    public int key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcRequestDungeonData
{
    public int key;
    public int playerId;
}

[WireRecord]
public sealed class RpcPerfectDungeonData
{
    public int key;
    public int playerId;
    /// <summary>
    /// Adds the map to the key and playerId that RpcRequestDungeonData also carries.
    /// </summary>
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcDungeon
{
    public int charaID;
    public int dungeonID;
    public int dungeonFloor;
    public bool fieldDungeon;
    public int areaId;
    public int stageId;
    public int spawnId;
}

[WireRecord]
public sealed class RpcDungeonExit
{
    public int charaID;
    public int dungeonID;
    public int dungeonFloor;
    /// <summary>
    /// Spelled stageID here but stageId in RpcDungeon; code that matches fields by exact name
    /// depends on such differences.
    /// </summary>
    public int stageID;
}

[WireRecord]
public sealed class RpcDungeonCoroutine
{
    public int kind;
    public int charaId;
    public int dungeonId;
    public int floorId;
}
