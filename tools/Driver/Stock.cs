namespace Greenvine.Driver;

/// <summary>
/// What a seeded player holds beyond the save, set through the world before the client starts, as a journey's setup sets it: the
/// longest name, a wallet near its top, a bag with no room left.
/// </summary>
public sealed record Stock
{
    /// <summary>The character's name in place of the save's; at most as long as the name field takes.</summary>
    public string? Name { get; init; }

    /// <summary>What every currency holds.</summary>
    public int? Wealth { get; init; }

    /// <summary>Whether the bag is filled to its size with more of the items that the game has.</summary>
    public bool FullBag { get; init; }

    public bool IsEmpty => this == new Stock();

    /// <summary>Refuses what the game itself would never let a player hold.</summary>
    public Stock Checked()
    {
        if (Name is { } name && (name.Length is 0 or > WordRules.LongestName || name.Any(char.IsWhiteSpace)))
            throw new DriveException($"A name has 1 to {WordRules.LongestName} characters and no spaces: \"{name}\" has {name.Length}.");
        if (Wealth is < 0 or > WealthRules.MostWealth)
            throw new DriveException($"A currency holds 0 to {WealthRules.MostWealth:N0}.");
        return this;
    }

    public void GiveTo(User user)
    {
        if (Name is { } name)
        {
            user.Profile.Name = name;
            if (user.Party.Hero.Look is { } look) look.NAME = name;
        }

        if (Wealth is { } wealth)
        {
            foreach (var kind in user.Tables.Wealth.List.Select(row => row.DF))
            {
                var held = user.Wallet[kind];
                if (held < wealth) user.GiveWealth(kind, wealth - held);
                else if (held > wealth) user.Charge(kind, held - wealth);
            }
        }

        if (FullBag) Fill(user);
    }

    // Another of each item in the table's order, round and round, until the bag has no room.
    static void Fill(User user)
    {
        var items = user.Tables.Items.List;
        for (var next = 0; user.Inventory.RoomInBag > 0; next++)
            user.GiveItem(items[next % items.Count].DF, counted: false).NEW = 0;
    }
}
