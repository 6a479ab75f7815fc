/*
 * Holds the profile fields that UserDetail inherits and that ranking party replies carry without a
 * leading character.
 */
namespace Greenvine.Game;

/// <summary>A player's public profile.</summary>
[WireRecord]
public class UserDetailBase
{
    public long UID;
    public string UCD;
    [PlayerText]
    public string NA;
    public DegreeInfo? TTL;
    [PlayerText]
    public string CMT;
    public int LAR;
    public string? LAT;
    public string? LLT;
}
