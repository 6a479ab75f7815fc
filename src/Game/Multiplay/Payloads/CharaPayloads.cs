/*
 * Defines the bodies of room messages about members' characters: state flags, item use, animation,
 * effects and profiles. They are plain field holders, and the arrays, strings and maps marked
 * nullable have to be checked before use.
 */
namespace Greenvine.Game;

// The payloads of the room messages about the members' characters.

[WireRecord]
public sealed class RpcCharaData
{
    public int key;
    public Dictionary<string, object>? obj;
}

[WireRecord]
public sealed class RpcCharaWarpFlag
{
    public int charaID;
    public bool flag;
}

[WireRecord]
public sealed class RpcCharaWarpSwitch
{
    public int charaID;
    public bool sw;
}

[WireRecord]
public sealed class RpcCharaDungeonReady
{
    public int charaID;
    public bool ready;
}

[WireRecord]
public sealed class RpcCharaItemUse
{
    public int charaID;
    /// <summary>
    /// May be null, as may healState, and nothing here ties the lengths of the two arrays together.
    /// </summary>
    public float[]? healHpRate;
    public int[]? healState;
    public int useType;
    public int range;
    public bool others;
}

[WireRecord]
public sealed class RpcUpdateAbnormalState
{
    /// <summary>
    /// Tells whose state changed but not the new state, which the receiver has to get elsewhere.
    /// </summary>
    public int charaID;
}

[WireRecord]
public sealed class RpcCharaAnimation
{
    public int playerID;
    public bool isSP_PickUp;
    public bool isSP_Boring;
    public bool isSP_Bomb;
    public bool isSP_Surprise;
    public bool isAlchemy;
    public int motionStep;
    public int pickUpKind;
    public int pickUpLook;
    public int bombKind;
    public float targetX;
    public float targetY;
    public float targetZ;
    public float bombScale;
    public bool isClimb;
    public bool isCarriage;
    public bool isWind;
}

[WireRecord]
public sealed class RpcCreateCharaEffect
{
    public int charaID;
    public int effectId;
    public Vector3 localOffset;
    public int soundId;
}

[WireRecord]
public sealed class RpcRemoveCharaEffect
{
    public int charaID;
    /// <summary>
    /// No offset is carried, so character and effect id are what single out the effect to remove.
    /// </summary>
    public int effectId;
    public int soundId;
}

[WireRecord]
public sealed class RpcRequestProfile
{
    public int requesterCharaID;
}

[WireRecord]
public sealed class RpcMyProfile
{
    public int charaID;
    public int targetCharaID;
    public bool isNull;
    public string? equ;
    public string? cd_equ;
    public int[]? cd_v;
    /// <summary>
    /// Both the array and its entries can be null, so a reader checks twice.
    /// </summary>
    public string?[]? equInvList;
    public string?[]? cd_equInvList;
}
