using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The lobby and the door of a friends-only room know who is whose friend as the world told the relay, when a player's socket opened
/// and at every change since: they never wait for the world, so that a world busy with one player's long request holds up no lobby.
/// </summary>
public sealed class FriendsOnlyDoorTests : WorldTest
{
    static string FriendsOnly => GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqFriendOnly);

    WorldClient Account(string profile)
    {
        var client = new WorldClient(Host.Origin, profile);
        Host.SeedAccount(profile, Save.New, client.Token);
        client.SignIn();
        return client;
    }

    void Befriend(WorldClient one, WorldClient other) => Host.Change(world =>
    {
        world.Graph().Ask(one.UserId, other.UserId);
        world.Graph().Accept(other.UserId, one.UserId);
        return true;
    });

    static string[] Listed(List<INotice> notices) =>
        [.. notices.OfType<RoomsListed>().LastOrDefault()?.Rooms.Select(room => room.Name) ?? []];

    [Fact]
    public async Task Friends_made_and_parted_while_connected_open_and_shut_the_door_and_the_lobby_never_waits_for_a_busy_world()
    {
        var (owner, early, late, stranger) = (Account("owner"), Account("early"), Account("late"), Account("stranger"));
        Befriend(owner, early);
        var ownerSocket = RelaySocket(owner);
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [FriendsOnly], Properties = new() { [FriendsOnly] = "1" } };
        Assert.Contains(Relay(ownerSocket, [new Hello("1"), new JoinRoom("closed", "", options)]), notice => notice is RoomJoined);
        var (earlySocket, lateSocket, strangerSocket) = (RelaySocket(early), RelaySocket(late), RelaySocket(stranger));
        foreach (var socket in new[] { earlySocket, lateSocket, strangerSocket }) Relay(socket, [new Hello("1")]);
        // Made after the socket opened, as a friend request accepted in the middle of play is.
        Befriend(late, owner);

        // The world is held by a long piece of work while the lobby is read and the door is tried, until the lobby has been read again
        // beside a join: a lobby that waited for the world would be answered only once the hold gave up.
        using var holding = new ManualResetEventSlim();
        using var read = new ManualResetEventSlim();
        var busy = Task.Run(() => Host.Change(world =>
        {
            holding.Set();
            return read.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        }));
        holding.Wait(TestContext.Current.CancellationToken);
        var (earlyList, lateList, strangerList) = (Relay(earlySocket, [new JoinLobby()]), Relay(lateSocket, [new JoinLobby()]), Relay(strangerSocket, [new JoinLobby()]));
        // A joiner waits for the world to tell its name, but by itself: the others' lobby goes on meanwhile.
        var joining = Task.Run(() => Relay(lateSocket, [new JoinRoom("closed", "", null)]));
        await WaitingForTheWorld(1);
        Relay(earlySocket, [new LeaveLobby(), new JoinLobby()]);
        read.Set();
        var (joined, refused) = (await joining, Relay(strangerSocket, [new JoinRoom("closed", "", null)]));

        Assert.Equal(["closed"], Listed(earlyList));
        Assert.Equal(["closed"], Listed(lateList));
        Assert.Empty(Listed(strangerList));
        Assert.Contains(joined, notice => notice is RoomJoined);
        Assert.Contains(refused, notice => notice is RoomRefused { Reason: RoomRefusal.FriendsOnly });
        // Each waited for the held world when the relay asked it under the lobby's lock.
        Assert.True(await busy, "the lobby was answered only once the world was no longer held");

        // A friendship ended shuts the door and the lobby at once.
        Host.Change(world =>
        {
            world.Graph().Part(early.UserId, owner.UserId);
            return true;
        });
        Relay(earlySocket, [new LeaveLobby()]);
        Assert.Empty(Listed(Relay(earlySocket, [new JoinLobby()])));
        Assert.Contains(Relay(earlySocket, [new JoinRoom("closed", "", null)]), notice => notice is RoomRefused { Reason: RoomRefusal.FriendsOnly });
    }
}
