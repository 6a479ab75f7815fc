/*
 * Posts the ids of the players to ask, each in its own record.
 */
namespace Greenvine.Game;

/// <summary>Sends friend requests.</summary>
public sealed class APIComFriendApply : APISimple<APIComFriendApply.Request>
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
    /// [5, 9] gives records with ID 5 and ID 9, in that order.
    /// </summary>
    public long[] Target { set => m_sRequest.TRG = [.. value.Select(id => new Request.Target { ID = id })]; }
}
