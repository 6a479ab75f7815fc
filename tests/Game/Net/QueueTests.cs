/*
 * Exercises the request queue from the outside: calls on NetworkManager are queued, Settle drives
 * them to the scripted server, and the recorded requests show order, session count, cookies and
 * target address. Other tests hand bytes straight to an action's Analysis to see how broken
 * answers end. Several tests change static addresses or master data that outlive a test, so they
 * put the former values back in a finally block.
 */
using Greenvine.Game.Network;

namespace Greenvine.Game.Tests.Net;

public sealed class QueueTests : NetTest
{
    [Fact]
    public void Requests_run_in_order_and_only_successes_are_counted()
    {
        var heard = new List<string>();
        Server.Answer(Error(0));
        Server.Answer(Error(5));

        // The callback hears of one request because it runs before the next is sent. The logout
        // that it queues still goes behind the grow request, which was already waiting.
        NetworkManager.WealthInfo(_ =>
        {
            heard.Add($"wealth after {Server.Requests.Count}");
            NetworkManager.Logout(_ => heard.Add("logout"));
        });
        NetworkManager.GrowInfo(response => heard.Add($"grow {response.ERR}"));
        // Queuing alone calls nobody back; the answers arrive while Settle runs.
        Assert.Empty(heard);
        Settle();

        Assert.Equal(["wealth after 1", "grow 5", "logout"], heard);
        Assert.Equal(["com/wealth/Info", "home/grow/Info", "title/user/Logout"], Server.Requests.Select(request => request.Path));
        // The wealth success raises the count from 0 to 1, and the refusal with error 5 leaves it
        // at 1 for the logout.
        Assert.Equal([0, 1, 1], Server.Requests.Select(request => request.Session.CNT));
        Assert.All(Server.Requests, request => Assert.Equal((30509, ""), (request.Session.CV, request.BodyHex)));
    }

    [Fact]
    public void Session_cookies_come_back_without_their_attributes()
    {
        // The Expires date contains a comma, so cookies joined into one header and split at commas
        // would come apart here. The cookie named other is not sent back.
        Server.Answer(Error(0), "JSESSIONID=a; Path=/; HttpOnly", "other=x; Expires=Wed, 21 Oct 2099 07:28:00 GMT", "route=r; Path=/");
        Server.Answer(Error(0), "JSESSIONID=b");

        for (var i = 0; i < 3; i++)
            NetworkManager.WealthInfo(null);
        Settle();

        // The second answer renews JSESSIONID alone, so route=r from the first has to survive
        // beside JSESSIONID=b.
        Assert.Equal(["", "JSESSIONID=a;route=r", "JSESSIONID=b;route=r"], Server.Requests.Select(request => request.Cookie));
    }

    [Fact]
    public void A_lost_connection_is_retried_silently_with_the_same_count()
    {
        var answers = 0;
        NetworkRequest.SessionCount = 4;
        // Two broken answers cost two sends, and the third send gets the server's default success.
        // The callback therefore runs once, and the count moves from 4 to 5 only at the end.
        Server.BreakOff();
        Server.BreakOff();

        NetworkManager.WealthInfo(_ => answers++);
        Settle();

        Assert.Equal([4, 4, 4], Server.Requests.Select(request => request.Session.CNT));
        Assert.Equal((1, 5), (answers, NetworkRequest.SessionCount));
    }

    [Fact]
    public void Cancel_spares_only_the_running_request()
    {
        for (var i = 0; i < 4; i++)
            NetworkManager.WealthInfo(null);

        // The first of the four requests is already running and still reaches the server; the
        // three behind it are dropped.
        NetworkManager.Cancel();
        Settle();

        Assert.Single(Server.Requests);
    }

    [Fact]
    public void The_login_takes_the_session_and_the_user_from_the_answer()
    {
        Preferences.SetString("USERID", "7");
        Preferences.SetString("UUID", "u");
        Server.Answer(new ResponseDataCommon { ERR = 0, SES = new() { ID = 9, CNT = 40 }, USER = new() { ID = 7, CD = "c", NA = "名" } });

        NetworkManager.Login(null);
        NetworkManager.WealthInfo(null);
        Settle();

        // The stored user id 7 travels as the number 07, and the stored UUID u as the text byte
        // 75.
        Assert.Equal("9307A17501", Server.Requests[0].BodyHex);
        // The count goes out as the 40 that the login answer named, not 41, so the login's own
        // success is not added to it.
        Assert.Equal((9, 40), (Server.Requests[1].Session.ID, Server.Requests[1].Session.CNT));
        Assert.Equal((7, "c", "名"), (State.iUserID, State.sUserCode, Preferences.GetString("USERNAME")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("C0")]
    [InlineData("9200")]
    [InlineData("9200DDFFFFFFFF")]
    [InlineData("A3616263")]
    public void An_answer_that_does_not_decode_becomes_error_minus_one(string hex)
    {
        // Two actions with different answer types take the same bytes. Analysis must not throw: it
        // leaves error -1 and exactly one message for the player.
        Assert.All<APIBase>([new APIComWealthInfo(), new APIHomeEnter()], action =>
        {
            action.Analysis(Convert.FromHexString(hex));

            Assert.Equal(-1, action.GetCommonData().ERR);
            Assert.Equal("發生了原因不明的錯誤", Assert.Single(action.GetCommonData().POP!).MSG);
        });
    }

    [Fact]
    public void A_spot_list_with_an_empty_entry_becomes_error_minus_one()
    {
        // The master data is static, so an empty table takes its place for the test and the loaded
        // one returns in the finally block.
        var loaded = MasterData.DungeonInfo;
        MasterData.DungeonInfo = new MasterDungeonInfo();
        // These bytes come from the codec itself, so the trouble lies in the null entries within
        // the lists and not in the encoding. It must end in the same error and message as an
        // unreadable answer.
        var field = WireCodec.Encode(new FieldReloadResponse { ERR = 0, API = new() { SPT = [new()], NPC = [new(), null!] } });
        var floor = WireCodec.Encode(new DungeonFieldDataResponse { ERR = 0, API = new() { DGN = new() { GIM = [null!] } } });
        try
        {
            Assert.All<(APIBase, byte[])>([(new APIExploreFieldReload(), field), (new APIExploreDungeonFloorEnter(), floor)], answer =>
            {
                var (action, bytes) = answer;
                action.Analysis(bytes);

                Assert.Equal(-1, action.GetCommonData().ERR);
                Assert.Equal("發生了原因不明的錯誤", Assert.Single(action.GetCommonData().POP!).MSG);
            });
        }
        finally
        {
            MasterData.DungeonInfo = loaded;
        }
    }

    [Fact]
    public void After_the_server_moves_its_requests_and_downloads_go_to_its_new_address_and_other_hosts_stay()
    {
        using var moved = new ScriptedServer();
        var (game, pages) = (Addresses.GameServer, Addresses.Pages);
        Addresses.UseOrigin(new Uri(Server.Address));
        (GameDefine.sAPI_URL, GameDefine.sASSET_URL, GameDefine.sWEB_URL) =
            (Server.Address + "vqserver/krn/api/", Server.Address + "assets", "https://pages.example.org/web/");
        try
        {
            // This request has to be settled before the move, so that the old server is the one
            // that records it.
            NetworkManager.WealthInfo(null);
            Settle();
            Addresses.MoveTo(new Uri(moved.Address));
            NetworkManager.WealthInfo(null);
            Settle();

            Assert.Equal("vqserver/krn/api/com/wealth/Info", Assert.Single(Server.Requests).Path);
            Assert.Equal("vqserver/krn/api/com/wealth/Info", Assert.Single(moved.Requests).Path);
            Assert.Equal((moved.Address + "assets", "https://pages.example.org/web/"), (GameDefine.sASSET_URL, GameDefine.sWEB_URL));
            // The common asset address is the asset address with Common/ appended, so it follows
            // the move without being set itself.
            Assert.Equal(moved.Address + "assetsCommon/", GameDefine.AssetCommonURL);
        }
        finally
        {
            (Addresses.GameServer, Addresses.Pages, GameDefine.sASSET_URL, GameDefine.sWEB_URL) = (game, pages, "", "");
        }
    }

    [Fact]
    public void The_store_page_names_the_client_and_the_requirements_page_lies_on_the_pages_host()
    {
        // Both hosts are static and shared with other tests, hence the swap and the restoring
        // finally block.
        var (pages, store) = (Addresses.Pages, Addresses.Store);
        (Addresses.Pages, Addresses.Store) = ("https://pages.example.org", "https://store.example.org");
        try
        {
            var update = new Uri(URLDefine.Android_Update_B);
            Assert.Equal(("store.example.org", "/store/apps/details", "?id=" + URLDefine.PackageId), (update.Host, update.AbsolutePath, update.Query));
            Assert.Equal("https://pages.example.org/cht/stage/requirements/", URLDefine.csSYSTEM_REQUIREMENTS);
            Assert.False(GameDefine.IsiPhoneX());
        }
        finally
        {
            (Addresses.Pages, Addresses.Store) = (pages, store);
        }
    }
}
