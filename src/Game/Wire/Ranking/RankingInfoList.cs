namespace Greenvine.Game;

/// <summary>The ranking periods that the server reports.</summary>
[WireRecord]
public class RankingInfoList
{
    public List<RankingMngInfo>? LIST;
}

[WireRecord]
public sealed class RankingSummaryResponse : ResponseData<RankingInfoList>;
