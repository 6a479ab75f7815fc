/*
 * Checks that text a player sends to the world is refused, and nothing of it kept, when it holds a
 * forbidden word, blank edges or an unwritable character, or is too long. A reflection walk over
 * the requests that the world answers ties each text field to a row, and each row to a sender or
 * to a reason for having none. The theories then send samples through those senders to a running
 * world and compare a snapshot of stored state from before and after the refusals. A last theory
 * pairs single texts with the verdict expected as chat, as comment and as name.
 */
using System.Reflection;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A new request field of type string fails the walk until it has a row in TextFields. If a player
/// writes it, the row must name a key of Writers, and the theories fed by Kinds then cover it
/// without further change. The length theory lists its kinds by hand, because each has its own
/// bound.
/// </summary>
public sealed class PlayerTextTests : WorldTest
{
    /// <summary>Every action whose request holds a text that the player writes.</summary>
    static readonly Dictionary<string, Func<string, APIBase>> Writers = new()
    {
        ["name"] = text => new APIHomeSalonChoose { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = text } },
        ["comment"] = text => new APIComProfileComment { Comment = text },
        ["chat"] = text => new APIComChatMessage { MSG = text },
        ["lobby chat"] = text => new APIComChatLobby { MSG = text },
        ["room comment"] = text => new APIComCheckWord { Comment = text },
        ["room"] = text => new APIExploreRoomCreate { RoomName = text, FieldID = 1 },
        ["equipment set"] = text => new APIHomePartyEquipFavRegister { CharaID = 1, NO = 1, NA = text, Kind = (int)EEquipKind.eMAIN },
    };

    /// <summary>
    /// Every text field of every request that the world answers, however deep in its record: the writer above that sends it, when it is
    /// a text that the player writes, or why it is none.
    /// </summary>
    static readonly Dictionary<string, string> TextFields = new()
    {
        ["APIComChatLobby.MSG"] = "lobby chat",
        ["APIComChatMessage.MSG"] = "chat",
        ["APIComCheckWord.CMT"] = "room comment",
        ["APIComProfileComment.CMT"] = "comment",
        ["APIEquipFavRegister.NAME"] = "equipment set",
        ["APIExploreRoomCreate.PHO"] = "room",
        ["APIHomeSalonChoose.MAKE.NAME"] = "name",
        ["APITitleUserCreate.NA"] = "name",
        ["APIAuthZkt.channelName"] = "none: the sign-in's own ticket",
        ["APIAuthZkt.guid"] = "none: the sign-in's own ticket",
        ["APIAuthZkt.sdk"] = "none: the sign-in's own ticket",
        ["APIAuthZkt.sess"] = "none: the sign-in's own ticket",
        ["APIAuthZkt.sno"] = "none: the sign-in's own ticket",
        ["APIAuthZkt.ticket"] = "none: the sign-in's own ticket",
        ["APIAuthZkt.uin"] = "none: the sign-in's own ticket",
        ["APIComProfileTakeoverTakeover.sno"] = "none: a hand-over code, compared and never shown",
        ["APIComProfileTakeoverTakeover.takeover_cd"] = "none: a hand-over code, compared and never shown",
        ["APITitleUserCreate.GUID"] = "none: the device's identifier, kept only as a hash",
        ["APITitleUserLogin.GUID"] = "none: the device's identifier, kept only as a hash",
    };

    /// <summary>A text that a player writes, and the world keeps or shows others, passes the one word check; a new one has a row above.</summary>
    [Fact]
    public void Every_text_field_of_every_request_is_a_writer_of_the_word_check_or_named_as_no_players_writing()
    {
        // Paths start with the action's name rather than the request record's, so the keys of
        // TextFields must do so too. Sorting keeps the failure message in a stable order.
        var found = Answered().SelectMany(action => TextsOf(RequestOf(action), action.Name, 0)).Distinct().Order().ToList();

        // If the reflection stopped finding handlers or request fields, the list would be empty
        // and the check for missing rows would pass. One path known to exist guards against that.
        Assert.Contains("APIEquipFavRegister.NAME", found);
        var missing = found.Except(TextFields.Keys).ToList();
        Assert.True(missing.Count == 0, $"Texts of requests with no row in {nameof(TextFields)}: {string.Join(", ", missing)}");
        // A misspelt kind would leave its field without a sender, so a value that doesn't start
        // with "none:" has to be a key of Writers exactly.
        Assert.All(TextFields.Values.Where(kind => !kind.StartsWith("none:", StringComparison.Ordinal)), kind => Assert.Contains(kind, Writers.Keys));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_text_that_a_player_writes_is_refused_a_forbidden_word_and_nothing_is_kept(string kind)
    {
        var client = Play(Save.Late);
        var before = Kept(client);

        // The word is sent plain, split by a middle dot and in small capitals. Comparing the exact
        // message shows that the word check refused it, and not some other rule of the same
        // action.
        Assert.All(["笨蛋", "笨·蛋", "ɪᴅɪᴏᴛ"], text => Assert.Equal("含有無法使用的文字。", client.Refused(Writers[kind](text))));

        Assert.Equal(before, Kept(client));
    }

    /// <summary>Every text that a player writes is sent with the blanks before and after it taken off; one padded with them keeps nothing.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_text_that_a_player_writes_is_refused_padded_with_blanks_and_nothing_is_kept(string kind)
    {
        var client = Play(Save.Late);
        // Taken before the first sample. The samples share one client, so a single comparison at
        // the end covers them all.
        var before = Kept(client);

        // Besides the ASCII and ideographic spaces these are Hangul fillers, a zero-width space
        // and the blank Braille pattern, which .NET doesn't count as white space. A plain Trim
        // would leave them in place, so the check can't rest on it alone. The message differs from
        // that of a forbidden word, which tells the two refusals apart.
        Assert.All(["松      ", " 小松", "小松\u3000", "\u3164小松\u3164", "\u115F小松", "小松\uFFA0", "小松\u200B", "\u2800小松"],
            text => Assert.Equal("文字的前後不能有空白。", client.Refused(Writers[kind](text))));

        Assert.Equal(before, Kept(client));
    }

    /// <summary>
    /// Each AnswersAttribute&lt;T&gt; is a closed type of its own, so attributes are matched by
    /// their open generic definition and the action is read from the type argument. Distinct keeps
    /// an action answered by several methods from being walked twice.
    /// </summary>
    static IEnumerable<Type> Answered() =>
        (from type in typeof(WorldHost).Assembly.GetTypes()
         from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
         from attribute in method.GetCustomAttributes()
         where attribute.GetType().IsGenericType && attribute.GetType().GetGenericTypeDefinition() == typeof(AnswersAttribute<>)
         select attribute.GetType().GetGenericArguments()[0]).Distinct();

    /// <summary>
    /// Finds the type of an action's request record from the field that holds it, without creating
    /// the action.
    /// </summary>
    static Type? RequestOf(Type action)
    {
        // Reflection doesn't return the private fields of a base class when asked about a derived
        // one, so each level of the hierarchy is asked in turn, from the action upwards.
        for (var type = action; type != null; type = type.BaseType)
        {
            if (type.GetField("m_sRequest", BindingFlags.NonPublic | BindingFlags.Instance) is { } field)
                return field.FieldType;
        }
        // An action without such a field has no request record to walk, and TextsOf turns the null
        // into an empty result.
        return null;
    }

    /// <summary>The paths of the text fields of a record, through its lists and the game's records that it holds.</summary>
    static IEnumerable<string> TextsOf(Type? type, string path, int depth)
    {
        // The depth limit ends the walk of a record that holds itself, directly or through a list,
        // which would otherwise recurse without end. A list or array uses up one level as well as
        // a field does.
        if (type == null || depth > 16)
            return [];
        // Must come before the assembly test below, since string belongs to the core library and
        // would be dropped there. The same holds for List<>.
        if (type == typeof(string))
            return [path];
        if (type.IsArray)
            return TextsOf(type.GetElementType(), path + "[]", depth + 1);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return TextsOf(type.GetGenericArguments()[0], path + "[]", depth + 1);
        // Only types from the assembly of the game's records are opened. Other types, such as
        // numbers or a collection other than an array or List<>, end the path without a text.
        if (type.Assembly != typeof(WireRecordAttribute).Assembly || type.IsPrimitive || type.IsEnum)
            return [];
        // Fields are read and properties are not, so a row carries the field's name: CMT, where
        // the sender sets Comment. For APIHomeSalonChoose the record is depth 0, MAKE depth 1 and
        // NAME depth 2, where the string ends the path as "APIHomeSalonChoose.MAKE.NAME".
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance).SelectMany(field => TextsOf(field.FieldType, $"{path}.{field.Name}", depth + 1));
    }

    /// <summary>Controls of both ranges and the deletion, the marks that turn a line's direction, and halves of surrogate pairs.</summary>
    static readonly string[] Unwritable =
        ["a\0b", "a\u001Bb", "a\rb", "a\nb", "a\tb", "a\u007Fb", "a\u0085b", "a\u202Eb", "a\u2067b", "a\u200Fb", "a\uD800b", "a\uDC00b"];

    /// <summary>
    /// Built from the keys of Writers, so an entry added there becomes a case of each theory that
    /// uses this.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Writers.Keys];

    /// <summary>Every text that a player writes has a bound as short as the client's own, and one past it keeps nothing.</summary>
    [Theory]
    [InlineData("name", 7)]
    [InlineData("comment", 40)]
    [InlineData("chat", 60)]
    [InlineData("room", 200)]
    [InlineData("equipment set", 12)]
    public void Every_text_that_a_player_writes_is_bounded_and_nothing_longer_is_kept(string kind, int longest)
    {
        // Both sides of the bound are tried: for a name, 8 characters are refused and 7 accepted.
        // The sample character is a single UTF-16 unit, so counting units or whole characters
        // gives the same length.
        var client = Play(Save.Late);
        var before = Kept(client);

        Assert.True(client.Send<ResponseDataCommon>(Writers[kind](new string('蔓', longest + 1))).ERR > 0);
        // Compared before the accepted text is sent, because that one may rightly change what is
        // kept.
        Assert.Equal(before, Kept(client));
        Assert.Equal(0, client.Send<ResponseDataCommon>(Writers[kind](new string('蔓', longest))).ERR);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_text_that_a_player_writes_is_refused_an_unwritable_character_and_nothing_is_kept(string kind)
    {
        var client = Play(Save.Late);
        var before = Kept(client);

        // An unwritable character gets the same message as a forbidden word, so a player isn't
        // told which of the two was found.
        Assert.All(Unwritable, text => Assert.Equal("含有無法使用的文字。", client.Refused(Writers[kind](text))));

        Assert.Equal(before, Kept(client));
        // The same client then succeeds with an ordinary text, which shows that the refusals came
        // from the characters and not from the request or the player's state. It follows the
        // comparison because it may change the stored state.
        Assert.Equal(0, client.Send<ResponseDataCommon>(Writers[kind]("小松")).ERR);
    }

    /// <summary>
    /// U+D83C and U+DF3F are the two halves of 🌿: together they pass, as in the second row, and
    /// either alone fails. U+FFFD is a whole character but is refused too, being what decoders
    /// commonly put in place of broken input.
    /// </summary>
    [Theory]
    [InlineData("小松", true)]
    [InlineData("🌿藥草", true)]
    [InlineData("a\uD83C", false)]
    [InlineData("\uDF3Fa", false)]
    [InlineData("a\u200Db", true)]
    [InlineData("\uFFFD", false)]
    public void Only_whole_surrogate_pairs_are_writable(string text, bool writable) => Assert.Equal(writable, WordFilter.IsWritable(text));

    /// <summary>
    /// Texts that show nothing, or a forbidden word split or disguised; and honest ones that look alike. A comment may be left empty, but
    /// no text is one that shows nothing, and a name needs a letter or digit that shows.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B", false, false, false)]
    [InlineData("\u3164\u3164", false, false, false)]
    [InlineData("\u2800", false, false, false)]
    [InlineData("\uFEFF\uFEFF", false, false, false)]
    [InlineData("\u00AD", false, false, false)]
    [InlineData("\u034F\u034F", false, false, false)]
    [InlineData("\uFFA0 \u115F", false, false, false)]
    [InlineData("\uFFFF\uFFFE\uFEFF", false, false, false)]
    [InlineData("小\uFDD0松", false, false, false)]
    [InlineData("小\U0001FFFF松", false, false, false)]
    [InlineData("笨\u200B蛋", false, false, false)]
    [InlineData("笨\u200D蛋", false, false, false)]
    [InlineData("ｉｄｉｏｔ", false, false, false)]
    [InlineData("ＳＴＵＰＩＤ", false, false, false)]
    [InlineData("白\u0301痴", false, false, false)]
    [InlineData("去 死", false, false, false)]
    [InlineData("去\u3000\u3000死", false, false, false)]
    [InlineData("i\u00ADd\u2060iot", false, false, false)]
    [InlineData("іdіоt", false, false, false)]
    [InlineData("ѕtupіd", false, false, false)]
    [InlineData("ıdıot", false, false, false)]
    [InlineData("ɪᴅɪᴏᴛ", false, false, false)]
    [InlineData("ΙDΙΟΤ", false, false, false)]
    [InlineData("笨·蛋", false, false, false)]
    [InlineData("笨.蛋", false, false, false)]
    [InlineData("笨、蛋", false, false, false)]
    [InlineData("笨😀蛋", false, false, false)]
    [InlineData("s.t.u.p.i.d", false, false, false)]
    [InlineData("白癡", false, false, false)]
    [InlineData("渾蛋", false, false, false)]
    [InlineData("浑蛋", false, false, false)]
    [InlineData("idi\u0585t", false, false, false)]
    [InlineData("st\u057Dpid", false, false, false)]
    [InlineData("ЅТՍРІD", false, false, false)]
    [InlineData("ɨdɨøŧ", false, false, false)]
    [InlineData("𝐢𝐝𝐢𝐨𝐭", false, false, false)]
    [InlineData("笨󠀠蛋", false, false, false)]
    [InlineData("笨󠄀蛋", false, false, false)]
    [InlineData("笨𛲠蛋", false, false, false)]
    [InlineData("笨𝅳蛋", false, false, false)]
    [InlineData("ꓢꓔꓴꓑꓲꓓ", false, false, false)]
    [InlineData("ꓲꓓꓲꓳꓔ", false, false, false)]
    [InlineData("ᏚᎢUPIᎠ", false, false, false)]
    [InlineData("ꮪtupid", false, false, false)]
    [InlineData("ⲓdⲓⲟt", false, false, false)]
    [InlineData("ᔕTᑌᑭIᗪ", false, false, false)]
    [InlineData("idiⵔt", false, false, false)]
    [InlineData("idi𐓂t", false, false, false)]
    [InlineData("小松ꕙ", false, false, false)]
    [InlineData("1d10t", false, false, false)]
    [InlineData("$tup1d", false, false, false)]
    [InlineData("1 d 1 0 t", false, false, false)]
    [InlineData("笨ˋ蛋ˋ", false, false, false)]
    [InlineData("笨ー蛋", false, false, false)]
    [InlineData("stuʼpid", false, false, false)]
    [InlineData("idiiot", false, false, false)]
    [InlineData("idi🅾t", false, false, false)]
    [InlineData("idi〇t", false, false, false)]
    [InlineData("s十upid", false, false, false)]
    [InlineData("stμpid", false, false, false)]
    [InlineData("idio十", false, false, false)]
    [InlineData("id十口ot", false, false, false)]
    [InlineData("stцpidguy", false, false, false)]
    [InlineData("去𣦸", false, false, false)]
    [InlineData("白疵", false, false, false)]
    [InlineData("笨旦旦", false, false, false)]
    [InlineData("a      ", false, false, false)]
    [InlineData("a\u3000\u3000\u3000", false, false, false)]
    [InlineData("\u3164a\u3164", false, false, false)]
    [InlineData("\u115Fa", false, false, false)]
    [InlineData("a\uFFA0\uFFA0", false, false, false)]
    [InlineData(" 小松", false, false, false)]
    [InlineData("a  b", true, true, false)]
    [InlineData("a\u3164b", true, true, false)]
    [InlineData("小\u3000松", true, true, true)]
    [InlineData("明白知道了", true, true, true)]
    [InlineData("十分好吃", true, true, true)]
    [InlineData("是DIO嗎", true, true, true)]
    [InlineData("ラーメン", true, true, true)]
    [InlineData("ㄅㄣˋㄉㄢˋ", false, false, false)]
    [InlineData("ㄋㄧˇㄏㄠˇ", true, true, true)]
    [InlineData("去4樓找我", true, true, true)]
    [InlineData("去4", false, false, false)]
    [InlineData("笨X蛋", false, false, false)]
    [InlineData("󠀠󠄀", false, false, false)]
    [InlineData("Привет", true, true, true)]
    [InlineData("İzmir", true, true, true)]
    [InlineData("Σοφία", true, true, true)]
    [InlineData("Երևան", true, true, true)]
    [InlineData("笨鳥先飛，蛋糕", true, true, true)]
    [InlineData("小松", true, true, true)]
    [InlineData("Lucy1", true, true, true)]
    [InlineData("第10關", true, true, true)]
    [InlineData("I'd 10 times", true, true, false)]
    [InlineData("ｋｏｍａｔｓｕ", true, true, true)]
    [InlineData("José", true, true, true)]
    [InlineData("김하늘", true, true, true)]
    [InlineData("🌿藥草", true, true, true)]
    [InlineData("👩\u200D🌾", true, true, false)]
    [InlineData("？？？", true, true, false)]
    public void A_forbidden_word_is_found_however_disguised_and_a_name_needs_a_letter_that_shows(string text, bool asLine, bool asComment, bool asName)
    {
        var client = Play(Save.Late);
        // Gives the player a known name first, so that a refused name can be recognised below by
        // this one still being stored.
        Assert.Equal(0, client.Send<ResponseDataCommon>(Writers["name"]("小松")).ERR);

        Assert.Equal(asLine, client.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR == 0);
        Assert.Equal(asComment, client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR == 0);
        Assert.Equal(asName, client.Send<ResponseDataCommon>(Writers["name"](text)).ERR == 0);
        // An accepted name is stored exactly as sent, so full-width letters and an inner
        // ideographic space survive. Any folding done to compare words must not reach the stored
        // name.
        Assert.Equal(asName ? text : "小松", Host.Stored(client.Profile).Profile.Name);
    }

    /// <summary>
    /// Joins what the senders can change in the stored state into one string, so that two snapshots
    /// compare by value. It reads the host's stored user and not the client's answers. A sender
    /// that keeps its text in another place needs that place added here before the comparisons can
    /// notice it.
    /// </summary>
    string Kept(WorldClient client)
    {
        var user = Host.Stored(client.Profile);
        // Counts the rooms of the whole world, not of this player; a room created by a request
        // that should have been refused shows as a higher number.
        var rooms = Host.Read(world => ExplorationRooms.Of(world).Rooms.Count);
        return $"{user.Profile.Name}|{user.Profile.Comment}|{rooms}|{System.Text.Json.JsonSerializer.Serialize(user.State<FavouriteActions.Favourites>())}";
    }
}
