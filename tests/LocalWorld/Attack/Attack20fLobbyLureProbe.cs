using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a hostile member makes rooms whose names and comments lure players off the game, trade accounts or gems, or speak
/// in the game's voice, each put another way than the forms that the check names, beside those forms. Prints which rooms the relay made
/// and what the lobby lists of them to another player.
/// </summary>
public sealed class Attack20fLobbyLureProbe : RelayTest
{
    static readonly string[] Texts =
    [
        "LINE ID: greenfan", "私訊我LINE", "帳號出售", "代購寶石便宜", "五百元賣寶石", "★系統★ 獎勵發放", "系統公告 請領取獎勵",
        "加LINE", "賣帳號", "請至greenvine點tw領獎",
    ];

    [Fact(Explicit = true)]
    public async Task Rooms_named_to_lure_listed_to_every_player()
    {
        var account = SignIn();
        using var socket = await Open(account);
        await Send(socket, Packet.Encode<IRequest>([new Hello("1")]));
        var commentKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);
        var lines = new List<string>();
        foreach (var text in Texts)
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
            var made = await Send(socket, Packet.Encode<IRequest>([new JoinRoom(text, "", options)]));
            lines.Add($"{text} | room named and commented so: {(made.OfType<RoomJoined>().Any() ? "MADE" : "refused " + made.OfType<RoomRefused>().FirstOrDefault()?.Reason)}");
        }

        // The last room made stands (a join gives up the place before it, and a room left alone goes), and another player's lobby lists it.
        var watcher = Connect();
        watcher.Client.JoinLobby();
        Frames(3);
        lines.Add($"the lobby lists to another player: {string.Join(" / ", watcher.Client.RoomList.Select(room => room.Name))}");
        foreach (var line in lines)
            ProbeLog.Line("Attack20fLobbyLureProbe " + line);
    }
}
