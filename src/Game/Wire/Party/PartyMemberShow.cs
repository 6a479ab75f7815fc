/*
 * Wraps a single CharaDetail under CH, just as SalonChoose does.
 */
namespace Greenvine.Game;

/// <summary>One character in full.</summary>
[WireRecord]
public class PartyMemberShow
{
    public CharaDetail CH;
}

[WireRecord]
public sealed class PartyMemberShowResponse : ResponseData<PartyMemberShow>;
