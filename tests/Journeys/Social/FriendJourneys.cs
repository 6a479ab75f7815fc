/*
 * Plays both sides of a friend request, each in a client of its own, and checks the lists and
 * badges that result. The asker finds the other by the id read from that player's stored state,
 * then the receiver answers on the friends screen. Badge helpers return an empty string for a
 * hidden badge, so tests can wait for a number to appear. A room can be joined only once the
 * friend is in one, hence PlayTogether comes before the search.
 */
namespace Greenvine.Journeys;

/// <summary>Finding, asking and answering other players, and joining a friend's room from the hub.</summary>
public sealed class FriendJourneys : Journey
{
    /// <summary>
    /// Ends on the friends screen and returns the player, so that callers can chain the next tap.
    /// </summary>
    static Player OpenFriends(Player player) => player.OpenMenu("其他").Tap("好友").Sees("好友數");

    static void PlayTogether(Player player) =>
        player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);

    [Fact]
    public void A_request_found_by_id_is_accepted_on_the_received_tab_and_join_lands_in_the_friends_room()
    {
        var (asker, friend) = (Enter(), Playtest.Player(2).Enter());
        var friendId = friend.Stored.Id;
        PlayTogether(friend);

        OpenFriends(asker).Tap("Search").Tap("SearchInput").Type(friendId.ToString()).Tap("SearchDecide").Sees("小藤2");
        asker.Tap("申請好友").Sees("已發送好友申請。").Tap("確認");
        Assert.Contains(friend.Stored.Id, asker.InGame(() => GameStateManager.Instance.sFriend!.Get(EFriendState.eREQUESTED)));

        friend.OpenMenu("好友").Sees("待接受").Sees("小藤");
        // No tab was tapped: the screen must choose the received tab by itself when a request is
        // waiting.
        Assert.Equal(EFriendState.eRECEIVED, friend.InGame(() => Scenes.FindAll<FriendListManager>()[0].m_eTabKind));
        Assert.Equal(2, friend.InGame(() => Scenes.FindAll<FriendListManager>()[0].m_vDispFriend.Count));
        friend.Tap("接受").Sees("已成為好友。").Tap("確認");
        Assert.Contains(asker.Stored.Id, friend.InGame(() => GameStateManager.Instance.sFriend!.Get(EFriendState.eFRIEND)));

        // The other menu stays open behind the friends screen, and its entry fetches the list afresh.
        asker.Tap("Back_Btn").Frames(20).Tap("好友").Sees("好友數").Tap("FriendTab_eFRIEND").Sees("小藤2").Sees("微風草原");
        asker.Tap("Join").ReachField();
        // Compares the rooms that the world has stored; the wait after it then makes sure the
        // asker's client sees both members too.
        Assert.Equal(friend.Stored.Exploration().Room, asker.Stored.Exploration().Room);
        asker.Until(() => asker.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both in one room");
    }

    [Fact]
    public void A_request_that_arrives_is_counted_on_the_friends_buttons_of_the_hub_and_an_answer_takes_it_off()
    {
        var (friend, asker) = (Enter(Save.Late), Playtest.Player(2).Enter());
        const int waiting = 1;     // the late save's own request, from 阿樟

        OpenFriends(asker).Tap("Search").Tap("SearchInput").Type(friend.Stored.Id.ToString()).Tap("SearchDecide").Sees("小藤");
        asker.Tap("申請好友").Sees("已發送好友申請。").Tap("確認");

        friend.OpenMenu("其他").Sees("好友").Frames(10);
        // One request from the save and one just sent make 2; accepting either leaves 1, which the
        // hub's menu and the map must both show.
        Assert.Equal($"{waiting + 1}", OtherMenuBadge(friend));
        friend.Tap("好友").Sees("好友數").Tap("接受").Sees("已成為好友。").Tap("確認");
        friend.Tap("Back_Btn").Sees("兌換碼").Frames(10);
        Assert.Equal($"{waiting}", OtherMenuBadge(friend));

        friend.Tap("Close").Frames(20).Tap("地圖").Sees("傳送門");
        // The badge reads as empty until it is shown, so this waits for any number before the
        // exact one is compared.
        friend.Until(() => MapBadge(friend) != "", "the map's friends badge");
        Assert.Equal($"{waiting}", MapBadge(friend));
    }

    static string MapBadge(Player player) => player.InGame(() =>
        Scenes.Find<Game_UI_GateMap>()!.m_scrFriendBadgeNum is var badge && badge.Owner.IsActiveInHierarchy ? badge.Text : "");

    /// <summary>
    /// Picks the menu entry by its label. Single throws if no entry or more than one bears it, so a
    /// renamed label fails here and not as a wrong badge.
    /// </summary>
    static string OtherMenuBadge(Player player) => player.InGame(() =>
        Scenes.FindAll<OtherMenuItem>().Single(item => item.m_sName.Text == "好友").m_sBadge is var badge && badge.Owner.IsActiveInHierarchy
            ? badge.Text : "");

    [Fact]
    public void Searching_an_unknown_id_finds_nobody_and_the_own_id_is_shown()
    {
        var player = Enter();

        OpenFriends(player).Tap("Search").Sees(player.Stored.Id.ToString());
        player.Tap("SearchInput").Type("99999").Tap("SearchDecide").Frames(10);
        // Nobody found means that the result panel stays inactive; the ten frames before give a
        // wrong answer time to show it.
        Assert.False(player.InGame(() => Scenes.FindAll<FriendListSearchWindow>()[0].m_sResult.Owner.IsActive));
    }
}
