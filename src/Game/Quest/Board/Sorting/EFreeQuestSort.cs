namespace Greenvine.Game;

/// <summary>What the free quests are ordered by.</summary>
public enum EFreeQuestSort
{
    eRWD_ETHER,
    eRNK_PT,
    eQUEST_NAME,
}
