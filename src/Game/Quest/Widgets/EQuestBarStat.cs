namespace Greenvine.Game;

/// <summary>How far a quest bar's chapter or quest is.</summary>
public enum EQuestBarStat
{
    eCLEAR,
    eLOCK,
    eUNLOCK,
    eACTIVE,
    eDISABLE,
}
