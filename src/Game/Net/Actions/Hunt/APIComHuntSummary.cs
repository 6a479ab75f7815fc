namespace Greenvine.Game;

/// <summary>Asks for the treasure explorations on offer.</summary>
public sealed class APIComHuntSummary : MsgPackAPICommon<HuntSummaryResponse>;
