using System.Diagnostics;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a banner call (Receive_InformationMessage) whose text the relay word-checks before it looks at who may send it,
/// with no bound on the text but the packet's: how long does the relay take over it, and does another player's lobby wait meanwhile?
/// </summary>
public sealed class LongBannerAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_long_banner_in_a_room_of_ones_own()
    {
        var attacker = Play(Save.Late, "banner");
        var honest = Play(Save.Late, "honest");
        var socket = RelaySocket(attacker);
        var joined = Relay(socket, [new Hello("1"), new JoinRoom("mine", attacker.Profile, new RoomOptions { MaxPlayers = 4 })]);
        var actor = joined.OfType<RoomJoined>().Single().Actor;
        var honestSocket = RelaySocket(honest);
        Relay(honestSocket, [new Hello("1")]);
        var lines = new List<string>();
        foreach (var length in new[] { 8192, 16384, 32768, 65536 })
        {
            var text = string.Concat(Enumerable.Repeat("s十", length / 2));
            var payload = WireCodec.Encode(new RpcInformationMessage { msg = text });
            double? lobby = null;
            var during = new Thread(() =>
            {
                Thread.Sleep(200);
                var watch = Stopwatch.StartNew();
                Relay(honestSocket, [new JoinLobby()]);
                lobby = watch.Elapsed.TotalMilliseconds;
                Relay(honestSocket, [new LeaveLobby()]);
            });
            var clock = Stopwatch.StartNew();
            during.Start();
            List<INotice> said;
            try
            {
                said = Relay(socket, [new SendCall(0, "Receive_InformationMessage", payload, CallTarget.Others, actor)]);
            }
            catch (Exception error)
            {
                during.Join();
                lines.Add($"{length} chars ({payload.Length} bytes): socket cut after {clock.Elapsed.TotalMilliseconds:F0} ms ({socket.CloseStatus} {socket.CloseStatusDescription}: {error.GetBaseException().Message}); another player's JoinLobby meanwhile {lobby:F0} ms; world notices: {string.Join(" | ", Notices.TakeLast(3))}");
                break;
            }
            var ms = clock.Elapsed.TotalMilliseconds;
            during.Join();
            lines.Add($"{length} chars ({payload.Length} bytes): receipt in {ms:F0} ms, {string.Join(",", said.Select(n => n is Refused r ? "Refused(" + r.Reason + ")" : n.GetType().Name))}; " +
                $"another player's JoinLobby meanwhile {lobby:F0} ms");
            if (ms > 60_000) break;
        }

        var report = "long-banner:\n  " + string.Join("\n  ", lines) + "\n";
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), report);
    }
}
