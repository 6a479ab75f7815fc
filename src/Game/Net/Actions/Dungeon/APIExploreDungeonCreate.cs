/*
 * Sends the dungeon id as DF; left unset, the field keeps its default of 0.
 */
namespace Greenvine.Game;

/// <summary>Begins a dungeon run.</summary>
public sealed class APIExploreDungeonCreate : APISimple<APIExploreDungeonCreate.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int DungeonID { set => m_sRequest.DF = value; }
}
