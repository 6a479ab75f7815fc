namespace Greenvine.LocalWorld;

/// <summary>What the chests of one enemy hold.</summary>
public sealed record EnemyDrops(int Enemy, int[] Plain, int[] Rare)
{
    const string ListPath = "World/EnemyDrops";

    public static List<EnemyDrops> All(MasterTables tables) => Json.Read<List<EnemyDrops>>(tables.Load<TextAsset>(ListPath)?.Text) ?? [];

    internal static int Draw(User user, Foe foe)
    {
        var drops = All(user.Tables).Find(row => row.Enemy == foe.Enemy)
            ?? throw new ArgumentException($"{ListPath} does not list the enemy {foe.Enemy}.");
        var choices = foe.Chest == Foe.Chests.Rare ? drops.Rare : drops.Plain;
        return choices[user.Dice.Next(choices.Length)];
    }
}
