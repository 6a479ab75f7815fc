namespace Greenvine.Game;

/// <summary>Where over a character an icon hangs.</summary>
public enum eOverHeadPos { CharaHead, EnemyHead, CharaInfo, EnemyInfo, Battle_CharaHead, Battle_EnemyHead, EnumMax }
