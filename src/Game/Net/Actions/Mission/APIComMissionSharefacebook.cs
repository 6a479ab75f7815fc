namespace Greenvine.Game;

/// <summary>Claims the reward for sharing the game.</summary>
public sealed class APIComMissionSharefacebook : MsgPackAPICommon<MissionShareFacebookResponse>;
