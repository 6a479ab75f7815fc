namespace Greenvine.Game;

/// <summary>Asks for the presents waiting.</summary>
public sealed class APIHomePresentSummary : APISimple;
