/*
 * Tests the bookkeeping that matches gains in a bag or on the currency header with what the screen
 * told. In both classes a helper named Found feeds a fresh checker a series of glances with rising
 * frame numbers, then one past the grace period, and returns the complaints gathered. An empty
 * result means that the gains were accounted for.
 */
namespace Greenvine.Journeys;

public sealed class BagChangesTests
{
    static readonly (string, int, string)[] Nothing = [];

    // Two glances a frame apart, then the grace waited out with nothing more on the screen; what the check finds.
    static string[] Found(Dictionary<string, int> before, Dictionary<string, int> after, (string, int, string)[] announcedBefore, string[] textsAfter)
    {
        var changes = new BagChanges();
        var found = changes.Glance(before, announcedBefore, [], 0).ToList();
        // The new bag and its texts arrive together at frame 1, while announcements were handed
        // over at frame 0, so they precede the gain.
        found.AddRange(changes.Glance(after, Nothing, textsAfter, 1));
        found.AddRange(changes.Glance(after, Nothing, [], BagChanges.Grace + 10));
        return [.. found];
    }

    [Fact]
    public void What_comes_is_told_by_its_name_and_count_or_by_an_announcement_before_it()
    {
        Dictionary<string, int> empty = [], berries = new() { ["紅莓"] = 2 };
        (string, int, string)[] balloon = [("the got-item balloon", 1, "紅莓"), ("the got-item balloon", 1, "紅莓")];

        // Two announcements of one berry add up to the two that came.
        Assert.Empty(Found(empty, berries, balloon, []));
        Assert.Empty(Found(empty, berries, Nothing, ["背包裡現在有：癒傷草×2、紅莓×2。"]));
        // A bare name is enough for a single item; the next checks show that it is not for two.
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
        // The same text is still up while the bag goes from 2 to 4. It was spent on the first two,
        // so the complaint is for ×2, not ×4.
        changes.Glance(new Dictionary<string, int> { ["紅莓"] = 4 }, Nothing, told, 2).ToList();
        Assert.Equal(["紅莓×2 came into the bag and nothing on the screen said so"], changes.Glance(new Dictionary<string, int> { ["紅莓"] = 4 }, Nothing, [], BagChanges.Grace + 10));
    }
}

public sealed class WalletChangesTests
{
    static readonly (string, string, long)[] Nothing = [];

    // A header that shows 500 ether, then rises, with these tellings on the glance of the rise; then the grace waited out.
    static string[] Found(long[] header, (string, string, long)[] tellings, long held = 500)
    {
        var changes = new WalletChanges();
        changes.Seed(new Dictionary<string, long> { ["乙太"] = held });
        var found = new List<string>();
        // Arguments are evaluated left to right, so the increment in the telling test comes before
        // the frame is passed: the first glance gets frame 1, and the tellings go with the second,
        // at frame 2.
        var frame = 0L;
        foreach (var amount in header)
            found.AddRange(changes.Glance(new Dictionary<string, long> { ["乙太"] = amount }, new Dictionary<string, long> { ["乙太"] = header[^1] },
                frame++ == 1 ? tellings : Nothing, frame));
        found.AddRange(changes.Glance(new Dictionary<string, long> { ["乙太"] = header[^1] }, new Dictionary<string, long> { ["乙太"] = header[^1] },
            Nothing, frame + WalletChanges.Grace + 1));
        return [.. found];
    }

    [Fact]
    public void A_rise_is_told_by_what_names_it_with_its_amount_however_the_header_rolls_to_it()
    {
        (string, string, long)[] result = [("the battle's result 1", "乙太", 40)], quest = [("the quest's clear 1 2", "乙太", 100)];

        Assert.Empty(Found([500, 520, 530, 540], result));
        Assert.Empty(Found([500, 640], [.. result, .. quest]));
        // Telling more than was paid is accepted: 40 + 100 + 40 against a rise of 140.
        Assert.Empty(Found([500, 640], [.. result, .. quest, .. result]));

        // Only 40 of the 140 is told, so 100 is reported, while the brackets keep the whole span.
        Assert.Equal(["the header's 乙太 rose by 100 (500 to 640) and nothing on the screen said why"], Found([500, 640], result));
    }

    [Fact]
    public void Catching_up_with_what_was_held_is_no_rise_and_a_fall_needs_no_telling()
    {
        // The header comes up rolling towards what the player held before it showed.
        Assert.Empty(Found([490, 498, 500], Nothing));
        Assert.Empty(Found([500, 300, 200], Nothing, held: 500));
        // Seeded with 500, the climb from 490 to 500 is free and only the last 10 needs a telling.
        Assert.Equal(["the header's 乙太 rose by 10 (500 to 510) and nothing on the screen said why"], Found([490, 500, 510], Nothing));
    }

    [Fact]
    public void A_currency_is_counted_where_a_text_names_it_with_its_amount()
    {
        // The amount may follow the name after × or +, with a thousands comma, or stand before it.
        // Results come grouped by currency, not in text order.
        Assert.Equal([("乙太", 1200L), ("乙太", 40L), ("克隆", 3L)], WalletChanges.Counted("獲得：乙太×1,200、克隆 +3，得到了40乙太。", ["乙太", "克隆"]));
        // A bare balance after the name is no payment.
        Assert.Empty(WalletChanges.Counted("所持乙太 500", ["乙太"]));
    }
}
