using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A room's master and a plain member publish keys and values that the rules' tables may not name, or name for someone else; prints what
/// the relay took.
/// </summary>
public sealed class RelayRightsProbe(ITestOutputHelper output) : RelayTest
{
    [Fact(Explicit = true)]
    public async Task KeysPublishedPastTheTable()
    {
        var master = SignIn();
        var member = SignIn();
        using var masterSocket = await Open(master);
        using var memberSocket = await Open(member);
        var ownerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        var made = await Send(masterSocket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("attack-room", "",
            Options(properties: new() { [ownerKey] = master.UserId.ToString(CultureInfo.InvariantCulture) }))]));
        var masterActor = made.OfType<RoomJoined>().Single().Actor;
        Pass(200);
        var joined = await Send(memberSocket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("attack-room", "", null)]));
        var memberActor = joined.OfType<RoomJoined>().FirstOrDefault()?.Actor ?? -1;
        var lines = new List<string> { $"master actor {masterActor}, member actor {memberActor}" };
        var mine = member.UserId.ToString(CultureInfo.InvariantCulture);
        var theirs = master.UserId.ToString(CultureInfo.InvariantCulture);
        (string Who, string Key, object Value)[] tries =
        [
            ("master", $"RIDX{masterActor}", 0), ("master", $"RIDX0{masterActor}", 0), ("master", $"RIDX{masterActor}", "0"),
            ("master", $"RIDX{masterActor}", 9), ("master", $"RIDX{masterActor}", 0L), ("master", "RIDX999", 1), ("master", "RIDX", 1),
            ("master", "Foo", 1), ("master", "roomid", "x"), ("master", "RoomID ", "x"), ("master", "AreaID", 5),
            ("member", $"RIDX{memberActor}", 1), ("member", "RoomPlan", "1,1"), ("member", ownerKey, mine), ("member", "ExqReadySTT", "1"),
            ("member", "UserIDList", $"{mine}"), ("member", "UserIDList", $"{theirs},{mine}"), ("member", "UserIDList", $"{mine},{theirs}"),
            ("member", "UserNameList", "蘿莎,蘿莎"), ("member", "ExqRetireUserIDList", theirs), ("member", "ExqRetireUserIDList", mine),
            ("member", "RoomComment", "一起來"), ("member", "QuestID", "1"), ("member", "RoomID", "1"),
        ];
        foreach (var (who, key, value) in tries)
        {
            Pass(100);
            var answers = await Send(who == "master" ? masterSocket : memberSocket,
                Packet.Encode<IRequest>([new PublishProperties(new() { [key] = value })]));
            var refusal = answers.OfType<Refused>().FirstOrDefault()?.Reason;
            var seen = (await Send(who == "master" ? memberSocket : masterSocket, Packet.Encode<IRequest>([new PublishProperties([])])))
                .OfType<PropertiesChanged>().SelectMany(changed => changed.Properties).Select(pair => $"{pair.Key}={pair.Value}");
            var echoed = answers.OfType<PropertiesChanged>().SelectMany(changed => changed.Properties).Select(pair => $"{pair.Key}={pair.Value}");
            lines.Add($"{who} publishes {key} = {value} ({value.GetType().Name}): {(refusal == null ? "TAKEN" : "refused: " + refusal)}"
                + $" | sender told [{string.Join(", ", echoed)}] | other told [{string.Join(", ", seen)}]");
        }

        foreach (var (name, payload, target) in new (string, byte[], CallTarget)[]
        {
            ("Foo", [], CallTarget.Others), ("func_chatdata", [], CallTarget.Others), ("Func_ChatData ", [], CallTarget.Others),
            ("Func_ChatData", [], CallTarget.Others), ("Func_ChatData", [0xc0], CallTarget.All), ("Func_ChatData", new byte[70_000], CallTarget.Master),
            ("Receive_InformationMessage", [], CallTarget.AllViaServer),
        })
        {
            Pass(100);
            var answers = await Send(memberSocket, Packet.Encode<IRequest>([new SendCall(0, name, payload, target, memberActor)]));
            var refusal = answers.OfType<Refused>().FirstOrDefault()?.Reason;
            lines.Add($"member calls \"{name}\" ({payload.Length} bytes, {target}): {(refusal == null ? "PASSED" : "refused: " + refusal)}");
        }

        foreach (var line in lines) output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["RelayRightsProbe", .. lines]);
    }
}
