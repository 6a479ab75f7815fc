/*
 * Sends two item ids, BASE and MAT, in one request. Nothing here touches the inventory, so a
 * caller must not expect either item to change through a PostProcess in this class.
 */
namespace Greenvine.Game;

/// <summary>Gives an item the trait of another.</summary>
public abstract class APIOverwriteExecute : MsgPackAPICommon<APIOverwriteExecute.Request, OverwriteExecuteResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long BASE;
        public long MAT;
    }

    public long BASE { set => m_sRequest.BASE = value; }
    public long MAT { set => m_sRequest.MAT = value; }
}

public sealed class APIHomeAlchemyOverwriteExecute : APIOverwriteExecute;

public sealed class APIExploreFieldAlchemyOverwriteExecute : APIOverwriteExecute;
