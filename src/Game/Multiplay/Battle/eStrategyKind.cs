namespace Greenvine.Game;

/// <summary>How a player has told the party to fight.</summary>
public enum eStrategyKind { eFullPower, eNormalAttack, eItemBan, eSkillBan, eInochiDaiji, eEnumMax, OpenList, eNone }
