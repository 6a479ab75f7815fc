namespace Greenvine.Journeys;

public sealed class BagChangesTests
{
    static readonly (string, int, string)[] Nothing = [];

    // Two glances a frame apart, then the grace waited out with nothing more on the screen; what the check finds.
    static string[] Found(Dictionary<string, int> before, Dictionary<string, int> after, (string, int, string)[] announcedBefore, string[] textsAfter)
    {
        var changes = new BagChanges();
        var found = changes.Glance(before, announcedBefore, [], 0).ToList();
        found.AddRange(changes.Glance(after, Nothing, textsAfter, 1));
        found.AddRange(changes.Glance(after, Nothing, [], BagChanges.Grace + 10));
        return [.. found];
    }

    [Fact]
    public void What_comes_is_told_by_its_name_and_count_or_by_an_announcement_before_it()
    {
        Dictionary<string, int> empty = [], berries = new() { ["紅莓"] = 2 };
        (string, int, string)[] balloon = [("the got-item balloon", 1, "紅莓"), ("the got-item balloon", 1, "紅莓")];

        Assert.Empty(Found(empty, berries, balloon, []));
        Assert.Empty(Found(empty, berries, Nothing, ["背包裡現在有：癒傷草×2、紅莓×2。"]));
        Assert.Empty(Found(empty, new() { ["紅莓"] = 1 }, Nothing, ["紅莓"]));

        Assert.Equal(["紅莓×2 came into the bag and nothing on the screen said so"], Found(empty, berries, Nothing, ["紅莓"]));
        Assert.Equal(["紅莓×2 came into the bag and nothing on the screen said so"], Found(empty, berries, balloon[..1], ["紅莓"]));
    }

    [Fact]
    public void A_telling_counts_once_however_many_glances_see_it()
    {
        var changes = new BagChanges();
        string[] told = ["紅莓×2"];
        changes.Glance(new Dictionary<string, int>(), Nothing, told, 0).ToList();
        changes.Glance(new Dictionary<string, int> { ["紅莓"] = 2 }, Nothing, told, 1).ToList();
        changes.Glance(new Dictionary<string, int> { ["紅莓"] = 4 }, Nothing, told, 2).ToList();
        Assert.Equal(["紅莓×2 came into the bag and nothing on the screen said so"], changes.Glance(new Dictionary<string, int> { ["紅莓"] = 4 }, Nothing, [], BagChanges.Grace + 10));
    }
}
