/*
 * Keeps the ranking lists and reward lists received from the server, to be looked up by ranking
 * type and cycle. A new list replaces the older one of the same period through Replace, while
 * reward answers overwrite their dictionary entry. GetRankingMngInfo and GetMyRankingData fall
 * back from one store to the next, so they can answer whichever list was fetched first. Other
 * classes reach the store through Instance, which OnCreate sets and OnDestroy clears.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

/// <summary>Every ranking answer that the screen has fetched, so that going back and forth asks the server nothing more.</summary>
public class RankingResponseManager : Component
{
    public static RankingResponseManager? Instance { get; private set; }

    [Transient] readonly List<TopRankingData> m_vTop = [];
    [Transient] readonly List<FriendRankingData> m_vFriend = [];
    [Transient] readonly Dictionary<(eRankingType, int), RankingTopRewardData> m_vTopReward = [];
    [Transient] readonly Dictionary<(eRankingType, int), RankingScoreRewardData> m_vScoreReward = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // If a newer manager has registered itself before this one is destroyed, its Instance has
        // to stay.
        if (Instance == this)
            Instance = null;
    }

    public TopRankingData? GetRankingTop(eRankingType eRanking, int iCycle) => m_vTop.Find(list => list.INFO!.IsMatch(eRanking, iCycle));

    public FriendRankingData? GetRankingFriend(eRankingType eRanking, int iCycle) =>
        m_vFriend.Find(list => list.INFO!.IsMatch(eRanking, iCycle));

    public void SetRankingTop(TopRankingData? clsRes) => Replace(m_vTop, clsRes);

    public void SetRankingFriend(FriendRankingData? clsRes) => Replace(m_vFriend, clsRes);

    static void Replace<T>(List<T> cache, T? clsRes) where T : RankingDataBase
    {
        // Answers without INFO are turned away here; the lookups rely on that when they read INFO
        // without a null check.
        if (clsRes?.INFO is not { } info)
            return;
        cache.RemoveAll(list => list.INFO!.TYPE == info.TYPE && list.INFO.CYC == info.CYC);
        cache.Add(clsRes);
    }

    public RankingTopRewardData? GetTopReward(eRankingType eRanking, int iCycle) => m_vTopReward.GetValueOrDefault((eRanking, iCycle));

    public RankingScoreRewardData? GetScoreReward(eRankingType eRanking, int iCycle) => m_vScoreReward.GetValueOrDefault((eRanking, iCycle));

    public void SetTopReward(RankingTopRewardData? clsRes, eRankingType eRanking, int iCycle)
    {
        // A null answer leaves the entry as it was. With none there, the getter still returns null
        // and RankingRewardUI.Load asks the server again next time.
        if (clsRes != null)
            m_vTopReward[(eRanking, iCycle)] = clsRes;
    }

    public void SetScoreReward(RankingScoreRewardData? clsRes, eRankingType eRanking, int iCycle)
    {
        if (clsRes != null)
            m_vScoreReward[(eRanking, iCycle)] = clsRes;
    }

    public RankingMngInfo? GetRankingMngInfo(eRankingType eRanking, int iCycle) =>
        GetRankingTop(eRanking, iCycle)?.INFO ?? GetRankingFriend(eRanking, iCycle)?.INFO
        ?? (RankingUIManager.Instance != null ? RankingUIManager.Instance.GetRankingMngInfo(eRanking, iCycle) : null);

    public RankingUserData? GetMyRankingData(eRankingType eRanking, int iCycle) =>
        GetRankingTop(eRanking, iCycle)?.SELF ?? GetRankingFriend(eRanking, iCycle)?.SELF ?? GetTopReward(eRanking, iCycle)?.SELF;
}
