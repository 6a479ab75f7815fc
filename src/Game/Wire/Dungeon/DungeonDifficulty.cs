namespace Greenvine.Game;

/// <summary>One difficulty of a dungeon.</summary>
[WireRecord]
public class DungeonDifficulty
{
    public int NO;
    public string NAME;
    public int ULK;
    public Quest[]? QST; // The quests that unlock it.

    public bool IsUnlock() => ULK > 0;

    [WireRecord]
    public class Quest
    {
        public int DF;
    }
}
