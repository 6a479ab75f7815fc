/*
 * Posts gift codes to the host's own route over plain HTTP and checks the reply together with the
 * player's stored PresentBox. Redeem sends the form, Outcome reduces a reply to its status and
 * message, and Issued and Sent show which presents a code added. Issued has to be read before
 * redeeming, because Sent picks out the presents whose Id is above that number.
 */
namespace Greenvine.LocalWorld.Tests;

/// <summary>The gift-code route beside the actions: what a code of the table sends, once per player, and what it refuses.</summary>
public sealed class GiftCodeTests : WorldTest
{
    [Fact]
    public void Each_code_sends_what_its_row_gives_once_per_player_in_either_case_and_is_refused_after()
    {
        var (first, second) = (Play(Save.Late), Play(Save.Late, "second"));
        var codes = Host.Tables.GiftCodes.List;
        Assert.NotEmpty(codes);

        foreach (var gift in codes)
        {
            var before = Issued(first);
            // The code goes in lower case here and as the table spells it below, where it is
            // refused as used: both spellings count as one code.
            Assert.Equal(("success", 1), Redeem(first, gift.Code.ToLowerInvariant()) is var reply ? (reply.status, reply.data) : default);

            var sent = Sent(first, before);
            Assert.All(sent, present => Assert.Equal(gift.Title, present.TTL));
            // Items and wealth are flattened over all presents sent, so a row may be spread over
            // several as long as the order holds.
            Assert.Equal(gift.Gives.Items.Select(item => (item.DF, item.CNT, item.QTY)),
                sent.SelectMany(present => present.ITEM ?? []).Select(item => (item.DF, item.CNT, item.QTY)));
            Assert.Equal(gift.Gives.Wealth.Select(wealth => (wealth.DF, wealth.CNT)),
                sent.SelectMany(present => present.WTH ?? []).Select(wealth => (wealth.DF, wealth.CNT)));

            var again = Issued(first);
            Assert.Equal(("fail", "這個兌換碼已經使用過了。"), Outcome(Redeem(first, gift.Code)));
            Assert.Equal(again, Issued(first));
            // The same code still works for the second player, so its use is recorded per player.
            Assert.Equal("success", Redeem(second, gift.Code).status);
        }
    }

    [Fact]
    public void A_code_that_the_table_lacks_another_players_id_another_app_or_no_session_is_refused_and_sends_nothing()
    {
        var client = Play(Save.Late);
        var code = Host.Tables.GiftCodes.List[0].Code;
        var before = Issued(client);

        // Each request below spoils one thing and leaves the rest valid, so each refusal has a
        // single cause.
        Assert.Equal(("fail", "兌換碼無效。"), Outcome(Redeem(client, code + "X")));
        Assert.Equal(("fail", "兌換碼無效。"), Outcome(Redeem(client, code, appId: "other")));
        Assert.Equal(("fail", "請重新登入後再試一次。"), Outcome(Redeem(client, code, userId: (client.UserId + 1).ToString())));
        Assert.Equal(("fail", "請重新登入後再試一次。"), Outcome(Redeem(client, code, cookie: "")));
        Assert.Equal(before, Issued(client));

        // The refused attempts must not have used the code up for this player.
        Assert.Equal("success", Redeem(client, code).status);
    }

    static (string?, string?) Outcome(GiftCodeData reply) => (reply.status, reply.message);

    long Issued(WorldClient client) => Host.Stored(client.Profile).State<PresentBox>().Issued;

    List<PresentInfo> Sent(WorldClient client, long before) =>
        [.. Host.Stored(client.Profile).State<PresentBox>().Presents.Where(present => present.Id > before).Select(present => present.ToWire())];

    /// <summary>
    /// An argument left out or null falls back to the valid value, so a caller names only what it
    /// wants to spoil.
    /// </summary>
    GiftCodeData Redeem(WorldClient client, string code, string appId = GiftCodes.AppId, string? userId = null, string? cookie = null)
    {
        // Without the handler's cookie container, the header set below is the only cookie sent.
        using var http = new HttpClient(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Host.Origin, GiftCodes.Path));
        request.Headers.TryAddWithoutValidation("Cookie", cookie ?? client.Cookie);
        request.Content = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["userId"] = userId ?? client.UserId.ToString(), ["appId"] = appId, ["code"] = code,
        });
        using var response = http.Send(request);
        // The body is read whatever the HTTP status, since refusals are told by the status field
        // inside it.
        return Json.Read<GiftCodeData>(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
    }
}
