/*
 * Picks the item in a chest by finding the enemy's row and rolling the user's dice over its rare
 * or plain list.
 */
namespace Greenvine.LocalWorld;

/// <summary>What the chests of every enemy hold.</summary>
public sealed class EnemyDropTable : Asset
{
    public List<EnemyDrops> List = [];
}

/// <summary>What the chests of one enemy hold.</summary>
public sealed class EnemyDrops
{
    public int Enemy;
    public List<int> Plain = [];
    public List<int> Rare = [];

    public static List<EnemyDrops> All(MasterTables tables) => tables.EnemyDrops.List;

    internal static int Draw(User user, Foe foe)
    {
        var drops = All(user.Tables).Find(row => row.Enemy == foe.Enemy)
            ?? throw new ArgumentException($"The table of enemy drops does not list the enemy {foe.Enemy}.");
        // Every chest but Rare reads the plain list, even None, so BattleRewards leaves out foes
        // without a chest before calling.
        var choices = foe.Chest == Foe.Chests.Rare ? drops.Rare : drops.Plain;
        return choices[user.Dice.Next(choices.Count)];
    }
}
