namespace Greenvine.Game;

/// <summary>Asks for the friend, request and mute lists.</summary>
public sealed class APIComFriendInfo : MsgPackAPICommon<FriendInfoResponse>
{
    public override void PostProcess() => GameStateManager.Instance.sFriend = m_sResponse.API;
}
