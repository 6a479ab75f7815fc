/*
 * Drives whole clients through extra quests by taps and checks both what the screens show and what
 * the world has stored. The helpers at the end build on one another: OpenLobby leads to the room
 * list, CreateRoom or JoinListedRoom into a room, ChooseQuest gives the room its quest, and
 * ReadyTogether and DepartTogether join these steps for two players. IntoTheRift and WinAgainst
 * then play the quest out, in that order, since the quarry stands in the rift. The multiplayer
 * tests take further clients from Playtest by number, and these share one world with the first.
 */
using Greenvine.Rooms;

namespace Greenvine.Journeys;

/// <summary>Extra quests played by taps: rooms made and joined in the lobby, the quest run in its field, its result and the way back.</summary>
public sealed class ExtraQuestJourneys : Journey
{
    /// <summary>
    /// Tusks and Lantern are quest ids, passed to IsOrderQuest and the quest book. The taps choose
    /// a quest by its shown name, so a name and its id must be changed together.
    /// </summary>
    const int Tusks = 700001001;
    const int Lantern = 700001002;
    const int Boar = 1501;
    /// <summary>
    /// The item that Fur counts; a clear of Tusks is expected to add two of it.
    /// </summary>
    const int BoarFur = 10250005;
    const int DuskMeadow = 51;
    /// <summary>
    /// The rift's dungeon id, compared with the client's character data, its enemies and the stored
    /// exploration.
    /// </summary>
    const int Rift = 103;

    /// <summary>
    /// Each of the four quest types is measured on its own copy of a room bar, within one InGame
    /// call. Whether the mark shows is read from the bar, so the test does not fix which types have
    /// one.
    /// </summary>
    [Fact]
    public void A_room_whose_quest_has_no_type_mark_starts_the_quests_name_where_the_mark_would_stand() => Assert.All(Start().Frames(1)
        .InGame(() => new[] { EQuestType.Subjugation, EQuestType.Delivery, EQuestType.Alchemy, EQuestType.Talk }.Select(Lead).ToArray()),
        // Beyond the mark when it shows, on its left edge when it does not.
        row => Assert.True(row.Marked ? row.Gap > 0 : Math.Abs(row.Gap) < 1, $"{row.Type}: {row.Gap} units"));

    static (EQuestType Type, bool Marked, float Gap) Lead(EQuestType type)
    {
        // A clone is measured, so that the template the room list is built from keeps its state.
        var bar = BuiltIn.Require<SceneObject>(ExqRoomListWindow.TemplatePath).GetBelow<ExqRoomBar>(includeInactive: true)!.Owner.Clone()
            .Get<ExqRoomBar>()!;
        bar.ShowTypeMark(type);
        var row = bar.m_sQuestName.Owner.Parent!;
        // Both boxes are taken relative to the same row, which makes their edges comparable, and
        // they are read before the bar is destroyed.
        var (mark, name, marked) = (bar.m_sTypeMark.BoxIn(row), bar.m_sQuestName.BoxIn(row), bar.m_sTypeMark.Owner.IsActive);
        bar.Owner.Destroy();
        // With a mark spanning 0 to 20 and a name starting at 26, the gap is 26 - 20 = 6 and must
        // be positive. With the mark hidden, a name starting at 0 gives 0 - 0 = 0, and less than
        // one unit either way passes.
        return (type, marked, marked ? name.Min.X - mark.Max.X : name.Min.X - mark.Min.X);
    }

    /// <summary>
    /// IsAnimEnd serves both directions: it must be true once the panels are in, turn false as
    /// Dismiss is called, and be true again once they are out.
    /// </summary>
    [Fact]
    public void The_room_s_member_panels_withdraw_and_say_when_they_have()
    {
        var owner = Enter(Save.Late);
        // The shared screens hold the one room scene, put away until the lobby opens.
        Assert.False(owner.InGame(() => Game_UI_Common.ExqRoom.Owner.IsActiveInHierarchy));
        CreateRoom(OpenLobby(owner));
        Assert.True(owner.InGame(() => Game_UI_Common.ExqRoom.Owner.IsActiveInHierarchy && ExqRoomPartyManager.GetInst()!.Owner.IsBelow(Game_UI_Common.ExqRoom.Owner)));
        // The way in has to end first, or the false reading after Dismiss could stem from the
        // entrance instead of the withdrawal.
        owner.Until(() => owner.InGame(() => ExqRoomPartyManager.GetInst()!.m_sMemberList.IsAnimEnd()), "the panels to come in");

        owner.InGame(() => ExqRoomPartyManager.GetInst()!.m_sMemberList.Dismiss());
        Assert.False(owner.InGame(() => ExqRoomPartyManager.GetInst()!.m_sMemberList.IsAnimEnd()));
        owner.Until(() => owner.InGame(() => ExqRoomPartyManager.GetInst()!.m_sMemberList.IsAnimEnd()), "the panels to withdraw");
        // A finished withdrawal leaves no panel root active, so the end of the animation also
        // means that nothing is left showing.
        Assert.False(owner.InGame(() => ExqRoomPartyManager.GetInst()!.m_sMemberList.m_asLocRootAnim.Any(root => root.Owner.IsActive)));
    }

    /// <summary>
    /// The full round for one player: the fare is paid on departure, the reward and the quest's
    /// state are stored by the clear, and the story leads back to the list.
    /// </summary>
    [Fact]
    public void Alone_a_room_departs_clears_its_target_and_comes_back_to_the_room_list()
    {
        var owner = Enter(Save.Late);
        // Both amounts are read before the room exists, so that the later differences cover the
        // fare and the reward.
        var (furBefore, ether) = (Fur(owner), owner.Stored.Wallet[EWealthKind.eETHER]);

        CreateRoom(OpenLobby(owner));
        ChooseQuest(owner, "暮色中的獠牙");
        // The black sheet lies over the departure until the room may set out, so Start is tapped
        // only after it has gone.
        owner.Until(() => owner.InGame(() => !ExqRoomPartyManager.GetInst()!.m_spReadyBtnBlackSheet.Owner.IsActive), "the departure to uncover");
        owner.Tap("Start").Until(() => owner.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the quest's meadow", 60);
        owner.Sees("エクストラクエスト", 60).Sees("【暮色中的獠牙】").StopsSeeing("エクストラクエスト", 20).ReachField();
        // The fare comes from the quest's own table row, so the check holds when the table's cost
        // changes.
        var fare = owner.World.Read(world => world.Tables.Quests.Find(Tusks)!.COST!.WTH!.CNT);
        Assert.Equal(ether - fare, owner.Stored.Wallet[EWealthKind.eETHER]);

        IntoTheRift(owner);
        WinAgainst(owner, Boar);
        owner.Sees("NORMAL CLEAR!", 60).Sees("暮色中的獠牙");
        owner.Until(() => owner.CanTap("Story"), "the story button", 30).Tap("Story");
        owner.Sees("總算把那頭野豬趕回林子裡了", 30);
        // The story's length is not assumed: the loop taps it onward until the room list shows.
        while (!owner.CanSee("ルーム作成"))
        {
            // A tap in the middle of the screen is made only while the story's line or a running
            // ADV is up, so it does not land on the room list. IsInstance is asked first, as IsEnd
            // is of interest only once the manager exists.
            if (owner.CanSee("總算把那頭野豬趕回林子裡了") || owner.InGame(() => Greenvine.Game.ADV.ADVManager.IsInstance && !Greenvine.Game.ADV.ADVManager.IsEnd))
                owner.Tap(640, 360);
            owner.Frames(15);
        }

        Assert.Equal(furBefore + 2, Fur(owner));
        Assert.Equal(EQuestSTT.Acheive, owner.Stored.State<Greenvine.LocalWorld.QuestBook>().StateOf(Tusks));
        // Back at the list the manager must no longer report a clear, which would otherwise carry
        // over into the next quest.
        Assert.False(owner.InGame(() => ExtraQuestManager.Instance!.IsClear()));
    }

    /// <summary>
    /// Two refusals in one run: a refused Finish must give neither items nor a stored clear, and a
    /// refused Leave must not keep the player in the rift.
    /// </summary>
    [Fact]
    public void A_clear_that_the_server_refuses_shows_no_rewards_and_a_refused_leave_of_the_rift_still_goes_home()
    {
        var owner = Enter(Save.Late);
        var furBefore = Fur(owner);
        CreateRoom(OpenLobby(owner));
        ChooseQuest(owner, "暮色中的獠牙");
        owner.Until(() => owner.InGame(() => !ExqRoomPartyManager.GetInst()!.m_spReadyBtnBlackSheet.Owner.IsActive), "the departure to uncover");
        owner.Tap("Start").Until(() => owner.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the quest's meadow", 60);
        owner.Sees("エクストラクエスト", 60).StopsSeeing("エクストラクエスト", 20).ReachField();
        IntoTheRift(owner);

        // Both refusals are set after the rift has been entered and before the battle, so they
        // meet the requests that follow the win.
        owner.World.Switches.Refuse("explore/field/quest2/Extra/Finish");
        owner.World.Switches.Refuse("explore/dungeon/Leave");
        var requests = owner.World.Switches.RequestLog = new();
        WinAgainst(owner, Boar);
        owner.Sees("NORMAL CLEAR!", 60);
        // The clear banner still shows, but the grid below it has no children, as no reward was
        // granted.
        Assert.Equal(0, owner.InGame(() => ExqResult.GetInst()!.m_sRewardGrid.Owner.Children.Count));

        owner.Until(() => owner.CanTap("Story"), "the story button", 30).Tap("Story");
        while (!owner.CanSee("ルーム作成"))
        {
            // The refusal's message is confirmed before the story is tapped onward. Its text can
            // show before its button takes taps, so both are asked for.
            if (owner.CanSee("伺服器拒絕了這項要求。") && owner.CanTap("確認"))
                owner.Tap("確認");
            else if (owner.InGame(() => Greenvine.Game.ADV.ADVManager.IsInstance && !Greenvine.Game.ADV.ADVManager.IsEnd))
                owner.Tap(640, 360);
            owner.Frames(15);
        }

        // The stored world agrees with the screen: the fur count has not moved and the quest is
        // not achieved.
        Assert.Equal(furBefore, Fur(owner));
        Assert.NotEqual(EQuestSTT.Acheive, owner.Stored.State<Greenvine.LocalWorld.QuestBook>().StateOf(Tusks));
        // The leave was really asked for, so the return home happened in spite of the refusal and
        // not for lack of a request.
        Assert.Contains(requests, path => path.EndsWith("explore/dungeon/Leave"));
        owner.World.Switches.RequestLog = null;
    }

    /// <summary>
    /// Two refusals that could leave the room unusable: one while the quest board opens, one on
    /// departure. After each, the room's own buttons are used again to show that they work.
    /// </summary>
    [Fact]
    public void The_room_comes_back_after_a_refused_quest_board_and_a_refused_departure_frees_its_buttons()
    {
        var owner = Enter(Save.Late);
        CreateRoom(OpenLobby(owner));

        owner.World.Switches.Refuse("home/quest2/Fill");
        owner.Tap("SelectQuest").Sees("伺服器拒絕了這項要求。", 30).Tap("確認").Sees("クエスト選択", 10);
        Assert.True(owner.InGame(() => ExqRoomPartyManager.GetInst()!.Owner.IsActive));

        // ChooseQuest taps the same SelectQuest button again and this time needs the quest to be
        // listed, so the test relies on the refusal not lasting.
        ChooseQuest(owner, "暮色中的獠牙");
        owner.Until(() => owner.InGame(() => !ExqRoomPartyManager.GetInst()!.m_spReadyBtnBlackSheet.Owner.IsActive), "the departure to uncover");
        owner.World.Switches.Refuse("home/quest2/Departure");
        owner.Tap("Start").Sees("伺服器拒絕了這項要求。", 30).Tap("確認");
        // A departure takes ReadyLock into account, so it must be free after the refusal. The tap
        // on Members then shows that the buttons answer, with the message that the room has no
        // members.
        Assert.False(owner.InGame(() => ExtraQuestManager.Instance!.ReadyLock));
        owner.Tap("Members").Sees("ルームメンバーがいません");
    }

    /// <summary>
    /// The guest never fights: its result screen and its two pieces of fur come from the owner's
    /// kill alone.
    /// </summary>
    [Fact]
    public void Two_players_ready_depart_together_and_one_kill_clears_the_quest_for_both()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        var furs = (Fur(owner), Fur(guest));

        CreateRoom(OpenLobby(owner), friendsOnly: false);
        ChooseQuest(owner, "暮色中的獠牙");
        JoinListedRoom(OpenLobby(guest), owner);
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "the guest in the room");
        // The guest has come in but is not ready, so the departure must still be covered.
        Assert.True(owner.InGame(() => ExqRoomPartyManager.GetInst()!.m_spReadyBtnBlackSheet.Owner.IsActive));

        // The guest can ready itself only for a quest that its own client holds as ordered, and
        // that order follows its entry into the room.
        guest.Until(() => guest.InGame(() => GameStateManager.Instance.IsOrderQuest(Tusks)), "the guest's order of the room's quest");
        guest.Tap("Start").Sees("準備OK!");
        owner.Until(() => owner.InGame(() => !ExqRoomPartyManager.GetInst()!.m_spReadyBtnBlackSheet.Owner.IsActive), "the departure to uncover");

        owner.Tap("Start");
        foreach (var player in new[] { guest, owner })
            player.Until(() => player.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the quest's meadow", 60).Sees("エクストラクエスト", 90);
        owner.StopsSeeing("エクストラクエスト", 20).ReachField();
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both in the quest's room", 60);

        // The owner hunts in the rift while the guest waits on the meadow: the clear reaches both.
        IntoTheRift(owner);
        WinAgainst(owner, Boar);
        foreach (var player in new[] { owner, guest })
        {
            // Both result screens must have a model for each of the two players, placed under two
            // separate roots.
            player.Sees("NORMAL CLEAR!", 60).Until(() => player.InGame(() => ExqResult.GetInst()!.Models.Count) == 2, "two models");
            Assert.Equal(2, player.InGame(() => ExqResult.GetInst()!.m_atr2CharaRoot.Count(root => root.Children.Any())));
        }

        Assert.Equal((furs.Item1 + 2, furs.Item2 + 2), (Fur(owner), Fur(guest)));
    }

    /// <summary>
    /// One who sets out and never comes into the quest's room (its game ended on the way) is waited for only so long: an owner goes on
    /// without the member, and a member is told that the owner left and goes back to the room list.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_party_is_not_waited_for_past_a_bound_by_one_whose_game_ends_on_the_way_to_the_quest(bool ownerEnds)
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        ReadyTogether(owner, guest);

        owner.Tap("Start");
        // With ownerEnds false the guest's game ends and the owner stays; with true it is the
        // other way round.
        var (ends, stays) = ownerEnds ? (owner, guest) : (guest, owner);
        // The game is ended once its area is the meadow, so the player has departed but is not
        // waited for to arrive in the quest's room.
        ends.Until(() => ends.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the departure", 60);
        ends.Kill();
        stays.Until(() => stays.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the quest's meadow", 60);
        if (ownerEnds)
        {
            guest.Sees("オーナーが離脱した為、クエストをリタイアします。", 60).Tap("確認").Sees("クエストをリタイアしました", 30).Sees("ルーム作成", 90);
            return;
        }
        owner.Sees("エクストラクエスト", 90).StopsSeeing("エクストラクエスト", 20).ReachField();
        // The owner plays on alone: the room's character list holds just the owner.
        Assert.Equal(1, owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count));
    }

    /// <summary>
    /// Whoever arrives first has to make the quest's room, whatever its role, so the owner's late
    /// arrival must end in joining and not in a second room.
    /// </summary>
    [Fact]
    public void A_member_who_reaches_the_quest_before_its_owner_makes_the_room_and_the_owner_joins_it()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        ReadyTogether(owner, guest);

        // The owner, who sets out first, is held on its way in, so that the guest asks for the quest's room before it stands.
        owner.World.Switches.Delay("com/friend/Info", TimeSpan.FromSeconds(3));
        owner.Tap("Start");
        foreach (var player in new[] { guest, owner })
            player.Until(() => player.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the quest's meadow", 60);
        // Both sides are checked, since two clients in separate rooms would each count one.
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both in the quest's room", 60);
        guest.Until(() => guest.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both in the guest's view of the room", 10);
        Assert.False(guest.CanSee("無法進入房間。"));
    }

    /// <summary>
    /// One room followed through its life: ownership moves from first to second, the new owner
    /// chooses a quest, kicks the first and dissolves the room. The steps depend on this order, as
    /// the second can kick only after it owns the room.
    /// </summary>
    [Fact]
    public void Ownership_moves_but_not_while_a_quest_is_chosen_a_kicked_member_returns_to_the_list_and_stays_out_and_a_dissolved_room_ends()
    {
        var (first, second) = (Enter(Save.Late), Playtest.Player(2).Enter());
        CreateRoom(OpenLobby(first), friendsOnly: false);
        JoinListedRoom(OpenLobby(second), first);
        first.Until(() => first.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "the second in the room");

        // A request sent from a member's row reaches the friend list that the client holds, which chat and matching read.
        var secondId = second.Stored.Id;
        // A list is made only where the client holds none, so that the request has one to be
        // entered in.
        first.InGame(() => { GameStateManager.Instance.sFriend ??= new FriendList(); });
        // Confirming also closes the member list, and waiting for that keeps the next tap on
        // Members from meeting the old one.
        first.Tap("Members").Tap("FriendRequest").Sees("フレンド申請を送りました。").Tap("確認").StopsSeeing("オーナー移譲");
        Assert.Contains(secondId, first.InGame(() => GameStateManager.Instance.sFriend!.Get(EFriendState.eREQUESTED)));

        first.Tap("Members").Sees("オーナー移譲").Tap("ChangeOwner").Sees("このユーザーにルームオーナーを移譲しますか？").Tap("確定");
        // The dissolve button follows the ownership: it appears for the second and vanishes for
        // the first.
        second.Until(() => second.InGame(() => RealtimeView_MultiPlay.Room!.isOwner), "the second to own the room").Sees("解散");
        first.Until(() => first.InGame(() => !RealtimeView_MultiPlay.Room!.isOwner), "the first to hand it over").StopsSeeing("解散");

        ChooseQuest(second, "迷路的提燈");
        // Once a quest is chosen the transfer is refused with a message. The member list stays
        // open behind it, which is why ForceKick is tapped next without opening the list again.
        second.Tap("Members").Tap("ChangeOwner").Sees("クエストを受けているのでオーナーの移譲はできません。").Tap("確認");
        Assert.True(second.InGame(() => RealtimeView_MultiPlay.Room!.isOwner));

        second.Tap("ForceKick").Sees("このユーザーを退室させますか？").Tap("確定");
        first.Sees("ルーム作成", 60);
        second.Until(() => second.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 1, "the kicked member to go", 30);

        // The kicked member is kept out of the room for its life: no longer listed to it, and refused by name.
        var room = second.InGame(() => RealtimeView_MultiPlay.Room!.Name);
        first.Seconds(5.5f).Tap("Update").Seconds(1);
        Assert.False(first.CanTap("Enter"));
        // Joining by name goes round the list, so a player kept out here is kept out by the join
        // itself and not merely by what the list shows.
        first.InGame(() => RoomClient.Instance.JoinRoom(room));
        first.Seconds(2);
        Assert.False(first.InGame(() => RoomClient.Instance.IsInRoom));
        // The room's own count confirms it from the other side: nobody came back in.
        Assert.Equal(1, second.InGame(() => RealtimeView_MultiPlay.CharaList.Count));

        second.Tap("Dissolve").Sees("ルームを解散します。").Tap("確定");
        second.Sees("ルームが解散されました。", 30).Tap("確認").Sees("ルーム作成", 60);
    }

    /// <summary>
    /// Three clients: a stored friend, a stranger whose client wrongly believes it is one, and the
    /// owner. The listing and the join by name are both tried for the stranger.
    /// </summary>
    [Fact]
    public void A_friends_only_room_is_listed_and_open_to_the_owners_friend_alone_and_a_kicked_member_that_stays_put_loses_its_place()
    {
        var (owner, friend, stranger) = (Enter(Save.Late), Playtest.Player(2).Enter(), Playtest.Player(3).Enter());
        var (ownerId, friendId) = (owner.Stored.Id, friend.Stored.Id);
        // The friendship is made in the shared world, asked by one side and accepted by the other,
        // since the client's own list does not decide who gets in.
        Playtest.World.Change(world =>
        {
            var graph = new SocialGraph(world);
            graph.Ask(ownerId, friendId);
            graph.Accept(friendId, ownerId);
        });

        // The stranger's client takes the owner for a friend: only the relay keeps the room from it.
        foreach (var player in new[] { friend, stranger })
            player.InGame(() => (GameStateManager.Instance.sFriend ??= new FriendList()).FRND = [new() { UID = ownerId }]);
        CreateRoom(OpenLobby(owner));
        var room = owner.InGame(() => RealtimeView_MultiPlay.Room!.Name);
        OpenLobby(stranger).Seconds(5.5f).Tap("Update").Seconds(1);
        Assert.False(stranger.CanTap("Enter"));
        // The answer is not checked at once: the friend's entry and two more seconds pass first,
        // so a late admission of the stranger would still be caught.
        stranger.InGame(() => RoomClient.Instance.JoinRoom(room));
        JoinListedRoom(OpenLobby(friend), owner);
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "the friend in the room").Seconds(2);
        Assert.False(stranger.InGame(() => RoomClient.Instance.IsInRoom));

        // A kicked client that runs no more frames does not keep its place.
        friend.IsStalled = true;
        // The stalled friend cannot leave by itself, so the owner's count can fall to one only if
        // the room drops the member without its help.
        owner.Tap("Members").Tap("ForceKick").Sees("このユーザーを退室させますか？").Tap("確定");
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 1, "the kicked friend to go", 30);
        friend.IsStalled = false;
        // Once its frames run again, the friend's client notices the loss and goes back to the
        // list.
        friend.Sees("ルーム作成", 60);
    }

    /// <summary>
    /// Ownership must not follow from what a member writes about itself. The claim is made through
    /// the room's properties and through a room message, and both must leave the room as it was for
    /// all three.
    /// </summary>
    [Fact]
    public void A_member_that_names_itself_the_owner_neither_kicks_another_nor_takes_the_room()
    {
        var (owner, member, hostile) = (Enter(Save.Late), Playtest.Player(2).Enter(), Playtest.Player(3).Enter());
        CreateRoom(OpenLobby(owner), friendsOnly: false);
        JoinListedRoom(OpenLobby(member), owner);
        JoinListedRoom(OpenLobby(hostile), owner);
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 3, "all three in the room");
        var (ownerId, memberId, hostileId) = (owner.Stored.Id, member.Stored.Id, hostile.Stored.Id);

        // The hostile member writes itself in as the owner, publishes that, and kicks the member as an owner would.
        hostile.InGame(() =>
        {
            RealtimeView_MultiPlay.Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, hostileId.ToString());
            RoomClient.Instance.PublishProperties();
            // The claim is set once more after publishing, so that the local room names the
            // hostile member as the message goes out.
            RealtimeView_MultiPlay.Room!.SetCustomProperties(ERealtimeHashKey.eExqOwnerUserID, hostileId.ToString());
            RealtimeView_MultiPlay.Send_ExqRoomInfo(new() { ForceKickUserID = memberId, TransferOwnerID = hostileId, RoomComment = "mine" });
        });
        // All clients run on together for 150 frames, time enough for the claims to spread if they
        // were accepted.
        Playtest.Frames(30 * 5);

        // The true owner and an empty comment are expected in all three views, the hostile
        // member's own included, so its false claim has to be undone there too.
        foreach (var player in new[] { owner, member, hostile })
            Assert.Equal((ownerId, ""), player.InGame(() => (RealtimeView_MultiPlay.Room!.ownerUserId, RealtimeView_MultiPlay.Room!.comment)));
        Assert.Equal(3, member.InGame(() => RealtimeView_MultiPlay.CharaList.Count));
        Assert.False(member.CanSee("ルーム作成"));
        Assert.True(owner.CanSee("解散"));
    }

    /// <summary>
    /// Two ways for a quest to end through its owner, one after the other with the same clients: a
    /// retire by button and a game that closes.
    /// </summary>
    [Fact]
    public void An_owners_retire_sends_everybody_to_the_list_and_a_vanished_owner_is_reported_once()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        DepartTogether(owner, guest);

        // Retiring in the rift leaves it on the way out.
        IntoTheRift(owner);
        owner.Tap("リタイア").Sees("ルームは解散されますが").Tap("RetireDecide");
        // The message may have passed before a player is looked at, so the manager's flag counts
        // as well.
        foreach (var player in new[] { owner, guest })
            player.Until(() => player.CanSee("クエストをリタイアしました") || player.InGame(() => ExtraQuestManager.Instance!.IsAlreadyRetire()), "the retire", 30);
        foreach (var player in new[] { owner, guest })
        {
            player.Sees("ルーム作成", 90);
            // A retire must not be taken for a clear.
            Assert.False(player.InGame(() => ExtraQuestManager.Instance!.IsAlreadyClear));
        }
        // A stored dungeon of 0 shows that the owner's retire also took it out of the rift.
        Assert.Equal(0, owner.Stored.Exploration().Dungeon);

        // A retired quest waits out its day like a cleared one, so the second run hunts the lantern.
        DepartTogether(owner, guest, "迷路的提燈", Lantern);
        owner.Quit();
        guest.Sees("オーナーが離脱した為、クエストをリタイアします。", 30);
        guest.Tap("確認").Sees("クエストをリタイアしました", 30).Sees("ルーム作成", 90);
        // After the way back the message must not show a second time.
        Assert.False(guest.CanSee("オーナーが離脱した為、クエストをリタイアします。"));
    }

    /// <summary>
    /// Leaving by oneself differs from being kicked: the same room is listed to the member again
    /// and takes it back.
    /// </summary>
    [Fact]
    public void A_member_that_leaves_the_room_by_its_back_button_finds_it_listed_again_and_comes_back_in()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        CreateRoom(OpenLobby(owner), friendsOnly: false);
        ChooseQuest(owner, "暮色中的獠牙");
        JoinListedRoom(OpenLobby(guest), owner).Seconds(2);

        guest.Tap("Back").Sees("ルーム作成", 30);
        // The room must have let the member go before it asks to come back in.
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.Room!.PlayerCount) == 1, "the member to be gone", 15);
        // The guest stands in the room list already, so OpenLobby is not called for it.
        JoinListedRoom(guest, owner);
        guest.Tap("Start").Sees("準備OK!");
    }

    /// <summary>
    /// The guest gets the quest's order in the first room and is kicked before using it. The second
    /// room has the same quest, and the order must serve there as well.
    /// </summary>
    [Fact]
    public void A_kicked_member_keeps_the_days_quest_and_readies_for_it_in_another_room()
    {
        var (owner, guest, other) = (Enter(Save.Late), Playtest.Player(2).Enter(), Playtest.Player(3).Enter());
        CreateRoom(OpenLobby(owner), friendsOnly: false);
        ChooseQuest(owner, "暮色中的獠牙");
        JoinListedRoom(OpenLobby(guest), owner);
        guest.Until(() => guest.InGame(() => GameStateManager.Instance.IsOrderQuest(Tusks)), "the guest's order of the room's quest");

        owner.Tap("Members").Tap("ForceKick").Sees("このユーザーを退室させますか？").Tap("確定");
        guest.Sees("ルーム作成", 60).Seconds(2);

        CreateRoom(OpenLobby(other), friendsOnly: false);
        ChooseQuest(other, "暮色中的獠牙");
        JoinListedRoom(guest, other);
        guest.Until(() => guest.InGame(() => GameStateManager.Instance.IsOrderQuest(Tusks)), "the guest's order of the new room's quest", 20);
        guest.Tap("Start").Sees("準備OK!");
        // This is the message for a quest that is not open to the member, which would mean that
        // the kick had cost it the quest.
        Assert.False(guest.CanSee("受注されたクエストが解放されていないため、準備完了できません。"));
    }

    /// <summary>
    /// The room ends with its owner even before departure, and the member learns of it by a message
    /// instead of staying in a room without an owner.
    /// </summary>
    [Fact]
    public void A_member_waiting_in_the_room_is_told_when_the_owners_window_closes_and_goes_back_to_the_list()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        CreateRoom(OpenLobby(owner), friendsOnly: false);
        ChooseQuest(owner, "暮色中的獠牙");
        JoinListedRoom(OpenLobby(guest), owner);

        // The owner's window closes as the member comes in, before the member's room has settled.
        owner.Quit();
        // The message is left standing for three seconds before it is confirmed, so it must wait
        // for the tap.
        guest.Sees("ルームが解散されました。", 15).Seconds(3).Tap("確認").Sees("ルーム作成", 60);
    }

    /// <summary>
    /// The guest sends the call that reports the owner's quest as failed. Coming from a member it
    /// must have no effect on the owner, who has paid the fare.
    /// </summary>
    [Fact]
    public void A_member_cannot_retire_the_owner_from_its_paid_quest()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        DepartTogether(owner, guest);

        guest.InGame(() => RealtimeView_MultiPlay.RealtimeView!.Call("Receive_ExqOwnerQuestFailed", CallTarget.Others, [0]));
        owner.Seconds(2);

        Assert.False(owner.InGame(() => ExtraQuestManager.Instance!.IsAlreadyRetire()));
        Assert.False(owner.CanSee("クエストをリタイアしました"));
    }

    /// <summary>
    /// A member's client that tells the room of a clear before the quest's target has fallen anywhere ends nobody's quest: the world takes
    /// no clear of it, and the owner plays on, beats the target and clears the quest with its rewards.
    /// </summary>
    [Fact]
    public void A_member_that_tells_of_a_clear_before_the_target_falls_ends_nobody_s_quest()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        var fur = Fur(owner);
        DepartTogether(owner, guest);

        guest.InGame(() => RealtimeView_MultiPlay.RealtimeView!.Call("Receive_ExqQuestClear", CallTarget.Others,
            WireCodec.Encode(new RpcExqQuestClear { keyCharaMatchCount = 0 })));
        // Three seconds let the call arrive, so that the checks below do not pass merely because
        // it is still on its way.
        owner.Seconds(3);

        Assert.False(owner.CanSee("NORMAL CLEAR!"));
        Assert.False(owner.InGame(() => ExtraQuestManager.Instance!.IsAlreadyClear));
        IntoTheRift(owner);
        WinAgainst(owner, Boar);
        owner.Sees("NORMAL CLEAR!", 60);
        // The fur rises by two exactly, so the early report neither spoiled the reward nor added
        // one.
        Assert.Equal(fur + 2, Fur(owner));
    }

    /// <summary>
    /// The quest is left in the guest's stored book when its game ends, and the next start has to
    /// clear it away.
    /// </summary>
    [Fact]
    public void A_member_whose_game_ends_as_the_owner_retires_finds_no_quest_under_way_in_the_hub_after_a_restart()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        DepartTogether(owner, guest);

        // The guest's game ends before the retire reaches it, so the guest gives nothing up on the way out.
        owner.Tap("リタイア").Sees("ルームは解散されますが").Tap("RetireDecide");
        guest.Kill();
        owner.Sees("ルーム作成", 90);
        // The stored state is still Ordering, which sets up the case: the owner's retire changed
        // nothing in the guest's book.
        Assert.Equal(EQuestSTT.Ordering, guest.Stored.State<Greenvine.LocalWorld.QuestBook>().StateOf(Tusks));

        guest.Start().Enter();
        // The stored book is checked first and the quest bar after it, since the bar can name no
        // quest only once the order is gone.
        guest.Until(() => guest.Stored.State<Greenvine.LocalWorld.QuestBook>().StateOf(Tusks) == EQuestSTT.Discard, "the quest to be given up", 10);
        guest.Until(() => guest.CanSee("沒有進行中的任務"), "the quest bar to name no quest", 30);
        Assert.False(guest.CanSee("討伐苔背野豬1隻"));
        Assert.False(guest.InGame(() => GameStateManager.Instance.IsOrderQuest(Tusks)));
        // Giving the quest up at the start must not bring up the message that it is not under way.
        Assert.False(guest.CanSee("這個任務沒有在進行中"));
    }

    /// <summary>
    /// The trade is made inside an extra quest room, and the new leader must still lead after the
    /// room is gone and the player travels to a plain field.
    /// </summary>
    [Fact]
    public void A_leader_traded_in_the_rooms_formation_leads_on_an_ordinary_field()
    {
        var player = Enter(Save.Late);
        CreateRoom(OpenLobby(player));
        // The character in place 2 is remembered before the trade, as it is the one expected in
        // place 1 afterwards.
        var second = player.Stored.Party.Formation.Find(slot => slot.NO == 2)!.DF;

        player.Tap("Formation").Sees("請選擇要變更的位置或角色").Seconds(0.5f);
        TapFormationSlot(player, 1);
        TapFormationSlot(player, 2);
        // The stored formation and the client's own party are waited for separately, since they
        // can change at different moments.
        player.Until(() => player.Stored.Party.Formation.Find(slot => slot.NO == 1)!.DF == second, "the trade to be stored");
        player.Until(() => player.InGame(() => GameStateManager.Instance.sParty.GetLeaderID()) == second, "the new leader");
        player.Tap("CloseFormation").StopsSeeing("請選擇要變更的位置或角色");

        player.Tap("Dissolve").Sees("ルームを解散します。").Tap("確定").Sees("ルームが解散されました。", 30).Tap("確認").Sees("ルーム作成", 60);
        player.Tap("Back").StopsSeeing("ルーム作成", 30);
        // The extra quest mode has to be off before the journey, so that an ordinary field is what
        // gets tested.
        Assert.False(player.InGame(() => ExtraQuestManager.Instance!.IsExtraQuestMode()));

        player.Travel(1);
        // The stored party names a character by DF and the field's player by charaId, so the DF is
        // converted before the two are compared.
        Assert.Equal(UIDefine_CharaID(player, second), player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetMakeCharaData().charaId));
    }

    static int UIDefine_CharaID(Player player, int df) => player.InGame(() => UIDefine.GetCharaID(df));

    static void TapFormationSlot(Player player, int no)
    {
        // Finds the select button of the active cell with this index among the things that can be
        // tapped now, and gives null when there is none. The height is turned over for the tap: on
        // a display 720 high, a point at 500 is tapped at 220.
        var point = player.InGame(() => OnScreen.Tappables().Find(thing => thing.Point != null && Scenes.FindAll<PartyEditFormationMember>()
            .Any(cell => cell.Index == no && cell.Owner.IsActiveInHierarchy && cell.m_sSelectButton.Owner == thing.Target)) is { } found
            ? new[] { (int)MathF.Round(found.Point!.Value.X), (int)MathF.Round(Display.Height - found.Point.Value.Y) }
            : null);
        Assert.True(point != null, $"The formation's place {no} could not be tapped.");
        player.Tap(point[0], point[1]).Frames(5);
    }

    /// <summary>Both enter the owner's room, which sets out on its quest once the guest is ready.</summary>
    static void DepartTogether(Player owner, Player guest, string quest = "暮色中的獠牙", int questId = Tusks)
    {
        // Start is safe to tap right after this, as ReadyTogether returns only once the departure
        // is uncovered.
        ReadyTogether(owner, guest, quest, questId);
        owner.Tap("Start");
        foreach (var player in new[] { guest, owner })
            player.Until(() => player.InGame(() => Game_MA_GateManager.s_iLatestAreaId) == DuskMeadow, "the quest's meadow", 60);
        owner.Sees("エクストラクエスト", 90).StopsSeeing("エクストラクエスト", 20).ReachField();
        // Both must stand in the field before a test goes on to walk, retire or end a game.
        guest.ReachField();
    }

    /// <summary>Both in the owner's room with its quest chosen, the guest ready, and the owner's departure uncovered.</summary>
    static void ReadyTogether(Player owner, Player guest, string quest = "暮色中的獠牙", int questId = Tusks)
    {
        // The owner chooses the quest before the guest joins, so the guest finds it in the room on
        // entry and its order can be waited for.
        CreateRoom(OpenLobby(owner), friendsOnly: false);
        ChooseQuest(owner, quest);
        JoinListedRoom(OpenLobby(guest), owner);
        guest.Until(() => guest.InGame(() => GameStateManager.Instance.IsOrderQuest(questId)), "the guest's order of the room's quest");
        guest.Tap("Start").Sees("準備OK!");
        owner.Until(() => owner.InGame(() => !ExqRoomPartyManager.GetInst()!.m_spReadyBtnBlackSheet.Owner.IsActive), "the departure to uncover");
    }

    /// <summary>Through the tear that the room's quest opens in the meadow, onto the rift's one floor, where the quarry waits.</summary>
    static void IntoTheRift(Player player)
    {
        player.Walk("Game_Gimmick_DungeonEnter").Sees("進入暮色裂隙嗎？").Tap("確定");
        // Character data and loading are asked together: the ids alone could match while the floor
        // is still being loaded.
        player.Until(() => player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData is { DungeonID: Rift, FloorID: 1 } && LoadingManager.IsEnd), "the rift", 60);
        Assert.Equal(Rift, player.Stored.Exploration().Dungeon);

        // One den, one quarry, standing in the den: none of it is copied from the hidden pieces that the floor is laid out from.
        int[] Quarries() => player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Where(enemy => enemy.DungeonID == Rift)
            .Select(enemy => enemy.DF).ToArray());
        // The 30 frames after the first quarry leave time for an unwanted second one to appear
        // before the list is compared.
        player.Until(() => Quarries().Length > 0, "the quarry", 10).Frames(30);
        Assert.Equal([Boar], Quarries());
        // Single fails on two matches as well as on none, so this also holds the floor to one den
        // and one quarry. The quarry must stand within 3 units of the den.
        Assert.True(player.InGame(() => Vector3.Distance(RealtimeView_MultiPlay.EnemyList.Values.Single(enemy => enemy.DungeonID == Rift).Position,
            Game.KRN.DungeonManager.DungeonRoot!.Children.Single(piece => piece.Name.EndsWith("_Den")).Position)) < 3);
    }

    /// <summary>
    /// A stored item with a QUA of 0 still counts as one piece: entries of 0 and 3 give 1 + 3 = 4.
    /// </summary>
    static int Fur(Player player) => player.Stored.Inventory.Items.Where(item => item.DF == BoarFur).Sum(item => Math.Max(1, item.QUA));

    /// <summary>From the hub through the gate map's hard mode, together, into the room list.</summary>
    internal static Player OpenLobby(Player player)
    {
        // A player already at the room list is returned at once, which lets a test set out a
        // second time through the same helpers.
        if (player.CanSee("ルーム作成"))
            return player;

        player.Until(() => player.CanTap("地圖"), "the map button").Tap("地圖");
        player.Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map to take taps");
        // The mode is changed only when single player is showing, since the button would otherwise
        // switch multiplayer off. The map must take taps again before the next one.
        if (player.CanSee("單人模式"))
            player.Tap("ModeChange").Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsMultiMode && Game_UI_GateMap.Instance.IsControlOK()), "multiplayer");
        player.Tap("前往困難模式").Sees("額外任務").Tap("額外任務");
        return player.Sees("ルーム作成", 60);
    }

    /// <summary>A new room is for friends only unless its owner says otherwise.</summary>
    internal static Player CreateRoom(Player owner, bool friendsOnly = true)
    {
        owner.Tap("ルーム作成").Sees("ルーム方針");
        // The setting starts as on, so one tap turns it off, and the wait for OFF makes sure of it
        // before the room is made.
        if (!friendsOnly)
            owner.Tap("FriendOnly").Sees("OFF");
        return owner.Tap("Decide").Sees("この設定でルームを作成します").Tap("はい").Sees("のルーム", 60);
    }

    /// <summary>Enters the owner's room, which the list shows first and selected.</summary>
    internal static Player JoinListedRoom(Player guest, Player owner)
    {
        var name = owner.InGame(() => GameStateManager.Instance.UserName);
        // Up to four rounds of about six seconds each, ending as soon as a room can be entered. A
        // new room may not be in the list at the first update.
        for (var tries = 0; tries < 4 && !guest.CanTap("Enter"); tries++)
            guest.Seconds(5.5f).Tap("Update").Seconds(0.5f);
        guest.Until(() => guest.CanTap("Enter"), "the owner's room in the list", 10);
        // The owner's name in the room's title proves that the guest came into this room and not
        // another.
        return guest.Tap("Enter").Sees("このルームに入室します").Tap("はい").Sees(name + "のルーム", 60);
    }

    static Player ChooseQuest(Player owner, string quest)
    {
        owner.Tap("SelectQuest").Sees(quest, 30).Tap(quest).Tap("Accept");
        // The room must hold the quest before the board is closed; a QuestID of 0 means that it
        // has none yet.
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.QuestID) != 0, "the room's quest");
        return owner.Tap("Back").Sees("出発", 30);
    }

    /// <summary>Walks onto an enemy of the field and waits out the battle, which the party fights by itself, until the result ends.</summary>
    static void WinAgainst(Player player, int enemy)
    {
        player.MeetsEnemies();
        // The enemy's position is read anew for each of up to eight walks, as it may have moved on
        // in the meantime. A battle about to begin ends the walking too.
        for (var tries = 0; tries < 8 && !player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()); tries++)
        {
            var place = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.First(found => found.DF == enemy).Position);
            player.Walk(place.X, place.Z);
        }

        // The loop can end before the battle area is reached, or without a battle after eight
        // walks, and this wait tells the two apart.
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.BattleArea, "the battle");
        player.Sees("戰鬥勝利！", 90);
        // Messages of varying number may stand between the victory and the end button, under two
        // different labels, so they are confirmed as they come.
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("確定"))
                player.Tap("確定");
            else if (player.CanTap("確認"))
                player.Tap("確認");
            player.Frames(10);
        }

        player.Tap("結束");
    }
}
