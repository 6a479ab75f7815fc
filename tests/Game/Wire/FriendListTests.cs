/*
 * Checks how FriendList merges its lists of players and regroups them when a relation changes.
 */
namespace Greenvine.Game.Tests.Wire;

public class FriendListTests
{
    [Fact]
    public void A_player_in_several_lists_is_listed_once_as_the_first_record()
    {
        var lists = new FriendList { FRND = [new() { UID = 2 }], RCNT = [new() { UID = 1 }, new() { UID = 2 }] };

        // Player 2 is in both lists and the FRND record is the one returned; lists never set count
        // as empty.
        Assert.Equal([lists.FRND[0], lists.RCNT[0]], lists.GetAll());
        Assert.Empty(lists.Get(EFriendState.eMUTE));
        Assert.Equal("", lists.GetIGNRStringList());
    }

    [Fact]
    public void A_changed_relation_regroups_the_lists_and_keeps_the_recent_players()
    {
        var lists = new FriendList { APLD = [new() { UID = 11, FRD = 3, LV = 9 }], RCNT = [new() { UID = 7 }] };

        // Player 11 moves with the record already held, so LV stays 9 and not the incoming 1.
        // Player 25 was in no list and is added.
        lists.Update(new FriendDetail { UID = 11, FRD = 1, IGN = 1, LV = 1 }, lists.Get(EFriendState.eSTRANGER));
        lists.Update(new FriendDetail { UID = 25, FRD = 2, IGN = 1 }, lists.Get(EFriendState.eSTRANGER));

        Assert.Equal([[7], [11], [25], [], [11, 25]], Enum.GetValues<EFriendState>().Select(lists.Get));
        Assert.Equal(9, lists.FRND![0].LV);
        Assert.Equal("11,25", lists.GetIGNRStringList());
    }
}
