namespace Greenvine.Game;

/// <summary>Asks for what the training overview shows.</summary>
public sealed class APIHomeGrowInfo : APISimple;
