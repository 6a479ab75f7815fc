/*
 * Defines the bodies of room messages about joining, leaving, liveness and field times as small
 * field holders, with nullable maps and text.
 */
namespace Greenvine.Game;

// The payloads of the room messages about entering and leaving, liveness and the field clock.

[WireRecord]
public sealed class RpcJoinRoom
{
    public int key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcFinishJoinRoom
{
    public int key;
}

[WireRecord]
public sealed class RpcRoomIndex
{
    public int playerId;
}

[WireRecord]
public sealed class RpcLeaveRoom
{
    public int playerId;
}

[WireRecord]
public sealed class RpcRoomData
{
    /// <summary>
    /// Comes without a key, unlike the map in RpcJoinRoom.
    /// </summary>
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcTime
{
    public float time;
}

[WireRecord]
public sealed class RpcDayTime
{
    public float daytime;
}

[WireRecord]
public sealed class RpcRainTime
{
    public float raintime;
}

[WireRecord]
public sealed class RpcInformationMessage
{
    public string? msg;
}

[WireRecord]
public sealed class RpcLiving
{
    /// <summary>
    /// An int here, while userId in RpcChatData is a long, so comparing the two needs care.
    /// </summary>
    public int userId;
}

[WireRecord]
public sealed class RpcNotCharaExist
{
    public int userId;
    public float time;
}
