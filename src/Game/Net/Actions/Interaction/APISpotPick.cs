/*
 * Sends the spot and an optional tool id, then repeats the tool's wear on the local inventory.
 */
namespace Greenvine.Game;

/// <summary>Gathers at a spot, wearing down the tool if one is used.</summary>
public abstract class APISpotPick : MsgPackAPICommon<APISpotPick.Request, APISpotPickResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int PP;
        public long US;
    }

    public int SpotID { set => m_sRequest.PP = value; }
    public long ItemID { set => m_sRequest.US = value; }

    public override void PostProcess()
    {
        // An id of 0 means no tool. QUA 2 drops to 1 and stays; QUA 1 drops to 0 and is removed.
        if (m_sRequest.US > 0 && Inventory.Find(m_sRequest.US, false) is { } tool && --tool.QUA <= 0)
            Inventory.Remove(m_sRequest.US);
    }
}

public sealed class APIExploreFieldSpotPick : APISpotPick;

public sealed class APIExploreDungeonSpotPick : APISpotPick;
