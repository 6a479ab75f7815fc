/*
 * Defines the bodies of room messages about extra quests, chat, alchemy and room quests as plain
 * field holders. Strings and obj maps can be null, and unset numbers read as 0.
 */
namespace Greenvine.Game;

// The payloads of the room messages about extra quests, chat, room alchemy and room quests.

[WireRecord]
public sealed class RpcExqRoomInfo
{
    public long userId;
    public int roomPlan;
    public int roomMemNum;
    /// <summary>
    /// Marked as text that comes from a player, as is the chat text below; it can be null.
    /// </summary>
    [PlayerText]
    public string? roomComment;
    public long transferOwnerId;
    public bool isReady;
    public int questId;
    public long forceKickUserId;
}

[WireRecord]
public sealed class RpcExqQuestClear
{
    public int keyCharaMatchCount;
}

[WireRecord]
public sealed class RpcExqReturnRoom
{
    /// <summary>
    /// Can be null, so a receiver checks it before using it as a room to return to.
    /// </summary>
    public string? roomName;
}

[WireRecord]
public sealed class RpcExqCancelOrderData
{
    public int questDF;
}

[WireRecord]
public sealed class RpcExqContinue
{
    public int charaDF;
    public bool isRoomHost;
    public int df;
}

[WireRecord]
public sealed class RpcExqWithdrawalJoin
{
    public int charaDF;
    public bool isRoomHost;
}

[WireRecord]
public sealed class RpcChatData
{
    public int playerId;
    public int type;
    [PlayerText]
    public string? text;
    public int situation;
    /// <summary>
    /// A long that stands beside the int playerId; one cannot replace the other.
    /// </summary>
    public long userId;
}

[WireRecord]
public sealed class RpcAlchemyData
{
    public int key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcAlchemyMaterialSelectStart
{
    public int key;
    public int index;
    public int charaID;
}

[WireRecord]
public sealed class RpcQuestData
{
    public int key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcQuestOrder
{
    public int df;
    public int charaID;
}
