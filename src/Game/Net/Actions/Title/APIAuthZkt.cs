namespace Greenvine.Game;

/// <summary>Presents the account platform's ticket and learns which user, if any, belongs to it.</summary>
public class APIAuthZkt : APISimple<ZKTRequest>
{
    public ZKTRequest Ticket { set => m_sRequest = value; }

    public override void PostProcess()
    {
        if (m_sResponse.USER is { ID: not 0 } user)
        {
            StoredIdentity.UserID = user.ID;
            StoredIdentity.UseAsSessionID(user.ID);
        }
        else
        {
            StoredIdentity.ForgetUserID();
        }

        Preferences.Save();
    }
}
