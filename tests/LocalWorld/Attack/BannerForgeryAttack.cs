using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a member sends banners that the game never makes: one that says that another member started free alchemy, one
/// that reads as the game's own notice, one in a colour of its choosing. Chat lines follow that name another member, or carry markup.
/// Which reach the other member?
/// </summary>
public sealed class BannerForgeryAttack : WorldTest
{
    static byte[] Banner(string text) => WireCodec.Encode(new RpcInformationMessage { msg = WebUtility.UrlEncode(text) });

    [Fact(Explicit = true)]
    public void A_member_sends_banners_and_lines_that_the_game_never_makes()
    {
        var (forger, victim, watcher) = (Play(Save.Late, "forger"), Play(Save.Late, "victim"), Play(Save.Late, "watcher"));
        var (forgerSocket, victimSocket, watcherSocket) = (RelaySocket(forger), RelaySocket(victim), RelaySocket(watcher));
        var options = new RoomOptions { MaxPlayers = 4 };
        var forgerActor = Relay(forgerSocket, [new Hello("1"), new JoinRoom("banners", "", options)]).OfType<RoomJoined>().Single().Actor;
        var victimActor = Relay(victimSocket, [new Hello("1"), new JoinRoom("banners", "", options)]).OfType<RoomJoined>().Single().Actor;
        Relay(watcherSocket, [new Hello("1"), new JoinRoom("banners", "", options)]);
        Relay(forgerSocket, []);
        Relay(victimSocket, []);
        Relay(watcherSocket, []);
        var victimName = Host.Read(world => world.FindUser(victim.UserId)!.Profile.Name);
        var forgerName = Host.Read(world => world.FindUser(forger.UserId)!.Profile.Name);

        string Heard(string what, IRequest call)
        {
            var refused = Relay(forgerSocket, [call]).OfType<Refused>().Select(each => each.Reason).FirstOrDefault();
            var heard = Relay(watcherSocket, []).OfType<CallMade>().ToList();
            return $"{what}: {(refused != null ? "Refused(" + refused + ")" : "")} watcher heard {heard.Count}";
        }

        var lines = new List<string>
        {
            Heard("the game's banner about the forger", new SendCall(0, "Receive_InformationMessage", Banner($"[FFFFFF]{forgerName}[-]開始自由鍊金啦♪"), CallTarget.Others, 0)),
            Heard("the game's banner about the victim", new SendCall(0, "Receive_InformationMessage", Banner($"[FFFFFF]{victimName}[-]開始自由鍊金啦♪"), CallTarget.Others, 0)),
            Heard("a banner that reads as the world's notice", new SendCall(0, "Receive_InformationMessage", Banner("[FF0000]伺服器即將關閉，請立即登出"), CallTarget.Others, 0)),
            Heard("a banner of plain text", new SendCall(0, "Receive_InformationMessage", Banner("大家好"), CallTarget.Others, 0)),
            Heard("a chat line as the victim's actor", new SendCall(0, "Func_ChatData", WireCodec.Encode(new RpcChatData
                { playerId = victimActor, userId = victim.UserId, type = 0, text = WebUtility.UrlEncode("我是笨的") }), CallTarget.AllViaServer, 0)),
            Heard("a chat line of its own with the victim's user", new SendCall(0, "Func_ChatData", WireCodec.Encode(new RpcChatData
                { playerId = forgerActor, userId = victim.UserId, type = 0, text = WebUtility.UrlEncode("你好") }), CallTarget.AllViaServer, 0)),
            Heard("a chat line of its own with colour markup", new SendCall(0, "Func_ChatData", WireCodec.Encode(new RpcChatData
                { playerId = forgerActor, userId = forger.UserId, type = 0, text = WebUtility.UrlEncode($"[FF0000]{victimName}[-]：我要退出了") }), CallTarget.AllViaServer, 0)),
            Heard("a chat line of its own with an unknown type", new SendCall(0, "Func_ChatData", WireCodec.Encode(new RpcChatData
                { playerId = forgerActor, userId = forger.UserId, type = 99, text = WebUtility.UrlEncode("你好") }), CallTarget.AllViaServer, 0)),
        };

        AttackProbes.Print("BannerForgery:\n  " + string.Join("\n  ", lines));
    }
}
