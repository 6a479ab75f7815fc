/*
 * Sends just the gate id, as GT; the inventory is not touched here.
 */
namespace Greenvine.Game;

/// <summary>Travels through a gate.</summary>
public sealed class APIExploreFieldGateJump : APISimple<APIExploreFieldGateJump.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int GT;
    }

    public int GateID { set => m_sRequest.GT = value; }
}
