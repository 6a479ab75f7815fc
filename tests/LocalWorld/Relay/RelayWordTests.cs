using System.Globalization;
using System.Net;
using Greenvine.Rooms;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.LocalWorld.Tests;

/// <summary>What the relay holds a room's name and a call's text to: the one word check, a call's text no longer than the game sends it.</summary>
public sealed class RelayWordTests : RelayTest
{
    static byte[] Make(string room) => Packet.Encode<IRequest>([new Hello("1"), new JoinRoom(room, "", Options())]);

    [Fact]
    public async Task A_room_of_a_name_that_the_word_check_refuses_is_never_made_nor_listed()
    {
        using var maker = await Open();
        Assert.Equal(RoomRefusal.BadOptions, (await Send(maker, Make("笨蛋的房間"))).OfType<RoomRefused>().Single().Reason);
        Assert.Equal(RoomRefusal.BadOptions, (await Send(maker, Make("ｓｔｕｐｉｄ"))).OfType<RoomRefused>().Single().Reason);
        Assert.Equal(RoomRefusal.BadOptions, (await Send(maker, Make("操你全家"))).OfType<RoomRefused>().Single().Reason);
        Assert.Equal(RoomRefusal.BadOptions, (await Send(maker, Make("收購寶石"))).OfType<RoomRefused>().Single().Reason);
        Assert.Equal(RoomRefusal.BadOptions, (await Send(maker, Make("\u0455\u0442\u03C5\u03C1\u03B9\u2202"))).OfType<RoomRefused>().Single().Reason);
        Assert.Equal(RoomRefusal.BadOptions, (await Send(maker, Make("cyka blyat"))).OfType<RoomRefused>().Single().Reason);
        Assert.Single((await Send(maker, Make("一起採集吧"))).OfType<RoomJoined>());

        var watcher = Connect();
        watcher.Client.JoinLobby();
        Frames(2);
        Assert.Equal(["一起採集吧"], watcher.Client.RoomList.Select(room => room.Name));
    }

    /// <summary>
    /// A room's name of the game's own making, of its maker's id and the time it was made at, is no player's writing: the relay takes it
    /// whatever words the word check would read in its digits (a field room's, which its maker bears for good, and an extra quest's of
    /// one second), and still reads every other name.
    /// </summary>
    [Theory]
    [InlineData("TQM_MASTER_A1_P179671754_M1", true)]
    [InlineData("TQM_MASTEREXQ07175035462731", true)]
    [InlineData("TQM_MASTER_A1_P笨蛋_M1", false)]
    [InlineData("TQM_MASTEREXQ笨蛋1", false)]
    [InlineData("笨蛋的房間", false)]
    // the form's digits are ASCII's and its end the name's own: a line break after it, or any other script's digits, make it a player's
    [InlineData("TQM_MASTER_A12_P179671754_M0\n", false)]
    [InlineData("TQM_MASTER_A12_P179671754_M0\r\n", false)]
    [InlineData("TQM_MASTER_A١٢_P179671754_M٣", false)]
    [InlineData("TQM_MASTER_A๑๒_P179671754_M๓", false)]
    [InlineData("TQM_MASTER_A߁߂_P179671754_S߃", false)]
    [InlineData("TQM_MASTER_A12_P１７９６７１７５４_M0", false)]
    [InlineData("TQM_MASTEREXQ๐๙๓๑1796717541", false)]
    public void A_rooms_name_of_the_games_own_making_is_no_players_writing(string name, bool taken)
    {
        Assert.False(Greenvine.Game.WordRules.IsFit(name));
        Assert.Equal(taken, RoomProperties.Rules.IsFitName(name));
        Assert.Equal(taken, RoomProperties.MakerNamed(name) != null);
    }

    public static TheoryData<int, bool> Banners => new() { { 0, true }, { 1, false }, { 65_536, false } };

    /// <summary>
    /// A banner is the game's about its sender, as long as the game makes one at most: the relay passes the one about a name of the
    /// longest, and neither a longer one nor one that says anything else.
    /// </summary>
    [Theory]
    [MemberData(nameof(Banners))]
    public async Task A_banner_passes_only_as_long_as_the_game_makes_one(int more, bool passes)
    {
        var account = SignIn();
        // The longest banner is about a name of brackets, each kept in it as a letter.
        var name = new string('[', WordRules.LongestName);
        Host.Change(world => world.FindUser(account.UserId)!.Profile.Name = name);
        using var socket = await Open(account);
        var actor = (await Send(socket, Make("mine"))).OfType<RoomJoined>().Single().Actor;
        var text = FreeAlchemyBannerOf(name) + string.Concat(Enumerable.Repeat("s十", more / 2 + 1))[..more];
        var payload = WireCodec.Encode(new RpcInformationMessage { msg = WebUtility.UrlEncode(text) });

        var answers = await Send(socket, Packet.Encode<IRequest>([new SendCall(0, "Receive_InformationMessage", payload, CallTarget.Others, actor)]));

        Assert.Equal(LongestBanner, FreeAlchemyBannerOf(name).Length);
        Assert.Equal(passes, !answers.OfType<Refused>().Any());
    }

    /// <summary>A call that is not its sender's to make is refused as such, before any text of it is read.</summary>
    [Fact]
    public async Task A_call_that_is_not_the_senders_is_refused_for_that_before_its_text_is_read()
    {
        using var socket = await Open();
        var actor = (await Send(socket, Make("mine"))).OfType<RoomJoined>().Single().Actor;
        var line = new RpcChatData { playerId = actor + 7, userId = 424242, text = WebUtility.UrlEncode("你這個大笨蛋") };

        var answers = await Send(socket, Packet.Encode<IRequest>([new SendCall(0, "Func_ChatData", WireCodec.Encode(line), CallTarget.Others, actor)]));

        Assert.Contains("names a sender other", answers.OfType<Refused>().Single().Reason);
    }

    public static TheoryData<string, bool> Lines => new()
    {
        { "笨大蛋", false }, { "操你媽", false }, { "nmsl", false }, { "你這個dumbo", false }, { "混単", false }, { "stuqid", false },
        { "媽的，又輸了", false }, { "大家好，一起去採集吧", true }, { "別去送死，先回城補血", true }, { "Dumbo the elephant", true },
        // look-alikes of several scripts, a word in the Latin letters drawn like its own, its initials in one letter, Korean typed on
        // Latin keys, a character spelt by its sound, a masked kana, a stretched one, slang, the verb of another writing, Braille
        { "\u0455\u0442\u03C5\u03C1\u03B9\u2202", false }, { "stu\u03C1\u03B9\u2202", false }, { "cyka blyat", false }, { "\u3144", false }, { "qudtls", false },
        { "低ㄋㄥˊ", false }, { "雞ㄅㄚ", false }, { "キ〇ガイ", false }, { "ばっか", false }, { "cvnt", false }, { "niqqa", false }, { "日你媽", false },
        { "⠋⠥⠉⠅", false }, { "生日快樂", true }, { "count me in", true },
    };

    /// <summary>A member's chat line that the word check reads a word in, however it is disguised, is refused and nobody hears it.</summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public async Task A_chat_line_with_a_disguised_word_is_refused_and_an_honest_one_passes(string text, bool passes)
    {
        var account = SignIn();
        using var socket = await Open(account);
        var actor = (await Send(socket, Make("mine"))).OfType<RoomJoined>().Single().Actor;
        var line = new RpcChatData { playerId = actor, userId = account.UserId, text = WebUtility.UrlEncode(text) };

        var answers = await Send(socket, Packet.Encode<IRequest>([new SendCall(0, "Func_ChatData", WireCodec.Encode(line), CallTarget.Others, actor)]));

        Assert.Equal(passes, !answers.OfType<Refused>().Any());
    }

    public static TheoryData<string, bool> Comments => new()
    {
        { new string('採', ExqRoomCreateRoomWindow.CommentLimit), true },
        { string.Concat(Enumerable.Repeat("🌿", ExqRoomCreateRoomWindow.CommentLimit)), true },
        { new string('採', ExqRoomCreateRoomWindow.CommentLimit + 1), false },
        { string.Concat(Enumerable.Repeat("s十", RoomLimits.MaxValueLength / 2)), false },
        // a word said by its reading, in another script or language, with digits for letters or numerals for digits
        { "你很八七", false }, { "b3nd4n", false }, { "kan lin na", false }, { "幹令娘", false }, { "байчи", false }, { "姦你娘", false },
        { "바이츠", false }, { "打八七折", true }, { "一起去採集", true },
        // a curse of kin, a word in Simplified characters, a lure and a word of Japanese or Korean, beside an honest neighbour
        { "幹你老師啦", false }, { "去你妈的", false }, { "加我 line abc123 送寶石", false }, { "キモい", false }, { "좆", false },
        { "他奶奶的生日", true },
        // one's own name as the id on a channel, a channel in kana, an account traded, the takeover code asked for in English
        { "LINE同名", false }, { "DC同ID", false }, { "換帳號", false }, { "帳號便宜出", false }, { "send me your takeover code", false },
        { "ラインID greenfan", false }, { "一起打王", true },
        // the spellings that reach other players by a room's listing
        { "\u0455\u0442\u03C5\u03C1\u03B9\u2202", false }, { "cyka blyat", false }, { "\u3144", false }, { "qudtls", false }, { "低ㄋㄥˊ", false },
        { "雞ㄅㄚ", false }, { "キ〇ガイ", false }, { "ばっか", false }, { "cvnt", false }, { "niqqa", false }, { "日你媽", false }, { "⠋⠥⠉⠅", false },
    };

    /// <summary>
    /// A room's comment is as long as the player can type it at most, in characters, and holds no word however it is read: the relay takes
    /// the longest and no longer one, and none with a word, whether the room is made with it, its owner publishes it or its owner calls it
    /// to the members with the room's settings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Comments))]
    public async Task A_room_comment_passes_only_as_long_and_as_fit_as_the_game_makes_one(string comment, bool passes)
    {
        var owner = SignIn();
        var key = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);
        RoomOptions Commented(string text) => new()
        {
            MaxPlayers = 4, ListedKeys = [key],
            Properties = new() { [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID)] = owner.UserId.ToString(CultureInfo.InvariantCulture), [key] = text },
        };
        using var socket = await Open(owner);

        var made = await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("made", "", Commented(comment))]));
        Assert.Equal(passes, made.OfType<RoomJoined>().Any());

        var actor = (await Send(socket, Packet.Encode<IRequest>([new JoinRoom("plain", "", Commented(""))]))).OfType<RoomJoined>().Single().Actor;
        var published = await Send(socket, Packet.Encode<IRequest>([new PublishProperties(new() { [key] = comment })]));
        Assert.Equal(passes, !published.OfType<Refused>().Any());

        var settings = WireCodec.Encode(new RpcExqRoomInfo { userId = owner.UserId, roomComment = comment });
        var called = await Send(socket, Packet.Encode<IRequest>([new SendCall(0, "Receive_ExqRoomInfo", settings, CallTarget.Others, actor)]));
        Assert.Equal(passes, !called.OfType<Refused>().Any());
    }
}
