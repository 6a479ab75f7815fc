namespace Greenvine.LocalWorld;

/// <summary>Gives the late save a bag that looks lived in: every quality rank, some traits, and a few protected things.</summary>
static class SampleFinds
{
    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        var seed = user.Tables.Seeds.Of(seeding.Save);
        if (seed.Ladder is { } ladder)
        {
            for (var quality = ladder.From; quality < seed.HeldFrom - 2; quality += ladder.Step)
                user.GiveItem(ladder.Item, quality);
        }
        foreach (var find in seed.Finds)
            user.GiveItem(find.DF, find.QTY, find.TRT).HLD = find.QTY >= seed.HeldFrom ? 1 : 0;
    }
}
