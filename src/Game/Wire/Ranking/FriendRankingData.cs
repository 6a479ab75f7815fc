namespace Greenvine.Game;

/// <summary>A ranking among the player's friends.</summary>
[WireRecord]
public class FriendRankingData : RankingDataBase;

[WireRecord]
public sealed class RankingFriendShowResponse : ResponseData<FriendRankingData>;
