/*
 * Defines the bodies of room messages about enemies, effects and gimmicks as plain field holders.
 * Enemies and gimmicks are keyed by long and effects by int, so code shared between them has to
 * use the wider type. The obj maps can be null.
 */
namespace Greenvine.Game;

// The payloads of the room messages about enemies, effects and gimmicks.

[WireRecord]
public sealed class RpcEnemyData
{
    public long key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcEnemyCheck
{
    public int charaId;
    public long enemyId;
}

[WireRecord]
public sealed class RpcEffectData
{
    public int key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcRequestEffectData
{
    public int key;
    public int playerId;
}

[WireRecord]
public sealed class RpcPerfectEffectData
{
    public int key;
    public int playerId;
    /// <summary>
    /// The request form, RpcRequestEffectData, has the same key and playerId but no map.
    /// </summary>
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcGimmickData
{
    public long key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcRequestGimmickData
{
    public long key;
    public int playerId;
}

[WireRecord]
public sealed class RpcPerfectGimmickData
{
    public long key;
    public int playerId;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcGimmickExec
{
    public int charaID;
    public long gimmickID;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcGimmickReserveListAdd
{
    public int charaID;
    public long gimmickID;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcGimmickReserveListRemove
{
    public int charaID;
    /// <summary>
    /// No map is sent for a removal, so the entry has to be found by charaID and gimmickID.
    /// </summary>
    public long gimmickID;
}
