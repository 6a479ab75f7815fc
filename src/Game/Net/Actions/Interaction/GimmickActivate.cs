/*
 * Sends the gimmick's number with an optional item, then takes that item out of the local
 * inventory.
 */
namespace Greenvine.Game;

/// <summary>Activates a gimmick, using up the item if one is given.</summary>
public abstract class GimmickActivate : MsgPackAPICommon<GimmickActivate.Request, GimmickActivateResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int GI;
        public long ITEM;
    }

    public int NO { set => m_sRequest.GI = value; }
    public long ItemID { set => m_sRequest.ITEM = value; }

    public override void PostProcess()
    {
        // Zero or less means no item; otherwise it is removed outright, without lowering QUA as
        // APISpotPick does.
        if (m_sRequest.ITEM > 0)
            Inventory.Remove(m_sRequest.ITEM);
    }
}

public sealed class APIExploreFieldGimmickActivate : GimmickActivate;

public sealed class APIExploreDungeonGimmickActivate : GimmickActivate;
