using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.Endure;

/// <summary>
/// What one hostile player sends the relay to exhaust it, frame by frame as the room client would, over sockets of its own: rooms full of
/// long properties, publications far past what a room holds, and a burst of packets.
/// </summary>
static class RelayFlood
{
    const int Sockets = 80;
    const int Waves = 3;
    const int Properties = 1024;
    const int ValueLength = 8192;
    const int PerPacket = 100;
    const int Burst = 1500;
    const int HugePublication = 60_000;
    static readonly TimeSpan PublishingTime = TimeSpan.FromSeconds(3);

    static CancellationToken Patience => new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token;

    /// <summary>Gives how many sockets the relay let in, how many requests it refused, and the rooms that were made.</summary>
    public static async Task<(int Opened, int Refused, string[] Rooms)> Run(Uri origin, string cookie, int seed)
    {
        var address = new UriBuilder(origin) { Scheme = "ws", Path = SocketPackets.Path }.Uri;
        var (opened, refused, rooms) = (0, 0, new List<string>());
        for (var wave = 0; wave < Waves; wave++)
        {
            var sockets = (await Task.WhenAll(Enumerable.Range(0, Sockets).Select(_ => Open(address, cookie)))).OfType<WebSocket>().ToArray();
            opened += sockets.Length;
            var answers = await Task.WhenAll(sockets.Select((socket, i) => FillRoom(socket, $"flood{seed}-{wave}-{i}")));
            refused += answers.Sum(answer => answer.Refused);
            rooms.AddRange(answers.Select(answer => answer.Made).OfType<string>());

            // Dropped, each keeps its place, and so its room, for the room's time-to-live.
            foreach (var socket in sockets) socket.Abort();
            await Task.Delay(500);
        }

        refused += await Publish(address, cookie, seed);

        if (await Open(address, cookie) is { } fast)
        {
            opened++;
            var empty = Packet.Encode<IRequest>([]);
            try
            {
                for (var i = 0; i < Burst && fast.State == WebSocketState.Open; i++) await fast.SendPacket(empty, Patience);
                while (await fast.ReceivePacket(new byte[4096], Packet.MaxBytes, Patience) != null)
                {
                }

                await fast.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, Patience);
            }
            catch (Exception lost) when (SocketPackets.IsLoss(lost))
            {
            }

            refused += fast.CloseStatus == WebSocketCloseStatus.PolicyViolation ? 1 : 0;
            fast.Abort();
        }

        return (opened, refused, [.. rooms]);
    }

    /// <summary>
    /// Publications far past what a room holds, from every socket that the player may have, each in a room of its own and as fast as it
    /// can for a while; gives how many sockets the relay closed for sending too much.
    /// </summary>
    static async Task<int> Publish(Uri address, string cookie, int seed)
    {
        var huge = Packet.Encode<IRequest>([new PublishProperties(Enumerable.Range(0, HugePublication).ToDictionary(i => $"k{i}", object (i) => i))]);
        var end = DateTime.UtcNow + PublishingTime;
        var closed = await Task.WhenAll(Enumerable.Range(0, 4).Select(async i =>
        {
            if (await Open(address, cookie) is not { } socket) return 0;

            using (socket)
            {
                try
                {
                    await Send(socket, [new Hello("flood"), new JoinRoom($"publish{seed}-{i}", "", new RoomOptions())]);
                    while (DateTime.UtcNow < end && socket.State == WebSocketState.Open) await socket.SendPacket(huge, Patience);
                    while (await socket.ReceivePacket(new byte[16 << 10], Packet.MaxBytes, Patience) != null)
                    {
                    }
                }
                catch (Exception lost) when (SocketPackets.IsLoss(lost))
                {
                }

                return socket.CloseStatus == WebSocketCloseStatus.PolicyViolation ? 1 : 0;
            }
        }));
        return closed.Sum();
    }

    /// <summary>Takes the rooms down again, as their maker may: it goes back to its place in each and leaves it for good.</summary>
    public static async Task TakeDown(Uri origin, string cookie, string[] rooms)
    {
        var address = new UriBuilder(origin) { Scheme = "ws", Path = SocketPackets.Path }.Uri;
        if (await Open(address, cookie) is not { } socket) return;

        using (socket)
        {
            try
            {
                await Send(socket, [new Hello("flood"), .. rooms.SelectMany(room => (IRequest[])[new RejoinRoom(room, 1), new LeaveRoom()])]);
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, Patience);
            }
            catch (Exception lost) when (SocketPackets.IsLoss(lost))
            {
            }
        }
    }

    static async Task<WebSocket?> Open(Uri address, string cookie)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", cookie);
        try
        {
            await socket.ConnectAsync(address, Patience);
            return socket;
        }
        catch (WebSocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>Makes a room with as many long properties as it can send; gives how many requests were refused, and the room if made.</summary>
    static async Task<(int Refused, string? Made)> FillRoom(WebSocket socket, string name)
    {
        var value = new string('x', ValueLength);
        Dictionary<string, object> Batch(int part) =>
            Enumerable.Range(part * PerPacket, Math.Min(PerPacket, Properties - part * PerPacket)).ToDictionary(i => $"p{i}", object (_) => value);

        var refused = 0;
        try
        {
            refused += await Send(socket, [new Hello("flood"), new JoinRoom(name, "", new RoomOptions { PlayerTtl = 60_000, Properties = Batch(0) })]);
            var made = await Send(socket, [new JoinRoom(name, "", new RoomOptions { PlayerTtl = 60_000 })]);
            if (made > 0) return (refused + made, null);

            for (var part = 0; part * PerPacket < Properties; part++) refused += await Send(socket, [new PublishProperties(Batch(part))]);
            return (refused, name);
        }
        catch (Exception lost) when (SocketPackets.IsLoss(lost))
        {
            return (refused, null);
        }
    }

    /// <summary>Sends one packet and reads up to its receipt; gives how many requests of it were refused.</summary>
    static async Task<int> Send(WebSocket socket, IRequest[] requests)
    {
        await socket.SendPacket(Packet.Encode(requests), Patience);
        var refused = 0;
        while (await socket.ReceivePacket(new byte[16 << 10], Packet.MaxBytes, Patience) is { Length: > 0 } answer)
            refused += (Packet.Decode<INotice>(answer) ?? []).Count(notice => notice is Refused or RoomRefused);
        return refused;
    }
}
