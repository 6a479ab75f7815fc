/*
 * Sends the stored user ID and switches identity to the user in the answer.
 */
namespace Greenvine.Game;

/// <summary>Swaps the stored user for the linked one.</summary>
public sealed class APITitleUserExchange : MsgPackAPICommon<APITitleUserExchange.Request, TitleUserCreateResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long USER_ID;
    }

    public override byte[] GetAPI()
    {
        m_sRequest.USER_ID = StoredIdentity.UserID;
        return base.GetAPI();
    }

    public override void PostProcess()
    {
        // Only a different user causes a switch: with 7 stored, an answer with 7 changes nothing,
        // one with 9 switches.
        if (m_sResponse.API?.USER is { } user && user.ID != StoredIdentity.UserID)
            StoredIdentity.SwitchTo(user);
    }
}
