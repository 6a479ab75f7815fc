namespace Greenvine.Game;

/// <summary>The way along which the fairy leads through a maze while one of its quests is held.</summary>
public class FairyRoute
{
    public int iId;
    public List<int> iQuestDFList = [];
    public List<Move> clsMoveList = [];

    /// <summary>The push given at one hint collider.</summary>
    public class Move(int iCollId, Vector3 v3Move)
    {
        public int iCollId = iCollId;
        public Vector3 v3Move = v3Move;

        public Move()
            : this(0, Vector3.Zero)
        {
        }
    }
}
