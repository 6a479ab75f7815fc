using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>A hostile client's attempts on the relay; each passes while the hole it shows is open.</summary>
public sealed class RelayAttackTests : RelayTest
{
    /// <summary>
    /// A socket is let in by the session cookie that it showed once: after the player has signed out, or its account has signed in again
    /// elsewhere and so ended every session of it, the socket still makes rooms and speaks in them as that player.
    /// </summary>
    [Fact]
    public async Task A_socket_outlives_the_session_that_let_it_in()
    {
        var account = SignIn();
        using var socket = await Open(account);
        Assert.Contains(await Send(socket, Packet.Encode(new IRequest[] { new Hello("1") })), notice => notice is Welcome);

        // The same account signs in from another device: every session of the account ends, and the old cookie opens no new socket.
        var elsewhere = new WorldClient(Host.Origin, account.Profile) { Token = account.Token };
        elsewhere.SignIn();
        await Assert.ThrowsAnyAsync<Exception>(() => Open(account));

        var answers = await Send(socket, Packet.Encode(new IRequest[] { new JoinRoom("stale", "ghost", Options()) }));
        Assert.Contains(answers, notice => notice is RoomJoined);
    }
}
