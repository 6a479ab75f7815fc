namespace Greenvine.Game;

/// <summary>Checks a chat message before it goes to the room.</summary>
public class APIComChatMessage : APISimple<APIComChatMessage.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public string MSG;
    }

    public string MSG { set => m_sRequest.MSG = value; }
}
