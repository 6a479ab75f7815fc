using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A room's name of the game's own making skips the word check. A hostile member makes rooms under names of that form that hold a line
/// break, or digits of scripts that the world refuses everywhere else; prints which the relay makes, and what the lobby lists to another.
/// </summary>
public sealed class Attack23fMadeNameProbe : RelayTest
{
    [Fact(Explicit = true)]
    public async Task NamesOfTheGamesForm()
    {
        var account = SignIn();
        using var socket = await Open(account);
        await Send(socket, Packet.Encode<IRequest>([new Hello("1")]));
        var own = $"{GameDefine.sROOM_ID}_A12_P{account.UserId}_M0";
        // The first two are names of no such form, which the word check reads and must refuse.
        string[] names =
        [
            "room๑๒", "room\n",
            own, own + "x", own + "\n", $"{GameDefine.sROOM_ID}_A١٢_P{account.UserId}_M٣", $"{GameDefine.sROOM_ID}_A๑๒_P{account.UserId}_M๓",
            $"{GameDefine.sROOM_ID}_A߁߂_P{account.UserId}_S߃", $"{GameDefine.sExtraQuestRoomGroup}๐๙๓๑{account.UserId}1",
        ];
        var rows = new List<string>();
        foreach (var name in names)
        {
            Pass(150);
            var answers = await Send(socket, Packet.Encode<IRequest>([new JoinRoom(name, "", Options())]));
            rows.Add($"{name.Replace("\n", "\\n")}: {(answers.OfType<RoomJoined>().Any() ? "MADE" : "no")}");
        }

        var watcher = Connect();
        watcher.Client.JoinLobby();
        Frames(3);
        rows.Add($"the lobby lists: {string.Join(", ", watcher.Client.RoomList.Select(room => room.Name.Replace("\n", "\\n")))}");
        AttackProbes.Print($"Attack23fMadeNameProbe: {string.Join(" | ", rows)}");
    }
}
