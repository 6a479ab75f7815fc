/*
 * Plays two to four real clients in one room and checks, in each client's own state, what the
 * others' calls did there. Join comes first for each player: it connects, waits for the room's
 * hub, announces the member and waits for its own record. Honest traffic then goes through the
 * Send_ methods, while Forge sends a hand-made message that may name someone else as its sender.
 * Static members such as PlayerID or CharaList belong to the client whose InGame runs the lambda,
 * and Playtest.Frames lets messages travel before a result is read.
 */
using Greenvine.Game.KX;
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Journeys;

/// <summary>Real clients in one room of the real relay, with no field: the room's own bookkeeping between members.</summary>
public sealed class RoomProtocolJourneys : Journey
{
    /// <summary>
    /// The joins run one after another, so a, b and c become actors 1, 2 and 3, which the literal
    /// keys below rely on. RoomIndex counts from 0 instead.
    /// </summary>
    [Fact]
    public void Members_get_slots_share_records_and_outlast_the_master()
    {
        // All enter first: a master without a character on the field hands its role on after fifteen seconds.
        var (a, b, c) = (Enter(), Playtest.Player(2).Enter(), Playtest.Player(3).Enter());
        (a, b, c) = (Join(a), Join(b), Join(c));

        b.InGame(() => { CurrentCharaData!.Position = new(3, 0, 4); });
        // The helm goes on before b asks for the profile, since the answer shows what c wears at
        // that time.
        c.InGame(WearHelm);
        b.InGame(() => Send_RequestProfile(3, PlayerID));
        Playtest.Frames(11);
        Assert.Equal(4, c.InGame(() => CharaList[2].Position.Z));
        Assert.Equal([0, 1, 2], c.InGame(() => CharaList.Values.Select(chara => chara.RoomIndex).Order().ToArray()));
        // The worn id in equ.HD picks the matching inventory entry, so the 77 from WearHelm proves
        // that both parts of c's profile arrived and still fit together.
        Assert.Equal(77, b.InGame(() => s_othersInfo[3]!.equInvList.Single(item => item?.ID == s_othersInfo[3]!.equ!.HD)!.QTY));

        a.Quit();
        // Waiting on c's list first makes sure the departure has been handled before the role and
        // the notice are read.
        b.Until(() => c.InGame(() => CharaList.Count) == 2, "the leaver's record to go");
        Assert.True(b.InGame(() => IsMaster));
        Assert.Single(c.InGame(() => ChatList.Select(line => line.Text).ToArray()), line => line.EndsWith("已退出房間。"));
    }

    [Fact]
    public void Four_members_hold_four_slots_and_the_list_of_all_four()
    {
        // ToArray runs the entries once. Left lazy, the query would enter players 2 to 4 again in
        // each later loop.
        var players = new[] { Enter() }.Concat(Enumerable.Range(2, 3).Select(number => Playtest.Player(number).Enter())).ToArray();
        foreach (var player in players) Join(player);
        Playtest.Frames(30);

        // Ids are compared as text because the room property holds them so; both sides use the
        // same text order, so the order of joining does not matter.
        var ids = players.Select(player => player.Stored.Id.ToString()).Order().ToArray();
        foreach (var player in players)
        {
            Assert.Equal([0, 1, 2, 3], player.InGame(() => CharaList.Values.Select(chara => chara.RoomIndex).Order().ToArray()));
            Assert.Equal(ids, player.InGame(() => Room!.GetCustomPropertiesIdList(ERealtimeHashKey.eUserIDList).Order().ToArray()));
        }
    }

    /// <summary>
    /// Brackets the limit at 30 frames a second: after 240 frames (8 s) b must not be master yet,
    /// after 360 (12 s) it must be.
    /// </summary>
    [Fact]
    public void A_silent_master_loses_its_role_after_ten_seconds()
    {
        var (a, b) = (Enter(), Playtest.Player(2).Enter());
        Join(a);
        Join(b);

        // The master is stalled rather than quit, so b can gain the role only through a's silence,
        // not through a departure.
        a.IsStalled = true;
        Playtest.Frames(30 * 8);
        Assert.False(b.InGame(() => IsMaster));
        Playtest.Frames(30 * 4);
        Assert.True(b.InGame(() => IsMaster));
    }

    [Fact]
    public void Of_three_only_the_last_live_member_takes_over_and_nobody_can_speak_for_another()
    {
        var (a, b, c) = (Enter(), Playtest.Player(2).Enter(), Playtest.Player(3).Enter());
        (a, b, c) = (Join(a), Join(b), Join(c));
        var (master, last) = (a.InGame(() => PlayerID), c.InGame(() => PlayerID));

        // One member says that the master lives, and that the last member has long been away from the field.
        a.IsStalled = true;
        // The claims are repeated on each of 360 frames, 12 s in all. A single one would be too
        // old by the time the master's silence runs out, and would prove nothing.
        for (var frame = 0; frame < 30 * 12; frame++)
        {
            b.InGame(() =>
            {
                Forge("Receive_Living", new RpcLiving { userId = master });
                Forge("Receive_NotCharaExist", new RpcNotCharaExist { userId = last, time = 100 });
            });
            Playtest.Frames(1);
        }

        // Both claims would have to be ignored for this result: a's silence still counts although
        // b vouches for it, and c is still chosen although b calls it absent.
        Assert.Equal((false, true), (b.InGame(() => IsMaster), c.InGame(() => IsMaster)));
    }

    [Fact]
    public void A_member_can_neither_speak_for_another_nor_act_as_the_owner()
    {
        // Tuple items are evaluated from left to right, so the owner joins first, opens the room
        // and is actor 1.
        var (owner, guest) = (Join(Enter()), Join(Playtest.Player(2).Enter()));
        // These are user ids, which room info uses; chat names its sender by actor number, hence
        // the plain 1 in the forged line.
        var (ownerId, guestId) = (owner.Stored.Id, guest.Stored.Id);

        // Cleared first, so that a true value at the end would mean that a forged message had
        // asked for a refresh.
        owner.InGame(() => { SharedInstance!.isUpdateExqRoom = false; });
        guest.InGame(() =>
        {
            Forge("Func_ChatData", new RpcChatData { playerId = 1, text = "forged" });
            Forge("Receive_ExqRoomInfo", new RpcExqRoomInfo { userId = ownerId, isReady = true, transferOwnerId = guestId,
                roomComment = "hi", roomPlan = 2, questId = 700001001, forceKickUserId = ownerId });
            // MessagePack leaves the byte 0xC1 unused, so this record cannot be read. The owner's
            // real message further down must still get through after it.
            RealtimeView!.Call("Receive_CharaData", CallTarget.Others, [0xC1]);
        });
        Playtest.Frames(2);

        // Neither the forged ready, the hand-over, the kick nor the member's settings and quest are taken: the relay passes on no room
        // info that names another user as its sender, and the owner's screen has nothing to refresh.
        Assert.Equal((ownerId, "", 0, 0, false), owner.InGame(() =>
            (Room!.ownerUserId, Room!.comment, Room!.ExqReadyUserList.Count, Room!.questId, SharedInstance!.isUpdateExqRoom)));
        Assert.False(owner.InGame(() => ChatList.Exists(line => line.Text == "forged")));

        // The counterpart to the forgeries: the same hand-over and ready, sent by the real owner,
        // do take effect, so the refusal above was not due to a deaf receiver.
        owner.InGame(() => Send_ExqRoomInfo(new() { TransferOwnerID = guestId, ReadyFlg = true }));
        Playtest.Frames(1);
        // Single throws unless exactly one user is ready. The ready mark belongs to the sender,
        // although the same message gives the ownership away.
        Assert.Equal((true, ownerId), guest.InGame(() => (Room!.isOwner, Room!.ExqReadyUserList.Single())));
    }

    [Fact]
    public void Of_three_a_member_can_neither_rename_nor_unready_another_and_what_the_world_would_refuse_reaches_nobody()
    {
        var (victim, forger, watcher) = (Join(Enter()), Join(Playtest.Player(2).Enter()), Join(Playtest.Player(3).Enter()));
        var (victimActor, forgerActor) = (victim.InGame(() => PlayerID), forger.InGame(() => PlayerID));
        // Set to true first, so that the forged false has something to undo.
        victim.InGame(() => Send_CharaDungeonReady(PlayerID, true));
        Playtest.Frames(3);
        var names = watcher.InGame(() => (CharaList[victimActor].Name, CharaList[forgerActor].Name));

        forger.InGame(() =>
        {
            Send_CharaData(victimActor, new() { ["NM"] = "笨蛋" });
            Send_CharaDungeonReady(victimActor, false);
            // The forger now changes its own record, so only the text can be the ground for
            // refusal. U+200B is a zero-width space that splits the word without showing.
            Send_CharaData(PlayerID, new() { ["NM"] = "笨\u200B蛋" });
            Send_ChatData(eChatType.Phrase, "笨蛋\u202e\u0007");
            Send_InformationMessage("去 死");
        });
        Playtest.Frames(3);

        Assert.Equal(names, watcher.InGame(() => (CharaList[victimActor].Name, CharaList[forgerActor].Name)));
        Assert.True(watcher.InGame(() => CharaList[victimActor].IsDungeonReady));
        // Looks for the first character alone, as hidden characters inside the text could make a
        // search for the whole phrase miss it.
        Assert.False(victim.InGame(() => ChatList.Exists(line => line.Text.Contains('笨'))));
        Assert.False(watcher.CanSee("去 死"));
    }

    [Fact]
    public void The_master_passes_a_record_on_to_a_newcomer_but_renames_no_member_that_the_room_holds()
    {
        var players = new[] { Join(Enter()), Join(Playtest.Player(2).Enter()), Join(Playtest.Player(3).Enter()) };
        // Single also fails the test if two members, or none, believe they are master.
        var master = players.Single(player => player.InGame(() => IsMaster));
        var (victim, watcher) = (players.First(player => player != master), players.Last(player => player != master));
        var victimActor = victim.InGame(() => PlayerID);
        var name = watcher.InGame(() => CharaList[victimActor].Name);

        master.InGame(() =>
        {
            Send_CharaData(victimActor, new() { ["NM"] = "Rogue" });
            Send_CharaData(victimActor, new() { ["NM"] = "Rogue" }, victimActor);
        });
        Playtest.Frames(3);

        Assert.Equal((name, name), (watcher.InGame(() => CharaList[victimActor].Name), victim.InGame(() => CharaList[victimActor].Name)));
        // Joins only after the attempted renames, so its copy of the victim's record shows which
        // name is handed on to latecomers.
        var newcomer = Join(Playtest.Player(4).Enter());
        newcomer.Until(() => newcomer.InGame(() => CharaList.Count) == 4, "the records of all four");
        Assert.Equal(name, newcomer.InGame(() => CharaList[victimActor].Name));
    }

    [Fact]
    public void A_member_that_names_itself_the_master_cannot_take_the_room_from_the_master()
    {
        var (master, guest) = (Join(Enter()), Join(Playtest.Player(2).Enter()));

        guest.InGame(() => RoomClient.Instance.SetMaster(PlayerID));
        // Gives the claim time to travel before the guest tries to destroy the hub on the strength
        // of it.
        Playtest.Frames(4);
        guest.InGame(() => RoomClient.Instance.DestroyRoomObject(RealtimeView!));
        Playtest.Frames(30 * 3);

        Assert.Equal((true, true), master.InGame(() => (IsEnabled, IsMaster)));
        // Read on the guest, whose own view must have gone back to actor 1 as well.
        Assert.Equal(1, guest.InGame(() => RoomClient.Instance.MasterActor));
    }

    [Fact]
    public void A_member_can_neither_announce_nor_seat_another()
    {
        var (owner, guest) = (Join(Enter()), Join(Playtest.Player(2).Enter()));

        guest.InGame(() =>
        {
            // The two members are actors 1 and 2, so 9 belongs to nobody, and any trace of it on
            // the owner comes from these messages.
            Forge("Receive_JoinRoom", new RpcJoinRoom { key = 9, obj = new MultiPlay_CharaData(9, 0).ToDictionary() });
            Forge("Receive_SetRoomIndex", new RpcRoomIndex { playerId = 9 });
        });
        Playtest.Frames(6);

        Assert.Equal([1, 2], owner.InGame(() => CharaList.Keys.Order().ToArray()));
        Assert.False(owner.InGame(() => IsFixedPlayerRoomIndex(9)));
    }

    [Fact]
    public void A_member_can_neither_use_an_item_nor_trade_looks_in_anothers_name()
    {
        var (owner, guest) = (Join(Enter()), Join(Playtest.Player(2).Enter()));
        var (ownerActor, guestActor) = (owner.InGame(() => PlayerID), guest.InGame(() => PlayerID));
        // Sets a known start: an HP that a heal would change, and no profile under the two numbers
        // that the forged messages use. With actors 1 and 2, guestActor + 1 is 3, which no member
        // holds.
        owner.InGame(() =>
        {
            CurrentCharaData!.MemberList[0].HP = 5000;
            s_othersInfo.Remove(ownerActor);
            s_othersInfo.Remove(guestActor + 1);
        });

        guest.InGame(() =>
        {
            Forge("Receive_CharaItemUse", new RpcCharaItemUse { charaID = ownerActor, healHpRate = [1], range = 1, others = true });
            Forge("Receive_RequestProfile", new RpcRequestProfile { requesterCharaID = ownerActor });
            Forge("Receive_MyProfile", new RpcMyProfile { charaID = guestActor + 1, targetCharaID = ownerActor, isNull = true });
        });
        Playtest.Frames(4);

        Assert.Equal((5000, false, false), owner.InGame(() =>
            (CurrentCharaData!.MemberList[0].HP, s_othersInfo.ContainsKey(ownerActor), s_othersInfo.ContainsKey(guestActor + 1))));
    }

    [Fact]
    public void A_member_can_neither_take_nor_use_a_gimmick_nor_reveal_an_enemy_nor_show_an_effect_for_another()
    {
        var (master, guest) = (Join(Enter()), Join(Playtest.Player(2).Enter()));
        var masterActor = master.InGame(() => PlayerID);
        // There is no field to create these objects, so they are put straight into the master's
        // lists. The final check expects the state they start in, with no effect added.
        master.InGame(() =>
        {
            GimmickList[7] = new(new Dictionary<string, object> { ["ID"] = 7L, ["EC"] = masterActor });
            GimmickList[8] = new(new Dictionary<string, object> { ["ID"] = 8L });
            EnemyLocalList[5] = new(new Dictionary<string, object> { ["IF"] = true });
        });

        guest.InGame(() =>
        {
            Forge("Func_GimmickExec", new RpcGimmickExec { charaID = masterActor, gimmickID = 7 });
            Forge("Func_GimmickReserveListAdd", new RpcGimmickReserveListAdd { charaID = masterActor, gimmickID = 8 });
            Forge("Receive_EnemyCheck", new RpcEnemyCheck { charaId = masterActor, enemyId = 5 });
            Forge("Receive_CreateCharaEffect", new RpcCreateCharaEffect { charaID = masterActor, effectId = 31 });
        });
        Playtest.Frames(6);

        Assert.Equal((false, 0, true, 0), master.InGame(() =>
            (GimmickList[7].IsExec, GimmickList[8].ExecCharaID, EnemyLocalList[5].IsFake, EffectList.Count)));
    }

    [Fact]
    public void An_item_that_acts_on_others_heals_only_a_member_within_two_units_on_the_map()
    {
        var (user, other) = (Join(Enter()), Join(Playtest.Player(2).Enter()));
        var userActor = user.InGame(() => PlayerID);
        // In an order in which each move is big enough for the record to take it.
        (float Distance, bool Others, eAreaKind Area, int HP)[] cases =
        [
            (2.01f, true, eAreaKind.MapArea, 5000), (1, false, eAreaKind.MapArea, 5000), (2, true, eAreaKind.MapArea, 10000),
            (1, true, eAreaKind.BattleArea, 5000), (1, true, eAreaKind.TownMap, 5000),
        ];

        // Only the third case heals, from 5000 to 10000: exactly 2 units still counts and 2.01
        // does not. The other three stand 1 unit away and fail on the others flag or on the area.
        foreach (var (distance, others, area, hp) in cases)
        {
            // The calls carry their own captures only, not those of the test.
            var actor = userActor;
            // HP is put back to 5000 each time, or the healed case would leave its 10000 to the
            // next one.
            other.InGame(() =>
            {
                var own = CurrentCharaData!;
                (own.Position, own.AreaKind, own.MemberList[0].HP) = (CharaList[actor].Position + new Vector3(0, 0, distance), area, 5000);
            });
            // The range argument stays 1 in all cases, so it is not itself the distance in units.
            user.InGame(() => Send_CharaItemUse(actor, [0.5f], null, useType: 0, range: 1, others));
            Playtest.Frames(3);

            Assert.Equal(hp, other.InGame(() => CurrentCharaData!.MemberList[0].HP));
        }
    }

    [Fact]
    public void A_short_cut_goes_unseen_and_a_long_one_asks_for_a_new_room()
    {
        var (a, b) = (Join(Enter()), Join(Playtest.Player(2).Enter()));
        var relay = Playtest.World.Service<RoomRelay>();

        relay.Cut(b.Stored.Id);
        Playtest.Frames(60);
        // After 2 s the member still has actor number 2, so it kept its place instead of joining
        // anew.
        Assert.Equal((2, true), b.InGame(() => (RoomClient.Instance.LocalActor, RealtimeManager.IsTimeOut)));
        Assert.Equal(2, a.InGame(GetRoomPlayerNum));

        // Refusal is switched on before the second cut; otherwise the member could slip back in as
        // it did after the first.
        relay.IsRefusing = true;
        relay.Cut(b.Stored.Id);
        b.InGame(() => { App.IsInternetReachable = false; });
        b.Sees("建立哪種模式的房間？").Tap("多人模式").Sees("確定返回標題嗎？").Back().Sees("單人模式");
        a.Until(() => a.InGame(GetRoomPlayerNum) == 1, "the other member to be given up");
    }

    [Fact]
    public void The_owner_names_the_room_to_return_to_for_the_others_only_and_a_member_cannot_name_one()
    {
        var (owner, guest) = (Join(Enter()), Join(Playtest.Player(2).Enter()));
        // A static local function captures nothing, so InGame can run it on either client and read
        // that client's own manager.
        static string Named() => ExtraQuestManager.Instance!.m_returnRoomName;

        owner.InGame(() => Send_ExqReturnRoom("歸途房間"));
        guest.Until(() => guest.InGame(Named) == "歸途房間", "the owner's room name");
        // The guest already has the name, so the message has gone out, and its sender is not among
        // its receivers.
        Assert.Equal("", owner.InGame(Named));

        guest.InGame(() => Send_ExqReturnRoom("冒名房間"));
        Playtest.Frames(4);
        Assert.Equal("", owner.InGame(Named));
    }

    /// <summary>
    /// The leader's HD and the inventory entry share one id, by which the profile test pairs them.
    /// The L matters: 1L &lt;&lt; 40 is 1,099,511,627,776, while the int 1 &lt;&lt; 40 shifts by
    /// only 8 and gives 256.
    /// </summary>
    static void WearHelm()
    {
        var state = GameStateManager.Instance;
        state.sParty.GetMember(state.sParty.GetLeaderID())!.EQU.HD = 1L << 40;
        state.Inventory.EQU!.Add(new InventoryInfo { ID = 1L << 40, QTY = 77 });
    }

    /// <summary>
    /// Must run inside InGame of a joined player, as it calls through that client's hub. The target
    /// is Others, so the sender's own state stays untouched.
    /// </summary>
    static void Forge<T>(string receiver, T message) => RealtimeView!.Call(receiver, CallTarget.Others, KxUtil.GetMsgPack(message));

    /// <summary>
    /// The order is fixed: Announce uses the shared instance and so needs the hub, and a test may
    /// read CurrentCharaData only once the last wait is over.
    /// </summary>
    static Player Join(Player player) => player
        .InGame(Connect)
        .Until(() => player.InGame(() => IsEnabled), "the room's hub")
        .InGame(Announce)
        .Until(() => player.InGame(() => IsFixedRoomIndex && CurrentCharaData != null), "the own record");

    /// <summary>
    /// Each step starts in the callback of the one before: connection, lobby, room. All players ask
    /// for the room "1", so the first creates it and the rest join it.
    /// </summary>
    static void Connect()
    {
        var manager = RealtimeManager.Instance;
        Game_MA_GateManager.s_bMultiMode = true;
        manager.Connect(false, (_, _) => manager.JoinLobby(null, (_, _) => manager.JoinOrCreateRoom(false, "1", OnJoined, "EXQ")));
    }

    static void OnJoined(bool success, string message)
    {
        RealtimeManager.IsTimeOut = true;
        CreateRoomHub();
        SyncData_MultiPlay.Init();
    }

    static void Announce()
    {
        Send_SetRoomIndex();
        SharedInstance!.Init(null, changeStage: false, isExq: true);
    }
}
