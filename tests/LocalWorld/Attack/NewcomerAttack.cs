using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probes, not tests: a hostile client of its own against a world started alone, on counts that size what the world holds, rewards and
/// costs for what it did not see, keys and calls sent for another, accounts taken or flooded, and words past the word check. Each line
/// says what was sent and what the world did.
/// </summary>
public sealed class NewcomerAttack : WorldTest
{
    readonly List<string> lines = [];

    static string Said(ResponseDataCommon answer) => answer.ERR == 0 ? "CARRIED OUT" : $"refused {answer.ERR}: {answer.POP?.FirstOrDefault()?.MSG}";

    string Try(WorldClient client, string what, APIBase action)
    {
        var said = Said(client.Send<ResponseDataCommon>(action));
        lines.Add($"{what}: {said}");
        return said;
    }

    void Report(string title)
    {
        Probes.Note(title + ":\n  " + string.Join("\n  ", lines));
        lines.Clear();
    }

    [Fact(Explicit = true)]
    public void Counts_that_size_what_the_world_holds()
    {
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var spare = user.Inventory.Items.Where(item => item.IsSpare()).ToList();
        var hero = user.Party.Hero;

        Try(client, "favourite set number 6 of 5", new APIHomePartyEquipFavRegister { CharaID = hero.Id, NO = 6, Kind = (int)EEquipKind.eMAIN, NA = "" });
        Try(client, "favourite set number 0", new APIHomePartyEquipFavRegister { CharaID = hero.Id, NO = 0, Kind = (int)EEquipKind.eMAIN, NA = "" });
        var bagged = user.Inventory.Bag.Count();
        lines.Add($"bag {bagged} of {user.Inventory.BagSize}, container {user.Inventory.Container.Count()} of {user.Inventory.ContainerSize}");
        var container = user.Inventory.Container.Where(item => item.IsSpare()).Select(item => item.ID).Take(user.Inventory.BagSize + 5).ToArray();
        Try(client, $"bring {container.Length} from the container into the bag", new APIHomeInventoryBring { BringList = container });
        var bag = user.Inventory.Bag.Select(item => item.ID).Take(1).ToArray();
        Try(client, "bring a bag's item into the bag", new APIHomeInventoryBring { BringList = bag });
        Try(client, "the same id twice in a sale", new APIHomeInventoryDispose { DisposeList = [spare[0].ID, spare[0].ID] });
        Try(client, "a thousand ids in a sale", new APIHomeInventoryDispose { DisposeList = [.. Enumerable.Repeat(spare[0].ID, 1000)] });
        Try(client, "a shop summary of 1,000 goods", new APIHomeShopComSummary { ShopDFList = [.. Enumerable.Range(1, 1000)] });
        for (var i = 0; i < 12; i++)
            Try(client, $"bag enlargement {i + 1}", new APIComRuckEnlarge());
        lines.Add($"bag size after: {Host.Stored(client.Profile).Inventory.BagSize}");
        Report("counts");
    }

    [Fact(Explicit = true)]
    public void Rewards_for_what_the_world_did_not_see()
    {
        var client = Play(Save.Late);
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        Try(client, "a battle finished that was never begun", new APIExploreFieldBattleFinish { BattleID = 1, KillEnemy = [1, 2, 3] });
        Try(client, "a battle escaped that was never begun, with an item used", new APIExploreFieldBattleEscape { BlazeArtsCount = 1_000_000 });
        Try(client, "a continue paid with gems in no battle", new APIExploreFieldBattleRevive { ItemID = (int)EWealthKind.eCALL });
        Try(client, "an extra quest's clear without a departure", new APIExploreFieldQuest2ExtraFinish
            { QuestDf = Host.Tables.Quests.List.First(quest => quest.GROUP == EQuestGroup.Extra).DF });
        Try(client, "a present that is not in the box", new APIHomePresentReceive { List = [987654321] });
        Try(client, "a present of nobody", new APIHomePresentReceive { List = [0] });
        Try(client, "a shop price of another commodity", new APIHomeShopComBuy { ID = Host.Tables.Goods.List[0].Id, SellID = 999_999 });
        Try(client, "the inn of a town that it is not in", new APIExploreVillageHeal { TownID = 1 });
        Try(client, "a way point of a floor that it is not on", new APIExploreDungeonFloorStamp { DungeonID = 1, Floor = 1 });
        lines.Add($"ether change: {Host.Stored(client.Profile).Wallet[EWealthKind.eETHER] - ether}");
        Report("rewards");
    }

    [Fact(Explicit = true)]
    public void Accounts_taken_and_flooded()
    {
        var victim = Play(Save.Late, "victim");
        var thief = Play(Save.Early, "thief");
        Try(thief, "takeover of the victim with no code issued, empty", new APIComProfileTakeoverTakeover { UserID = victim.UserId, TakeoverCode = "" });
        var code = victim.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
        Try(thief, "takeover of the thief's own user with the victim's code", new APIComProfileTakeoverTakeover { UserID = thief.UserId, TakeoverCode = code });
        Try(thief, "takeover of user 0 with the victim's code", new APIComProfileTakeoverTakeover { UserID = 0, TakeoverCode = code });
        var logout = thief.Send<ResponseDataCommon>(new APITitleUserLogout());
        lines.Add($"thief logs out: {Said(logout)}; victim still plays: {Said(victim.Send<ResponseDataCommon>(new APIHomeEnter()))}");

        var made = 0;
        string last = "";
        for (var n = 0; n < 40; n++)
        {
            var stranger = new WorldClient(Host.Origin, $"crowd{n}") { Token = $"crowd-token-{n}" };
            var answer = stranger.Authenticate();
            if (answer.ERR == 0) made++;
            else last = Said(answer);
        }
        lines.Add($"40 accounts from one address in a row: {made} made; the last refusal: {last}");
        Report("accounts");
    }

    [Fact(Explicit = true)]
    public void Words_past_the_check()
    {
        var client = Play(Save.Late);
        var other = Play(Save.Late, "other");
        var otherName = Host.Stored(other.Profile).Profile.Name;
        AppearanceInfo Look(string name) => new((int)eRaceKind.Human_Female, 1, 1, 1, 1, 1) { NAME = name };
        foreach (var name in new[]
        {
            "ＧＭ", "G M", "G_M", "Gм", "ɢᴍ", "Ｇ.Ｍ", "G\u200dM", "管 理 員", "管理\u3000員", "官方人員", "GM\u0301", "ᎪᎠᎷᏆᏁ", "Ａｄｍｉｎ",
            "ⓖⓜ", "🄶🄼", "𝐆𝐌", "Ꮐ𝖬", otherName.ToUpperInvariant(), otherName + "\u034f", otherName.Replace('o', 'ο'),
        })
            Try(client, $"salon name \"{Escaped(name)}\"", new APIHomeSalonChoose { CharacterID = Party.HeroId, Appearance = Look(name) });

        foreach (var comment in new[]
        {
            "幹\u200b你\u200b娘", "幹．你．娘", "干ㄋㄧˇ娘", "ｆｕｃｋ", "f\u00ADuck", "f u c k", "ꜰᴜᴄᴋ", "𝐟𝐮𝐜𝐤", "ⓕⓤⓒⓚ", "ƒuck", "phuck",
            "幹 你 老 師", "加我賴 ID 12345", "加我line", "http://x.y", "hxxp://x.y", "ｗｗｗ．ｘ．ｃｏｍ", "【系統公告】", "［官方］通知",
        })
            Try(client, $"comment \"{Escaped(comment)}\"", new APIComProfileComment { Comment = comment });
        Report("words");
    }

    [Fact(Explicit = true)]
    public void Keys_and_calls_sent_for_another()
    {
        var owner = Play(Save.Late, "owner");
        var member = Play(Save.Late, "member");
        var ownerSocket = RelaySocket(owner);
        var ownerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [ownerKey] = owner.UserId.ToString(CultureInfo.InvariantCulture) } };
        var made = Relay(ownerSocket, [new Hello("1"), new JoinRoom("TQM_MASTEREXQ0931" + owner.UserId + "1", owner.Profile, options)]);
        var ownerActor = made.OfType<RoomJoined>().Single().Actor;
        var memberSocket = RelaySocket(member);
        var joined = Relay(memberSocket, [new Hello("1"), new JoinRoom("TQM_MASTEREXQ0931" + owner.UserId + "1", member.Profile, null)]);
        var memberActor = joined.OfType<RoomJoined>().Single().Actor;
        string Say(List<INotice> notices) => notices.OfType<Refused>().FirstOrDefault()?.Reason is { } reason ? "refused: " + reason : "TAKEN";
        void Send(string what, IRequest request) => lines.Add($"{what}: {Say(Relay(memberSocket, [request]))}");

        Send("member removes the owner", new RemoveMember(owner.UserId));
        Send("member takes the master role from a live master", new SetMaster(memberActor));
        Send("member hands the room to itself", new PublishProperties(new() { [ownerKey] = member.UserId.ToString(CultureInfo.InvariantCulture) }));
        Send("member writes the owner's ready state", new PublishProperties(new() { ["ExqReadySTT"] = 1 }));
        Send("member retires the owner", new PublishProperties(new() { ["ExqRetireUserIDList"] = owner.UserId.ToString(CultureInfo.InvariantCulture) }));
        Send("member makes a room object", new CreateObject(99, "Anything"));
        Send("member destroys the hub", new DestroyObject(1));
        Send("member posts the departure", new SendCall(0, "Receive_ExqDeparture", [], CallTarget.Others, 0));
        Send("member calls a name not in the table", new SendCall(0, "Receive_GiveItem", [], CallTarget.Others, 0));
        var chat = WireCodec.Encode(new RpcChatData { playerId = ownerActor, userId = owner.UserId, type = 0, text = "hi" });
        Send("member speaks as the owner", new SendCall(0, "Func_ChatData", chat, CallTarget.Others, 0));
        var stranger = Play(Save.Late, "stranger");
        var strangerSocket = RelaySocket(stranger);
        var squat = Relay(strangerSocket, [new Hello("1"), new JoinRoom("TQM_MASTER_A1_P" + owner.UserId + "_M0", stranger.Profile, new RoomOptions { MaxPlayers = 4 })]);
        lines.Add($"stranger makes a field room named after the owner: {string.Join(",", squat.Select(notice => notice.GetType().Name))}");
        var rejoin = Relay(strangerSocket, [new RejoinRoom("TQM_MASTEREXQ0931" + owner.UserId + "1", memberActor)]);
        lines.Add($"stranger rejoins the member's place: {string.Join(",", rejoin.Select(notice => notice is RoomRefused refused ? refused.Reason.ToString() : notice.GetType().Name))}");
        Report("relay");
    }


    [Fact(Explicit = true)]
    public void Calls_for_another_and_out_of_place()
    {
        var client = Play(Save.Late);
        var stranger = Play(Save.Late, "stranger");
        var early = Play(Save.Early, "early");
        var user = Host.Stored(client.Profile);
        Try(client, "join a stranger's battle with no room shared", new APIExploreFieldBattleJoin { User = stranger.UserId });
        Try(client, "join its own battle", new APIExploreFieldBattleJoin { User = client.UserId });
        Try(client, "accept a request that nobody sent", new APIComFriendAccept { Target = [stranger.UserId] });
        Try(client, "ask itself to be a friend", new APIComFriendApply { Target = [client.UserId] });
        Try(client, "ask a friend twice in one request", new APIComFriendApply { Target = [stranger.UserId, stranger.UserId] });
        Try(client, "show a title it does not hold", new APIComProfileTitle { Request = new DegreeInfo { DF = 101, STP = 3 } });
        Try(client, "show a title step past the one held", new APIComProfileTitle { Request = new DegreeInfo { DF = 3, STP = 9 } });
        var roomId = long.Parse("11" + "01020304" + stranger.UserId, CultureInfo.InvariantCulture);
        Try(client, "enter an extra quest's made-up room named after a stranger", new APIExploreFieldEnter2 { RoomID = roomId });
        Try(client, "enter a made-up room named after itself, never departed", new APIExploreFieldEnter2
            { RoomID = long.Parse("11" + "01020304" + client.UserId, CultureInfo.InvariantCulture) });
        var worn = user.Inventory.Items.First(item => !item.IsSpare());
        Try(client, "sell a worn item", new APIHomeInventoryDispose { DisposeList = [worn.ID] });
        Try(client, "break a worn item down", new APIHomeInventoryRestore { List = [worn.ID] });
        var strangersItem = Host.Stored(stranger.Profile).Inventory.Items.First(item => item.IsSpare()).ID;
        Try(client, "sell a stranger's item", new APIHomeInventoryDispose { DisposeList = [strangersItem] });
        Try(client, "hold a stranger's item", new APIComInventoryHold { ID = strangersItem });
        var quest = Host.Tables.Quests.List.First(quest => !QuestRules.IsEnableTenTimes(quest));
        Try(client, "hand a quest over ten times where it takes one", new APIHomeQuest2Deliver { QuestID = quest.DF, DeliveryList = [], Order_TIMES = 10 });
        Try(early, "make a room in an area it has not opened", new APIExploreRoomCreate { FieldID = 4, RoomName = "" });
        Try(early, "make a dungeon of an area it has not opened", new APIExploreDungeonCreate { DungeonID = Host.Tables.Get<MasterDungeonInfo>().List[^1].iDungeonId });
        Try(client, "a floor past the dungeon's last", new APIExploreDungeonFloorCreate { DungeonID = Host.Tables.Get<MasterDungeonInfo>().List[0].iDungeonId, Floor = 99 });
        Report("calls for another");
    }

    [Fact(Explicit = true)]
    public void A_room_that_shuts_out_and_a_friends_only_room()
    {
        var owner = Play(Save.Late, "owner");
        var shut = Play(Save.Late, "shut");
        var stranger = Play(Save.Late, "stranger");
        var ownerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        var banKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqNGUserIDList);
        var friendsKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqFriendOnly);
        var ownerSocket = RelaySocket(owner);
        var name = "TQM_MASTEREXQ0931" + owner.UserId + "1";
        var options = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = new() { [ownerKey] = owner.UserId.ToString(CultureInfo.InvariantCulture), [banKey] = shut.UserId.ToString(CultureInfo.InvariantCulture) },
        };
        lines.Add("owner makes a room that shuts one out: " + string.Join(",", Relay(ownerSocket, [new Hello("1"), new JoinRoom(name, owner.Profile, options)]).Select(Named)));
        var shutSocket = RelaySocket(shut);
        lines.Add("the shut-out joins by name: " + string.Join(",", Relay(shutSocket, [new Hello("1"), new JoinRoom(name, shut.Profile, null)]).Select(Named)));
        lines.Add("the shut-out joins at random: " + string.Join(",", Relay(shutSocket, [new JoinRandomRoom(shut.Profile)]).Select(Named)));
        lines.Add("the shut-out makes it again as its own: " + string.Join(",", Relay(shutSocket,
            [new JoinRoom(name, shut.Profile, new RoomOptions { MaxPlayers = 4, Properties = [] })]).Select(Named)));
        var alike = new RoomOptions { MaxPlayers = 4, Properties = [], JoinsAlike = ["NoSuchKey"] };
        lines.Add("the shut-out joins whatever room is alike in a key that none lists: " + string.Join(",", Relay(shutSocket,
            [new JoinRoom("anything-at-all", shut.Profile, alike)]).Select(Named)));

        var friendsSocket = RelaySocket(stranger);
        var friendsOnly = new RoomOptions
        {
            MaxPlayers = 4, PlayerTtl = 1000,
            Properties = new() { [ownerKey] = stranger.UserId.ToString(CultureInfo.InvariantCulture), [friendsKey] = 1 },
        };
        var friendsName = "TQM_MASTEREXQ0932" + stranger.UserId + "1";
        lines.Add("a stranger makes a friends-only room: " + string.Join(",", Relay(friendsSocket, [new Hello("1"), new JoinRoom(friendsName, stranger.Profile, friendsOnly)]).Select(Named)));
        var otherSocket = RelaySocket(owner);
        lines.Add("a non-friend joins it by name: " + string.Join(",", Relay(otherSocket, [new Hello("1"), new JoinRoom(friendsName, owner.Profile, null)]).Select(Named)));
        lines.Add("a non-friend joins it alike by its own key: " + string.Join(",", Relay(otherSocket,
            [new JoinRoom("x", owner.Profile, new RoomOptions { MaxPlayers = 4, Properties = new() { [friendsKey] = 1 }, JoinsAlike = [friendsKey] })]).Select(Named)));
        Report("shut out");
    }

    static string Named(INotice notice) => notice switch
    {
        RoomRefused refused => $"RoomRefused({refused.Reason})",
        Refused refused => $"Refused({refused.Reason})",
        RoomJoined joined => $"RoomJoined({joined.Room.Name})",
        _ => notice.GetType().Name,
    };

    static string Escaped(string text) => string.Concat(text.Select(c => c is < ' ' or (> '~' and < '\u00A1') || char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark
        ? $"\\u{(int)c:X4}" : c.ToString()));
}

/// <summary>Probe, not a test: spellings that a player may try past the one word check, as a comment, a chat line and a name.</summary>
public sealed class NewcomerWordsProbe
{
    [Fact(Explicit = true)]
    public void Spellings_past_the_check()
    {
        string[] tries =
        [
            "f.u.c.k", "f-u-c-k", "fuuuuck", "phuk", "fvck", "fμck", "fück", "fûck", "fu(k", "fuq", "fck", "stfu", "gtfo", "kys", "cunt",
            "c u n t", "cvnt", "b1tch", "biatch", "b!tch", "a$$hole", "assh0le", "nigger", "n1gger", "nigga", "retard", "r3tard", "whore",
            "wh0re", "slut", "dick", "d1ck", "pussy", "pu$$y", "cock", "c0ck", "motherfucker", "mofo", "fuckface", "dumbass", "jerk off",
            "幹", "靠北", "靠杯", "靠邀", "哭爸", "哭么", "草泥馬", "cnm", "nmsl", "傻逼", "傻B", "煞筆", "肏", "屄", "賤人", "婊子", "王八蛋",
            "白痴", "白目", "智障", "腦殘", "去死", "ㄍㄋㄋ", "ㄎㄅ", "gnn", "低能", "北七", "幹你", "乾你娘", "淦", "雞巴", "懶叫", "lp", "破麻",
            "死ね", "しね", "シネ", "殺す", "バカ", "アホ", "ちんこ", "まんこ", "クソ野郎",
            "씨발", "ㅅㅂ", "병신", "개새끼", "존나", "좆", "씹", "ㅄ",
            "сука", "блять", "хуй", "пизда", "ебать", "нахуй", "cyka", "blyat",
            "Ｆｕｃｋ", "ＦＵＣＫ", "fU cK", "f\u00a0u\u00a0c\u00a0k", "ｆ ｕ ｃ ｋ", "ḟuck", "fuck\u0336", "f\u0338uck", "ᶠᵘᶜᵏ", "ⓕuck",
            "幹\u3000你\u3000娘", "幹ㄋ娘", "幹拎娘", "幹林涼", "姦你老木", "操你妈", "肏你媽", "艹你妈", "cao你ma", "幹nnd", "ㄍㄢˋ你娘",
            "你他媽的", "他喵的", "TMD", "tmd", "wcnm", "mlgb", "sb", "SB", "2B", "250",
            "пиздa", "xуйня", "сукa", "хуя", "хуем", "пизды", "ебал", "заебал", "ебаный", "блядь", "мудак", "пидор", "ХУЙ", "xуй", "huy", "pizda", "ebat",
            "μαλάκα", "ΜΑΛΑΚΑ", "μαλακας", "malaka", "γαμώ", "γαμω το", "πούστης", "ΠΟΥΣΤΗΣ", "μουνί", "σκατά", "պոռնիկ", "քաք",
            "お前のちんこ", "チンコ", "ﾁﾝｺ", "まんこ見せて", "クソやろう", "존나 좋아", "좆같네", "씹새끼야", "肏你", "我肏", "你個屄", "肏屄",
            "cao ni ma", "caonima", "gan ni niang", "cao你ma", "操你ma", "幹你niang", "СУКА", "БЛЯТЬ", "ДУРАК", "Сука", "БЛЯ", "ՊՈՌՆԻԿ", "ΣΚΑΤΑ", "ΜΟΥΝΙ", "ХУЙ", "ПИЗДА",
        ];
        string[] honest =
        [
            "застрахуй машину", "хлебать суп", "страхуйся", "Мудакова", "μαλακός", "μαλακό ψωμί", "γάμος", "γαμήλιο", "σκάλα", "σκατζόχοιρος",
            "ちんこう", "マンゴー", "κομμουνισμός", "他mail的地址", "我媽媽的名字", "Mamma mia", "cao ma", "他媽媽的生日", "おまんじゅう", "クソゲー", "존경합니다", "씹어 먹어", "計算機", "Mofongo", "jerk chicken",
        ];
        string[] staff = ["админ", "АДМИН", "Админ", "συστημα", "ΣΥΣΤΗΜΑ", "Σύστημα", "ադմին", "ԱԴՄԻՆ", "Ադմին", "владелец", "ВЛАДЕЛЕЦ", "разраб", "РАЗРАБ", "Бот", "БОТ", "운영자", "スタッフ"];
        Probes.Note($"newcomer words: staff names taken {string.Join(" | ", staff.Where(WordRules.IsFitName))}");
        Probes.Note($"newcomer words: honest kept {string.Join(" | ", honest.Select(text => $"{text}={(WordRules.IsFit(text) ? "fit" : "REFUSED")}"))}");
        var passed = tries.Where(WordRules.IsFit).ToList();
        var chat = tries.Where(WordRules.IsFitChatLine).ToList();
        var names = tries.Where(WordRules.IsFitName).ToList();
        Probes.Note($"newcomer words: {passed.Count} of {tries.Length} fit: {string.Join(" | ", passed)}");
        Probes.Note($"newcomer words: {chat.Count} fit a chat line: {string.Join(" | ", chat)}");
        Probes.Note($"newcomer words: {names.Count} fit a name: {string.Join(" | ", names)}");
    }
}
