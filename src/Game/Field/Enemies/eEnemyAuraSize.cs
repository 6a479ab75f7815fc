namespace Greenvine.Game;

/// <summary>The size of the aura around a field enemy.</summary>
public enum eEnemyAuraSize { None, Small, Midium, Large }
