namespace Greenvine.Game;

/// <summary>Asks for the daily missions.</summary>
public sealed class APIComMissionDaily : MsgPackAPICommon<MissionDailyResponse>;
