namespace Greenvine.Game;

/// <summary>The live state of a field area or a dungeon floor.</summary>
[WireRecord]
public class FieldData
{
    public PickupSpot[]? SPT;
    public GimmickSpot[]? GIM;
    public EnemySpot[]? ENS;
    public NPCSpot[]? NPC;
    public string? EXPR; // When the player's fairy powder wears off.
}

[WireRecord]
public sealed class FieldDataResponse : ResponseData<FieldData>;

[WireRecord]
public sealed class FieldEnterResponse : ResponseData<FieldData>;

[WireRecord]
public sealed class FieldEnter2Response : ResponseData<FieldData>;

[WireRecord]
public sealed class FieldReloadResponse : ResponseData<FieldData>;

[WireRecord]
public sealed class FieldJoinResponse : ResponseData<FieldData>;

[WireRecord]
public sealed class FieldDestroyResponse : ResponseData<FieldData>;
