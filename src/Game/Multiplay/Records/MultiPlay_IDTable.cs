namespace Greenvine.Game;

/// <summary>Forms the ids of shared enemies and gimmicks.</summary>
public sealed class MultiPlay_IDTable : RealtimeView_SyncData
{
    /// <summary>Distinct for spot numbers below 1000 and floors below 100. The date does not count.</summary>
    public static long CreateId(int no, int dungeonId, int floorId, int date) => dungeonId * 100_000L + (no * 100 + floorId);
}
