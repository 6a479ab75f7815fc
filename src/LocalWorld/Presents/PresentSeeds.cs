namespace Greenvine.LocalWorld;

/// <summary>What waits in the box of a seeded player: a welcome from the academy, and later a few thanks and a catch-up.</summary>
static class PresentSeeds
{
    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        foreach (var present in user.Tables.Seeds.Of(seeding.Save).Presents)
            PresentBox.Send(user, present.Title, present.Message, present.Gives.ToReward(), age: TimeSpan.FromDays(present.DaysAgo));
    }
}
