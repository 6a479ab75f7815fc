namespace Greenvine.Game;

/// <summary>Claims the reward for binding a phone.</summary>
public sealed class APIComMissionBindphone : MsgPackAPICommon<MissionBindPhoneResponse>;
