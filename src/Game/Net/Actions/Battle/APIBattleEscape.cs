/*
 * Carries the battle id, the spent items and a blaze arts count, then passes the same item ids to
 * RemoveItems. The two sealed types add no members; they only give field and dungeon an action
 * type each.
 */
namespace Greenvine.Game;

/// <summary>Reports an escape with the items used.</summary>
public abstract class APIBattleEscape : APISimple<APIBattleEscape.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int BT;
        public UseItem[] US;
        public int BA_USG_CNT;

        [WireRecord]
        public sealed class UseItem
        {
            public long ID;
        }
    }

    public int BattleID { set => m_sRequest.BT = value; }
    public long[] UseItem { set => m_sRequest.US = [.. value.Select(id => new Request.UseItem { ID = id })]; }
    public int BlazeArtsCount { set => m_sRequest.BA_USG_CNT = value; }

    /// <summary>
    /// US must be set by now, as an empty array when nothing was used, because Select throws on
    /// null.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.US.Select(item => item.ID));
}

public sealed class APIExploreFieldBattleEscape : APIBattleEscape;

public sealed class APIExploreDungeonBattleEscape : APIBattleEscape;
