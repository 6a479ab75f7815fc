namespace Greenvine.Game;

/// <summary>Asks which user a platform account is mapped to.</summary>
public sealed class APITitleUserMappingInfo : APISimple<ZKTRequest>
{
    public ZKTRequest Ticket { set => m_sRequest = value; }
}
