namespace Greenvine.LocalWorld;

/// <summary>The battle that a user has started or joined and not yet reported.</summary>
public sealed class BattleSeat
{
    /// <summary>The user who met the enemy; 0 outside a battle.</summary>
    public long Owner;

    /// <summary>The number of the enemy spot, which is also the battle's id.</summary>
    public int Spot;

    public List<Foe> Enemies = [];

    /// <summary>When the battle began: for one who joined, when its owner met the enemy.</summary>
    public DateTime Began;

    /// <summary>The ids of the user's characters who fight.</summary>
    public List<int> Fighters = [];

    public bool IsTaken => Owner != 0;

    public void Take(long owner, int spot, IEnumerable<Foe> enemies, IEnumerable<Character> fighters, DateTime began) =>
        (Owner, Spot, Enemies, Fighters, Began) = (owner, spot, [.. enemies], [.. fighters.Select(fighter => fighter.Id)], began);

    public void Leave() => Take(0, 0, [], [], default);
}
