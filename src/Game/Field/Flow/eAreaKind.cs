namespace Greenvine.Game;

/// <summary>What the field scene is showing.</summary>
public enum eAreaKind { MapArea, BattleArea, TownMap, EnumMax }
