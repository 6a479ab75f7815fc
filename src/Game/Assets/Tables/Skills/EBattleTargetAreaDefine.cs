namespace Greenvine.Game;

/// <summary>How many members a skill reaches.</summary>
public enum EBattleTargetAreaDefine
{
    eNONE,
    eONE,
    eALL,
    eUSER,
}
