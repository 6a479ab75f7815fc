/*
 * Posts the ids of the players to mute, each wrapped in a record.
 */
namespace Greenvine.Game;

/// <summary>Mutes players.</summary>
public sealed class APIComFriendIgnoreAdd : APISimple<APIComFriendIgnoreAdd.Request>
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
    /// Copies the ids at once, so later changes to the array have no effect.
    /// </summary>
    public long[] Target { set => m_sRequest.TRG = [.. value.Select(id => new Request.Target { ID = id })]; }
}
