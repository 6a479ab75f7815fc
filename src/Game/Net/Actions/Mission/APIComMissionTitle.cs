namespace Greenvine.Game;

/// <summary>Asks for the title missions.</summary>
public sealed class APIComMissionTitle : MsgPackAPICommon<MissionTitleResponse>;
