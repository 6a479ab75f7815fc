namespace Greenvine.LocalWorld;

/// <summary>The battle that a user has started or joined and not yet reported.</summary>
public sealed class BattleSeat
{
    /// <summary>The user who met the enemy; 0 outside a battle.</summary>
    public long Owner;

    /// <summary>The number of the enemy spot, which is also the battle's id.</summary>
    public int Spot;

    public List<Foe> Enemies = [];

    /// <summary>When the battle began for the user: when it met the enemy, or when it joined.</summary>
    public DateTime Began;

    /// <summary>Of the owner's battle: the users who have joined it, each of whom joins it once.</summary>
    public List<long> Joined = [];

    /// <summary>The ids of the user's characters who fight.</summary>
    public List<int> Fighters = [];

    /// <summary>
    /// The ids of every character on the players' side of the battle, as the world fielded them: the owner's, and those of each player who
    /// joined it, added to every seat in the battle as that player joins, so that each seat knows the whole side however it is left.
    /// </summary>
    public List<int> Side = [];

    /// <summary>
    /// Where the battle began: the key of its spot in the user's place then, as the spot's respawn is kept. It is reported won only there,
    /// so that a battle pays for the spot that it was fought at and uses up no other. None for a battle kept from before it was recorded.
    /// </summary>
    public string? Place;

    /// <summary>Of a joined battle: its owner has reported it lost, and a battle is lost for everyone in it, so it is won by nobody.</summary>
    public bool IsLost;

    /// <summary>The world's draw, as the battle was made, of the party's treasure find: whether a victory has its drops doubled.</summary>
    public bool IsFound;

    /// <summary>
    /// The world's draw, as the battle was made, of its thefts: for each enemy in turn, the normal attack of the party's at which one of
    /// its thieves steals from that enemy, counted from 1; 0 where none can.
    /// </summary>
    public List<int> TheftAt = [];

    public bool IsTaken => Owner != 0;

    /// <summary>Takes a seat in a battle, with the user's own fighters its whole side until others join it.</summary>
    public void Take(long owner, int spot, IEnumerable<Foe> enemies, IEnumerable<Character> fighters, DateTime began, string? place)
    {
        (Owner, Spot, Enemies, Fighters, Began, Joined, Place, IsLost, IsFound, TheftAt) =
            (owner, spot, [.. enemies], [.. fighters.Select(fighter => fighter.Id)], began, [], place, false, false, []);
        Side = [.. Fighters];
    }

    /// <summary>Every character on the players' side; a seat kept from before the side was recorded knows only its own fighters.</summary>
    public IReadOnlyList<int> WholeSide => Side.Count > 0 ? Side : Fighters;

    public void Leave() => Take(0, 0, [], [], default, null);
}
