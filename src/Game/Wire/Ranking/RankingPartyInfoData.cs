namespace Greenvine.Game;

/// <summary>A ranked player's profile and party, the leader first.</summary>
[WireRecord]
public class RankingPartyInfoData
{
    public UserDetailBase RANKING_PROFILE;
    public PartyCharaInfo[] RANK_PARTY_INFO;
}

[WireRecord]
public sealed class RankingPartyInfoShowResponse : ResponseData<RankingPartyInfoData>;
