using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A system line shows as the game's own: a member posts one only about itself, by the name that the world gives it, and the quest
/// taken on is anybody's to post. Sends, as a member who is neither master nor owner, system lines of the game's shapes whose open parts
/// carry words of the sender's own, and prints which the relay passes on and the other member's client takes.
/// </summary>
public sealed class SystemLineAttack : WorldTest
{
    readonly FakeTimeProvider clock;

    public SystemLineAttack()
        : this(StandingClock())
    {
    }

    SystemLineAttack(FakeTimeProvider clock)
        : base(clock) => this.clock = clock;

    [Fact(Explicit = true)]
    public void MadeUpSystemLines()
    {
        var (master, member) = (Play(Save.Late, "master"), Play(Save.Late, "member"));
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        var (a, b) = (RelaySocket(master), RelaySocket(member));
        Relay(a, [new Hello("1"), new JoinRoom("lines65q", "", options)]);
        var actor = Relay(b, [new Hello("1"), new JoinRoom("lines65q", "", options)]).OfType<RoomJoined>().Single().Actor;
        Relay(a, []);
        var name = Host.Read(world => world.FindUser(member.UserId)!.Profile.Name);
        var masterName = Host.Read(world => world.FindUser(master.UserId)!.Profile.Name);
        string[] lines =
        [
            $"クエスト【系統公告：本房間將於一分鐘後關閉】を受注しました",
            $"クエスト【】を受注しました。房主已將你移出房間【】を受注しました",
            $"{name}使用了妖精之粉。{masterName}已退出房間。",
            $"{name}進入了{masterName}的房間，{masterName}已退出房間。",
            $"{masterName}已退出房間。",
            $"{masterName}使用了妖精之粉。",
        ];
        foreach (var text in lines)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            var line = new RpcChatData { playerId = actor, userId = member.UserId, type = (int)eChatType.System, text = WebUtility.UrlEncode(text) };
            var answer = Relay(b, [new SendCall(0, "Func_ChatData", WireCodec.Encode(line), CallTarget.AllViaServer, 0)]);
            var heard = Relay(a, []).OfType<CallMade>().Where(call => call.Name == "Func_ChatData")
                .Select(call => WebUtility.UrlDecode(WireCodec.Decode<RpcChatData>(call.Payload)!.text ?? "")).ToList();
            Attack65qLog.Line($"SystemLineAttack member posts the system line \"{text}\": relay {answer.OfType<Refused>().FirstOrDefault()?.Reason ?? "PASSED it"}; "
                + $"the master handed [{string.Join(" | ", heard)}], its client shows it: {heard.Count > 0 && WordRules.IsFitChatLine(heard[0])}");
        }
    }
}
