namespace Greenvine.Game;

/// <summary>The marks that can hang over a character.</summary>
public enum eOverHeadIcon { Discover, FirstAttack, EnemyInfo, PlayerInfo, EnumMax }
