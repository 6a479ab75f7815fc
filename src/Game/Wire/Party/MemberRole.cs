namespace Greenvine.Game;

/// <summary>What a character is busy with.</summary>
[WireRecord]
public class MemberRole
{
    public const int Free = 0;
    public const int InBattleParty = 1;
    public const int Exploring = 2;

    public int ROLETYPE;
    public int FID; // The exploration party's number.
    public string? ROLETM;
}
