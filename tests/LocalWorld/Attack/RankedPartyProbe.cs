namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the advent board shows the party that a ranked player fights with. A player asks it of a stranger who has no advent
/// score at all (so is on no board) and who has muted the asker. Prints what the world answered.
/// </summary>
public sealed class RankedPartyProbe : WorldTest
{
    [Fact(Explicit = true)]
    public void The_party_of_a_player_on_no_board_who_muted_the_asker()
    {
        var (asker, stranger) = (Play(Save.Early, "party-asker"), Play(Save.Late, "party-stranger"));
        stranger.Ask(new APIComFriendIgnoreAdd { Target = [asker.UserId] });
        var best = Host.Read(world => world.FindUser(stranger.UserId)!.State<AdventScores>().Best.Count);
        var board = asker.Ask(new APIHomeRankingTopShow { TYPE = 3, Cycle = 2 }).API!;
        var listed = board.LIST?.Any(entry => entry.ID == stranger.UserId) == true;
        var answer = asker.Send<RankingPartyInfoShowResponse>(new APIHomeRankingPartyInfoShow { TargetID = stranger.UserId, Factor = Rankings.AdventEvent });
        var shown = answer.ERR == 0
            ? $"shown: {answer.API!.RANKING_PROFILE.NA}, party {string.Join(",", answer.API.RANK_PARTY_INFO.Select(member => $"{member.DF}@{member.LV}"))}"
            : "refused " + answer.POP?.FirstOrDefault()?.MSG;
        ProbeLog.Line($"RankedPartyProbe stranger's advent scores {best}, on the board {listed}; asked its party: {shown}");
    }
}
