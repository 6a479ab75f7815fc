/*
 * Sends one reward of gems, ether, items and a character through PresentBox.Send, and checks that
 * the stored box gains a separate present for each.
 */
namespace Greenvine.LocalWorld.Tests;

public sealed class PresentBoxTests : WorldTest
{
    [Fact]
    public void A_reward_of_several_kinds_arrives_as_one_present_for_each_with_its_own_icon_and_count()
    {
        var client = Play(Save.Late);
        // The highest number issued so far separates the new presents from those the save may
        // already hold.
        var before = Host.Stored(client.Profile).State<PresentBox>().Issued;
        Host.Change(client.Profile, user =>
            PresentBox.Send(user, "補償", "抱歉。", Reward.Wealth(EWealthKind.eCALL, 500) + Reward.Ether(20000) + Reward.Item(101, 2) + Reward.Character(3)));

        var sent = Host.Stored(client.Profile).State<PresentBox>().Presents.Where(present => present.Id > before).Select(present => present.ToWire()).ToList();
        // An absent list reads as 0, so the two items give (0, 0, 2, 0). Order counts too: the
        // items come first, though the reward names gems first.
        Assert.Equal(
            [(0, 0, 2, 0), (500, (int)EWealthKind.eCALL, 0, 0), (20000, (int)EWealthKind.eETHER, 0, 0), (0, 0, 0, 3)],
            sent.Select(present => ((present.WTH ?? []).SingleOrDefault()?.CNT ?? 0, present.ICON, (present.ITEM ?? []).SingleOrDefault()?.CNT ?? 0,
                (present.CHR ?? []).SingleOrDefault()?.CHARA_DF ?? 0)));
        Assert.All(sent, present => Assert.Equal(1, (present.WTH ?? []).Length + (present.ITEM ?? []).Length + (present.CHR ?? []).Length));
        Assert.All(sent, present => Assert.Equal("補償", present.TTL));
    }
}
