using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>The gift-code service: a code, once per player, sends its gift to the present box.</summary>
static class GiftCodes
{
    public const string Path = "/gift/code";
    public const string AppId = "greenvine";

    sealed class Redeemed { public SortedSet<string> Codes = []; }

    [Listens]
    static void Offer(User user, EnteringHome entering)
    {
        entering.Payload.giftClientUrl = user.World.Origin + Path;
        entering.Payload.giftIsOpen = 1;
    }

    [Routes]
    static void Map(IEndpointRouteBuilder routes, WorldHost host) => routes.MapPost(Path, async http =>
    {
        // The sender's pace is judged before any of the form is read, and the form is read whole, within the gate's deadline for a body
        // (RouteGate), before it waits for its turn: a form that trickles in holds nothing that another request waits for.
        var cookie = http.Request.Headers.Cookie.ToString();
        var turns = host.Service<PlayerTurns>();
        var tooFast = turns.Spend(SessionCookie.SecretIn(cookie), GameServer.AddressOf(http));
        var form = tooFast == null && http.Request.HasFormContentType ? await http.Request.ReadFormAsync(http.RequestAborted) : null;
        var (userId, appId, code) = (form?["userId"].ToString() ?? "", form?["appId"].ToString() ?? "", form?["code"].ToString().Trim() ?? "");
        using var turn = tooFast == null ? await turns.Take(SessionCookie.SecretIn(cookie), GameServer.AddressOf(http), http.RequestAborted) : null;
        var reply = tooFast != null ? Fail(tooFast)
            : turn == null ? Fail(PlayerTurns.TooMany)
            : host.ChangeForAction(world => Redeem(world.FindUserByCookie(cookie), userId, appId, code));
        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync(Json.Write(reply));
    }).Metered(RouteMeter.PlayerTurns);

    /// <summary>The player is the session's; a user id in the form that names somebody else is refused.</summary>
    static GiftCodeData Redeem(User? user, string userId, string appId, string code)
    {
        if (user == null || (userId != "" && userId != user.Id.ToString(CultureInfo.InvariantCulture)))
            return Fail("請重新登入後再試一次。");
        if (appId != AppId || user.Tables.GiftCodes.Find(code) is not { } gift)
            return Fail("兌換碼無效。");
        if (!user.State<Redeemed>().Codes.Add(code.ToUpperInvariant()))
            return Fail("這個兌換碼已經使用過了。");

        PresentBox.Send(user, gift.Title, "感謝您輸入兌換碼。", gift.Gives.ToReward());
        return new GiftCodeData { status = "success", message = "", data = 1 };
    }

    static GiftCodeData Fail(string message) => new() { status = "fail", message = message, error = "1" };
}
