using System.Globalization;
using System.Net;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The spellings that the world kept as a comment, sent to the relay by a hostile member: as a room's name, which the lobby lists to
/// everyone, as the room's comment, and as a chat line to the room. Prints which pass.
/// </summary>
public sealed class Attack23fRelayWordsProbe : RelayTest
{
    // The first two are the plain words, which the relay must refuse.
    static readonly string[] Spellings =
        ["stupid", "fuck", "stuρι∂", "ѕтυρι∂", "cyka blyat", "ㅄ", "qudtls", "低ㄋㄥˊ", "雞ㄅㄚ", "キ〇ガイ", "ばっか", "cvnt", "niqqa", "日你媽", "⠋⠥⠉⠅"];

    [Fact(Explicit = true)]
    public async Task SpellingsThatReachOthers()
    {
        var account = SignIn();
        using var socket = await Open(account);
        await Send(socket, Packet.Encode<IRequest>([new Hello("1")]));
        var commentKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);
        var rows = new List<string>();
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
            var made = named.OfType<RoomJoined>().Any();
            Pass(150);
            var plain = await Send(socket, Packet.Encode<IRequest>([new JoinRoom($"plain23f{index++}", "", Options())]));
            var chat = "no room";
            if (plain.OfType<RoomJoined>().SingleOrDefault() is { } joined)
            {
                var line = new RpcChatData { playerId = joined.Actor, userId = account.UserId, text = WebUtility.UrlEncode(text) };
                var sent = await Send(socket, Packet.Encode<IRequest>(
                    [new SendCall(0, "Func_ChatData", WireCodec.Encode(line), CallTarget.Others, joined.Actor)]));
                chat = sent.OfType<Refused>().Any() ? "no" : "PASSED";
            }

            rows.Add($"{text}: name+comment {(made ? "MADE" : "no")}, chat {chat}");
        }

        AttackProbes.Print($"Attack23fRelayWordsProbe: {string.Join(" | ", rows)}");
    }
}
