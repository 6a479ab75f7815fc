namespace Greenvine.Game.Spawner;

/// <summary>The columns of a spawn list.</summary>
public enum eInfoKind { Pos, SpawnerKind, PosX, PosY, PosZ, RotX, RotY, RotZ, ControlFlag, OptionData, EnumMax }
