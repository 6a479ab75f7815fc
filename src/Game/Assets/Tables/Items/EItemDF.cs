namespace Greenvine.Game;

/// <summary>The items that the game's code names.</summary>
public enum EItemDF { eUNI = 10200001 }
