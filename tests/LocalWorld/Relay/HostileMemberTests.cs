using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

public sealed class HostileMemberTests : RelayTest
{
    static CancellationToken Stop => TestContext.Current.CancellationToken;

    [Fact]
    public async Task Rubbish_and_requests_without_the_right_change_nothing()
    {
        var (a, b) = (Enter(), Enter());
        Relay.Cut(b.UserId);
        using var socket = await Open();

        await Send(socket, [0xC1, 0xFF]);
        await Send(socket, [0xDD, 0x7F, 0xFF, 0xFF, 0xFF]);
        await Send(socket, Packet.Encode<IRequest?>(
        [
            null, new Hello("1"), new RejoinRoom("room", 2), new JoinRoom("room", null!, null), new JoinRoom("room", "", null),
            new DestroyObject(a.View.Id), new CreateObject(7, Probe.Path), new PublishProperties(null!),
            new PublishProperties(new() { ["Area"] = new object[] { 1 } }), new SendCall(a.View.Id, null!, null!, CallTarget.All, 0),
            new SendCall(a.View.Id, nameof(Probe.Hear), [9], CallTarget.All, 0),
        ]));
        Frames(1);

        Assert.Equal(["3:9"], a.Heard);
        Assert.Equal("2", a.Client.Room!.Properties["Area"]);
        Assert.True(a.Client.GetPlayer(2)!.IsInactive);
    }

    [Fact]
    public async Task An_oversized_packet_drops_its_sender()
    {
        using var socket = await Open();

        await Assert.ThrowsAsync<WebSocketException>(() => Send(socket, new byte[Packet.MaxBytes + 1]));
    }

    [Fact]
    public async Task A_member_that_does_not_read_is_dropped_and_holds_nobody_up()
    {
        var a = Enter();
        using var socket = await Open();
        await Send(socket, Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("room", "", null)]));
        Frames(1);

        for (var i = 0; i < 300 && !a.Client.GetPlayer(2)!.IsInactive; i++)
        {
            a.View.Call(nameof(Probe.Hear), CallTarget.Others, new byte[500_000]);
            Frames(1);
        }

        Assert.True(a.Client.GetPlayer(2)!.IsInactive);
        Assert.True(a.Client.IsInRoom);
    }

    async Task<WebSocket> Open()
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", SignIn().Cookie);
        await socket.ConnectAsync(new Uri($"ws://{Host.Origin.Authority}{SocketPackets.Path}"), Stop);
        return socket;
    }

    /// <summary>Sends a packet and reads up to its receipt.</summary>
    static async Task Send(WebSocket socket, byte[] packet)
    {
        await socket.SendPacket(packet, Stop);
        byte[]? answer;
        do answer = await socket.ReceivePacket(new byte[4096], Packet.MaxBytes, Stop);
        while (answer is { Length: > 0 });
    }
}
