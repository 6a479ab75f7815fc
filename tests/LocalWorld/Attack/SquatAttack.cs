namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: on a shared world, a network player's account is the desktop profile's, named by a hash of the profile's name,
/// and belongs to the first token shown for it. A stranger who shows a token first for another's profile name (or the default one)?
/// </summary>
public sealed class SquatAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_stranger_who_signs_in_first_under_a_profiles_name_keeps_its_player_out()
    {
        var lines = new List<string>();
        foreach (var profile in new[] { "alice", "default" })
        {
            var stranger = new WorldClient(Host.Origin, profile) { Token = "stranger-token" };
            var first = stranger.Authenticate();
            var player = new WorldClient(Host.Origin, profile) { Token = "players-own-token" };
            var then = player.Authenticate();
            lines.Add($"{profile}: stranger {first.ERR}, then its player {then.ERR} \"{then.POP?.FirstOrDefault()?.MSG}\"");
        }
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), "squat: " + string.Join("; ", lines) + "\n");
    }
}
