/*
 * Sends DF as 1 by default; this class has no setter for it.
 */
namespace Greenvine.Game;

/// <summary>Joins a field.</summary>
public sealed class APIExploreFieldJoin : MsgPackAPICommon<APIExploreFieldJoin.Request, FieldJoinResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF = 1;
    }
}
