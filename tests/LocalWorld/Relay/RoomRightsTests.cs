using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>What the relay itself holds to, whatever a member's client does: who sees and enters a room, kicks, and the lists.</summary>
public sealed class RoomRightsTests : RelayTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_friends_only_room_is_listed_and_open_to_the_hosts_friends_alone_and_never_to_those_it_shuts_out(bool hasOwner)
    {
        var (host, friend, stranger, shut) = (Connect(), Connect(), Connect(), Connect());
        Befriend(host, friend);
        Befriend(host, shut);
        Enter(host, new()
        {
            [Owner] = hasOwner ? host.UserId.ToString() : "", [FriendsOnly] = "1", [Shut] = $",{shut.UserId}",
            [FriendList] = $"{host.UserId}, {stranger.UserId}",
        });
        foreach (var member in new[] { friend, stranger, shut }) member.Client.JoinLobby();
        Frames(2);

        // The room's own friend list is the creator's word; the world's friendships are what count.
        Assert.Single(friend.Client.RoomList);
        Assert.Empty(stranger.Client.RoomList);
        Assert.Empty(shut.Client.RoomList);

        stranger.Client.JoinRoom("room");
        shut.Client.JoinRandomRoom();
        Frames(2);
        shut.Client.JoinRoom("room");
        friend.Client.JoinRoom("room");
        Frames(2);

        Assert.Contains($"refused: {RoomRefusal.FriendsOnly}", stranger.Events);
        Assert.Equal(["no random room", $"refused: {RoomRefusal.ShutOut}"], shut.Events.Where(line => line.Contains("random") || line.StartsWith("refused")));
        Assert.Equal([host.UserId, friend.UserId], host.Client.Players.Select(player => player.UserId));
    }

    public static TheoryData<string> SessionEnds => ["sign-in elsewhere", "sign-out", "takeover"];

    /// <summary>
    /// A socket acts for its player only while the session that let it in lasts: when that ends, the relay closes the socket and says
    /// why, and acts on nothing that it still sends; the account's new session opens a socket that works.
    /// </summary>
    [Theory]
    [MemberData(nameof(SessionEnds))]
    public async Task A_socket_is_closed_when_the_session_that_let_it_in_ends(string end)
    {
        var account = SignIn();
        using var socket = await Open(account);
        Assert.Contains(await Send(socket, Packet.Encode(new IRequest[] { new Hello("1") })), notice => notice is Welcome);
        var oldCookie = account.Cookie;

        var successor = new WorldClient(Host.Origin, account.Profile) { Token = account.Token };
        switch (end)
        {
            case "sign-in elsewhere":
                successor.SignIn();
                break;
            case "sign-out":
                account.Ask(new APITitleUserLogout());
                successor = null;
                break;
            case "takeover":
                var code = account.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
                successor = new WorldClient(Host.Origin, $"heir{Guid.NewGuid():N}");
                successor.Authenticate();
                successor.Ask(new APIComProfileTakeoverTakeover { UserID = account.UserId, TakeoverCode = code });
                successor.SignIn();
                break;
        }

        var answers = await Send(socket, Packet.Encode(new IRequest[] { new JoinRoom("stale", "ghost", Options()) }));
        Assert.DoesNotContain(answers, notice => notice is RoomJoined);
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "The session has ended."), (socket.CloseStatus, socket.CloseStatusDescription));
        await Assert.ThrowsAnyAsync<Exception>(() => Open(new WorldClient(Host.Origin) { Cookie = oldCookie }));

        if (successor == null) return;
        using var renewed = await Open(successor);
        Assert.Contains(await Send(renewed, Packet.Encode(new IRequest[] { new Hello("1") })), notice => notice is Welcome);
        Assert.Contains(await Send(renewed, Packet.Encode(new IRequest[] { new JoinRoom("fresh", "heir", Options()) })),
            notice => notice is RoomJoined);
    }

    /// <summary>
    /// A new room is its creator's alone: an owner or a member that it names besides itself is not taken, so that it neither opens a
    /// friends-only room to the friends of somebody else nor shows the lobby a player who was never there.
    /// </summary>
    [Fact]
    public void A_new_room_names_no_owner_or_member_but_its_creator()
    {
        var (creator, named, namedsFriend) = (Connect(), Connect(), Connect());
        Named((creator, "楓葉"), (named, "名人"));
        Levelled((creator.UserId, 3));
        // The creator's party is led by its hero, whose body is the second: the lobby shows that face, whatever the creator lists.
        Host.Change(world =>
        {
            var party = world.FindUser(creator.UserId)!.Party;
            party.Formation.RemoveAll(slot => slot.DF != Party.HeroId);
            party.Hero.Look = new() { GEN = 2 };
        });
        Befriend(named, namedsFriend);
        var options = Options(properties: new()
        {
            [Owner] = named.UserId.ToString(CultureInfo.InvariantCulture), [FriendsOnly] = "1",
            [Ids] = $"{named.UserId},{creator.UserId},", [Names] = "名人,楓葉,", [Levels] = "80,70,", [Leaders] = "40,41,",
        });
        options.ListedKeys = [Owner, Ids, Names];
        creator.Client.JoinOrCreateRoom("room", options);
        Frames(2);
        namedsFriend.Client.JoinLobby();
        Frames(2);
        namedsFriend.Client.JoinRoom("room");
        Frames(2);

        Assert.Contains($"refused: {RoomRefusal.FriendsOnly}", namedsFriend.Events);
        Assert.Equal([creator.UserId], creator.Client.Players.Select(player => player.UserId));
        var properties = creator.Client.Room!.Properties;
        Assert.Equal((Text(creator.UserId), $"{creator.UserId},", "楓葉,", "3,", "2,"),
            (properties[Owner], properties[Ids], properties[Names], properties[Levels], properties[Leaders]));
    }

    /// <summary>
    /// The lobby shows each member under the name and the leader's level that the world gives it: neither the master that lists a
    /// newcomer nor the member itself lists another player's name or level, or a name that the world's word check refuses.
    /// </summary>
    [Fact]
    public void A_member_is_listed_under_its_own_name_in_the_world_whoever_writes_the_list()
    {
        var (master, newcomer, famous) = (Connect(), Connect(), Connect());
        Named((master, "楓葉"), (newcomer, "小雨,晴"), (famous, "名人"));
        Levelled((master.UserId, 3), (newcomer.UserId, 5));
        Enter(master, new() { [Ids] = $"{master.UserId},", [Names] = "楓葉,", [Levels] = "3," });
        Enter(newcomer, null);

        // The master lists the newcomer as somebody else, at the level of a veteran; then the newcomer lists itself so.
        Write(master, $"{master.UserId},{newcomer.UserId},", "楓葉,名人,", "3,80,");
        var listedByMaster = Lists(newcomer);
        Write(newcomer, $"{master.UserId},{newcomer.UserId},", "楓葉,名人,", "3,80,");

        Assert.Equal(($"{master.UserId},{newcomer.UserId},", "楓葉,小雨，晴,", "3,5,"), listedByMaster);
        Assert.Equal(($"{master.UserId},{newcomer.UserId},", "楓葉,小雨，晴,", "3,5,"), Lists(master));
    }

    /// <summary>A room's comment is a text that others read in the lobby: the relay takes only one that the world's word check passes.</summary>
    [Fact]
    public async Task A_room_comment_that_the_word_check_refuses_is_neither_made_nor_published()
    {
        var owner = SignIn();
        using var socket = await Open(owner);
        RoomOptions Commented(string comment) => new()
        {
            MaxPlayers = 4, ListedKeys = [Comment],
            Properties = new() { [Owner] = Text(owner.UserId), [Comment] = comment },
        };

        var refused = await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("rude", "", Commented("你這個大笨蛋"))]));
        Assert.DoesNotContain(refused, notice => notice is RoomJoined);

        var made = (await Send(socket, Packet.Encode<IRequest>([new JoinRoom("polite", "", Commented("歡迎一起來採集"))]))).OfType<RoomJoined>().Single();
        Assert.Equal("歡迎一起來採集", made.Room.Properties[Comment]);
        var published = await Send(socket, Packet.Encode<IRequest>([new PublishProperties(new() { [Comment] = "ｂａｋａ ｓｔｕｐｉｄ" })]));
        Assert.Single(published.OfType<Refused>());
        Assert.Equal("歡迎一起來採集", published.OfType<PropertiesChanged>().Last().Properties[Comment]);
    }

    /// <summary>
    /// A chat line and a banner that a member sends the room are texts that the others read: the relay passes on only those that the
    /// world's word check passes, and the sender hears that the rest were refused.
    /// </summary>
    [Theory]
    [InlineData("Func_ChatData", "今天一起去採集吧", true)]
    [InlineData("Func_ChatData", "你這個大笨蛋", false)]
    [InlineData("Receive_InformationMessage", "ｓｔｕｐｉｄ", false)]
    [InlineData("Receive_ExqRoomInfo", "一起打倒魔物吧", true)]
    [InlineData("Receive_ExqRoomInfo", "你這個大笨蛋", false)]
    public async Task A_text_that_a_member_calls_to_the_room_reaches_the_others_only_past_the_word_check(string call, string text, bool passes)
    {
        var (speaker, listener) = (SignIn(), SignIn());
        using var says = await Open(speaker);
        using var hears = await Open(listener);
        await Send(says, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", new RoomOptions { MaxPlayers = 4 })]));
        await Send(hears, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", null)]));
        var payload = call switch
        {
            "Func_ChatData" => WireCodec.Encode(new RpcChatData { playerId = 1, text = WebUtility.UrlEncode(text), userId = speaker.UserId }),
            "Receive_ExqRoomInfo" => WireCodec.Encode(new RpcExqRoomInfo { userId = speaker.UserId, roomComment = text }),
            _ => WireCodec.Encode(new RpcInformationMessage { msg = WebUtility.UrlEncode(text) }),
        };

        var answered = await Send(says, Packet.Encode<IRequest>([new SendCall(1, call, payload, CallTarget.Others, 0)]));
        var heard = await Send(hears, Packet.Encode<IRequest>([]));

        Assert.Equal(passes, heard.OfType<CallMade>().Any(made => made.Name == call));
        Assert.Equal(passes, !answered.OfType<Refused>().Any());
    }

    [Fact]
    public void A_friends_only_room_follows_its_owner_to_the_new_owners_friends()
    {
        var (host, heir, heirsFriend) = (Connect(), Connect(), Connect());
        Befriend(host, heir);
        Befriend(heir, heirsFriend);
        Enter(host, new() { [Owner] = host.UserId.ToString(), [FriendsOnly] = "1" });
        Enter(heir, null);

        heirsFriend.Client.JoinRoom("room");
        Frames(2);
        host.Client.Room!.Properties[Owner] = heir.UserId.ToString();
        host.Client.PublishProperties();
        Frames(2);
        heirsFriend.Client.JoinRoom("room");
        Frames(2);

        Assert.Equal([$"refused: {RoomRefusal.FriendsOnly}", "joined with 0 objects"], heirsFriend.Events);
    }

    [Fact]
    public void The_owner_kicks_a_member_out_of_its_place_even_when_its_client_stays_and_nobody_else_may()
    {
        var owner = Connect();
        Enter(owner, new() { [Owner] = owner.UserId.ToString() });
        var (kicked, other) = (Enter(), Enter());

        other.Client.RemoveMember(owner.UserId);
        Frames(2);
        Assert.Equal(3, owner.Client.Players.Count);

        owner.Client.RemoveMember(kicked.UserId);
        Frames(2);
        other.Say(4, CallTarget.Others);
        Frames(2);

        Assert.Equal(["left"], kicked.Events);
        Assert.False(kicked.Client.IsInRoom);
        Assert.Equal([owner.UserId, other.UserId], other.Client.Players.Select(player => player.UserId));
        Assert.Equal(["3:4"], owner.Heard);
        Assert.Empty(kicked.Client.RoomObjects);
    }

    [Fact]
    public void A_kicked_player_stays_out_of_that_room_for_its_life_by_name_at_random_and_in_the_list_whoever_owns_it()
    {
        var owner = Connect();
        Enter(owner, new() { [Owner] = owner.UserId.ToString() });
        var (kicked, heir) = (Enter(), Enter());

        owner.Client.RemoveMember(kicked.UserId);
        Frames(2);
        kicked.Client.JoinRoom("room");
        Frames(2);
        owner.Client.Room!.Properties[Owner] = heir.UserId.ToString();
        owner.Client.PublishProperties();
        Frames(2);
        kicked.Client.JoinRandomRoom();
        kicked.Client.JoinLobby();
        Frames(2);
        kicked.Client.JoinRoom("room");
        Frames(2);

        Assert.Equal(["left", $"refused: {RoomRefusal.ShutOut}", "no random room", $"refused: {RoomRefusal.ShutOut}"],
            kicked.Events.Where(line => line is "left" || line.Contains("random") || line.StartsWith("refused")));
        Assert.Empty(kicked.Client.RoomList);
        Assert.Equal([owner.UserId, heir.UserId], heir.Client.Players.Select(player => player.UserId));
    }

    [Fact]
    public void Every_key_that_the_game_writes_has_its_row_and_a_key_without_one_is_nobodys()
    {
        var keys = Enum.GetValues<ERealtimeHashKey>().Where(key => key is not (ERealtimeHashKey.eEnumMax or ERealtimeHashKey.eRoomIndex))
            .Select(GameDefine.GetRealtimeHashKey).Append(GameDefine.GetRoomIndexHashKey(3)).Append(GameDefine.GetRoomIndexHashKey(12));

        Assert.All(keys, key => Assert.True(RoomProperties.Rules.Names(key), key));
        // A slot's key is the start with an actor's number, whole: the start alone, or with anything else after it, is no key of the table.
        Assert.All(["Sneak", "RIDX", "RIDX01", "RIDX-1", "RIDX+1", "RIDX1 ", "RIDXabc", "RIDX１", "RIDX99999999999"],
            key => Assert.False(RoomProperties.Rules.Names(key), key));
    }

    /// <summary>
    /// A way into the room's state for each request that names a key, a call, a template, an actor or a user: the rules' table decides
    /// each of them, and what it does not name, or names as another's, is refused and reaches nobody.
    /// </summary>
    /// <remarks>The trespasser of a way named "as the master" has been handed the master's role first.</remarks>
    static readonly Dictionary<string, (Type Request, Func<long, IRequest> Make)> Trespasses = new()
    {
        ["a room made with a key that no row names"] = (typeof(JoinRoom), _ => new JoinRoom("made", "", new RoomOptions { Properties = new() { ["Sneak"] = "1" } })),
        ["a room made with the slot of an actor that it does not hold"] =
            (typeof(JoinRoom), _ => new JoinRoom("made", "", new RoomOptions { Properties = new() { [GameDefine.GetRoomIndexHashKey(2)] = 1 } })),
        ["a room made under another player's name"] = (typeof(JoinRoom), owner => new JoinRoom($"TQM_MASTER_A2_P{owner}_M0", "", new RoomOptions())),
        ["a change of a key that no row names"] = (typeof(PublishProperties), _ => new PublishProperties(new() { ["Sneak"] = "1" })),
        ["a change of the owner's key"] = (typeof(PublishProperties), _ => new PublishProperties(new() { [Quest] = "700001001" })),
        ["a call that no row names"] = (typeof(SendCall), _ => new SendCall(1, "Sneak", [1], CallTarget.Others, 0)),
        ["an object of a template that no row names, as the master"] = (typeof(CreateObject), _ => new CreateObject(7, "Sneak")),
        ["an object made by a member"] = (typeof(CreateObject), _ => new CreateObject(7, RealtimeView_MultiPlay.TemplatePath)),
        ["an object destroyed by a member"] = (typeof(DestroyObject), _ => new DestroyObject(1)),
        ["the master's role taken from a master that speaks"] = (typeof(SetMaster), _ => new SetMaster(2)),
        ["a member removed by one that owns nothing"] = (typeof(RemoveMember), owner => new RemoveMember(owner)),
        ["another's place taken up again"] = (typeof(RejoinRoom), _ => new RejoinRoom("table", 1)),
    };

    /// <summary>The requests that name nothing of the room's state that the table decides: a hello, the lobby, leaving, and a join at random.</summary>
    static readonly Type[] NamingNothing = [typeof(Hello), typeof(JoinLobby), typeof(LeaveLobby), typeof(LeaveRoom), typeof(JoinRandomRoom)];

    public static TheoryData<string> TrespassNames => [.. Trespasses.Keys];

    [Fact]
    public void Every_request_either_names_nothing_that_the_table_decides_or_is_tried_past_it()
    {
        var requests = typeof(IRequest).GetCustomAttributes(typeof(MessagePack.UnionAttribute), false).Cast<MessagePack.UnionAttribute>().Select(union => union.SubType);

        Assert.All(requests, request => Assert.True(NamingNothing.Contains(request) ^ Trespasses.Values.Any(tried => tried.Request == request), request.Name));
    }

    /// <summary>
    /// A member of an owned room, which has its hub, tries each way past the table; it is refused, the room's other member hears none of
    /// it, and no room is made of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrespassNames))]
    public async Task A_request_that_the_table_does_not_give_its_sender_is_refused_and_reaches_nobody(string trespass)
    {
        var (owner, trespasser) = (SignIn(), SignIn());
        using var owns = await Open(owner);
        using var tries = await Open(trespasser);
        var made = await Send(owns, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("table", "", OwnedBy(owner)),
            new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)]));
        Assert.Empty(made.OfType<Refused>());
        var request = Trespasses[trespass].Make(owner.UserId);
        var isJoin = request is JoinRoom or RejoinRoom;
        await Send(tries, Packet.Encode<IRequest>(isJoin ? [new Hello("1")] : [new Hello("1"), new JoinRoom("table", "", null)]));
        await Send(owns, Packet.Encode<IRequest>(trespass.EndsWith("as the master", StringComparison.Ordinal) ? [new SetMaster(2)] : []));
        await Send(tries, Packet.Encode<IRequest>([]));

        var answered = await Send(tries, Packet.Encode<IRequest>([request]));
        var heard = await Send(owns, Packet.Encode<IRequest>([]));

        Assert.Contains(answered, notice => notice is Refused or RoomRefused);
        Assert.DoesNotContain(answered, notice => notice is RoomJoined);
        Assert.DoesNotContain(heard, notice => notice is PropertiesChanged or CallMade or ObjectCreated or ObjectDestroyed or MasterSwitched or PlayerLeft or PlayerChanged);
    }

    /// <summary>
    /// Ways to write what is not the writer's beside, or inside, what is: by the member unless the way says the owner, given the owner's
    /// and the member's ids. A user's id has one spelling, as the world writes it.
    /// </summary>
    static readonly Dictionary<string, (bool ByOwner, Func<string, string, Dictionary<string, object>> Make)> HalfOwnWrites = new()
    {
        ["its own retirement beside the owner's quest"] = (false, (o, m) => new() { [Retired] = m, [Quest] = "1" }),
        ["its own retirement beside a key that no row names"] = (false, (o, m) => new() { [Retired] = m, ["Sneak"] = "1" }),
        ["the owner renamed beside its own retirement"] = (false, (o, m) => new() { [Names] = "fool,x,", [Retired] = m }),
        ["itself listed again in other spellings"] = (false, (o, m) => new() { [Ids] = $"{o},{m},0{m},00{m},+{m}, {m}," }),
        ["the owner listed again in another spelling"] = (false, (o, m) => new() { [Ids] = $"{o},{m},0{o}," }),
        ["a player listed who holds no place"] = (false, (o, m) => new() { [Ids] = $"{o},{m},1," }),
        ["itself retired twice"] = (false, (o, m) => new() { [Retired] = $"{m},{m}" }),
        ["itself retired in another spelling"] = (false, (o, m) => new() { [Retired] = $"0{m}" }),
        ["the owner's unfit comment beside its quest"] = (true, (o, m) => new() { [Comment] = "笨蛋", [Quest] = "1" }),
        ["the owner's list of the shut out in other spellings beside its quest"] = (true, (o, m) => new() { [Shut] = $",0{m}", [Quest] = "1" }),
    };

    public static TheoryData<string> HalfOwnWriteNames => [.. HalfOwnWrites.Keys];

    /// <summary>
    /// A publication of which anything is refused changes nothing of the room and reaches nobody, whatever else it holds: the writer
    /// hears why and what stands, and a player who comes in after finds the room as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(HalfOwnWriteNames))]
    public async Task A_publication_of_which_anything_is_refused_changes_nothing_and_reaches_nobody(string way)
    {
        var (owner, member, watcher) = (SignIn(), SignIn(), SignIn());
        Named((owner, "oak"), (member, "birch"), (watcher, "cedar"));
        var (o, m) = (Text(owner.UserId), Text(member.UserId));
        using var owns = await Open(owner);
        using var writes = await Open(member);
        using var watches = await Open(watcher);
        var options = OwnedBy(owner);
        options.Properties[Ids] = $"{o},";
        options.Properties[Names] = "oak,";
        options.Properties[Retired] = "";
        await Send(owns, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("half", "", options)]));
        await Send(writes, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("half", "", null)]));
        Assert.Empty((await Send(owns, Packet.Encode<IRequest>([new PublishProperties(new() { [Ids] = $"{o},{m},", [Names] = "oak,birch," })]))).OfType<Refused>());
        var before = (await Send(watches, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("half", "", null)]))).OfType<RoomJoined>().Single().Room.Properties;
        await Send(owns, Packet.Encode<IRequest>([]));
        await Send(writes, Packet.Encode<IRequest>([]));
        var (byOwner, make) = HalfOwnWrites[way];
        var (writer, other) = byOwner ? (owns, writes) : (writes, owns);
        var written = make(o, m);

        var answered = await Send(writer, Packet.Encode<IRequest>([new PublishProperties(written)]));
        var heard = (await Send(other, Packet.Encode<IRequest>([]))).Concat(await Send(watches, Packet.Encode<IRequest>([new LeaveRoom()])));
        var after = (await Send(watches, Packet.Encode<IRequest>([new JoinRoom("half", "", null)]))).OfType<RoomJoined>().Single().Room.Properties;

        Assert.Single(answered.OfType<Refused>());
        Assert.DoesNotContain(heard, notice => notice is PropertiesChanged);
        Assert.Equal(before.OrderBy(pair => pair.Key), after.OrderBy(pair => pair.Key));
        var told = answered.OfType<PropertiesChanged>().SelectMany(change => change.Properties).ToDictionary();
        Assert.Equal(written.Keys.Where(key => before.TryGetValue(key, out var stood) && !Equals(stood, written[key])).Order(), told.Keys.Order());
        Assert.All(told, pair => Assert.Equal(before[pair.Key], pair.Value));
    }

    /// <summary>
    /// The lobby lists of a room what the game's room search and lists read of it, and nothing else: a key that the creator lists beside
    /// them, of its own or a member's slot, is left out of the listing, as its changes are.
    /// </summary>
    [Fact]
    public async Task The_lobby_lists_of_a_room_only_the_keys_that_the_game_lists()
    {
        var (maker, reader) = (SignIn(), SignIn());
        using var makes = await Open(maker);
        using var reads = await Open(reader);
        var area = Key(ERealtimeHashKey.eAreaID);
        var slot = GameDefine.GetRoomIndexHashKey(1);
        var options = new RoomOptions
        {
            MaxPlayers = 4, ListedKeys = [area, slot, "Sneak"],
            Properties = new() { [area] = "3", [slot] = 0 },
        };
        await Send(makes, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("listed", "", options)]));
        await Send(makes, Packet.Encode<IRequest>([new PublishProperties(new() { [slot] = 2 })]));

        var listing = (await Send(reads, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]))).OfType<RoomsListed>().Last().Rooms.Single();

        Assert.Equal([area], listing.Properties.Keys);
    }

    public static TheoryData<string, object, bool> SlotWrites => new()
    {
        { "RIDX{0}", 3, true },
        { "RIDX{1}", 0, true },
        { "RIDX99", 1, false },
        { "RIDX", 1, false },
        { "RIDX0{0}", 1, false },
        { "RIDX{0} ", 1, false },
        { "RIDX-{0}", 1, false },
        { "RIDXabc", "free text", false },
        { "RIDX{1}", 4, false },
        { "RIDX{1}", -1, false },
        { "RIDX{1}", 1L << 40, false },
        { "RIDX{1}", "1", false },
        { "RIDX{1}", new string('字', 8000), false },
    };

    /// <summary>
    /// A slot is a member's, under "RIDX" and its actor number: the master writes it only for a member that the room holds, in that whole
    /// key, as one of the four slots; any other key of that start, or another value, is refused and never reaches the other members.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlotWrites))]
    public async Task The_master_writes_a_slot_only_of_a_member_of_the_room_in_its_whole_key_and_as_one_of_the_four(
        string form, object value, bool isTaken)
    {
        var (master, member) = (SignIn(), SignIn());
        using var writes = await Open(master);
        using var hears = await Open(member);
        var own = (await Send(writes, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("slots", "", new RoomOptions { MaxPlayers = 4 })])))
            .OfType<RoomJoined>().Single().Actor;
        var theirs = (await Send(hears, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("slots", "", null)]))).OfType<RoomJoined>().Single().Actor;
        await Send(writes, Packet.Encode<IRequest>([]));
        var key = string.Format(CultureInfo.InvariantCulture, form, own, theirs);

        var answered = await Send(writes, Packet.Encode<IRequest>([new PublishProperties(new() { [key] = value })]));
        var heard = (await Send(hears, Packet.Encode<IRequest>([]))).OfType<PropertiesChanged>().SelectMany(change => change.Properties.Keys);

        Assert.Equal(isTaken, !answered.OfType<Refused>().Any());
        Assert.Equal(isTaken, heard.Contains(key));
    }

    /// <summary>
    /// The master lists the members as its records have them, also when a member's leaving takes the lists back to what they were
    /// before it came: the leaver is no longer listed, so that the room is listed to it again.
    /// </summary>
    [Fact]
    public async Task A_master_that_lists_the_members_as_they_were_before_one_came_and_went_is_taken()
    {
        var (master, member) = (SignIn(), SignIn());
        using var lists = await Open(master);
        using var comes = await Open(member);
        var (alone, both) = ($"{master.UserId},", $"{master.UserId},{member.UserId},");
        var options = OwnedBy(master);
        options.ListedKeys = [Ids];
        await Send(lists, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("lists", "", options), new PublishProperties(new() { [Ids] = alone })]));
        await Send(comes, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("lists", "", null)]));
        Assert.Empty((await Send(lists, Packet.Encode<IRequest>([new PublishProperties(new() { [Ids] = both })]))).OfType<Refused>());
        await Send(comes, Packet.Encode<IRequest>([new LeaveRoom()]));

        await Send(lists, Packet.Encode<IRequest>([new PublishProperties(new() { [Ids] = alone })]));
        using var reads = await Open(member);
        var listing = (await Send(reads, Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]))).OfType<RoomsListed>().Last().Rooms.Single();

        Assert.Equal(alone, listing.Properties[Ids]);
    }

    [Fact]
    public void A_field_room_has_no_owner_to_kick_with()
    {
        var (a, b) = (Enter(), Enter());

        a.Client.RemoveMember(b.UserId);
        Frames(2);

        Assert.Equal(2, a.Client.Players.Count);
        Assert.True(b.Client.IsInRoom);
    }

    [Fact]
    public void A_member_writes_the_shut_out_list_never_and_the_retire_list_only_for_itself_while_the_owner_writes_both()
    {
        var owner = Connect();
        Enter(owner, new() { [Owner] = owner.UserId.ToString(), [Shut] = "", [Retired] = "" });
        var member = Enter();
        var (a, b) = (owner.UserId, member.UserId);

        (Member Writer, string Key, string Value, string Standing)[] cases =
        [
            (member, Shut, $",{a}", ""), (member, Retired, $"{a}", ""), (member, Retired, $"{b}", $"{b}"), (member, Retired, $"{a},{b}", $"{b}"),
            (member, Retired, "", ""), (owner, Shut, $",{b}", $",{b}"), (member, Shut, "", $",{b}"), (owner, Retired, $"{a},{b}", $"{a},{b}"),
            (member, Retired, $"{a}", $"{a}"), (member, Retired, "", $"{a}"),
            // A list of user ids holds nothing else: a member's text after its own id, or another's id in other digits, is not kept.
            (member, Retired, $"{a},{b}," + new string('x', 3000), $"{a}"), (member, Retired, $"{a},{b},{FullWidth(a)}", $"{a}"),
            (member, Retired, $"{a},{b}，名", $"{a}"), (member, Retired, $"{a},{b}", $"{a},{b}"), (owner, Shut, $",{b},誰", $",{b}"),
        ];
        foreach (var (writer, key, value, standing) in cases)
        {
            writer.Client.Room!.Properties[key] = value;
            writer.Client.PublishProperties();
            Frames(2);

            Assert.Equal((key, value, standing), (key, value, owner.Client.Room!.Properties[key]));
            Assert.Equal(standing, writer.Client.Room.Properties[key]);
        }
    }

    static string FullWidth(long id) => string.Concat(id.ToString(CultureInfo.InvariantCulture).Select(digit => (char)(digit - '0' + '０')));

    /// <summary>
    /// A room's owner is one user id, or none in a room without an owner: a room whose creator names an owner of any other shape (which
    /// nobody could hand over or kick by) is not made, and its owner hands the room over only to a member named so.
    /// </summary>
    [Fact]
    public void A_room_is_made_only_with_an_owner_that_is_a_user_id_or_none_and_handed_over_only_to_one()
    {
        var (creator, member) = (Connect(), Connect());
        foreach (var owner in new[] { "no one", "１", " ", "-1" })
        {
            creator.Events.Clear();
            creator.Client.JoinOrCreateRoom("room", Options(properties: new() { [Owner] = owner }));
            Frames(2);
            Assert.Equal((owner, $"not created: {RoomRefusal.BadOptions}"), (owner, creator.Events.Single(line => line.StartsWith("not created", StringComparison.Ordinal))));
        }

        Enter(creator, new() { [Owner] = creator.UserId.ToString(CultureInfo.InvariantCulture) });
        Enter(member, null);
        foreach (var heir in new[] { "no one", FullWidth(member.UserId) })
        {
            creator.Client.Room!.Properties[Owner] = heir;
            creator.Client.PublishProperties();
            Frames(2);
            Assert.Equal((heir, Text(creator.UserId)), (heir, member.Client.Room!.Properties[Owner]));
        }
    }

    [Fact]
    public void A_member_changes_only_its_own_entries_in_the_member_lists_and_the_master_adds_a_newcomer_and_drops_a_leaver()
    {
        var (a, b) = (Connect(), Connect());
        Named((a, "alder"), (b, "birch"));
        Levelled((a.UserId, 3), (b.UserId, 5));
        Enter(a, new() { [Ids] = $"{a.UserId}", [Names] = "alder", [Levels] = "3" });
        Enter(b, null);

        // The master's honest refresh, after each arrival and departure.
        Write(a, $"{a.UserId},{b.UserId},", "alder,birch,", "3,5,");
        Assert.Equal(($"{a.UserId},{b.UserId},", "alder,birch,", "3,5,"), Lists(b));

        // A member that drops another, renames it or makes itself the only one changes nothing, and its copy is put right again; its
        // name and its level are the ones that the world gives it.
        var both = ($"{a.UserId},{b.UserId},", "alder,birch,", "3,5,");
        Write(b, $"{b.UserId},", "bramble,", "9,");
        Assert.Equal(both, Lists(a));
        Write(b, $"{b.UserId},{a.UserId},", "bramble,fool,", "9,99,");
        Assert.Equal(both, Lists(a));
        Assert.Equal(Lists(a), Lists(b));

        // Nor can it bring in a player who is not in the room.
        Write(b, $"{b.UserId},{a.UserId},424242,", "birch,alder,ghost,", "5,3,1,");
        Assert.Equal(both, Lists(a));
        Assert.Equal(Lists(a), Lists(b));

        b.Client.LeaveRoom();
        Frames(2);
        Write(a, $"{a.UserId},", "alder,", "3,");
        Assert.Equal(($"{a.UserId},", "alder,", "3,"), Lists(a));
    }

    // At a departure the first member to reach the quest's field makes its room again from the properties that it carried, which list
    // the owner, and is its master; the lists hold only the master, who alone has a place as it makes the room, and the owner comes in
    // before the master has let its record in.
    [Fact]
    public async Task The_masters_refresh_lists_whom_it_has_let_in_and_a_members_copy_that_lags_behind_is_refused_nothing()
    {
        var (guest, owner) = (SignIn(), SignIn());
        Named((guest, "birch"), (owner, "oak"));
        Levelled((guest.UserId, 5), (owner.UserId, 20));
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", owner.UserId);
        await Visit(name, owner, [(owner, OwnedBy(owner)), (guest, OwnedBy(owner))]);
        using var master = await Open(guest);
        using var member = await Open(owner);
        var carried = new Dictionary<string, object>
        {
            [Owner] = $"{owner.UserId}", [Ids] = $"{owner.UserId},{guest.UserId},", [Names] = "oak,birch,", [Levels] = "20,5,",
        };
        await Send(master, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", new() { MaxPlayers = 4, PlayerTtl = 1000, Properties = carried })]));
        var joined = (await Send(member, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", null)]))).OfType<RoomJoined>().Single();
        Assert.Equal(($"{owner.UserId}", $"{guest.UserId},", "birch,", "5,"),
            (joined.Room.Properties[Owner], joined.Room.Properties[Ids], joined.Room.Properties[Names], joined.Room.Properties[Levels]));

        async Task<List<INotice>> Publish(WebSocket socket, string ids, string names, string levels) =>
            await Send(socket, Packet.Encode<IRequest>([new PublishProperties(new() { [Ids] = ids, [Names] = names, [Levels] = levels })]));
        static object? Standing(List<INotice> notices, string key) =>
            notices.OfType<PropertiesChanged>().LastOrDefault(changed => changed.Properties.ContainsKey(key))?.Properties[key];

        // The master's refreshes: before it lets the owner in, once it has, and after the owner's level has risen.
        var (alone, both, risen) = ($"{guest.UserId},", $"{guest.UserId},{owner.UserId},", "5,21,");
        Assert.Empty((await Publish(master, alone, "birch,", "5,")).OfType<Refused>());
        Assert.Empty((await Publish(master, both, "birch,oak,", "5,20,")).OfType<Refused>());
        Levelled((owner.UserId, 21));
        Pass(1000);
        Assert.Empty((await Publish(master, both, "birch,oak,", risen)).OfType<Refused>());

        // But a member's name is its own, whoever lists it.
        var renamed = await Publish(master, both, "birch,fool,", risen);
        Assert.Contains("its own entry", Assert.Single(renamed.OfType<Refused>()).Reason);
        Assert.Equal("birch,oak,", Standing(renamed, Names));

        // The owner publishes its whole copy while the last refresh is still on its way to it: nothing of it is taken or refused.
        var lagging = await Publish(member, both, "birch,oak,", "5,20,");
        Assert.Empty(lagging.OfType<Refused>());
        Assert.Equal(risen, Standing(lagging, Levels));

        // What it was never told is its own word, and another member's entry is not its to change.
        var forged = await Publish(member, both, "fool,oak,", risen);
        Assert.Contains("its own entry", Assert.Single(forged.OfType<Refused>()).Reason);
        Assert.Equal("birch,oak,", Standing(forged, Names));
    }

    void Write(Member writer, string ids, string names, string levels)
    {
        var properties = writer.Client.Room!.Properties;
        (properties[Ids], properties[Names], properties[Levels]) = (ids, names, levels);
        writer.Client.PublishProperties();
        Frames(2);
    }

    public static TheoryData<string> OwnNames => ["TQM_MASTER_A2_P{0}_S0", "TQM_MASTER_A12_P{0}_M3", "TQM_MASTEREXQ0931{0}1"];

    /// <summary>
    /// A room's name that carries a user id, as a client names the rooms it makes, is that user's to make: a player who makes it first, to
    /// have its maker land in a room of theirs, is answered as if it were not there, and the maker then makes its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(OwnNames))]
    public async Task A_room_named_after_a_player_is_made_by_that_player_alone(string form)
    {
        var (squatter, maker) = (SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, form, maker.UserId);
        Assert.Equal(maker.UserId, RoomProperties.MakerNamed(name));
        var squat = new RoomOptions { IsVisible = false, MaxPlayers = 4, PlayerTtl = 60_000 };

        using var theirs = await Open(squatter);
        var refused = await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", squat)]));
        Assert.Equal(new RoomRefused(RoomRefusal.NotFound, Arrival.Join), refused.OfType<RoomRefused>().Single());

        using var own = await Open(maker);
        var made = await Send(own, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", new RoomOptions { IsOpen = false, MaxPlayers = 1 })]));
        var joined = made.OfType<RoomJoined>().Single();
        Assert.Equal(Arrival.Create, joined.How);
        Assert.Equal([maker.UserId], joined.Players.Select(player => player.UserId));

        // A name that carries no id, or the squatter's own, is anybody's, as before.
        Assert.Null(RoomProperties.MakerNamed("TQM_MASTER_A2_Pabc_S0"));
        var free = await Send(theirs, Packet.Encode<IRequest>([new JoinRoom($"TQM_MASTER_A2_P{squatter.UserId}_S0", "", squat)]));
        Assert.Equal(Arrival.Create, free.OfType<RoomJoined>().Single().How);
    }

    /// <summary>
    /// A field room has no owner: its maker, naming itself its owner so as to send out whoever the lobby brings to it, has the room
    /// refused; made as the game makes it, with none, the room is made and a newcomer who lands in it is there to stay. An extra
    /// quest's room has its maker for its owner, as before.
    /// </summary>
    [Theory]
    [InlineData("TQM_MASTER_A2_P{0}_M0", false)]
    [InlineData("TQM_MASTER_A12_P{0}_S3", false)]
    [InlineData("TQM_MASTEREXQ0931{0}1", true)]
    public async Task A_field_room_is_made_with_no_owner_and_an_extra_quests_with_its_maker(string form, bool owned)
    {
        var maker = SignIn();
        var name = string.Format(CultureInfo.InvariantCulture, form, maker.UserId);
        RoomOptions Made(string owner) => new() { IsVisible = false, MaxPlayers = 4, Properties = new() { [Owner] = owner } };

        using var own = await Open(maker);
        var named = await Send(own, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", Made(Text(maker.UserId)))]));
        if (owned)
        {
            Assert.Equal(Arrival.Create, named.OfType<RoomJoined>().Single().How);
            return;
        }

        Assert.Equal(RoomRefusal.BadOptions, named.OfType<RoomRefused>().Single().Reason);
        var made = await Send(own, Packet.Encode<IRequest>([new JoinRoom(name, "", Made(""))]));
        Assert.Equal(Arrival.Create, made.OfType<RoomJoined>().Single().How);
    }

    /// <summary>
    /// The members of an extra quest's party each join or make its room where they arrive, whoever comes first: one who was in the room
    /// of that name with its maker makes it again, and one who never was is answered as if it were not there. A field room's name stays
    /// its maker's alone.
    /// </summary>
    [Theory]
    [InlineData("TQM_MASTEREXQ0931{0}1", true)]
    [InlineData("TQM_MASTER_A2_P{0}_M0", false)]
    public async Task Those_who_were_in_an_extra_quests_room_with_its_maker_may_make_it_again(string form, bool remade)
    {
        var (maker, mate, stranger) = (SignIn(), SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, form, maker.UserId);
        var options = new RoomOptions { MaxPlayers = 4 };
        using (var own = await Open(maker))
        using (var theirs = await Open(mate))
        {
            Assert.Equal(Arrival.Create, (await Send(own, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]))).OfType<RoomJoined>().Single().How);
            Assert.Equal(Arrival.Join, (await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]))).OfType<RoomJoined>().Single().How);
            await Send(theirs, Packet.Encode<IRequest>([new LeaveRoom()]));
            await Send(own, Packet.Encode<IRequest>([new LeaveRoom()]));
        }

        using var outsider = await Open(stranger);
        var refused = await Send(outsider, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Equal(new RoomRefused(RoomRefusal.NotFound, Arrival.Join), refused.OfType<RoomRefused>().Single());

        using var again = await Open(mate);
        var answers = await Send(again, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Equal(remade, answers.OfType<RoomJoined>().Any(joined => joined.How == Arrival.Create));
    }

    /// <summary>
    /// One who was in an extra quest's room with its maker may make it again, but not as a room that bars its maker: whatever shut-out
    /// list and friends-only flag the remaker gives it, the user whose id the name carries comes in.
    /// </summary>
    [Fact]
    public async Task A_remade_extra_quests_room_never_shuts_out_the_maker_its_name_carries()
    {
        var (maker, passerBy) = (SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        var options = new RoomOptions { MaxPlayers = 4 };
        await MadeAndJoined(name, maker, passerBy);

        using var squat = await Open(passerBy);
        var squatOptions = new RoomOptions { MaxPlayers = 4, Properties = new()
        {
            [Owner] = passerBy.UserId.ToString(CultureInfo.InvariantCulture),
            [Shut] = maker.UserId.ToString(CultureInfo.InvariantCulture),
            [FriendsOnly] = "1",
        } };
        Assert.Equal(Arrival.Create, (await Send(squat, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", squatOptions)]))).OfType<RoomJoined>().Single().How);

        using var back = await Open(maker);
        var answers = await Send(back, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]));
        Assert.Empty(answers.OfType<RoomRefused>());
        Assert.Equal(Arrival.Join, answers.OfType<RoomJoined>().Single().How);
    }

    /// <summary>
    /// A passer-by who was once in an extra quest's room makes it again while the party is away, naming itself its owner, and waits for
    /// the maker: the room has the owner that it had, so the passer-by neither kicks the maker nor chooses the quest.
    /// </summary>
    [Fact]
    public async Task A_room_made_again_by_a_passer_by_has_the_owner_that_it_had()
    {
        var (maker, passerBy) = (SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        await Visit(name, maker, [(maker, OwnedBy(maker)), (passerBy, OwnedBy(passerBy))]);

        using var squat = await Open(passerBy);
        var made = (await Send(squat, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(passerBy))]))).OfType<RoomJoined>().Single();
        Assert.Equal((Arrival.Create, Text(maker.UserId)), (made.How, made.Room.Properties[Owner]));

        using var back = await Open(maker);
        Assert.Equal(Arrival.Join, (await Send(back, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(maker))]))).OfType<RoomJoined>().Single().How);
        var tried = await Send(squat, Packet.Encode<IRequest>([new RemoveMember(maker.UserId), new PublishProperties(new() { [Quest] = "10250099" }),
            new PublishProperties(new() { [Owner] = Text(passerBy.UserId) })]));
        Assert.Equal(3, tried.OfType<Refused>().Count());

        // The maker is still in and owns the room: its choice of quest is taken and reaches the passer-by.
        Assert.Empty((await Send(back, Packet.Encode<IRequest>([new PublishProperties(new() { [Quest] = "10250005" })]))).OfType<Refused>());
        var heard = (await Send(squat, Packet.Encode<IRequest>([new PublishProperties(new() { [Quest] = "10250099" })]))).OfType<PropertiesChanged>();
        Assert.Contains(heard, changed => Equals(changed.Properties.GetValueOrDefault(Quest), "10250005"));
    }

    /// <summary>
    /// Every key that a room made again carries, and whose it is: the keys that the remaker may set as the new room's master (the ready
    /// state, each actor's slot, the member lists) are its own; the owner is the one that the room had; every other key (the quest, the
    /// plan, the comment, the id of the world's room, the shut-out, retire and locked lists, the area, the name, the friends-only flag and
    /// list) is the room's as it last stood, whatever the remaker gives it, also where the room had none.
    /// </summary>
    [Fact]
    public async Task A_room_made_again_has_the_keys_that_the_remaker_may_not_set_as_the_room_had_them()
    {
        var (maker, passerBy) = (SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        string[] remakers = [Key(ERealtimeHashKey.eExqReadySTT), Key(ERealtimeHashKey.eRoomIndex) + "1"];
        // A new room's member lists are the relay's own: its creator's entries alone.
        string[] lists = [Ids, Names, Levels, Key(ERealtimeHashKey.eLeaderCharaIDList)];
        var keys = Enum.GetValues<ERealtimeHashKey>().Where(key => key is not (ERealtimeHashKey.eEnumMax or ERealtimeHashKey.eExqOwnerUserID or ERealtimeHashKey.eRoomIndex))
            .Select(Key).Concat(remakers).Except(lists).ToList();
        // A slot is a number; every other key takes the text.
        Dictionary<string, object> Valued(string value) => keys.ToDictionary(key => key, object (key) =>
            key == FriendsOnly ? (value == "made" ? "0" : "1") : key == Shut ? (value == "made" ? "" : Text(maker.UserId))
            : key == remakers[1] ? (value == "made" ? 1 : 2) : value);
        var made = Valued("made");
        made[Owner] = Text(maker.UserId);
        made.Remove(Retired);
        await Visit(name, maker, [(maker, new() { MaxPlayers = 4, Properties = made }), (passerBy, OwnedBy(passerBy))]);

        using var squat = await Open(passerBy);
        var forged = Valued("forged");
        forged[Owner] = Text(passerBy.UserId);
        var remade = (await Send(squat, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", new() { MaxPlayers = 4, Properties = forged })])))
            .OfType<RoomJoined>().Single().Room.Properties;

        Assert.Equal(Text(maker.UserId), remade[Owner]);
        Assert.All(keys, key => Assert.Equal(remakers.Contains(key) ? forged[key] : made.GetValueOrDefault(key), remade.GetValueOrDefault(key)));
        Assert.False(remade.ContainsKey(Retired));
        using var back = await Open(maker);
        Assert.Equal(Arrival.Join, (await Send(back, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(maker))]))).OfType<RoomJoined>().Single().How);
    }

    /// <summary>
    /// An owner that hands the room over moves what the name keeps: whichever of the party makes the room again, the member who copied
    /// the new owner or the old owner whose copy still names itself, the room is the heir's, and the heir's owner's rights work in it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_room_made_again_after_a_hand_over_is_the_heirs(bool heirRemakes)
    {
        var (maker, heir) = (SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        await Visit(name, maker, [(maker, OwnedBy(maker)), (heir, OwnedBy(maker))], new PublishProperties(new() { [Owner] = Text(heir.UserId) }));

        var (first, second) = heirRemakes ? (heir, maker) : (maker, heir);
        using var firstSocket = await Open(first);
        var made = (await Send(firstSocket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(first))]))).OfType<RoomJoined>().Single();
        Assert.Equal((Arrival.Create, Text(heir.UserId)), (made.How, made.Room.Properties[Owner]));

        using var secondSocket = await Open(second);
        Assert.Equal(Arrival.Join, (await Send(secondSocket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(second))]))).OfType<RoomJoined>().Single().How);
        using var heirSocket = heirRemakes ? firstSocket : secondSocket;
        Assert.Empty((await Send(heirSocket, Packet.Encode<IRequest>([new PublishProperties(new() { [Quest] = "10250005" }), new RemoveMember(maker.UserId)]))).OfType<Refused>());
    }

    /// <summary>A kick holds for the room's life, and so in the room made again under its name: the kicked neither makes it nor enters it.</summary>
    [Fact]
    public async Task A_member_kicked_from_an_extra_quests_room_neither_makes_it_again_nor_enters_it_made_again()
    {
        var (maker, mate, kicked) = (SignIn(), SignIn(), SignIn());
        var name = string.Format(CultureInfo.InvariantCulture, "TQM_MASTEREXQ0931{0}1", maker.UserId);
        await Visit(name, maker, [(maker, OwnedBy(maker)), (mate, OwnedBy(maker)), (kicked, OwnedBy(maker))], new RemoveMember(kicked.UserId));

        using var theirs = await Open(kicked);
        var refused = await Send(theirs, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(kicked))]));
        Assert.Equal(new RoomRefused(RoomRefusal.NotFound, Arrival.Join), refused.OfType<RoomRefused>().Single());

        using var again = await Open(mate);
        Assert.Equal(Arrival.Create, (await Send(again, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", OwnedBy(maker))]))).OfType<RoomJoined>().Single().How);
        var shut = await Send(theirs, Packet.Encode<IRequest>([new JoinRoom(name, "", OwnedBy(kicked))]));
        Assert.Equal(new RoomRefused(RoomRefusal.ShutOut, Arrival.Join), shut.OfType<RoomRefused>().Single());
    }

    /// <summary>
    /// Each player in turn makes or joins the room of the name; then its first, the owner, sends what it sends in the room; then all leave.
    /// </summary>
    async Task Visit(string name, WorldClient owner, (WorldClient Player, RoomOptions Options)[] party, params IRequest[] ownersRequests)
    {
        var sockets = new List<WebSocket>();
        try
        {
            foreach (var (player, options) in party)
            {
                sockets.Add(await Open(player));
                Assert.Single((await Send(sockets[^1], Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(name, "", options)]))).OfType<RoomJoined>());
            }

            if (ownersRequests.Length > 0)
                Assert.Empty((await Send(sockets[Array.FindIndex(party, member => member.Player == owner)], Packet.Encode(ownersRequests))).OfType<Refused>());
            foreach (var socket in sockets) await Send(socket, Packet.Encode<IRequest>([new LeaveRoom()]));
        }
        finally
        {
            foreach (var socket in sockets) socket.Dispose();
        }
    }

    static RoomOptions OwnedBy(WorldClient owner) => new() { MaxPlayers = 4, Properties = new() { [Owner] = Text(owner.UserId) } };

    static string Text(long userId) => userId.ToString(CultureInfo.InvariantCulture);

    static (object, object, object) Lists(Member member)
    {
        var properties = member.Client.Room!.Properties;
        return (properties[Ids], properties[Names], properties[Levels]);
    }

    /// <summary>Gives the players these names in the world.</summary>
    void Named(params (long UserId, string Name)[] players) => Host.Change(world =>
    {
        foreach (var (userId, name) in players)
            world.FindUser(userId)!.Profile.Name = name;
    });

    /// <summary>Gives the players' leaders these levels in the world.</summary>
    /// <summary>
    /// The master hands its role on as a newcomer comes in, and what it sends as the master before it hears of the switch (the records of
    /// the room that it passes on to the newcomer) crosses it: those are taken for as long as a master is counted as still there, and
    /// past that its calls are a member's again.
    /// </summary>
    [Fact]
    public async Task A_masters_records_that_cross_the_switch_of_its_role_reach_the_newcomer_and_later_ones_do_not()
    {
        var (a, b, c) = (SignIn(), SignIn(), SignIn());
        using var first = await Open(a);
        using var second = await Open(b);
        using var third = await Open(c);
        await Send(first, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("table", "", new RoomOptions { MaxPlayers = 4 }),
            new CreateObject(1, RealtimeView_MultiPlay.TemplatePath)]));
        await Send(second, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("table", "", null)]));
        await Send(third, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("table", "", null)]));
        await Send(first, Packet.Encode<IRequest>([]));
        byte[] RecordOfB() => WireCodec.Encode(new RpcCharaData { key = 2, obj = new() { ["ID"] = 2, ["UID"] = b.UserId, ["LV"] = 3 } });

        var crossing = await Send(first, Packet.Encode<IRequest>([new SetMaster(2), new SendCall(1, "Receive_CharaData", RecordOfB(), default, 3)]));
        var heard = await Send(third, Packet.Encode<IRequest>([]));
        Pass(5000);
        var late = await Send(first, Packet.Encode<IRequest>([new SendCall(1, "Receive_CharaData", RecordOfB(), default, 3)]));

        Assert.DoesNotContain(crossing, notice => notice is Refused);
        Assert.Contains(heard, notice => notice is CallMade { Name: "Receive_CharaData" });
        Assert.Contains(late, notice => notice is Refused);
    }

    void Levelled(params (long UserId, int Level)[] players) => Host.Change(world =>
    {
        foreach (var (userId, level) in players)
            world.FindUser(userId)!.Party.Leader.Exp = LocalWorld.Levels.ExpAt(level);
    });

    void Named(params (WorldClient Player, string Name)[] players) => Named([.. players.Select(named => (named.Player.UserId, named.Name))]);

    void Named(params (Member Player, string Name)[] players) => Named([.. players.Select(named => (named.Player.UserId, named.Name))]);

    void Befriend(Member one, Member other) => Host.Change(world =>
    {
        var graph = world.Graph();
        graph.Ask(one.UserId, other.UserId);
        graph.Accept(other.UserId, one.UserId);
    });

    static string Owner => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);
    static string Quest => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eQuestID);
    static string Comment => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);
    static string FriendsOnly => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqFriendOnly);
    static string FriendList => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eFriendIDList);
    static string Shut => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqNGUserIDList);
    static string Retired => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqRetireUserIDList);
    static string Ids => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eUserIDList);
    static string Names => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eUserNameList);
    static string Levels => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eLeaderCharaLvList);
    static string Leaders => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eLeaderCharaIDList);
}
