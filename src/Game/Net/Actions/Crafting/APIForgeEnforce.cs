/*
 * Sends a target and the items fed to it, then removes those items and passes the answer's payload
 * on to update the target.
 */
namespace Greenvine.Game;

/// <summary>Forges a piece of equipment by feeding it items.</summary>
public abstract class APIForgeEnforce : MsgPackAPICommon<APIForgeEnforce.Request, ForgeResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long TAR;
        public Feed[] EXP;
        public ResponseBase? TUTO;

        [WireRecord]
        public sealed class Feed
        {
            public long ID;
        }
    }

    public long ID { set => m_sRequest.TAR = value; }
    public long[] Feeds { set => m_sRequest.EXP = [.. value.Select(id => new Request.Feed { ID = id })]; }
    public int TutoDf { set => m_sRequest.TUTO = new ResponseBase { DF = value }; }

    public override void PostProcess()
    {
        // Feeds must be set, even if empty, because a null EXP throws here. The target in TAR is
        // not removed unless its id is also among the feeds.
        RemoveItems(m_sRequest.EXP.Select(item => item.ID));
        UpdateEnhancedItem(m_sRequest.TAR, m_sResponse.API);
    }
}

public sealed class APIHomeForgeEnforce : APIForgeEnforce;

public sealed class APIExploreFieldForgeEnforce : APIForgeEnforce;
