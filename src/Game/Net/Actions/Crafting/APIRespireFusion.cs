/*
 * Sends a base item and its feeds, then removes the feeds and updates the base from the answer, in
 * the same order as APIForgeEnforce.
 */
namespace Greenvine.Game;

/// <summary>Raises a material's quality by feeding it items.</summary>
public abstract class APIRespireFusion : MsgPackAPICommon<APIRespireFusion.Request, RespireResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long BASE;
        public Feed[] MAT;

        [WireRecord]
        public sealed class Feed
        {
            public long ID;
        }
    }

    public long ID { set => m_sRequest.BASE = value; }
    public long[] Feeds { set => m_sRequest.MAT = [.. value.Select(id => new Request.Feed { ID = id })]; }

    public override void PostProcess()
    {
        // MAT must not be null here; an empty array removes nothing. BASE is kept apart so that it
        // can be updated, not removed.
        RemoveItems(m_sRequest.MAT.Select(item => item.ID));
        UpdateEnhancedItem(m_sRequest.BASE, m_sResponse.API);
    }
}

public sealed class APIHomeRespireFusion : APIRespireFusion;

public sealed class APIExploreFieldRespireFusion : APIRespireFusion;
