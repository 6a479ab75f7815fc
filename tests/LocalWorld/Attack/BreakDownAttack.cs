namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Breaking items down, which hands back their ingredients: whether it holds the bag and the storage to their sizes as the world's other
/// grants do, and whether a craft and its break-down, over and again, make the world pay more than it takes.
/// </summary>
public sealed class BreakDownAttack : WorldTest
{
    readonly FakeTimeProvider clock;

    public BreakDownAttack()
        : this(StandingClock())
    {
    }

    BreakDownAttack(FakeTimeProvider clock)
        : base(clock) => this.clock = clock;

    sealed record Counts(int Bag, int BagSize, int Container, int ContainerSize, int All, int Ether);

    Counts CountsOf(WorldClient client) => Host.Read(world =>
    {
        var user = world.FindUser(client.UserId)!;
        var inventory = user.Inventory;
        return new Counts(inventory.Bag.Count(), inventory.BagSize, inventory.Container.Count(), inventory.ContainerSize, inventory.Items.Count,
            user.Wallet[EWealthKind.eETHER]);
    });

    [Fact(Explicit = true)]
    public void BreakingDownOverfillsTheBag()
    {
        var client = Play(Save.Late);
        var before = CountsOf(client);
        var restorable = Host.Read(world =>
        {
            var user = world.FindUser(client.UserId)!;
            return user.Inventory.Items.Where(item => item.IsSpare() && user.Tables.Items.Find(item.DF)?.RST?.ITEM is { Length: > 0 })
                .Select(item => item.ID).ToList();
        });
        ProbeLog.Line($"BreakDownAttack.BreakingDownOverfillsTheBag before: {before}; spare items that break down: {restorable.Count}");

        var gained = 0;
        foreach (var chunk in restorable.Chunk(500))
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            var answer = client.Send<RestoreResponse>(new APIHomeInventoryRestore { List = chunk });
            ProbeLog.Line($"BreakDownAttack.BreakingDownOverfillsTheBag a break-down of {chunk.Length}: ERR {answer.ERR} "
                + $"{answer.POP?.FirstOrDefault()?.MSG}; given back {answer.API?.GET?.Length ?? 0}");
            gained += answer.API?.GET?.Length ?? 0;
        }

        var after = CountsOf(client);
        ProbeLog.Line($"BreakDownAttack.BreakingDownOverfillsTheBag after: {after}; given back {gained}; "
            + $"bag over its size by {after.Bag - after.BagSize}, all items over bag and storage by {after.All - after.BagSize - after.ContainerSize}");
    }
}
