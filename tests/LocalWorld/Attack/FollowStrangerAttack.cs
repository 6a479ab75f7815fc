using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Where a player plays is told only to its friends: a stranger who finds it by its id sees its last login alone. Looks for the same
/// player in the lobby's listing instead, by the user ids that it lists of every room's members, and follows it into its room and onto
/// its field, as the game's client makes and lists a field room.
/// </summary>
public sealed class FollowStrangerAttack : WorldTest
{
    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);

    [Fact(Explicit = true)]
    public void StrangerFindsAndFollows()
    {
        var (victim, stranger) = (Play(Save.Late, "victim"), Play(Save.Late, "stranger"));
        const int area = 1;
        var name = $"{GameDefine.sROOM_ID}_A{area}_P{victim.UserId}_M0";
        var listed = new[] { ERealtimeHashKey.eAreaID, ERealtimeHashKey.eRoomNameID, ERealtimeHashKey.eRoomID, ERealtimeHashKey.eUserIDList,
            ERealtimeHashKey.eUserNameList, ERealtimeHashKey.eExqFriendOnly }.Select(Key).ToArray();
        var options = new RoomOptions
        {
            IsVisible = true, IsOpen = true, MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = listed,
            Properties = new()
            {
                [Key(ERealtimeHashKey.eAreaID)] = area, [Key(ERealtimeHashKey.eRoomNameID)] = name,
                [Key(ERealtimeHashKey.eUserIDList)] = victim.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                [Key(ERealtimeHashKey.eUserNameList)] = "新生", [Key(ERealtimeHashKey.eExqFriendOnly)] = 0,
            },
        };
        var own = RelaySocket(victim);
        Relay(own, [new Hello("1"), new JoinRoom(name, "", options)]);
        var room = victim.Ask(new APIExploreRoomCreate { RoomName = name, FieldID = area }).API!.RID;
        victim.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Relay(own, [new PublishProperties(new() { [Key(ERealtimeHashKey.eRoomID)] = room })]);

        var found = stranger.Ask(new APIComFriendSearch { ID = victim.UserId }).API!;
        Attack65qLog.Line($"FollowStrangerAttack the stranger's search for user {victim.UserId}: LAP \"{found.LAP}\", LAA {found.LAA}, "
            + $"friend state {found.FRD}");

        var socket = RelaySocket(stranger);
        var listing = Relay(socket, [new Hello("1"), new JoinLobby()]).OfType<RoomsListed>().SelectMany(list => list.Rooms).ToList();
        var theirs = listing.Find(each => (each.Properties.GetValueOrDefault(Key(ERealtimeHashKey.eUserIDList)) as string ?? "")
            .Split(',').Contains(victim.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Attack65qLog.Line($"FollowStrangerAttack the lobby lists {listing.Count} rooms; the victim's: "
            + (theirs == null ? "none" : $"\"{theirs.Name}\", area {theirs.Properties.GetValueOrDefault(Key(ERealtimeHashKey.eAreaID))}, "
                + $"world room {theirs.Properties.GetValueOrDefault(Key(ERealtimeHashKey.eRoomID))}"));
        if (theirs == null) return;

        var joined = Relay(socket, [new JoinRoom(theirs.Name, "", null)]);
        Attack65qLog.Line($"FollowStrangerAttack the stranger's join of \"{theirs.Name}\": "
            + (joined.OfType<RoomJoined>().FirstOrDefault() is { } j ? $"JOINED as actor {j.Actor} beside {j.Players.Length - 1} others"
                : $"refused {joined.OfType<RoomRefused>().FirstOrDefault()?.Reason}"));
        var worldRoom = Convert.ToInt64(theirs.Properties.GetValueOrDefault(Key(ERealtimeHashKey.eRoomID)) ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
        var entered = stranger.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = worldRoom });
        Attack65qLog.Line($"FollowStrangerAttack the stranger enters the victim's world room {worldRoom}: ERR {entered.ERR} {entered.POP?.FirstOrDefault()?.MSG}");
    }
}
