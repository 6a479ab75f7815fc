/*
 * Sends the dungeon id as DF, the same field APIExploreDungeonCreate fills to begin the run.
 */
namespace Greenvine.Game;

/// <summary>Ends a dungeon run.</summary>
public sealed class APIExploreDungeonLeave : APISimple<APIExploreDungeonLeave.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int DungeonID { set => m_sRequest.DF = value; }
}
