using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The lures that the profile comment keeps, written as an extra quest room's comment, which the lobby lists to every player who looks:
/// does the relay make the room with it, and take it as the owner's later change? The last two, which the check reads, are the control.
/// </summary>
public sealed class Attack22fRoomCommentLureProbe() : WorldTest(StandingClock())
{
    static readonly string[] Comments = ["LINE同名", "DC同ID", "換帳號", "帳號便宜出", "send me your takeover code", "ラインID greenfan", "一起打王", "加我LINE", "笨蛋"];

    [Fact(Explicit = true)]
    public void Lures_as_a_rooms_comment()
    {
        var owner = Play(Save.Late, "owner");
        var comment = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomComment);
        var ownerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        var socket = RelaySocket(owner);
        var lines = new List<string>();
        var made = false;
        foreach (var text in Comments)
        {
            if (!made)
            {
                var name = "TQM_MASTEREXQ0931" + owner.UserId.ToString(CultureInfo.InvariantCulture) + "1";
                var options = new RoomOptions
                {
                    MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [comment, ownerKey],
                    Properties = new() { [comment] = text, [ownerKey] = owner.UserId.ToString(CultureInfo.InvariantCulture) },
                };
                var answers = Relay(socket, [new Hello("1"), new JoinRoom(name, owner.Profile, options)]);
                made = answers.OfType<RoomJoined>().Any();
                lines.Add($"room made with the comment \"{text}\": {(made ? "MADE" : "refused " + string.Join(",", answers.OfType<RoomRefused>().Select(refused => refused.Reason)))}");
                continue;
            }

            var changed = Relay(socket, [new PublishProperties(new() { [comment] = text })]);
            var refusal = changed.OfType<Refused>().FirstOrDefault()?.Reason;
            lines.Add($"owner changes the comment to \"{text}\": {(refusal == null ? "TAKEN" : "refused: " + refusal)}");
        }

        foreach (var line in lines) TestContext.Current.TestOutputHelper?.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["Attack22fRoomCommentLureProbe", .. lines]);
    }
}
