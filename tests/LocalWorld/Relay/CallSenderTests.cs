using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The relay passes on a call that names its sender (an actor, a user, a name, the master) only from that sender, by the hub's table of
/// senders, whatever the receivers' clients check; and it writes in the name that the world gives the member.
/// </summary>
public sealed class CallSenderTests : RelayTest
{
    // Words by which a payload's field names a member: every such field says in the table what it names, but a count of the extra
    // quest's key characters, which names nobody.
    static readonly string[] MemberWords = ["user", "player", "chara", "owner", "kick", "host", "member", "requester"];
    static readonly string[] NamingNobody = [nameof(RpcExqQuestClear.keyCharaMatchCount)];

    [Fact]
    public void Every_field_of_a_call_that_names_a_member_says_in_the_table_of_senders_whom_it_names()
    {
        foreach (var (name, right) in Senders)
        {
            // A call about a member names it; one that names nobody carries no field about one.
            if (right.From is Sender.Itself or Sender.ItselfOrMaster) Assert.Contains(Says.Actor, right.Fields.Values);
            if (right.Payload is not { } payload)
            {
                Assert.Empty(right.Fields);
                continue;
            }

            foreach (var field in payload.GetFields().Where(field => !NamingNobody.Contains(field.Name)
                && MemberWords.Any(word => field.Name.Contains(word, StringComparison.OrdinalIgnoreCase))))
                Assert.True(right.Fields.ContainsKey(field.Name), $"{name}: {payload.Name}.{field.Name} names a member, and the table does not say whom.");

            foreach (var path in right.Fields.Keys)
                Assert.True(payload.GetField(path.Split('/')[0]) != null, $"{name}: {payload.Name} has no field {path}.");

            // A member's record that a call carries says who it is by its actor, user and name, all three.
            foreach (var record in right.Fields.Keys.Where(path => path.Contains('/')).Select(path => path.Split('/')[0]).Distinct())
                Assert.Equal([Says.Actor, Says.User, Says.Name], right.Fields.Where(field => field.Key.StartsWith(record + "/", StringComparison.Ordinal)).Select(field => field.Value).Order());
        }
    }

    /// <summary>
    /// Every call kind that names its sender, sent by a member that is neither master nor owner: as itself it reaches the master; with
    /// any one field naming the master instead (its actor, its user, that it is the master) the relay refuses it and the master hears
    /// nothing. Where the master may send for a member, its record of that member passes, and one that gives the member another's user
    /// does not. What only the master or the owner sends the member cannot send at all.
    /// </summary>
    [Fact]
    public async Task A_call_that_names_another_as_its_sender_reaches_nobody()
    {
        var (host, guest) = (SignIn(), SignIn());
        Named((host.UserId, "oak"), (guest.UserId, "birch"));
        using var master = await Open(host);
        using var member = await Open(guest);
        var (hostActor, guestActor) = await Room(master, member, host);
        var honest = new Sending(guestActor, guest.UserId, "birch", false);
        var asHost = new Sending(hostActor, host.UserId, "oak", true);

        foreach (var (name, right) in Senders.Where(entry => entry.Value.Payload != null))
        {
            if (right.From is Sender.Master or Sender.Owner)
            {
                Assert.False(await Passes(member, master, name, Payload(right, honest)), name);
                continue;
            }

            if (!right.Fields.Values.Any(says => says is Says.Actor or Says.User or Says.IsMaster or Says.ActorOrNone)) continue;
            Assert.True(await Passes(member, master, name, Payload(right, honest)), name);
            foreach (var says in new[] { Says.Actor, Says.User, Says.IsMaster, Says.ActorOrNone }.Where(right.Fields.Values.Contains))
                Assert.False(await Passes(member, master, name, Payload(right, honest, forged: (says, asHost))), $"{name} with {says} forged");

            if (right.From != Sender.ItselfOrMaster) continue;
            var forGuest = honest with { IsMaster = true };
            Assert.True(await Passes(master, member, name, Payload(right, forGuest)), name);
            if (right.Fields.Values.Contains(Says.User))
                Assert.False(await Passes(master, member, name, Payload(right, forGuest, forged: (Says.User, asHost))), name);
        }

        // A gimmick that a member asked for is given up by naming nobody.
        var givenUp = WireCodec.Encode(new RpcGimmickReserveListAdd { charaID = 0, gimmickID = 7 });
        Assert.True(await Passes(member, master, "Func_GimmickReserveListAdd", givenUp));
    }

    /// <summary>
    /// A call of a kind that the table does not name is refused to its sender and reaches nobody, whoever it is sent to: a kind that the
    /// game has none of, and a named kind spelled otherwise than the table spells it.
    /// </summary>
    [Theory]
    [InlineData("Receive_GiveItem")]
    [InlineData("receive_informationmessage")]
    [InlineData("Receive_InformationMessage ")]
    public async Task A_call_of_a_kind_that_the_table_does_not_name_is_refused_and_reaches_nobody(string name)
    {
        var (host, guest, third) = (SignIn(), SignIn(), SignIn());
        using var master = await Open(host);
        using var member = await Open(guest);
        using var other = await Open(third);
        await Room(master, member, host);
        await Send(other, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", null)]));
        await Send(master, Packet.Encode<IRequest>([]));
        await Send(member, Packet.Encode<IRequest>([]));
        var payload = BannerOf(guest);

        foreach (var target in new[] { CallTarget.AllViaServer, CallTarget.Others, CallTarget.Master })
        {
            var answered = await Send(member, Packet.Encode<IRequest>([new SendCall(1, name, payload, target, 0)]));
            var heard = new[] { answered, await Send(master, Packet.Encode<IRequest>([])), await Send(other, Packet.Encode<IRequest>([])) }
                .SelectMany(notices => notices.OfType<CallMade>());

            Assert.Single(answered.OfType<Refused>());
            Assert.Empty(heard);
        }

        // The kind by its own name passes, from the same member, to the same room.
        Assert.True(await Passes(member, master, "Receive_InformationMessage", payload));
    }

    /// <summary>
    /// A banner shows with no sender beside it, as the game's own: a member sends only the one that the game makes about it, by the name
    /// that the world gives it. The same banner about another member, a notice of the member's own making and plain words reach nobody.
    /// </summary>
    [Fact]
    public async Task A_banner_is_the_games_about_its_sender_and_nothing_else()
    {
        var (host, guest) = (SignIn(), SignIn());
        Named((host.UserId, "oak"), (guest.UserId, "birch"));
        using var master = await Open(host);
        using var member = await Open(guest);
        await Send(master, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", new RoomOptions { MaxPlayers = 4 })]));
        await Send(member, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", null)]));
        await Send(master, Packet.Encode<IRequest>([]));
        static byte[] Banner(string text) => WireCodec.Encode(new RpcInformationMessage { msg = WebUtility.UrlEncode(text) });

        Assert.True(await Passes(member, master, "Receive_InformationMessage", BannerOf(guest)));
        Assert.False(await Passes(member, master, "Receive_InformationMessage", BannerOf(host)));
        Assert.False(await Passes(member, master, "Receive_InformationMessage", Banner(RealtimeView_MultiPlay.FreeAlchemyBannerOf("birch "))));
        Assert.False(await Passes(member, master, "Receive_InformationMessage", Banner("[FF0000]伺服器即將關閉，請立即登出")));
        Assert.False(await Passes(member, master, "Receive_InformationMessage", Banner("大家好")));
        Assert.False(await Passes(member, master, "Receive_InformationMessage", WireCodec.Encode(new RpcInformationMessage())));
    }

    /// <summary>
    /// A member who has left still has a record that is not done with: the master passes it to a newcomer whole, and every client marks
    /// it gone and sends the change, as a record built from a received map sends its one empty change. Such news of another passes from
    /// any member; a record that says more of another (its name, where it stands, that a member still present has gone) does not, nor
    /// the master's record of one who left with another's user.
    /// </summary>
    [Fact]
    public async Task A_record_of_a_member_that_has_left_passes_as_the_game_sends_it_and_no_further()
    {
        var (host, guest, third) = (SignIn(), SignIn(), SignIn());
        Named((host.UserId, "oak"), (guest.UserId, "birch"), (third.UserId, "pine"));
        using var master = await Open(host);
        using var member = await Open(guest);
        using var leaver = await Open(third);
        var (hostActor, guestActor) = await Room(master, member, host);
        var thirdActor = (await Send(leaver, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", null)]))).OfType<RoomJoined>().Single().Actor;
        await Send(leaver, Packet.Encode<IRequest>([new LeaveRoom()]));
        await Send(master, Packet.Encode<IRequest>([]));
        await Send(member, Packet.Encode<IRequest>([]));

        static byte[] Record(int key, Dictionary<string, object> obj) => WireCodec.Encode(new RpcCharaData { key = key, obj = obj });
        Dictionary<string, object> Whole(long user) => new()
        {
            ["ID"] = thirdActor, ["UID"] = user, ["NM"] = "pine", ["ILE"] = true, ["Mem"] = new Dictionary<string, object> { ["0"] = "{\"HP\":5}" },
        };
        Dictionary<string, object> Gone() => new() { ["ILE"] = true, ["Mem"] = new Dictionary<string, object>() };
        Dictionary<string, object> Echo() => new() { ["Mem"] = new Dictionary<string, object> { ["0"] = "{}", ["1"] = "{}" } };

        Assert.True(await Passes(master, member, "Receive_CharaData", Record(thirdActor, Whole(third.UserId))));
        Assert.False(await Passes(master, member, "Receive_CharaData", Record(thirdActor, Whole(host.UserId))));
        Assert.True(await Passes(member, master, "Receive_CharaData", Record(thirdActor, Gone())));
        Assert.True(await Passes(member, master, "Receive_CharaData", Record(hostActor, Echo())));

        Assert.False(await Passes(member, master, "Receive_CharaData", Record(hostActor, Gone())));
        Assert.False(await Passes(member, master, "Receive_CharaData", Record(thirdActor, Whole(third.UserId))));
        Assert.False(await Passes(member, master, "Receive_CharaData", Record(hostActor, new() { ["Mem"] = new Dictionary<string, object> { ["0"] = "{\"HP\":0}" } })));
        Assert.False(await Passes(member, master, "Receive_CharaData", Record(hostActor, new() { ["PO"] = new object[] { 1f, 2f, 3f }, ["Mem"] = new Dictionary<string, object>() })));
        Assert.False(await Passes(member, master, "Receive_CharaData", Record(thirdActor + 1, Gone())));
        Assert.False(await Passes(member, master, "Receive_CharaWarpFlag", WireCodec.Encode(new RpcCharaWarpFlag { charaID = thirdActor, flag = true })));
        Assert.True(await Passes(member, master, "Receive_CharaData", Record(guestActor, Gone())));
    }

    /// <summary>A member's record that names it otherwise than the world does reaches the others under the world's name.</summary>
    [Fact]
    public async Task A_members_record_carries_the_name_that_the_world_gives_it()
    {
        var (host, guest) = (SignIn(), SignIn());
        Named((host.UserId, "oak"), (guest.UserId, "birch"));
        using var master = await Open(host);
        using var member = await Open(guest);
        var (_, guestActor) = await Room(master, member, host);

        var record = Payload(Senders["Receive_CharaData"], new Sending(guestActor, guest.UserId, "oak", false));
        await Send(member, Packet.Encode<IRequest>([new SendCall(1, "Receive_CharaData", record, CallTarget.Others, 0)]));
        var heard = (await Send(master, Packet.Encode<IRequest>([]))).OfType<CallMade>().Single();

        var carried = WireCodec.Decode<RpcCharaData>(heard.Payload)!.obj!;
        Assert.Equal(("birch", guest.UserId), (carried["NM"], Convert.ToInt64(carried["UID"], CultureInfo.InvariantCulture)));
    }

    /// <summary>The name that the relay stamps on a member, on the room's players and on every call, is the world's, whatever the member gives.</summary>
    [Fact]
    public async Task The_relay_names_each_member_as_the_world_does()
    {
        var (host, guest) = (SignIn(), SignIn());
        Named((host.UserId, "oak"), (guest.UserId, "birch"));
        using var master = await Open(host);
        using var member = await Open(guest);
        await Send(master, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "oak", new RoomOptions { MaxPlayers = 4 })]));
        var joined = (await Send(member, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "oak", null)]))).OfType<RoomJoined>().Single();

        await Send(member, Packet.Encode<IRequest>([new SendCall(1, "Receive_InformationMessage", BannerOf(guest), CallTarget.Others, 0)]));
        var heard = (await Send(master, Packet.Encode<IRequest>([]))).OfType<CallMade>().Single();

        Assert.Equal(["oak", "birch"], joined.Players.Select(player => player.Name));
        Assert.Equal("birch", heard.Sender.Name);
    }

    public static TheoryData<string, bool, bool> SystemLines => new()
    {
        // The line, whether the master (also the owner, "oak") sends it or the member "birch", and whether it passes. {quest} is the
        // room's quest, {other} another quest of the world's, {dungeon} a dungeon's area.
        { "birch已進入房間。", true, true },
        { "birch已退出房間。", true, true },
        { "maple已進入房間。", true, false },
        { "隱藏用戶已退出房間。", true, true },
        { "隱藏用戶已退出房間。", false, false },
        { "隱藏用戶が準備を完了しました", false, true },
        { "birch已進入房間。birch已退出房間。", true, false },
        { "oakがオーナーになりました", true, true },
        { "birchがオーナーになりました", true, false },
        { "クエスト【{quest}】を受注しました", true, true },
        { "クエスト【{other}】を受注しました", true, false },
        { "クエスト【系統公告：本房間將於一分鐘後關閉】を受注しました", true, false },
        { "クエスト【{quest}】を受注しました。birch已退出房間。", true, false },
        { "伺服器維護中，請重新登入。", true, false },
        { "birch已進入房間。", false, false },
        { "oak已退出房間。", false, false },
        { "birchが準備を完了しました", false, true },
        { "oakが準備を完了しました", false, false },
        { "birchが準備を完了しました。oak已退出房間。", false, false },
        { "birchがオーナーになりました", false, false },
        { "birch進入了{dungeon}。", false, true },
        { "oak進入了{dungeon}。", false, false },
        { "birch進入了系統公告。", false, false },
        { "birch進入了oak的房間，oak已退出房間。", false, false },
        { "クエスト【{quest}】を受注しました", false, false },
        { "birch使用了妖精之粉。", false, false },
        { "birch使用了妖精之粉。oak已退出房間。", false, false },
        { Greenvine.Game.ExtraQuestManager.TargetsDefeatedLine, false, true },
        { Greenvine.Game.ExtraQuestManager.TargetsDefeatedLine + "oak已退出房間。", false, false },
    };

    /// <summary>
    /// A system line is one that the game posts, whole, from the member that posts it: a member's entry or departure from the master, by
    /// the name of a member of the room; the owner's becoming it and the room's quest from the owner; a member's being ready and entering a
    /// dungeon of the world's from that member, by the name that the world gives it. Any other line, a made-up name or quest in one, or
    /// anything written after one, is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(SystemLines))]
    public async Task A_system_line_is_one_that_the_game_posts_whole_from_the_member_that_posts_it(string line, bool fromMaster, bool passes)
    {
        var (host, guest) = (SignIn(), SignIn());
        Named((host.UserId, "oak"), (guest.UserId, "birch"));
        using var master = await Open(host);
        using var member = await Open(guest);
        var (hostActor, guestActor) = await Room(master, member, host);
        var quests = Host.Tables.Quests.List.Where(quest => quest.CATEG == EQuestCategory.Sub_Extra && quest.NAME.Length > 0).Take(2).ToArray();
        var places = Host.Tables.Get<MasterFieldName>();
        var dungeon = Host.Tables.Get<MasterDungeonInfo>().List.Select(each => places.Find(each.iAreaNameId)?.strAreaName).First(name => name is { Length: > 0 });
        var quest = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eQuestID);
        Assert.Empty((await Send(master, Packet.Encode<IRequest>([new PublishProperties(new() { [quest] = quests[0].DF.ToString(CultureInfo.InvariantCulture) })]))).OfType<Refused>());
        await Send(member, Packet.Encode<IRequest>([]));
        var text = line.Replace("{quest}", quests[0].NAME, StringComparison.Ordinal).Replace("{other}", quests[1].NAME, StringComparison.Ordinal)
            .Replace("{dungeon}", dungeon, StringComparison.Ordinal);
        var (sender, hearer, actor, user) = fromMaster ? (master, member, hostActor, host.UserId) : (member, master, guestActor, guest.UserId);

        var chat = WireCodec.Encode(new RpcChatData { playerId = actor, userId = user, type = (int)eChatType.System, text = WebUtility.UrlEncode(text) });

        Assert.Equal(passes, await Passes(sender, hearer, "Func_ChatData", chat));
    }

    /// <summary>Who sends: its actor, user and name, and whether it claims to be the master.</summary>
    sealed record Sending(int Actor, long User, string Name, bool IsMaster);

    /// <summary>The host makes a room that it owns and is the master of, and the guest joins it; gives their actors.</summary>
    async Task<(int Host, int Guest)> Room(WebSocket master, WebSocket member, WorldClient host)
    {
        var options = new RoomOptions { MaxPlayers = 4, Properties = new() { [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID)] = host.UserId.ToString(CultureInfo.InvariantCulture) } };
        var made = (await Send(master, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", options)]))).OfType<RoomJoined>().Single();
        var joined = (await Send(member, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("talk", "", null)]))).OfType<RoomJoined>().Single();
        await Send(master, Packet.Encode<IRequest>([]));
        return (made.Actor, joined.Actor);
    }

    /// <summary>Whether the call reaches the hearer, with no refusal to its sender.</summary>
    static async Task<bool> Passes(WebSocket sender, WebSocket hearer, string name, byte[] payload)
    {
        var answered = await Send(sender, Packet.Encode<IRequest>([new SendCall(1, name, payload, CallTarget.Others, 0)]));
        var heard = (await Send(hearer, Packet.Encode<IRequest>([]))).OfType<CallMade>().Any(call => call.Name == name);
        Assert.Equal(heard, !answered.OfType<Refused>().Any());
        return heard;
    }

    /// <summary>The call's payload, each field that names the sender naming this one, but one field that names the forger.</summary>
    static byte[] Payload(SenderRight right, Sending sending, (Says Field, Sending As)? forged = null)
    {
        var message = Activator.CreateInstance(right.Payload!)!;
        if (message is RpcChatData chat) chat.text = WebUtility.UrlEncode("一起去採集吧");
        foreach (var (path, says) in right.Fields)
        {
            var named = forged is { } forgery && forgery.Field == says ? forgery.As : sending;
            object? value = says switch
            {
                Says.Actor or Says.ActorOrNone => named.Actor,
                Says.User => named.User,
                Says.Name => named.Name,
                Says.IsMaster => named.IsMaster,
                _ => null,
            };
            if (value == null) continue;

            var parts = path.Split('/');
            var field = right.Payload!.GetField(parts[0])!;
            if (parts.Length == 1)
            {
                field.SetValue(message, Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture));
                continue;
            }

            if (field.GetValue(message) is not Dictionary<string, object> map) field.SetValue(message, map = []);
            map[parts[1]] = value;
        }

        return WireCodec.Encode(right.Payload!, message);
    }

    void Named(params (long UserId, string Name)[] players) => Host.Change(world =>
    {
        foreach (var (userId, name) in players) world.FindUser(userId)!.Profile.Name = name;
    });
}
