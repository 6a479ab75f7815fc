using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

public sealed class ExtraQuestRuleTests() : WorldTest(StandingClock())
{
    const int Tusks = 700001001;
    const int Lantern = 700001002;
    const int WindmillWatch = 700001003;
    const int Rift = 103;
    const int BoarFur = 10250005;
    const int Cost = 200;

    [Fact]
    public void Taking_an_extra_quest_is_free_the_departure_pays_its_cost_and_a_departure_without_the_quest_is_refused()
    {
        var client = Play(Save.Late);
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        client.Refused(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        Assert.Equal(ether, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);

        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        Assert.Equal(ether - Cost, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void A_clear_pays_the_normal_column_once_and_a_kill_alone_never_clears_an_extra_quest()
    {
        var client = Play(Save.Late);
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(client) });
        Hunt(client);
        Assert.Equal(EQuestSTT.Ordering, Host.Stored(client.Profile).State<QuestBook>().StateOf(Tusks));
        var fur = Fur(Host.Stored(client.Profile));

        client.Ask(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        client.Refused(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });

        var user = Host.Stored(client.Profile);
        Assert.Equal(fur + 2, Fur(user));
        Assert.Equal(EQuestSTT.Acheive, user.State<QuestBook>().StateOf(Tusks));
        Assert.Equal(60, user.Inventory.Items.Where(item => item.DF == BoarFur).Max(item => item.QTY));
    }

    /// <summary>A clear is paid in the room that set out, once the world saw its target fought there, to every member who took the quest.</summary>
    [Fact]
    public void A_clear_is_paid_only_in_the_departed_room_after_its_target_fell_there()
    {
        var (owner, guest, stranger) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"), Play(Save.Late, "stranger"));
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        foreach (var client in new[] { owner, guest, stranger })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        owner.Refused(clear);

        InRelayRoom("party", owner, guest);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        stranger.Ask(new APIExploreFieldEnter2 { RoomID = stranger.Ask(new APIExploreRoomCreate { RoomName = "別處", FieldID = 51 }).API!.RID });
        Assert.All(new[] { owner, guest }, client => client.Refused(clear));

        // The clear is told as the target falls, while its battle is still open.
        var (spot, foes) = Meet(owner);
        Host.Clock.Advance(BattleEndActions.FastestBattle - TimeSpan.FromSeconds(1));
        guest.Refused(clear);
        Host.Clock.Advance(TimeSpan.FromSeconds(1));
        var ether = Host.Stored(guest.Profile).Wallet[EWealthKind.eETHER];
        guest.Ask(clear);
        owner.Ask(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = foes, UseItem = [], UseSkillList = [] });
        owner.Ask(clear);
        stranger.Refused(clear);

        Assert.Equal(ether + 600, Host.Stored(guest.Profile).Wallet[EWealthKind.eETHER]);
        Assert.Equal(EQuestSTT.Ordering, Host.Stored(stranger.Profile).State<QuestBook>().StateOf(Tusks));
    }

    public enum BattleEnd { WonOverTheTarget, WonWithoutIt, Lost, Left }

    /// <summary>
    /// The clear is told as the target falls, before the battle is reported: it is taken and answered, but paid only as the world sees that
    /// battle won over the target. A battle lost, left, or reported won without the target pays no clear, and the run goes on.
    /// </summary>
    [Theory]
    [InlineData(BattleEnd.WonOverTheTarget, 2)]
    [InlineData(BattleEnd.WonWithoutIt, 0)]
    [InlineData(BattleEnd.Lost, 0)]
    [InlineData(BattleEnd.Left, 0)]
    public void A_clear_told_while_the_battle_against_the_target_is_open_is_paid_only_as_that_battle_is_won_over_it(BattleEnd end, int paid)
    {
        var client = Play(Save.Late);
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(client) });
        var fur = Fur(Host.Stored(client.Profile));
        var (spot, foes) = Meet(client);
        Host.Clock.Advance(BattleEndActions.FastestBattle);

        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        client.Ask(clear);
        Assert.Equal(fur, Fur(Host.Stored(client.Profile)));
        Assert.NotEmpty(client.Refused(clear));
        _ = end switch
        {
            BattleEnd.WonOverTheTarget => client.Ask(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = foes, UseItem = [], UseSkillList = [] }),
            BattleEnd.WonWithoutIt => client.Ask(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = [], UseItem = [], UseSkillList = [] }),
            BattleEnd.Lost => client.Ask(new APIExploreDungeonBattleAnnihilated { BattleID = spot }),
            _ => client.Ask(new APIExploreDungeonBattleEscape { BattleID = spot }),
        };

        var user = Host.Stored(client.Profile);
        Assert.Equal((fur + paid, paid > 0), (Fur(user), user.State<QuestBook>().StateOf(Tusks) == EQuestSTT.Acheive));
    }

    /// <summary>
    /// A stranger who takes the quest on and enters the world's room by its number, never in the relay's room that set out, never paying
    /// the departure, is paid nothing when the room's target falls.
    /// </summary>
    [Fact]
    public void A_clear_pays_only_the_members_that_the_room_held_as_it_set_out()
    {
        var (owner, stranger) = (Play(Save.Late, "owner"), Play(Save.Late, "stranger"));
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        foreach (var client in new[] { owner, stranger })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("party", owner);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        var ether = Host.Stored(stranger.Profile).Wallet[EWealthKind.eETHER];

        stranger.Refused(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        InRelayRoom("party", stranger);
        stranger.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        var (spot, foes) = Meet(owner);
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        owner.Ask(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = foes, UseItem = [], UseSkillList = [] });
        owner.Ask(clear);
        stranger.Refused(clear);

        Assert.Equal(ether, Host.Stored(stranger.Profile).Wallet[EWealthKind.eETHER]);
        Assert.Equal(EQuestSTT.Ordering, Host.Stored(stranger.Profile).State<QuestBook>().StateOf(Tusks));
    }

    /// <summary>
    /// A player who had taken the quest on joins the party's relay room after its target fell, pays its own departure and enters the
    /// room: the clear is the members' that the room held as the target fell, and pays it nothing. A member that set out with the party,
    /// and was of it as the target fell, is paid though it comes into the world's room only then.
    /// </summary>
    [Fact]
    public void A_member_who_joined_the_party_after_the_target_fell_is_paid_no_clear()
    {
        var (owner, guest, late) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"), Play(Save.Late, "late"));
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        foreach (var client in new[] { owner, guest, late })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("party", owner, guest);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        Hunt(owner);
        owner.Ask(clear);

        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        InRelayRoom("party", late);
        late.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var ether = Host.Stored(late.Profile).Wallet[EWealthKind.eETHER];
        late.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        Assert.Equal("這個房間的任務已經結束了。", late.Refused(clear));
        Assert.Equal(EQuestSTT.Ordering, Host.Stored(late.Profile).State<QuestBook>().StateOf(Tusks));
        Assert.Equal(ether, Host.Stored(late.Profile).Wallet[EWealthKind.eETHER]);

        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        guest.Ask(clear);
        Assert.Equal(EQuestSTT.Acheive, Host.Stored(guest.Profile).State<QuestBook>().StateOf(Tusks));
    }

    /// <summary>
    /// A player who joins the relay's room while its party reads the result of a clear takes the room's quest on and is sent into its
    /// field, as a member who joins a quest in progress is: the world tells it that the room's quest is over rather than let it into a run
    /// that pays it nothing, and its order costs it nothing and spends no day. The party's own members come back into their room.
    /// </summary>
    [Fact]
    public void A_player_who_joins_after_the_clear_is_told_the_quest_is_over_and_is_charged_nothing()
    {
        var (owner, guest, late) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"), Play(Save.Late, "late"));
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        foreach (var client in new[] { owner, guest })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("party", owner, guest);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        Hunt(owner);
        owner.Ask(clear);
        guest.Ask(clear);
        var ether = Host.Stored(late.Profile).Wallet[EWealthKind.eETHER];

        InRelayRoom("party", late);
        late.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        Assert.Equal("這個房間的任務已經結束了。", late.Refused(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) }));
        late.Ask(new APIHomeQuest2Giveup { QuestID = Tusks });

        Assert.Equal(EQuestSTT.Orderable, Host.Stored(late.Profile).State<QuestBook>().StateOf(Tusks));
        Assert.Equal(ether, Host.Stored(late.Profile).Wallet[EWealthKind.eETHER]);
        late.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        guest.Ask(new APIExploreRoomLeave());
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
    }

    /// <summary>
    /// A member that its owner sends out of the room after the room set out, or that leaves it, stays in the world's room as its client
    /// left it, but is no longer of the room: the room's clear is not its to be paid.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_member_sent_out_of_the_room_or_gone_from_it_after_it_set_out_is_paid_no_clear(bool isKicked)
    {
        var (owner, member) = (Play(Save.Late, "owner"), Play(Save.Late, "member"));
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        foreach (var client in new[] { owner, member })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        var (own, theirs) = (RelaySocket(owner), RelaySocket(member));
        var owned = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = new() { [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID)] = owner.UserId.ToString(CultureInfo.InvariantCulture) },
        };
        Assert.Contains(Relay(own, [new Hello("1"), new JoinRoom("party", "", owned)]), notice => notice is RoomJoined);
        Assert.Contains(Relay(theirs, [new Hello("1"), new JoinRoom("party", "", null)]), notice => notice is RoomJoined);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        member.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });

        if (isKicked)
            Assert.DoesNotContain(Relay(own, [new RemoveMember(member.UserId)]), notice => notice is Refused);
        else
            Relay(theirs, [new LeaveRoom()]);
        Assert.Empty(Host.Read(world => world.Relay.RoomsOf(member.UserId)));
        var ether = Host.Stored(member.Profile).Wallet[EWealthKind.eETHER];
        Hunt(owner);
        owner.Ask(clear);
        member.Refused(clear);

        Assert.Equal(ether, Host.Stored(member.Profile).Wallet[EWealthKind.eETHER]);
    }

    /// <summary>
    /// A player that set out from a relay room of its own, then joined the owner's and came first under the id that the owner's client
    /// makes up, takes on the owner's room, not one of its own: it is the owner's, held by the owner's relay room alone. Once the owner
    /// sends it out, the relay room of its own does not let it back in, and the party's clear is not its to be paid.
    /// </summary>
    [Fact]
    public void A_player_that_came_first_under_the_owners_id_and_was_sent_out_neither_enters_again_nor_is_paid_the_clear()
    {
        var (owner, squatter) = (Play(Save.Late, "owner"), Play(Save.Late, "squatter"));
        var clear = new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 };
        foreach (var client in new[] { owner, squatter })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("its own", squatter);
        squatter.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var own = RelaySocket(owner);
        var owned = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = new() { [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID)] = owner.UserId.ToString(CultureInfo.InvariantCulture) },
        };
        Assert.Contains(Relay(own, [new Hello("1"), new JoinRoom("party", "", owned)]), notice => notice is RoomJoined);
        InRelayRoom("party", squatter);

        squatter.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        var party = Host.Read(world => world.Relay.RoomsOf(owner.UserId));
        var room = Host.Read(world => ExplorationRooms.Of(world).Rooms[MadeUpRoom(owner)]);
        Assert.Equal(owner.UserId, room.Creator);
        Assert.Equal(party, room.Relay);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });

        Assert.DoesNotContain(Relay(own, [new RemoveMember(squatter.UserId)]), notice => notice is Refused);
        Assert.Equal("無法進入這個房間。", squatter.Refused(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) }));
        var ether = Host.Stored(squatter.Profile).Wallet[EWealthKind.eETHER];
        Hunt(owner);
        owner.Ask(clear);
        squatter.Refused(clear);
        Assert.Equal((ether, EQuestSTT.Ordering), (Host.Stored(squatter.Profile).Wallet[EWealthKind.eETHER], Host.Stored(squatter.Profile).State<QuestBook>().StateOf(Tusks)));
    }

    /// <summary>A member that leaves a room, or is sent out of it, gives the room's quest up; only a quest set out on waits its day.</summary>
    [Fact]
    public void An_extra_quest_given_up_before_its_room_set_out_is_taken_again_at_once_and_one_given_up_out_on_it_waits()
    {
        var (owner, guest) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"));
        var (start, giveUp) = (new APIHomeQuest2Start { QuestID = Tusks }, new APIHomeQuest2Giveup { QuestID = Tusks });
        foreach (var client in new[] { owner, guest })
        {
            client.Ask(start);
            client.Ask(giveUp);
            client.Ask(start);
        }

        InRelayRoom("party", owner, guest);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        foreach (var client in new[] { owner, guest })
        {
            client.Ask(new APIExploreFieldQuest2Giveup { QuestID = Tusks });
            Assert.Equal(EQuestSTT.Discard, Host.Stored(client.Profile).State<QuestBook>().StateOf(Tusks));
            client.Refused(new APIExploreFieldQuest2Start { QuestID = Tusks });
        }
    }

    /// <summary>
    /// A departure that never comes into the quest's field (its room broke up on the way, or the world refused the way in) never
    /// happened: giving the quest up then pays the owner's cost back, and owner and member take the quest again at once. One that got
    /// there keeps its cost and waits its day, and nothing is paid back twice.
    /// </summary>
    [Fact]
    public void A_departure_given_up_before_it_reaches_the_quests_field_is_paid_back_and_is_no_quest_given_up()
    {
        var (owner, guest) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"));
        var (start, depart, giveUp) = (new APIHomeQuest2Start { QuestID = Tusks }, new APIHomeQuest2Departure { QuestID = Tusks },
            new APIHomeQuest2Giveup { QuestID = Tusks });
        long Ether() => Host.Stored(owner.Profile).Wallet[EWealthKind.eETHER];
        var ether = Ether();
        InRelayRoom("party", owner, guest);
        foreach (var client in new[] { owner, guest })
            client.Ask(start);

        owner.Ask(depart);
        owner.Ask(depart);
        Assert.Equal(ether - Cost, Ether());
        foreach (var client in new[] { owner, guest })
        {
            client.Ask(giveUp);
            Assert.Equal(EQuestSTT.Orderable, Host.Stored(client.Profile).State<QuestBook>().StateOf(Tusks));
            client.Ask(start);
        }
        Assert.Equal(ether, Ether());

        owner.Ask(depart);
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        foreach (var client in new[] { owner, guest })
        {
            client.Ask(new APIExploreFieldQuest2Giveup { QuestID = Tusks });
            Assert.Equal(EQuestSTT.Discard, Host.Stored(client.Profile).State<QuestBook>().StateOf(Tusks));
        }
        Assert.Equal(ether - Cost, Ether());
    }

    /// <summary>
    /// A departure is the room's: once a member that it set out has come into the quest's field, it has got there, and its payer who gives
    /// the quest up before coming in too is paid nothing back, while that member plays the run and is paid its clear.
    /// </summary>
    [Fact]
    public void A_departure_that_a_member_it_set_out_came_in_with_is_not_paid_back_to_its_payer()
    {
        var (owner, guest) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"));
        long Ether() => Host.Stored(owner.Profile).Wallet[EWealthKind.eETHER];
        var ether = Ether();
        InRelayRoom("party", owner, guest);
        foreach (var client in new[] { owner, guest })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });

        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(guest) });
        owner.Ask(new APIHomeQuest2Giveup { QuestID = Tusks });
        Hunt(guest);
        guest.Ask(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });

        Assert.Equal(ether - Cost, Ether());
        Assert.Equal(EQuestSTT.Discard, Host.Stored(owner.Profile).State<QuestBook>().StateOf(Tusks));
    }

    /// <summary>
    /// A departure that is paid back never happened for anyone: a member's own departure sets the owner out in place of the owner's, which
    /// is paid back, and when that member gives the quest up on the way, its fare is paid back and the owner it set out is off the run too,
    /// so nobody goes on without a fare paid.
    /// </summary>
    [Fact]
    public void A_departure_paid_back_takes_off_the_run_every_member_that_it_set_out()
    {
        var (owner, guest) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"));
        long Ether(WorldClient client) => Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var (ownerEther, guestEther) = (Ether(owner), Ether(guest));
        InRelayRoom("party", owner, guest);
        foreach (var client in new[] { owner, guest })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });

        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        guest.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        Assert.Equal((ownerEther, guestEther - Cost), (Ether(owner), Ether(guest)));
        guest.Ask(new APIHomeQuest2Giveup { QuestID = Tusks });

        Assert.Equal((ownerEther, guestEther), (Ether(owner), Ether(guest)));
        owner.Refused(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        owner.Refused(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        Assert.Equal(ownerEther - Cost, Ether(owner));
    }

    /// <summary>
    /// In a room that names its owner, the departure is the owner's: a member that departs after it sets out itself alone, and its give-up
    /// of that departure leaves the owner's run and fare as they stand, so that the owner comes into the quest's field on what it paid.
    /// </summary>
    [Fact]
    public void A_member_of_an_owned_room_departs_alone_and_leaves_the_owners_run_as_it_stands()
    {
        var (owner, guest, mate) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"), Play(Save.Late, "mate"));
        long Ether(WorldClient client) => Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var (ownerEther, guestEther) = (Ether(owner), Ether(guest));
        foreach (var client in new[] { owner, guest, mate })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InOwnedRelayRoom("party", owner, guest, mate);

        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        guest.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        Assert.Equal((ownerEther - Cost, guestEther - Cost), (Ether(owner), Ether(guest)));
        guest.Ask(new APIHomeQuest2Giveup { QuestID = Tusks });

        Assert.Equal((ownerEther - Cost, guestEther), (Ether(owner), Ether(guest)));
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        // The owner's departure set out the mate, whom the guest's left alone; the guest gave its own run up.
        mate.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        Assert.Equal(EQuestSTT.Orderable, Host.Stored(guest.Profile).State<QuestBook>().StateOf(Tusks));
    }

    /// <summary>
    /// A run that came into its quest's field has got there for good: neither its own second departure nor its owner's makes it "on the
    /// way" again, and every quest of the area set out on arrives with it. Each give-up then waits its day and pays nothing back.
    /// </summary>
    [Fact]
    public void A_run_that_came_into_its_field_stays_arrived_through_a_second_departure_and_every_quest_set_out_on_arrives()
    {
        var (owner, guest) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"));
        long Ether() => Host.Stored(owner.Profile).Wallet[EWealthKind.eETHER];
        var ether = Ether();
        foreach (var client in new[] { owner, guest })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        owner.Ask(new APIHomeQuest2Start { QuestID = Lantern });
        InRelayRoom("party", owner, guest);
        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        owner.Ask(new APIHomeQuest2Departure { QuestID = Lantern });
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
        guest.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });

        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        foreach (var (client, quest) in new[] { (owner, Tusks), (guest, Tusks), (owner, Lantern) })
        {
            client.Ask(new APIExploreFieldQuest2Giveup { QuestID = quest });
            Assert.Equal(EQuestSTT.Discard, Host.Stored(client.Profile).State<QuestBook>().StateOf(quest));
            client.Refused(new APIExploreFieldQuest2Start { QuestID = quest });
        }
        Assert.Equal(ether - 2 * Cost, Ether());
    }

    /// <summary>
    /// The owner departs for the one relay room that it is in: an owner with places in two rooms (two sockets) sets out no member of
    /// either, and nobody of them may enter the quest's field.
    /// </summary>
    [Fact]
    public void A_departure_sets_out_the_members_of_the_one_room_that_departs_and_no_other()
    {
        var (owner, guest, other) = (Play(Save.Late, "owner"), Play(Save.Late, "guest"), Play(Save.Late, "other"));
        foreach (var client in new[] { owner, guest, other })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        InRelayRoom("party", owner, guest);
        InRelayRoom("elsewhere", owner, other);

        owner.Ask(new APIHomeQuest2Departure { QuestID = Tusks });

        foreach (var (client, id) in new[] { (guest, MadeUpRoom(guest)), (other, MadeUpRoom(other)) })
        {
            client.Refused(new APIExploreFieldEnter2 { RoomID = id });
            Assert.NotEqual(51, Host.Stored(client.Profile).Exploration().Area);
        }
        owner.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(owner) });
    }

    /// <summary>
    /// A made-up id names the member whose client made it up, and the world takes it on only for a departed member of that one's party: an
    /// id that names another player, taken first, would shut that player's party out of its own room, and one that the world gives out
    /// names nobody. A member of the party may come first under the id of another's making. A departed player who names a room that the
    /// world made is not let into it.
    /// </summary>
    [Fact]
    public void A_made_up_id_is_taken_on_only_for_its_makers_party_and_never_takes_a_room_the_world_made()
    {
        var (attacker, victim, friend) = (Play(Save.Late, "attacker"), Play(Save.Late, "victim"), Play(Save.Late, "friend"));
        foreach (var client in new[] { attacker, victim, friend })
            client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        attacker.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        var next = Host.Read(world => ExplorationRooms.Of(world).LastId) + 1;
        foreach (var id in new[] { MadeUpRoom(victim), next })
            Assert.Equal("房間已經解散了。", attacker.Refused(new APIExploreFieldEnter2 { RoomID = id }));

        InRelayRoom("party", victim, friend);
        victim.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        friend.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(victim) });
        victim.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(victim) });
        Assert.Equal(victim.UserId, Host.Read(world => ExplorationRooms.Of(world).Rooms[MadeUpRoom(victim)].Creator));

        var room = victim.Ask(new APIExploreRoomCreate { RoomName = "victim's own", FieldID = 1 }).API!.RID;
        victim.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Assert.Equal("無法進入這個房間。", attacker.Refused(new APIExploreFieldEnter2 { RoomID = room }));
        Assert.Equal(victim.UserId, Host.Read(world => ExplorationRooms.Of(world).Rooms[room].Creator));
    }

    [Fact]
    public void A_departed_room_may_enter_its_field_under_an_id_of_its_own_and_nobody_else_may()
    {
        var client = Play(Save.Late);
        client.Refused(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(client) });

        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(client) });

        Assert.Equal(51, Host.Stored(client.Profile).Exploration().Area);
    }

    [Theory]
    [InlineData(Tusks, 1501)]
    [InlineData(Lantern, 3201)]
    public void The_rifts_den_holds_the_quarry_of_the_quest_its_opener_is_on_as_strong_as_on_the_meadow(int quest, int quarry)
    {
        var client = Play(Save.Late);
        client.Ask(new APIHomeQuest2Start { QuestID = quest });
        client.Ask(new APIHomeQuest2Departure { QuestID = quest });
        client.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(client) });

        client.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();

        Assert.Equal((quarry, 26), (enemy.DF, enemy.LV));
    }

    /// <summary>The den holds the quarry only for a room that has set out on its quest: one who has only taken the quest on meets none.</summary>
    [Fact]
    public void The_rifts_den_holds_no_quarry_for_a_room_that_never_set_out()
    {
        var client = Play(Save.Late);
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = client.Ask(new APIExploreRoomCreate { RoomName = "", FieldID = 51 }).API!.RID });

        client.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();

        Assert.NotEqual(1501, enemy.DF);
    }

    [Fact]
    public void On_an_extra_quest_the_leader_alone_fights_and_is_paid_and_back_on_an_ordinary_floor_the_party_is()
    {
        var client = Play(Save.Late);
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = MadeUpRoom(client) });
        client.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var boar = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        var party = Host.Stored(client.Profile).Party;
        var (leader, companions) = (party.Leader.Id, party.Fighters.Skip(1).Select(fighter => (fighter.Id, fighter.Exp)).ToArray());
        Assert.NotEmpty(companions);

        var start = client.Ask(new APIExploreDungeonBattleStart { BattleID = boar.NO }).API!;
        Assert.Equal([leader], start.PT.Select(member => member.DF));
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        var finish = client.Ask(new APIExploreDungeonBattleFinish
            { BattleID = boar.NO, KillEnemy = [.. start.ENM.Select(foe => foe.NO)], UseItem = [], UseSkillList = [] });
        Assert.Equal([1], finish.API!.PT.Select(member => member.NO));
        Assert.Equal(companions, Host.Stored(client.Profile).Party.Fighters.Skip(1).Select(fighter => (fighter.Id, fighter.Exp)));

        // Once the quest is over, the same place is fought by the whole party.
        client.Ask(new APIExploreFieldQuest2ExtraFinish { QuestDf = Tusks, KeyCharaNum = 0 });
        Assert.Equal(companions.Length + 1, client.Ask(new APIExploreDungeonBattleStart { BattleID = boar.NO }).API!.PT.Length);
    }

    [Fact]
    public void The_late_save_has_cleared_the_windmills_watch_within_the_day_so_it_waits()
    {
        var client = Play(Save.Late);
        var watch = client.Ask(new APIHomeQuest2Summary()).API.LIST!.Single(quest => quest.DF == WindmillWatch);

        Assert.Equal((int)EQuestSTT.Acheive, watch.STT);
        client.Refused(new APIHomeQuest2Start { QuestID = WindmillWatch });
    }

    /// <summary>Opens the rift's den and wins the battle against the quest's target there, as long as it takes to fight.</summary>
    /// <summary>The id that the maker's client makes up for its departed room: "11", when it was made (ddHHmmss) and the maker's id.</summary>
    static long MadeUpRoom(WorldClient maker) => long.Parse($"1128193000{maker.UserId}", CultureInfo.InvariantCulture);

    void Hunt(WorldClient client)
    {
        var (spot, foes) = Meet(client);
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        client.Ask(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = foes, UseItem = [], UseSkillList = [] });
    }

    /// <summary>Opens the rift's den and starts the battle against the quest's target there.</summary>
    (int Spot, int[] Foes) Meet(WorldClient client)
    {
        client.Ask(new APIExploreDungeonCreate { DungeonID = Rift });
        var den = new APIExploreDungeonFloorCreate.Request.PosCount { POS = 301, CNT = 1 };
        client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Rift, Floor = 1, PosInfo = Laid(Rift, 1, new() { SPT = [], GIM = [], ENS = [den] }) });
        var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Rift, Floor = 1 }).API!.DGN.ENS!.Single();
        var foes = client.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM;
        return (enemy.NO, [.. foes.Select(foe => foe.NO)]);
    }

    static int Fur(User user) => user.Inventory.Items.Where(item => item.DF == BoarFur).Sum(item => Math.Max(1, item.QUA));
}
