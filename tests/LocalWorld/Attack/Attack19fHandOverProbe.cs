using System.Text.Json;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A chain of takeovers: each new account makes a user, then takes over the user of the account before it with that one's code, leaving
/// its own user with no account. Prints what the world's own state of account making holds and how many users the world keeps.
/// </summary>
public sealed class Attack19fHandOverProbe(ITestOutputHelper output) : WorldTest(Clock)
{
    static readonly FakeTimeProvider Clock = StandingClock();

    [Fact(Explicit = true)]
    public void ChainOfTakeovers()
    {
        const int Links = 200;
        WorldClient? before = null;
        string? code = null;
        var refused = new Dictionary<string, int>();
        var users = Host.Read(world => world.UserIds.Count);
        for (var link = 0; link < Links; link++)
        {
            Clock.Advance(TimeSpan.FromSeconds(7));
            if (link % 45 == 44) Clock.Advance(TimeSpan.FromDays(1));
            var client = new WorldClient(Host.Origin, $"link{link}") { Token = $"token-{link}-{Guid.NewGuid()}" };
            try
            {
                client.SignIn();
            }
            catch (Exception error)
            {
                refused[error.Message] = refused.GetValueOrDefault(error.Message) + 1;
                continue;
            }

            if (before != null && code != null)
            {
                client.Send<ResponseDataCommon>(new APIComProfileTakeoverTakeover { UserID = before.UserId, TakeoverCode = code });
                client.SignIn();
            }

            code = client.Ask(new APIComProfileTakeoverUpdatecode()).API.TAKEOVER_CD;
            before = client;
        }

        var (handedOver, size, after) = Host.Read(world => (world.State<AccountMaking>().HandedOver.Count,
            JsonSerializer.Serialize(world.State<AccountMaking>().HandedOver).Length, world.UserIds.Count));
        var line = $"{Links} links: the world's AccountMaking.HandedOver holds {handedOver} account keys ({size} characters); users {users} -> {after}; "
            + $"refused: {string.Join("; ", refused.Select(pair => $"{pair.Key} x{pair.Value}"))}";
        output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["Attack19fHandOverProbe: " + line]);
    }
}
