/*
 * Posts only ids, so the body does not say which of the three cases is meant.
 */
namespace Greenvine.Game;

/// <summary>Ends friendships, or withdraws or rejects requests.</summary>
public sealed class APIComFriendDelete : APISimple<APIComFriendDelete.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public Target[] TRG;

        [WireRecord]
        public sealed class Target
        {
            public long ID;
        }
    }

    /// <summary>
    /// One record per id, in the given order.
    /// </summary>
    public long[] Target { set => m_sRequest.TRG = [.. value.Select(id => new Request.Target { ID = id })]; }
}
