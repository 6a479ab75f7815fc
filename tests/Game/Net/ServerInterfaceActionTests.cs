/*
 * Sends server actions through NetworkManager and checks path and body, then checks which user
 * data an answer may overwrite. The table of cases drives one theory: a name picks the call, the
 * expected path and a function that reduces the body to a comparable value. The remaining tests
 * queue answers that name other users and watch the stored preferences and the session id, both of
 * which carry over from one step to the next within a test.
 */
using Greenvine.Game.Network;

namespace Greenvine.Game.Tests.Net;

/// <summary>The actions that stay part of the server's interface though no screen sends them: each still asks the right path with its body.</summary>
public sealed class ServerInterfaceActionTests : NetTest
{
    static int Platform => (int)GameDefine.GetPlatformKind();

    /// <summary>
    /// Body turns the recorded bytes into the value that is compared with Expected; a null Expected
    /// means that only the path is checked. Values are compared as boxed tuples, which are equal
    /// only if their component types match, so an id must be written 77L and not 77.
    /// </summary>
    static readonly Dictionary<string, (Action Send, string Path, Func<byte[], object?> Body, object? Expected)> Cases = new()
    {
        ["gate jump"] = (() => NetworkManager.GateJump(4, null), "explore/field/gate/Jump", Hex, "9104"),
        ["field enter"] = (() => NetworkManager.FieldEnter(7, null), "explore/field/Enter", Hex, "9107"),
        ["exceed info"] = (() => NetworkManager.ExceedInfo(3, null), "home/grow/exceed/Info", Hex, "9103"),
        ["shop info"] = (() => NetworkManager.ShopInfo(null), "home/shop/Info", _ => null, null),
        ["party info"] = (() => NetworkManager.PartyInfo(null), "home/party/Info", _ => null, null),
        ["some categories"] = (
            () => NetworkManager.InventorySummary([12, 3], null), "home/inventory/Summary",
            body => string.Join(',', WireCodec.Decode<APIInventorySummary.Request>(body)!.CATEG.Select(category => category.CT)), "12,3"),
        ["mapping"] = (() => NetworkManager.GetUserMapping("ch_cu", null), "title/user/mapping/Info", Ticket, ("ch_cu", Platform, (string?)null)),
        ["mapping saved"] = (() => NetworkManager.SaveUserMapping("ch_cu", null), "title/user/mapping/Save", Ticket, ("ch_cu", Platform, "dev-uuid")),
        ["forced mapping"] = (
            () => NetworkManager.ForceMapping("ch_cu", 1L << 40, null), "title/user/mapping/force/Mapping",
            body => WireCodec.Decode<APITitleUserMappingForceMapping.Request>(body) is { } request ? (request.sno, request.user_id) : null,
            ("ch_cu", 1L << 40)),
        ["oauth"] = (
            () => NetworkManager.OauthUser(null), "title/user/Oauth",
            body => WireCodec.Decode<APITitleUserOauth.Request>(body) is { } request ? (request.USER_ID, request.PLATFORM) : null, (77L, Platform)),
        ["coop"] = (
            () => NetworkManager.CoopUser(null), "title/user/Coop",
            body => WireCodec.Decode<APITitleUserCoop.Request>(body) is { } request ? (request.USER_ID, request.GUID) : null, (77L, "dev-uuid")),
        ["research"] = (
            () => NetworkManager.ResearchCoopUser(null), "title/user/Research",
            body => WireCodec.Decode<APITitleUserResearch.Request>(body) is { } request ? (request.USER_ID, request.GUID) : null, (77L, "dev-uuid")),
        ["cancel"] = (
            () => NetworkManager.CancelCoopUser(null), "title/user/Cancel",
            body => WireCodec.Decode<APITitleUserCancel.Request>(body) is { } request ? (request.USER_ID, request.GUID, request.TKN) : null,
            (77L, "dev-uuid", "")),
        ["exchange"] = (
            () => NetworkManager.ExchangeUser(null), "title/user/Exchange",
            body => WireCodec.Decode<APITitleUserExchange.Request>(body)?.USER_ID, 77L),
        ["delete"] = (() => NetworkManager.UserDelete(null), "title/user/Logout", _ => null, null),
    };

    /// <summary>
    /// xUnit builds a new instance for each case, so the stored user is back at 77 and dev-uuid
    /// before every send, whatever an earlier test stored.
    /// </summary>
    public ServerInterfaceActionTests()
    {
        Preferences.SetString(GameDefine.sKEY_USERID, "77");
        Preferences.SetString(GameDefine.sKEY_UUID, "dev-uuid");
    }

    /// <summary>
    /// The theory receives plain names and looks up the delegates itself, so each case shows under
    /// a readable name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void An_action_no_screen_sends_still_asks_its_path_with_its_body(string name)
    {
        var (send, path, body, expected) = Cases[name];

        send();
        Settle();

        // Single also fails when an action sends nothing or sends more than one request.
        var request = Server.Requests.Single();
        Assert.Equal(path, request.Path);
        if (expected != null) Assert.Equal(expected, body(Convert.FromHexString(request.BodyHex)));
    }

    [Fact]
    public void A_user_deleted_is_the_same_request_as_a_logout()
    {
        NetworkManager.UserDelete(null);
        NetworkManager.Logout(null);
        Settle();

        Assert.Equal(Server.Requests[0].BodyHex, Server.Requests[1].BodyHex);
    }

    [Fact]
    public void Linking_and_oauth_store_the_user_the_server_names_and_a_lookup_stores_nothing()
    {
        // The id is 2 to the 33rd plus 5, or 8589934597, which does not fit in 32 bits. The
        // preference keeps it whole, while the session id keeps just the low 32 bits, 5.
        Server.Answer(new ResponseDataCommon { ERR = 0, USER = new() { ID = 1L << 33 | 5, CD = "cust" } });
        NetworkManager.OauthUser(null);
        Settle();
        Assert.Equal(((1L << 33 | 5).ToString(), "cust", 5), (Preferences.GetString("USERID"), Preferences.GetString("CUSTOMERID"), NetworkRequest.SessionID));

        // The lookup's answer names user 9 with a GUID of its own, yet the stored id and UUID must
        // stay as they were.
        Server.Answer(Created(9, "c9", "g9"));
        NetworkManager.ResearchCoopUser(null);
        Settle();
        Assert.Equal(((1L << 33 | 5).ToString(), "dev-uuid"), (Preferences.GetString("USERID"), Preferences.GetString("UUID")));

        Server.Answer(Created(8, "c8", "g8"));
        NetworkManager.CoopUser(null);
        Settle();
        // Linking stores id, customer and GUID but leaves the session id at the 5 that the earlier
        // oauth set.
        Assert.Equal(("8", "c8", "g8", 5), (Preferences.GetString("USERID"), Preferences.GetString("CUSTOMERID"), Preferences.GetString("UUID"),
            NetworkRequest.SessionID));
    }

    [Fact]
    public void An_exchange_switches_to_another_user_only()
    {
        // The answer names the same user 77, so even its differing GUID g-same is ignored and the
        // session id stays 0.
        Server.Answer(Created(77, "same", "g-same"));
        NetworkManager.ExchangeUser(null);
        Settle();
        Assert.Equal(("dev-uuid", 0), (Preferences.GetString("UUID"), NetworkRequest.SessionID));

        // With a different id, 12, all three preferences and the session id are taken over
        // together.
        Server.Answer(Created(12, "c12", "g12"));
        NetworkManager.ExchangeUser(null);
        Settle();
        Assert.Equal(("12", "c12", "g12", 12), (Preferences.GetString("USERID"), Preferences.GetString("CUSTOMERID"), Preferences.GetString("UUID"),
            NetworkRequest.SessionID));
    }

    static TitleUserCreateResponse Created(long id, string customer, string guid) =>
        new() { ERR = 0, API = new CreateUser { USER = new() { ID = id, CD = customer, GUID = guid } } };

    static object Hex(byte[] body) => Convert.ToHexString(body);

    /// <summary>
    /// The three fields come back as one tuple. A lookup of a mapping leaves guid null, while
    /// saving one fills in the stored UUID.
    /// </summary>
    static object? Ticket(byte[] body) => WireCodec.Decode<ZKTRequest>(body) is { } ticket ? (ticket.sno, ticket.plat, ticket.guid) : null;
}
