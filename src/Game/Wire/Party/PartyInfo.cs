namespace Greenvine.Game;

/// <summary>The player's characters, their formation and their battle items.</summary>
[WireRecord]
public class PartyInfo
{
    public PartyItemInfo ITM;
    public List<FormationInfo> FRM;
    public List<PartyMember> MMB; // Every character that the player owns.
    public int BA_USG_CNT; // Blaze arts used.

    /// <summary>The character in formation slot 1, or else the player's own.</summary>
    public int GetLeaderID() => FRM?.Find(slot => slot.NO == 1)?.DF ?? 1;

    public PartyMember? GetMember(int df) => MMB?.Find(member => member.DF == df);

    public List<PartyMember> GetBattleMember() => [.. (FRM ?? []).Select(slot => GetMember(slot.DF)).OfType<PartyMember>()];

    /// <summary>Puts the formation first, in slot order, and then the others by character id.</summary>
    public void SortMember()
    {
        if (FRM != null)
            MMB?.Sort((a, b) => SortKey(a).CompareTo(SortKey(b)));
    }

    private (bool Benched, int Order) SortKey(PartyMember member) =>
        FRM.Find(slot => slot.DF == member.DF) is { } place ? (false, place.NO) : (true, member.DF);
}
