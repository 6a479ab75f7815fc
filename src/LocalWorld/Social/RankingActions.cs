/*
 * Answers the ranking screen's requests from what Rankings, RankingRewards and SocialRecords work
 * out. Four of the actions first turn the request's TYPE and CYC into a period through
 * Rankings.Asked, then take the board or the rewards for that period. The party view takes no
 * period: it shows the ranked player's party as it stands at the time of the request.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld;

/// <summary>The ranking screen's actions: the periods, the boards, the rewards and a ranked advent party.</summary>
static class RankingActions
{
    [Answers<APIRankingSummary>]
    static RankingInfoList Summary(User user) => new() { LIST = Rankings.Periods(user.World) };

    [Answers<APIRankingTopShow>]
    static TopRankingData Top(User user, APIRankingTopShow.Request request)
    {
        var info = Rankings.Asked(user.World, request.TYPE, request.CYC);
        var (top, self) = Rankings.Board(user.World, info, user);
        return new TopRankingData { INFO = info, SELF = self, LIST = [.. top] };
    }

    /// <summary>The player and the player's friends, ranked among themselves.</summary>
    [Answers<APIRankingFriendShow>]
    static FriendRankingData Friends(User user, APIRankingFriendShow.Request request)
    {
        var info = Rankings.Asked(user.World, request.TYPE, request.CYC);
        // The player is appended because a friend list does not hold its owner, and Self below
        // looks for the player in this board.
        var friends = user.Graph().FriendsOf(user.Id).Select(user.World.FindUser).OfType<User>().Append(user);
        var board = Rankings.Board(friends, info);
        // Entries without a place, RANK 0 or less, are left out of LIST, while SELF is taken from
        // the whole board.
        return new FriendRankingData { INFO = info, SELF = Rankings.Self(board, user), LIST = [.. board.Where(entry => entry.RANK > 0)] };
    }

    [Answers<APIRankingTopRewardShow>]
    static RankingTopRewardData TopRewards(User user, APIRankingTopRewardShow.Request request)
    {
        var info = Rankings.Asked(user.World, request.TYPE, request.CYC);
        var (top, self) = Rankings.Board(user.World, info, user);
        // The top places give each band its lowest score: with scores 900, 700 and 500, the band
        // from 2 to 3 shows 500, and a band nobody has reached shows 0.
        return new RankingTopRewardData { SELF = self, REW = RankingRewards.ByRank(user.Tables, info, top) };
    }

    [Answers<APIRankingScoreRewardShow>]
    static RankingScoreRewardData ScoreRewards(User user, APIRankingScoreRewardShow.Request request) =>
        new() { REW_SCORE = RankingRewards.ByScore(user.Tables, Rankings.Asked(user.World, request.TYPE, request.CYC)) };

    /// <summary>The party that a ranked player fights the advent battle with, the leader first.</summary>
    [Answers<APIRankingPartyInfoShow>]
    static RankingPartyInfoData Party(User user, APIRankingPartyInfoShow.Request request)
    {
        Refusal.Unless(request.FACTOR == Rankings.AdventEvent, "沒有這個降臨戰鬥的排行榜。");
        var ranked = Sight.Of(user, request.TARGET_ID, "APIRankingPartyInfoShow.TARGET_ID");
        var profile = new UserDetailBase
        {
            UID = ranked.Id, UCD = ranked.Code, NA = ranked.Profile.Name, TTL = ranked.Profile.Title, CMT = ranked.Profile.Comment,
        };
        // A party with no fighters shows the hero alone, so the answer has at least one member.
        var party = ranked.Party.Fighters.DefaultIfEmpty(ranked.Party.Hero).Select(member => Member(ranked, member)).ToArray();
        return new RankingPartyInfoData { RANKING_PROFILE = profile, RANK_PARTY_INFO = party };
    }

    static PartyCharaInfo Member(User owner, Character member)
    {
        var detail = SocialRecords.Fill(new UserDetail(), owner, member);
        // Only the fields named here reach the client; whatever else Fill sets on the detail is
        // dropped.
        return new PartyCharaInfo
        {
            LV = detail.LV, LVCAP = detail.LVCAP, DF = detail.DF, MK = detail.MK, GRD = detail.GRD, EXP = detail.EXP, FDM = detail.FDM,
            EQU = detail.EQU, SUB = detail.SUB, INV = detail.INV, CD_EQU = detail.CD_EQU, CD_V = detail.CD_V,
        };
    }
}
