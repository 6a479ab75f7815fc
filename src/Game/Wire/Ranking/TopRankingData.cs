namespace Greenvine.Game;

/// <summary>A ranking among all players.</summary>
[WireRecord]
public class TopRankingData : RankingDataBase;

[WireRecord]
public sealed class RankingTopShowResponse : ResponseData<TopRankingData>;
