namespace Greenvine.Game;

/// <summary>How a field enemy behaves towards players.</summary>
public enum eFEnemyAIType { None, Chaser, Escaper, Fixed, Wander }
