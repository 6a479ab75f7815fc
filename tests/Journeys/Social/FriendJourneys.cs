namespace Greenvine.Journeys;

/// <summary>Finding, asking and answering other players, and joining a friend's room from the hub.</summary>
public sealed class FriendJourneys : Journey
{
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

        friend.OpenMenu("好友").Sees("待認可").Sees("小藤");
        Assert.Equal(EFriendState.eRECEIVED, friend.InGame(() => Scenes.FindAll<FriendListManager>()[0].m_eTabKind));
        Assert.Equal(2, friend.InGame(() => Scenes.FindAll<FriendListManager>()[0].m_vDispFriend.Count));
        friend.Tap("認可").Sees("已成為好友。").Tap("確認");
        Assert.Contains(asker.Stored.Id, friend.InGame(() => GameStateManager.Instance.sFriend!.Get(EFriendState.eFRIEND)));

        // The other menu stays open behind the friends screen, and its entry fetches the list afresh.
        asker.Tap("Back_Btn").Frames(20).Tap("好友").Sees("好友數").Tap("FriendTab_eFRIEND").Sees("小藤2").Sees("微風草原");
        asker.Tap("Join").ReachField();
        Assert.Equal(friend.Stored.Exploration().Room, asker.Stored.Exploration().Room);
        asker.Until(() => asker.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both in one room");
    }

    [Fact]
    public void Searching_an_unknown_id_finds_nobody_and_the_own_id_is_shown()
    {
        var player = Enter();

        OpenFriends(player).Tap("Search").Sees(player.Stored.Id.ToString());
        player.Tap("SearchInput").Type("99999").Tap("SearchDecide").Frames(10);
        Assert.False(player.InGame(() => Scenes.FindAll<FriendListSearchWindow>()[0].m_sResult.Owner.IsActive));
    }
}
