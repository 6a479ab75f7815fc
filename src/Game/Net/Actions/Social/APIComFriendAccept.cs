/*
 * Posts the players' ids as an array of one-field records.
 */
namespace Greenvine.Game;

/// <summary>Accepts friend requests.</summary>
public sealed class APIComFriendAccept : APISimple<APIComFriendAccept.Request>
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
    /// [5, 9] becomes two records, ID 5 and ID 9; an empty array gives none.
    /// </summary>
    public long[] Target { set => m_sRequest.TRG = [.. value.Select(id => new Request.Target { ID = id })]; }
}
