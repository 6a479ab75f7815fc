namespace Greenvine.Game;

/// <summary>Maps a platform account to this device's user.</summary>
public sealed class APITitleUserMappingSave : APISimple<ZKTRequest>
{
    public ZKTRequest Ticket { set => m_sRequest = value; }
}
