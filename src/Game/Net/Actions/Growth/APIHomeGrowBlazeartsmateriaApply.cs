/*
 * Names the character and the blaze art, lists the materials to spend, and afterwards passes those
 * same ids to RemoveItems.
 */
namespace Greenvine.Game;

/// <summary>Feeds materials to a blaze art.</summary>
public sealed class APIHomeGrowBlazeartsmateriaApply
    : MsgPackAPICommon<APIHomeGrowBlazeartsmateriaApply.Request, BlazeMateriaResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public ItemID[] USE;
        public int BA;
    }

    [WireRecord]
    public sealed class ItemID
    {
        public long ID;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public long[] UseItem { set => m_sRequest.USE = [.. value.Select(id => new ItemID { ID = id })]; }
    public int BlazeArtsID { set => m_sRequest.BA = value; }

    /// <summary>
    /// Reads the ids back from the request, so UseItem must have been set; null throws and an empty
    /// array removes nothing.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.USE.Select(item => item.ID));
}
