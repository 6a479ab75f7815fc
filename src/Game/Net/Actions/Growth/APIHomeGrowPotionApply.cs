/*
 * Setters fill the request before sending; afterwards PostProcess mirrors the outcome locally,
 * dropping the used potions before it copies the new level into the room's member record.
 */
namespace Greenvine.Game;

/// <summary>Gives a character experience potions and tells the room of its new level.</summary>
public sealed class APIHomeGrowPotionApply : MsgPackAPICommon<APIHomeGrowPotionApply.Request, PotionResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public ItemID[] USE;
    }

    [WireRecord]
    public sealed class ItemID
    {
        public long ID;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public long[] UseItem { set => m_sRequest.USE = [.. value.Select(id => new ItemID { ID = id })]; }

    public override void PostProcess()
    {
        RemoveItems(m_sRequest.USE.Select(item => item.ID));
        // With no current room data the items are still removed, but no level or view is touched.
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } record)
            return;

        var member = record.MemberList.Values.FirstOrDefault(member => member.DF == m_sRequest.DF);
        // An unknown member or a reply without STT keeps the old level.
        if (member != null && m_sResponse.API?.CH?.STT is { } status)
            member.Level = status.LV;

        RealtimeView_MultiPlay.EnemyInfoUpdate();
    }
}
