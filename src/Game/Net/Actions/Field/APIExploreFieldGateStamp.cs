/*
 * Sends the gate id as GT, in the same form as APIExploreFieldGateJump.
 */
namespace Greenvine.Game;

/// <summary>Opens a gate.</summary>
public sealed class APIExploreFieldGateStamp : APISimple<APIExploreFieldGateStamp.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int GT;
    }

    public int GateID { set => m_sRequest.GT = value; }
}
