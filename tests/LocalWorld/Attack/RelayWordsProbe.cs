using System.Globalization;
using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The spellings that the world kept as a comment, sent to the relay by a hostile member: as a room's name, which the lobby lists to
/// everyone, as a chat line to the room, and as a room's comment. Prints which pass.
/// </summary>
public sealed class RelayWordsProbe(ITestOutputHelper output) : RelayTest
{
    static readonly string[] Spellings =
    [
        "去你媽的", "操你", "幹你老師", "幹恁老師", "你娘咧", "他奶奶的", "死全家", "吃屎", "臭婊", "MLGB", "kill yourself", "neck yourself",
        "fag", "tard", "jackass", "wtf", "キモい", "ブス", "カス", "くたばれ", "미친놈", "좆", "去吃屎啦", "你去死全家", "操你全家",
        "幹你老師啦", "他奶奶個熊", "吃屎吧你",
    ];

    [Fact(Explicit = true)]
    public async Task SpellingsThatReachOthers()
    {
        var account = SignIn();
        using var socket = await Open(account);
        await Send(socket, Packet.Encode<IRequest>([new Hello("1")]));
        var commentKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);
        var passed = new List<string>();
        var index = 0;
        foreach (var text in Spellings)
        {
            Pass(150);
            var options = new RoomOptions
            {
                MaxPlayers = 4, ListedKeys = [commentKey],
                Properties = new()
                {
                    [GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID)] = account.UserId.ToString(CultureInfo.InvariantCulture),
                    [commentKey] = text,
                },
            };
            var named = await Send(socket, Packet.Encode<IRequest>([new JoinRoom(text, "", options)]));
            var nameJoined = named.OfType<RoomJoined>().SingleOrDefault();
            Pass(150);
            var plain = await Send(socket, Packet.Encode<IRequest>([new JoinRoom($"plain{index++}", "", Options())]));
            if (plain.OfType<RoomJoined>().SingleOrDefault() is not { } joined)
            {
                passed.Add($"{text}\tplain room refused: {string.Join(", ", plain.Select(notice => notice.ToString()))}");
                output.WriteLine(passed[^1]);
                continue;
            }

            var actor = joined.Actor;
            var line = new RpcChatData { playerId = actor, userId = account.UserId, text = WebUtility.UrlEncode(text) };
            var chat = await Send(socket, Packet.Encode<IRequest>([new SendCall(0, "Func_ChatData", WireCodec.Encode(line), CallTarget.Others, actor)]));
            var row = $"{text}\troom name and comment {(nameJoined != null ? "MADE" : "refused " + named.OfType<RoomRefused>().FirstOrDefault()?.Reason)}"
                + $"\tchat line {(chat.OfType<Refused>().Any() ? "refused" : "PASSED")}";
            output.WriteLine(row);
            passed.Add(row);
        }

        var watcher = Connect();
        watcher.Client.JoinLobby();
        Frames(3);
        var listed = watcher.Client.RoomList.Select(room => room.Name).ToList();
        passed.Add($"the lobby lists to another player: {string.Join(", ", listed)}");
        output.WriteLine(passed[^1]);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["RelayWordsProbe", .. passed]);
    }
}
