using System.Reflection;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Who may see whose what: every request that names another player by its id has its row of <see cref="Sight"/>, which holds.</summary>
public sealed class SightTests : WorldTest
{
    /// <summary>
    /// The fields of requests that hold a number of 64 bits and name neither a player nor an item of the asker's (whose fields are the rows of
    /// <see cref="Whereabouts.Items"/>), with what they name.
    /// </summary>
    internal static readonly Dictionary<string, string> NoPlayers = new()
    {
        ["APIBattleFinish.KD[].NO"] = "an enemy of the asker's battle",
        ["APIBattleFinish.SCR.SCORE"] = "a score",
        ["APIComProfileTakeoverTakeover.user_id"] = "the account that a hand-over code hands over, which the code itself decides",
        ["APIExploreFieldEnter2.RID"] = "a room, which admits only its relay room's members",
        ["APIExploreFieldReload.RID"] = "a room, which admits only its relay room's members",
        ["APIHomePresentReceive.LIST[].ID"] = "a present of the asker's box",
        ["APITitleUserLogin.ID"] = "the asker's own account, which its token names",
    };

    [Fact]
    public void Every_field_of_a_request_that_names_a_player_has_its_row_of_who_may_see_it()
    {
        var found = Answered().SelectMany(action => IdsOf(RequestOf(action), action.Name, 0)).Distinct().Order().ToList();

        Assert.Contains("APIRankingPartyInfoShow.TARGET_ID", found);
        var missing = found.Except(Sight.Table.Keys).Except(Whereabouts.Items.Keys).Except(NoPlayers.Keys).ToList();
        Assert.True(missing.Count == 0, $"Fields of 64 bits with no row in {nameof(Sight)}.{nameof(Sight.Table)} nor in {nameof(Whereabouts)}.{nameof(Whereabouts.Items)} nor among the fields that name neither: {string.Join(", ", missing)}");
        var stale = Sight.Table.Keys.Concat(NoPlayers.Keys).Except(found).ToList();
        Assert.True(stale.Count == 0, $"Rows of no field: {string.Join(", ", stale)}");
    }

    /// <summary>Each request of the table, asked of one player by another.</summary>
    static readonly Dictionary<string, Func<long, APIBase>> Asks = new()
    {
        ["APIComFriendSearch.TID"] = id => new APIComFriendSearch { ID = id },
        ["APIComFriendApply.TRG[].ID"] = id => new APIComFriendApply { Target = [id] },
        ["APIComFriendAccept.TRG[].ID"] = id => new APIComFriendAccept { Target = [id] },
        ["APIComFriendDelete.TRG[].ID"] = id => new APIComFriendDelete { Target = [id] },
        ["APIComFriendIgnoreAdd.TRG[].ID"] = id => new APIComFriendIgnoreAdd { Target = [id] },
        ["APIComFriendIgnoreDelete.TRG[].ID"] = id => new APIComFriendIgnoreDelete { Target = [id] },
        ["APIComFriendProfile.TID"] = id => new APIComFriendProfile { ID = id },
        ["APIComOtherProfile.TID"] = id => new APIComOtherProfile { ID = id },
        ["APIRankingPartyInfoShow.TARGET_ID"] = id => new APIHomeRankingPartyInfoShow { TargetID = id, Factor = Rankings.AdventEvent },
        ["APIBattleJoin.USR"] = id => new APIExploreFieldBattleJoin { User = id },
    };

    public static TheoryData<string> Rows => [.. Sight.Table.Keys];

    /// <summary>
    /// A stranger who is on no board, shares no room with the asker, is no friend of its and has muted it is shown to the asker only by a
    /// request whose row names anyone; every other refuses as for an id that names nobody, or as its own action refuses.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_request_shows_a_stranger_only_where_its_row_names_anyone(string row)
    {
        var (asker, stranger) = (Play(Save.Early, "asker"), Play(Save.Late, "stranger"));
        stranger.Ask(new APIComFriendIgnoreAdd { Target = [asker.UserId] });
        // A battle is joined out on a field, where the asker stands in a room of its own.
        if (row == "APIBattleJoin.USR")
            asker.Ask(new APIExploreFieldEnter2 { RoomID = asker.Ask(new APIExploreRoomCreate { RoomName = "asker", FieldID = 1 }).API!.RID });

        var answer = asker.Send<ResponseDataCommon>(Asks[row](stranger.UserId));

        if (Sight.Table[row].To.Contains(Sight.Whom.Anyone))
            Assert.NotEqual("找不到這位玩家。", answer.POP?.FirstOrDefault()?.MSG);
        else
            Assert.Equal(row == "APIBattleJoin.USR" ? "無法參加這場戰鬥" : "找不到這位玩家。", answer.POP?.FirstOrDefault()?.MSG);
    }

    /// <summary>A ranked player's advent party is shown to anyone who reads the board; a profile to one who shares a room with its player.</summary>
    [Fact]
    public void A_party_on_the_board_and_a_profile_in_the_same_room_are_shown()
    {
        var (asker, ranked, roommate) = (Play(Save.Early, "asker"), Play(Save.Late, "ranked"), Play(Save.Late, "roommate"));
        var party = Asks["APIRankingPartyInfoShow.TARGET_ID"];
        Assert.Equal("找不到這位玩家。", asker.Refused(party(ranked.UserId)));
        Host.Change(ranked.Profile, user => user.State<AdventScores>().Best[Rankings.AdventEvent] = 5000);
        var board = asker.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!;
        Assert.Contains(board.LIST!, entry => entry.ID == ranked.UserId);
        Assert.Equal(0, asker.Send<ResponseDataCommon>(party(ranked.UserId)).ERR);

        Assert.Equal("找不到這位玩家。", asker.Refused(new APIComOtherProfile { ID = roommate.UserId }));
        InRelayRoom("party", asker, roommate);
        Assert.Equal(0, asker.Send<ResponseDataCommon>(new APIComOtherProfile { ID = roommate.UserId }).ERR);
        Assert.Equal(0, asker.Send<ResponseDataCommon>(new APIComFriendProfile { ID = roommate.UserId }).ERR);
    }

    internal static IEnumerable<Type> Answered() =>
        (from type in typeof(WorldHost).Assembly.GetTypes()
         from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
         from attribute in method.GetCustomAttributes()
         where attribute.GetType().IsGenericType && attribute.GetType().GetGenericTypeDefinition() == typeof(AnswersAttribute<>)
         select attribute.GetType().GetGenericArguments()[0]).Distinct();

    internal static Type? RequestOf(Type action)
    {
        for (var type = action; type != null; type = type.BaseType)
        {
            if (type.GetField("m_sRequest", BindingFlags.NonPublic | BindingFlags.Instance) is { } field)
                return field.FieldType;
        }
        return null;
    }

    /// <summary>The paths of the fields of 64 bits of a record, through its lists and the game's records that it holds.</summary>
    internal static IEnumerable<string> IdsOf(Type? type, string path, int depth)
    {
        if (type == null || depth > 16)
            return [];
        if (type == typeof(long) || type == typeof(ulong))
            return [path];
        if (type.IsArray)
            return IdsOf(type.GetElementType(), path + "[]", depth + 1);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IdsOf(type.GetGenericArguments()[0], path + "[]", depth + 1);
        if (type.Assembly != typeof(WireRecordAttribute).Assembly || type.IsPrimitive || type.IsEnum)
            return [];
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance).SelectMany(field => IdsOf(field.FieldType, $"{path}.{field.Name}", depth + 1));
    }
}
