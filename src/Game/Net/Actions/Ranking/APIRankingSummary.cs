namespace Greenvine.Game;

/// <summary>Asks for the rankings and their periods.</summary>
public abstract class APIRankingSummary : MsgPackAPICommon<RankingSummaryResponse>;

public sealed class APIHomeRankingSummary : APIRankingSummary;
