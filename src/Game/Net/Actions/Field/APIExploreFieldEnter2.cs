/*
 * Names the room by id and index, adjusts the decoded spots and then replaces the inventory.
 */
namespace Greenvine.Game;

/// <summary>Enters the room's field; the answer holds its spots.</summary>
public sealed class APIExploreFieldEnter2 : MsgPackAPICommon<APIExploreFieldEnter2.Request, FieldEnter2Response>
{
    [WireRecord]
    public sealed class Request
    {
        public long RID;
        public int RNO;
    }

    public long RoomID { set => m_sRequest.RID = value; }
    public int RoomIndex { set => m_sRequest.RNO = value; }

    /// <summary>
    /// Changes the hours of the NPC list alone; other spots keep theirs, and a null payload is
    /// ignored.
    /// </summary>
    protected override void OnDecoded() => SpotPresence.KeepNPCsAllDay(m_sResponse.API);

    public override void PostProcess() => ReplaceInventory();
}
