/*
 * Tests the wire protocol between the game's client and the local world: which actions are
 * answered, how requests are bounded, refused, replayed or padded, and which files and pages are
 * served. The sweeping tests find the client's action types by reflection, fill one field of a
 * request at a time and send it past the client's own checks. The rest play a session through a
 * client, then alter its request count, the world's switches or its clock, and compare the answer
 * with what the world has stored. A refusal is judged by a positive ERR together with the text of
 * the first dialog in POP, as the code alone would not tell one refusal from another.
 */
using System.Net;
using System.Reflection;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The tests speak through a client in four ways: Ask returns the decoded answer and throws when it
/// is lost or damaged, Refused returns the text of a refusal, Send gives the answer with its ERR
/// for the test to judge, and Post gives the bare HTTP response.
/// </summary>
public sealed class ProtocolTests : WorldTest
{
    /// <summary>
    /// Actions that the client declares but that no screen sends: the publisher's account linking, the field's older entry, exit,
    /// join and gate jump, the party and limit-break lookups, the shop summary, the ten and paid draws, the fairy pick (whose
    /// button only says that it is unavailable), the flag lookup and the second ticket path.
    /// </summary>
    static readonly string[] Unsent =
    [
        nameof(APITitleUserCancel), nameof(APITitleUserCoop), nameof(APITitleUserExchange), nameof(APITitleUserMappingForceMapping),
        nameof(APITitleUserMappingInfo), nameof(APITitleUserMappingSave), nameof(APITitleUserOauth), nameof(APITitleUserResearch),
        nameof(APIExploreFieldEnter), nameof(APIExploreFieldDestroy), nameof(APIExploreFieldJoin), nameof(APIExploreFieldGateJump),
        nameof(APIExploreFieldPartyInfo), nameof(APIHomePartyInfo), nameof(APIHomeGrowExceedInfo), nameof(APIHomeShopInfo),
        nameof(APIHomeShopGachaLot10), nameof(APIHomeShopGachaLotP), nameof(APIComFairyPick), nameof(APIComFlagInfo), nameof(APIComAuthZkt),
    ];

    [Fact]
    public void Every_action_that_a_screen_sends_has_a_method_that_answers_it_and_the_others_are_refused()
    {
        // Each concrete action is made with its parameterless constructor, so an action type
        // without one throws here and fails the test.
        var actions = typeof(APIBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(APIBase)) && !type.IsAbstract)
            .Select(type => (APIBase)Activator.CreateInstance(type)!).ToList();

        // Comparing the sorted names both ways catches an action that has lost its method as well
        // as one of Unsent that has gained one, which then has to leave that list.
        var unanswered = actions.Where(action => !ServerAction.ByPath.ContainsKey(action.GetActionName()))
            .Select(action => action.GetType().Name);
        Assert.Equal(Unsent.Order(), unanswered.Order());

        var client = Play();
        Assert.All(actions.Where(action => Unsent.Contains(action.GetType().Name)), action =>
            Assert.True(client.Send<ResponseDataCommon>(action.GetActionName(), []).ERR > 0, action.GetActionName()));
        // The count is exact, so each refusal has to leave one notice and no more.
        Assert.Equal(Unsent.Length, Notices.Count(line => line.Contains("unknown action")));
    }

    /// <summary>
    /// Every text and every list of every request that a screen sends is bounded, whatever the action does with it: 10,000 characters
    /// in a text, or 10,000 entries in a list, are refused before the action runs.
    /// </summary>
    [Fact]
    public void Every_text_and_every_list_of_every_request_is_refused_past_its_bound()
    {
        const int Oversized = 10_000;
        var client = Play(Save.Late);
        // Faults are gathered rather than asserted one by one, so a single run names every field
        // that is wrong.
        var (faults, tried) = (new List<string>(), 0);
        foreach (var type in typeof(APIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(APIBase)) && !type.IsAbstract && !Unsent.Contains(type.Name)))
        {
            // This first instance only tells which public fields the request has. An action
            // without a request record gives null and so adds no fields.
            foreach (var field in RequestOf((APIBase)Activator.CreateInstance(type)!)?.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance) ?? [])
            {
                var kind = field.FieldType;
                // The lists of reference types are full of nulls, yet the expected refusal is
                // TooMany and not the malformed one, so the world has to check the length before
                // it looks for nil entries. The character takes three bytes in UTF-8, so the text
                // is 30,000 bytes long while its bound is told in characters.
                object? oversized = kind == typeof(string) ? new string('蔓', Oversized)
                    : kind.IsArray ? Array.CreateInstance(kind.GetElementType()!, Oversized)
                    : kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>) ? Filled(kind)
                    : null;
                // Numbers and nested records have no length of their own to exceed. They are
                // passed over and not counted as tried.
                if (oversized == null) continue;

                // The request's record as it stands, past what a client's own action fills in as it is sent.
                var action = (APIBase)Activator.CreateInstance(type)!;
                // A new action for each field keeps the oversized value of the field before it out
                // of this request, so the refusal can only be due to this one.
                var record = RequestOf(action)!;
                field.SetValue(record, oversized);
                var answer = client.Send<ResponseDataCommon>(action.GetActionName(), WireCodec.Encode(record.GetType(), record));
                var expected = kind == typeof(string) ? WordFilter.TooLong : WordFilter.TooMany;
                // An answer without a dialog gives null here, which differs from the expected text
                // and is recorded as a fault instead of throwing.
                if (answer.ERR <= 0 || answer.POP?.FirstOrDefault()?.MSG != expected) faults.Add($"{type.Name}.{field.Name}: {answer.ERR} {answer.POP?.FirstOrDefault()?.MSG}");
                tried++;
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without this floor the test would pass with nothing tried, for instance if RequestOf no
        // longer found the field by its name.
        Assert.True(tried > 50, $"{tried} fields tried");

        // The element type is known only at run time, so the list is filled through the untyped
        // IList. That interface refuses null for a plain value type, hence a default instance for
        // those.
        static object Filled(Type list)
        {
            var filled = (System.Collections.IList)Activator.CreateInstance(list)!;
            var element = list.GetGenericArguments()[0];
            for (var i = 0; i < Oversized; i++) filled.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
            return filled;
        }
    }

    /// <summary>
    /// A nil entry in any list of any request that a screen sends is refused as malformed before the action runs, where the actions would
    /// take it for one of the things the list names and fail on it.
    /// </summary>
    [Fact]
    public void A_nil_entry_in_any_list_of_any_request_is_refused_as_malformed()
    {
        var client = Play(Save.Late);
        var (wrong, tried) = (new List<string>(), 0);
        foreach (var type in typeof(APIBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(APIBase)) && !type.IsAbstract && !Unsent.Contains(type.Name)))
        {
            foreach (var field in RequestOf((APIBase)Activator.CreateInstance(type)!)?.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance) ?? [])
            {
                var kind = field.FieldType;
                // A string is neither an array nor a List, so it gives null here and is skipped,
                // as are lists of value types, whose entries cannot be nil.
                var element = kind.IsArray ? kind.GetElementType()! : kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>) ? kind.GetGenericArguments()[0] : null;
                if (element == null || element.IsValueType) continue;

                var action = (APIBase)Activator.CreateInstance(type)!;
                var record = RequestOf(action)!;
                // A new array of one reference already holds a null. A list starts empty and needs
                // the null added, while Add on an array would throw.
                var withNil = kind.IsArray ? (System.Collections.IList)Array.CreateInstance(element, 1) : (System.Collections.IList)Activator.CreateInstance(kind)!;
                if (!kind.IsArray) withNil.Add(null);
                field.SetValue(record, withNil);
                var answer = client.Send<ResponseDataCommon>(action.GetActionName(), WireCodec.Encode(record.GetType(), record));
                if (answer.ERR <= 0 || answer.POP?.FirstOrDefault()?.MSG != Refusal.Malformed().Message)
                    wrong.Add($"{type.Name}.{field.Name}: {answer.ERR} {answer.POP?.FirstOrDefault()?.MSG}");
                tried++;
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.True(tried > 30, $"{tried} lists tried");
    }

    /// <summary>
    /// Finds the request record that an action holds in its non-public field, or null if it has
    /// none. The search climbs type by type because reflection does not return a base class's
    /// private fields when asked for those of a derived one.
    /// </summary>
    static object? RequestOf(APIBase action)
    {
        for (var type = action.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField("m_sRequest", BindingFlags.NonPublic | BindingFlags.Instance) is { } field) return field.GetValue(action);
        }
        return null;
    }

    /// <summary>
    /// The second case holds a line break and a quote, which must come out escaped: written raw,
    /// the rest of the path would look like a notice of its own.
    /// </summary>
    [Theory]
    [InlineData("com/no/Such", "\"com/no/Such\"")]
    [InlineData("com/tuto/Finish\n[fault] \"forged", "\"com/tuto/Finish\\n[fault] \\\"forged\"")]
    public void An_unknown_path_is_refused_with_one_line_that_repeats_little_of_it(string path, string shown)
    {
        var client = Play();
        // The long path is 4 + 5,000 characters, the 5004 that its notice has to give in place of
        // the whole text.
        var paths = new[] { path, "com/" + new string('x', 5000) };

        Assert.All(paths, unknown => Assert.True(client.Send<ResponseDataCommon>(unknown, []).ERR > 0));

        Assert.Equal(2, Notices.Count);
        Assert.All(Notices, line => Assert.True(line.Length < 200 && !line.Contains('\n'), line));
        Assert.EndsWith(shown, Notices[0]);
        Assert.Contains("(5004 characters)", Notices[1]);
    }

    [Fact]
    public void A_resent_request_gets_its_answer_again_even_after_a_restart()
    {
        var client = Play();
        var first = client.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;

        Restart();
        // Count is the number that the next request will carry. Taking one off sends the same
        // request under the same number, which must bring back the stored code, while the last
        // call carries a new number and so makes a new code.
        client.Count--;

        Assert.Equal(first, client.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD);
        Assert.NotEqual(first, client.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD);
    }

    [Fact]
    public void An_older_request_sent_again_is_refused_and_changes_nothing_even_after_a_restart()
    {
        const int Hood = 12;
        var client = Play(Save.Late);
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        var buy = new APIHomeShopComBuy { ID = Hood, SellID = 121 };
        var price = Host.Tables.Goods.Find(Hood)!.Sales.Single(sale => sale.Id == 121).Price;
        client.Ask(buy);
        // Ask has already moved Count on, so the purchase's own number is one less. If the
        // purchase went out as 5, the wealth request was 6, and bought + 2 = 7 is the first unused
        // number.
        var bought = client.Count - 1;
        client.Ask(new APIComWealthInfo());

        client.Count = bought;
        Assert.Equal("這項要求已經處理過了。", client.Refused(buy));
        Restart();
        Assert.Equal("這項要求已經處理過了。", client.Refused(buy));
        client.Count = 0;
        Assert.Equal("這項要求已經處理過了。", client.Refused(buy));

        // One price is gone after three refusals. The same purchase under an unused number is then
        // charged again, which shows that the number is what is refused and not the content.
        Assert.Equal(ether - price, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
        client.Count = bought + 2;
        client.Ask(buy);
        Assert.Equal(ether - 2 * price, Host.Stored(client.Profile).Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void A_world_file_from_before_the_count_of_a_session_opens_with_every_session_kept()
    {
        var file = Path.Combine(DataFolder, "older.db");
        // Pooling is off so that disposing the connection really closes the file before the
        // world's own database opens it.
        using (var older = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False"))
        {
            older.Open();
            using var command = older.CreateCommand();
            command.CommandText = """
                CREATE TABLE sessions (
                    secret_hash BLOB PRIMARY KEY, account TEXT NOT NULL, user_id INTEGER NOT NULL DEFAULT 0,
                    in_game INTEGER NOT NULL DEFAULT 0, last_request BLOB, last_answer BLOB);
                INSERT INTO sessions (secret_hash, account, user_id) VALUES (x'01', 'kept', 7);
                """;
            command.ExecuteNonQuery();
        }

        using var database = new Database(file);
        var sessions = new Sessions(database, []);
        // The old row is looked up by account because its hash is a made-up byte that no secret
        // leads to. Single also proves that the row was kept, and the count it never had reads as
        // 0.
        Assert.Equal(0, database.Query(row => row.GetInt32(0), "SELECT last_count FROM sessions WHERE account = 'kept'").Single());
        sessions.Save(new StoredSession("secret", "new") { UserId = 8, LastCount = 5 });
        Assert.Equal(5, sessions.Find("secret")!.LastCount);
    }

    [Fact]
    public void A_dropped_answer_was_applied_and_a_refusal_is_not_replayed()
    {
        var client = Play(Save.New);
        Host.Switches.Refuse("tuto/Finish", code: 7, message: "不行");
        Assert.Equal("不行", client.Refused(new APIComTutoFinish { DF = 1 }));
        Assert.False(Host.Stored(client.Profile).HasFinished(eTutorial.Main01_Academy001));

        // The drop loses the answer only after the action has been applied, so the client sees a
        // failed connection while the tutorial is already stored as finished.
        Host.Switches.Drop("tuto/Finish");
        Assert.Throws<HttpRequestException>(() => client.Ask(new APIComTutoFinish { DF = 1 }));

        Assert.True(Host.Stored(client.Profile).HasFinished(eTutorial.Main01_Academy001));
        client.Ask(new APIComTutoFinish { DF = 1 });
    }

    [Theory]
    [InlineData("")]
    [InlineData("C0")]
    [InlineData("91A178")]
    [InlineData("DDFFFFFFFF")]
    [InlineData("9115")]
    public void A_malformed_body_gets_a_positive_error_with_a_dialog(string hex)
    {
        // The bytes are sent as they stand, without passing through WireCodec. Exactly one dialog
        // with a text must come back.
        var answer = Play().Send<ResponseDataCommon>("com/tuto/Finish", Convert.FromHexString(hex));

        Assert.True(answer.ERR > 0);
        Assert.NotEmpty(Assert.Single(answer.POP!).MSG);
    }

    /// <summary>
    /// The paddings are 102,400 and 307,200 bytes, so the limit has to lie between the two.
    /// </summary>
    [Theory]
    [InlineData(100 << 10, true)]
    [InlineData(300 << 10, false)]
    public async Task A_request_beyond_the_size_limit_is_refused_unread(int padding, bool applied)
    {
        var client = Play(Save.New);
        ResponseDataCommon? answer = null;
        try
        {
            using var response = client.Post("com/tuto/Finish", new APIComTutoFinish { DF = 1 }.GetAPI(), padding);
            answer = WireCodec.Decode<ResponseDataCommon>(await response.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken))!;
        }
        catch (HttpRequestException closed) when (!applied && closed.InnerException is IOException)
        {
            // The world refuses such a body unread and closes: a sender still writing it may meet the closed connection before the
            // refusal.
        }

        // What is stored decides the outcome, since a refused sender may have no answer to show.
        // For the accepted size a broken connection is not caught, and the answer must have come.
        Assert.Equal(applied, Host.Stored(client.Profile).HasFinished(eTutorial.Main01_Academy001));
        if (answer != null)
            Assert.Equal(applied, answer.ERR == 0);
        if (answer != null && !applied) Assert.NotEmpty(Assert.Single(answer.POP!).MSG);
        if (applied) Assert.NotNull(answer);
    }

    /// <summary>
    /// Builds a battle's end whose entries multiply: 1,024 skills of 100 targets make 102,400
    /// targets, though neither list is longer than 1,024.
    /// </summary>
    static APIBattleFinish.Request Finish(int skills, int targets) => new()
    {
        BT = 1, KD = [], US = [],
        USSKL = [.. Enumerable.Range(0, skills).Select(_ => new APIBattleFinish.Request.UseSkill
            { CHARADF = 1, SKILLDF = 1, ENMTGT = new([.. Enumerable.Repeat(1, targets)]) })],
    };

    /// <summary>
    /// Each list of a request within its bound, all of them together a hundred thousand entries or more: a battle's end of 1,024 used
    /// skills of 100 targets each in the wire form, or of 40 written as JSON without a session, and a record of no list padded out with a
    /// thousand fields. Each was decoded in the world's transaction before anything refused it, tens of milliseconds that every other
    /// request waited for; each is now refused on its bytes, before its JSON is converted and before the world is asked, also while the
    /// world is busy. A long honest battle's end is within the bound.
    /// </summary>
    [Fact]
    public async Task A_request_that_carries_more_than_its_record_holds_is_refused_on_its_bytes_without_the_world()
    {
        var client = Play(Save.Late);
        var path = new APIExploreFieldBattleFinish().GetActionName();
        var heavy = WireCodec.Encode(Finish(1024, 100));
        var json = System.Text.Json.JsonSerializer.Serialize(Finish(1024, 40), Json.Options);
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePack.MessagePackWriter(buffer);
        // The map is written by hand, with the keys K0 to K999, as no request record has such
        // fields.
        writer.WriteMapHeader(1000);
        for (var i = 0; i < 1000; i++)
        {
            writer.Write($"K{i}");
            writer.Write(i);
        }
        // The writer hands its last bytes to the buffer only on Flush. Without it WrittenSpan
        // would come up short.
        writer.Flush();
        using var http = new HttpClient();
        async Task<string?> Posted(string body)
        {
            // As the tools write it, unescaped.
            using var form = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes("req=" + body));
            form.Headers.ContentType = new("application/x-www-form-urlencoded");
            using var answer = await http.PostAsync(new Uri(Host.Origin, GameServer.BasePath + path), form, TestContext.Current.CancellationToken);
            return WireCodec.Decode<ResponseDataCommon>(await answer.Content.ReadAsByteArrayAsync(TestContext.Current.CancellationToken))?.POP?.FirstOrDefault()?.MSG;
        }

        // The world is held until the three are answered: one that waited for it would be answered only once the hold gave up.
        using var holding = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        // The change signals holding from inside the world, so the requests start only once it is
        // held. Wait gives true if the answers came first and false after 30 seconds, and that
        // result is what the test later awaits from busy.
        var busy = Task.Run(() => Host.Change(world =>
        {
            holding.Set();
            return answered.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        }));
        holding.Wait(TestContext.Current.CancellationToken);
        var answers = new[]
        {
            client.Send<ResponseDataCommon>(path, heavy).POP?.FirstOrDefault()?.MSG,
            await Posted(json),
            client.Send<ResponseDataCommon>("title/user/Login", buffer.WrittenSpan.ToArray()).POP?.FirstOrDefault()?.MSG,
        };
        answered.Set();

        Assert.Equal(new string?[] { WordFilter.TooMany, WordFilter.TooMany, WordFilter.TooMany }, answers);
        Assert.True(await busy, "the three were answered only once the world was no longer held");
        // 600 skills of 6 targets make 3,600. Only a refusal for size is ruled out here, as the
        // world may still turn this battle down for another reason.
        Assert.NotEqual(WordFilter.TooMany, client.Send<ResponseDataCommon>(path, WireCodec.Encode(Finish(600, 6))).POP?.FirstOrDefault()?.MSG);
    }

    [Fact]
    public void The_switches_give_maintenance_forced_update_delay_and_damage()
    {
        var client = Play();
        Host.Switches.ForcedUpdate = true;
        Assert.Equal(1, client.Ask(new APITitleServerInfo()).API.SFG);

        // The delay is read from a header, in milliseconds, so the test does not have to sit it
        // out.
        Host.Switches.Delay("wealth/Info", TimeSpan.FromSeconds(3));
        Assert.Equal(["3000"], client.Post("com/wealth/Info", []).Headers.GetValues(TestSwitches.HoldHeader));

        Host.Switches.Damage("home/Enter");
        Assert.Throws<WireFormatException>(() => client.Ask(new APIHomeEnter()));

        Host.Switches.Maintenance = true;
        Assert.Equal(-99902, client.Send<ResponseDataCommon>(new APIHomeEnter()).ERR);
    }

    [Fact]
    public void Every_answer_tells_the_time_of_the_settable_clock()
    {
        var client = Play();
        Host.Clock.Now = new DateTime(2031, 3, 4, 5, 6, 0);

        // The seconds are left out of the comparison, as some may pass between setting the clock
        // and the answer.
        Assert.StartsWith("2031-03-04 05:06:", client.Ask(new APIComWealthInfo()).SVR!.TIME);
    }

    /// <summary>
    /// The steps out of the folder are written with %2f because Uri would fold plain ../ segments
    /// away before the request was sent.
    /// </summary>
    [Theory]
    [InlineData("content/Android/assetHeader.dat?time=1", HttpStatusCode.OK)]
    [InlineData("content/Android/none.dat", HttpStatusCode.NotFound)]
    [InlineData("content/..%2f..%2f..%2fglobal.json", HttpStatusCode.NotFound)]
    [InlineData("content//etc/passwd", HttpStatusCode.NotFound)]
    [InlineData("cht/stage/webview/news/", HttpStatusCode.OK)]
    [InlineData("contact/inquiry/?user-id=1", HttpStatusCode.OK)]
    public async Task Files_and_pages_are_served_and_nothing_else(string path, HttpStatusCode status)
    {
        using var http = new HttpClient();
        // The origin ends in a slash when joined as text, so the paths above begin without one.
        using var response = await http.GetAsync(Host.Origin + path, TestContext.Current.CancellationToken);

        Assert.Equal(status, response.StatusCode);
    }

    /// <summary>The activity page that the academy opens tells of the event quests that the academy's tile marks as held.</summary>
    [Fact]
    public async Task The_activity_page_names_the_event_quests_being_held()
    {
        using var http = new HttpClient();
        var page = await http.GetStringAsync(Host.Origin + "activities/", TestContext.Current.CancellationToken);

        // Every quest of the Event group counts as held. The check that there are some keeps the
        // loop over them from passing on an empty list.
        var held = Host.Tables.Quests.List.Where(quest => quest.GROUP == EQuestGroup.Event).ToList();
        Assert.NotEmpty(held);
        // The names are encoded as HTML before the search, because a name with a character such as
        // & stands in the page in its escaped form.
        Assert.All(held, quest => Assert.Contains(System.Net.WebUtility.HtmlEncode(quest.NAME), page));
        Assert.DoesNotContain("沒有", page);
    }
}
