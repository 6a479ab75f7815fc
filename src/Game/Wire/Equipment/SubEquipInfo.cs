/*
 * Wraps a character's sub-equipment entries, possibly null, as one response's payload.
 */
namespace Greenvine.Game;

/// <summary>A character's sub-equipment.</summary>
[WireRecord]
public class SubEquipInfo
{
    public SubEquip[]? SUB;
}

[WireRecord]
public sealed class SubEquipInfoResponse : ResponseData<SubEquipInfo>;
