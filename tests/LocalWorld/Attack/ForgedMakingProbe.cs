using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A room's creator names, as it makes the room, another player among its members, as its owner, and among the friends that may enter:
/// what the relay keeps of it, what a stranger's lobby lists, and what the room tells one who joins.
/// </summary>
public sealed class ForgedMakingProbe : WorldTest
{
    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);

    static string Shown(Dictionary<string, object> properties, params ERealtimeHashKey[] keys) =>
        string.Join("; ", keys.Select(key => $"{key}={(properties.TryGetValue(Key(key), out var value) ? value : "(none)")}"));

    [Fact(Explicit = true)]
    public void ACreatorNamesAnotherPlayerInItsRoom()
    {
        var forger = Play(Save.Late, "forger");
        var victim = Play(Save.Late, "victim");
        var stranger = Play(Save.Late, "stranger");
        var cases = new (string What, Dictionary<string, object> Properties)[]
        {
            ("the victim listed as a member beside the creator", new()
            {
                [Key(ERealtimeHashKey.eUserIDList)] = $"{forger.UserId}, {victim.UserId}",
                [Key(ERealtimeHashKey.eUserNameList)] = "forger, victim",
                [Key(ERealtimeHashKey.eAreaID)] = 1,
            }),
            ("the victim listed as the only member", new()
            {
                [Key(ERealtimeHashKey.eUserIDList)] = victim.UserId,
                [Key(ERealtimeHashKey.eAreaID)] = 1,
            }),
            ("the victim named the owner", new()
            {
                [Key(ERealtimeHashKey.eUserIDList)] = forger.UserId,
                [Key(ERealtimeHashKey.eExqOwnerUserID)] = victim.UserId.ToString(),
                [Key(ERealtimeHashKey.eAreaID)] = 1,
            }),
            ("a friends-only room that lists the stranger among its friends", new()
            {
                [Key(ERealtimeHashKey.eUserIDList)] = forger.UserId,
                [Key(ERealtimeHashKey.eExqFriendOnly)] = 1,
                [Key(ERealtimeHashKey.eFriendIDList)] = $"{stranger.UserId}, {forger.UserId}",
                [Key(ERealtimeHashKey.eAreaID)] = 1,
            }),
        };
        var number = 0;
        foreach (var (what, properties) in cases)
        {
            var room = $"forged-{++number}";
            var socket = RelaySocket(forger);
            var made = Relay(socket, [new Hello("1"), new JoinRoom(room, "forger", new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = properties })]);
            var kept = made.OfType<RoomJoined>().FirstOrDefault()?.Room.Properties;
            Probes.Note($"forged making: {what}: made {(kept != null ? "yes" : string.Join(",", made.Select(n => n is RoomRefused r ? $"RoomRefused({r.Reason})" : n.GetType().Name)))}"
                + (kept != null ? $"; kept {Shown(kept, ERealtimeHashKey.eUserIDList, ERealtimeHashKey.eUserNameList, ERealtimeHashKey.eExqOwnerUserID)}" : ""));

            var lobby = RelaySocket(stranger);
            var listed = Relay(lobby, [new Hello("1"), new JoinLobby()]).OfType<RoomsListed>().SelectMany(list => list.Rooms).FirstOrDefault(info => info.Name == room);
            Probes.Note($"forged making: {what}: the stranger's lobby lists it {(listed != null ? $"with {Shown(listed.Properties, ERealtimeHashKey.eUserIDList, ERealtimeHashKey.eUserNameList)}" : "not")}");
            var joined = Relay(lobby, [new LeaveLobby(), new JoinRoom(room, "stranger", null)]);
            Probes.Note($"forged making: {what}: the stranger's join: {string.Join(",", joined.Select(n => n is RoomRefused r ? $"RoomRefused({r.Reason})" : n.GetType().Name))}");
            socket.Abort();
            lobby.Abort();
        }
    }
}
